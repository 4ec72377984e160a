namespace Skyshot.Platform.Storage;

/// <summary>
/// The game's preferences: a <see cref="PreferenceStore"/> on the file "Preferences.txt" in the
/// persistent data folder, opened on first use (and reopened when the data folder changes).
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.txt";

    private static PreferenceStore? _store;

    public static PreferenceStore Store
    {
        get
        {
            var path = Path.Combine(StoragePaths.PersistentDataPath, FileName);
            if (_store == null || _store.FilePath != path)
            {
                _store = new PreferenceStore(path);
            }

            return _store;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();

    /// <summary>Drops the open store so the next use reads the file again.</summary>
    public static void Reload() => _store = null;
}
