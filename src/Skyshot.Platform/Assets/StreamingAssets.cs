using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Assets;

/// <summary>
/// Reads files of the streaming-assets folder on a later frame. A relative name is taken inside
/// <see cref="StoragePaths.StreamingAssetsPath"/>; a full path is used as it is. A missing or
/// unreadable file fails the request with a logged error.
/// </summary>
public static class StreamingAssets
{
    public static string PathOf(string name) => Path.IsPathRooted(name) ? name : StoragePaths.StreamingAsset(name);

    public static AssetHandle<byte[]> ReadAllBytesAsync(string name)
    {
        var path = PathOf(name);
        return AssetCatalog.Current.Schedule($"reading {path}", () => Read(path));
    }

    /// <summary>The file as UTF-8 text (a byte order mark is skipped).</summary>
    public static AssetHandle<string> ReadAllTextAsync(string name)
    {
        var path = PathOf(name);
        return AssetCatalog.Current.Schedule($"reading {path}", () => new TextAsset(Path.GetFileName(path), Read(path)).Text);
    }

    private static byte[] Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new AssetLoadException($"streaming asset {path} does not exist", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException($"streaming asset {path} cannot be read: {ex.Message}", ex);
        }
    }
}
