using System.Globalization;
using System.Text;

namespace Skyshot.Platform.Storage;

/// <summary>
/// Key-value preferences kept in one text file (<see cref="PreferenceFileFormat"/>), written through
/// <see cref="SafeFileWriter"/>. A value has the type it was last set with; reading it as another type
/// gives the default (except that an integer also reads as a float). With <see cref="AutoSave"/> on
/// (the default) every change is written at once, so a crash loses nothing.
/// <para>A damaged file is logged, renamed aside to "&lt;file&gt;.damaged-&lt;UTC time&gt;" so that it is
/// never overwritten, and the previous version (".tmp") is used if it is sound; otherwise the store
/// starts empty.</para>
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Far more than a few dozen settings take: a larger file is damaged.</summary>
    public const long MaxFileBytes = 1L << 20;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    public bool AutoSave { get; set; } = true;

    public int Count => _values.Count;

    /// <summary>True while a change has not reached the file (its save failed, or <see cref="AutoSave"/> is off).</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Why the last save failed; null once a save succeeded.</summary>
    public string? LastSaveError { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v)
            ? v switch
            {
                float f => f,
                int i => i,
                _ => defaultValue,
            }
            : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            Changed();
        }
    }

    /// <summary>The file's content for the current values (for a caller that writes it with other files).</summary>
    public byte[] Encode() => Encoding.UTF8.GetBytes(PreferenceFileFormat.Format(_values));

    /// <summary>The content of <see cref="Encode"/> reached the file by another writer.</summary>
    public void MarkSaved()
    {
        _dirty = false;
        LastSaveError = null;
    }

    /// <summary>Writes the file if anything changed since the last write. Failures are logged; the changes stay pending.</summary>
    public bool Save()
    {
        if (!_dirty)
        {
            return true;
        }

        try
        {
            foreach (var version in new[] { FilePath, FilePath + SafeFileWriter.PreviousVersionSuffix, FilePath + SafeFileWriter.PendingSuffix })
            {
                MoveFolderAside(version);
            }

            SafeFileWriter.Write(FilePath, Encode());
            _dirty = false;
            LastSaveError = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (LastSaveError != ex.Message)
            {
                Log.Error($"cannot save the preferences to {FilePath}: {ex.Message}");
            }

            LastSaveError = ex.Message;
            return false;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        Changed();
    }

    private void Changed()
    {
        _dirty = true;
        if (AutoSave)
        {
            Save();
        }
    }

    private void Load()
    {
        MoveFolderAside(FilePath);
        if (TryLoadFrom(FilePath) || TryLoadFrom(FilePath + SafeFileWriter.PreviousVersionSuffix))
        {
            return;
        }

        _values.Clear();
    }

    private bool TryLoadFrom(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(BoundedFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (DecoderFallbackException)
        {
            Damaged(path, "it is not UTF-8 text");
            return false;
        }
        catch (FileTooLargeException ex)
        {
            Damaged(path, ex.Message);
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the preferences file {path}: {ex.Message}");
            return false;
        }

        try
        {
            var values = PreferenceFileFormat.Parse(text);
            _values.Clear();
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }

            if (path != FilePath)
            {
                Log.Warning($"preferences read from the previous version {path}");
                _dirty = true;
            }

            return true;
        }
        catch (FormatException ex)
        {
            Damaged(path, ex.Message);
            return false;
        }
    }

    /// <summary>A folder where the file (or one of its versions) belongs would fail every save: it is kept aside like a damaged file.</summary>
    private static void MoveFolderAside(string path) =>
        SetAside.Folder(path, DateTime.UtcNow, $"the preferences file {path}", static aside => aside);

    private static string AsideName(string path) => SetAside.NameFor(path, DateTime.UtcNow);

    private static void Damaged(string path, string problem)
    {
        var aside = AsideName(path);

        try
        {
            File.Move(path, aside);
            Log.Error($"the preferences file {path} is damaged ({problem}); kept as {aside}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the preferences file {path} is damaged ({problem}) and cannot be moved aside: {ex.Message}");
        }
    }
}
