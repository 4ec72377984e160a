using System.Diagnostics.CodeAnalysis;

namespace Skyshot.Platform.Storage;

/// <summary>
/// Reads a file written by <see cref="SafeFileWriter"/>: the file itself, or its previous version
/// (path + ".tmp") when the file is missing, unreadable or fails to decode.
/// </summary>
public static class SafeFileReader
{
    /// <summary>The bytes of path, else of path + ".tmp", else null.</summary>
    public static byte[]? ReadAllBytes(string path) =>
        TryRead(path, static bytes => bytes, out var bytes) ? bytes : null;

    /// <summary>
    /// Decodes path, falling back to path + ".tmp" when path is missing or <paramref name="decode"/>
    /// throws on it. Returns false when neither gives a value; each failure is logged.
    /// </summary>
    public static bool TryRead<T>(string path, Func<byte[], T> decode, [MaybeNullWhen(false)] out T value)
    {
        var previous = path + SafeFileWriter.PreviousVersionSuffix;
        if (TryDecode(path, decode, out value))
        {
            return true;
        }

        if (TryDecode(previous, decode, out value))
        {
            if (File.Exists(path))
            {
                Log.Warning($"{path} could not be read; using its previous version {previous}");
            }

            return true;
        }

        return false;
    }

    private static bool TryDecode<T>(string path, Func<byte[], T> decode, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            value = decode(File.ReadAllBytes(path))!;
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"{path} could not be read: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }
}
