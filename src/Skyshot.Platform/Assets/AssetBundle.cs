using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Assets;

/// <summary>
/// An opened <see cref="BundleFile"/> whose entries are loaded as <see cref="TextAsset"/>s by name.
/// A relative path is taken inside the streaming-assets folder. Opening checks the whole file; a
/// damaged one is refused with a <see cref="BundleLoadException"/> (synchronous calls) or a failed,
/// logged <see cref="BundleLoadRequest"/> (asynchronous calls).
/// </summary>
public sealed class AssetBundle
{
    private readonly BundleFile _file;
    private readonly Dictionary<string, TextAsset> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(BundleFile file) => _file = file;

    /// <summary>The file it was opened from (or the name given for bytes).</summary>
    public string Name => _file.FileName;

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<string> AssetNames => IsUnloaded ? [] : _file.Entries.Select(static e => e.Name).ToArray();

    public static AssetBundle LoadFromMemory(byte[] bytes, string name = "(memory)") => new(BundleFile.Parse(bytes, name));

    public static AssetBundle LoadFromFile(string path) => new(BundleFile.Load(ResolvePath(path)));

    /// <summary>Opens a bundle file on a later frame; the request fails (and logs why) if the file is missing or damaged.</summary>
    public static BundleLoadRequest LoadFromFileAsync(string path)
    {
        var fullPath = ResolvePath(path);
        return Enqueue(new BundleLoadRequest($"opening bundle {fullPath}", () => LoadFromFile(fullPath)));
    }

    public static BundleLoadRequest LoadFromMemoryAsync(byte[] bytes, string name = "(memory)") =>
        Enqueue(new BundleLoadRequest($"opening bundle {name}", () => LoadFromMemory(bytes, name)));

    public bool Contains(string name) => !IsUnloaded && _file.Contains(name);

    /// <summary>The entry as a text asset (the same object on every call), or null with a logged error.</summary>
    public TextAsset? LoadTextAsset(string name)
    {
        if (IsUnloaded)
        {
            Log.Error($"bundle {Name} was unloaded; cannot load {name}");
            return null;
        }

        if (_loaded.TryGetValue(name, out var asset))
        {
            return asset;
        }

        if (!_file.TryGetData(name, out var data))
        {
            Log.Error($"bundle {Name} has no asset named {name}");
            return null;
        }

        asset = new TextAsset(name, data.ToArray());
        _loaded[name] = asset;
        return asset;
    }

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> the text assets loaded from it are emptied too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
            {
                asset.Unload();
            }
        }

        _loaded.Clear();
    }

    public override string ToString() => Name;

    private static string ResolvePath(string path) =>
        Path.IsPathRooted(path) ? path : StoragePaths.StreamingAsset(path);

    private static BundleLoadRequest Enqueue(BundleLoadRequest request)
    {
        AssetCatalog.Current.Enqueue(request);
        return request;
    }
}
