namespace Skyshot.Platform.Storage;

/// <summary>
/// Reads a whole file only when its size is plausible: a save or preferences file grown to hundreds of
/// megabytes (damage, or a hostile hand) would otherwise cost seconds and gigabytes before it failed
/// to decode.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of <paramref name="path"/>; a <see cref="FileTooLargeException"/> when it is longer than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = stream.Length;
        if (length > maxBytes)
        {
            throw new FileTooLargeException(path, length, maxBytes);
        }

        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
