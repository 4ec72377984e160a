using System.Diagnostics.CodeAnalysis;

namespace Skyshot.Platform.Assets;

/// <summary>
/// Assets built into the game, loaded synchronously by path without extension, such as
/// "Config/language" (an XML text asset), "Materials/UI/ImageGray" or a Lua override "tool.lua".
/// They are registered by the content code (an object, or a factory called on first load), or
/// read from a folder with <see cref="RegisterTextFolder"/>. Paths use "/" and are exact.
/// </summary>
public static class BuiltInResources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Register(path, () => asset);
    }

    /// <summary>Registers an asset made by <paramref name="load"/> on its first load and kept afterwards.</summary>
    public static void Register<T>(string path, Func<T> load) where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        lock (Gate)
        {
            var key = Normalize(path);
            Factories[key] = load;
            Loaded.Remove(key);
        }
    }

    /// <summary>
    /// Registers every file under <paramref name="folder"/> as a text asset whose path is the file's
    /// relative path without its last extension ("Config/language.xml" → "Config/language",
    /// "ui/tool.lua.txt" → "ui/tool.lua"). Files are read on first load. Returns the number registered.
    /// </summary>
    public static int RegisterTextFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"built-in resource folder {folder} does not exist");
            return 0;
        }

        var count = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file);
            var path = Path.ChangeExtension(relative, null);
            var name = Path.GetFileName(path);
            if (name.Length == 0)
            {
                continue;
            }

            Register(path, () => new TextAsset(name, File.ReadAllBytes(file)));
            count++;
        }

        return count;
    }

    public static bool Exists(string path)
    {
        lock (Gate)
        {
            return Factories.ContainsKey(Normalize(path));
        }
    }

    /// <summary>The asset at <paramref name="path"/>, or null with a logged error if there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (TryLoad<T>(path, out var asset, out var problem))
        {
            return asset;
        }

        Log.Error(problem);
        return null;
    }

    /// <summary>Like <see cref="Load{T}"/> but silent when nothing is registered at the path (an optional override).</summary>
    public static bool TryLoad<T>(string path, [NotNullWhen(true)] out T? asset) where T : class
    {
        if (TryLoad(path, out asset, out var problem))
        {
            return true;
        }

        if (Exists(path))
        {
            Log.Error(problem);
        }

        return false;
    }

    public static void Unregister(string path)
    {
        lock (Gate)
        {
            var key = Normalize(path);
            Factories.Remove(key);
            Loaded.Remove(key);
        }
    }

    public static void Clear()
    {
        lock (Gate)
        {
            Factories.Clear();
            Loaded.Clear();
        }
    }

    private static bool TryLoad<T>(string path, [NotNullWhen(true)] out T? asset, out string problem) where T : class
    {
        asset = null;
        var key = Normalize(path ?? string.Empty);
        object? loaded;
        lock (Gate)
        {
            if (!Loaded.TryGetValue(key, out loaded))
            {
                if (!Factories.TryGetValue(key, out var load))
                {
                    problem = $"no built-in resource at \"{key}\"";
                    return false;
                }

                try
                {
                    loaded = load();
                }
                catch (Exception ex)
                {
                    problem = $"built-in resource \"{key}\" failed to load: {ex.GetType().Name}: {ex.Message}";
                    return false;
                }

                if (loaded == null)
                {
                    problem = $"built-in resource \"{key}\" loaded as nothing";
                    return false;
                }

                Loaded[key] = loaded;
            }
        }

        asset = loaded as T;
        problem = asset == null ? $"built-in resource \"{key}\" is a {loaded.GetType().Name}, not a {typeof(T).Name}" : string.Empty;
        return asset != null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/');
}
