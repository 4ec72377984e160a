namespace Skyshot.Platform.Storage;

/// <summary>
/// File operations on the persistent data folder. A relative name is taken inside
/// <see cref="StoragePaths.PersistentDataPath"/>; a full path is used as it is. Failures are logged
/// and reported through the return value, never thrown, except by <see cref="Write"/>, whose caller
/// must know that a save did not happen.
/// </summary>
public static class DataFiles
{
    public static string PathOf(string name) =>
        Path.IsPathRooted(name) ? name : Path.Combine(StoragePaths.PersistentDataPath, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Deletes a file; true when it is gone afterwards (including when it never existed).</summary>
    public static bool Delete(string name)
    {
        var path = PathOf(name);
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot delete {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Renames a file, replacing any file at the destination.</summary>
    public static bool Rename(string from, string to)
    {
        var source = PathOf(from);
        var destination = PathOf(to);
        try
        {
            File.Move(source, destination, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot rename {source} to {destination}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The whole file, or null (logged) when it is missing or cannot be read.</summary>
    public static byte[]? ReadAllBytes(string name)
    {
        var path = PathOf(name);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Reads a file saved with <see cref="Write"/>, falling back to its previous version.</summary>
    public static byte[]? ReadSaved(string name) => SafeFileReader.ReadAllBytes(PathOf(name));

    /// <summary>Saves crash-safely through <see cref="SafeFileWriter"/>; I/O failures are thrown.</summary>
    public static void Write(string name, ReadOnlySpan<byte> bytes) => SafeFileWriter.Write(PathOf(name), bytes);
}
