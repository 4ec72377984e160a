namespace Skyshot.Platform.Storage;

/// <summary>
/// The one way the game writes a file it cares about. The new content goes to path + ".new" and is
/// flushed to the disk; the current file becomes path + ".tmp" (the previous version, replacing an
/// older one); then the new file is renamed into place. Renames are atomic, so a process killed at
/// any instant leaves the old or the new content complete at path, or (between the two renames) the
/// old content at path + ".tmp". <see cref="SafeFileReader"/> reads in that order.
/// </summary>
public static class SafeFileWriter
{
    public const string PreviousVersionSuffix = ".tmp";
    public const string PendingSuffix = ".new";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; I/O failures are thrown to the caller.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var pending = fullPath + PendingSuffix;
        try
        {
            using var stream = new FileStream(pending, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(pending);
            throw;
        }

        if (File.Exists(fullPath))
        {
            File.Move(fullPath, fullPath + PreviousVersionSuffix, overwrite: true);
        }

        File.Move(pending, fullPath, overwrite: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The half-written file is harmless: the next write replaces it and no reader looks at it.
        }
    }
}
