using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Assets;

/// <summary>
/// The game's bundle file: named byte entries, each checked by CRC-32. Layout (little-endian):
/// <code>
/// header   20 bytes: magic "SKBN" | version u16 (1) | reserved u16 (0) | entry count i32
///                    | table-of-contents length i32 | table-of-contents CRC-32 u32
/// contents per entry: name length u16 | name (UTF-8) | data offset i64 (from the file start)
///                    | data length i32 | data CRC-32 u32
/// data     the entries' bytes
/// </code>
/// <see cref="Parse"/> checks everything before returning, so an opened bundle never yields damaged data.
/// </summary>
public sealed class BundleFile
{
    public const uint Magic = 0x4E424B53; // "SKBN" read as a little-endian u32
    public const ushort CurrentVersion = 1;
    public const int HeaderSize = 20;

    private readonly byte[] _bytes;
    private readonly Dictionary<string, BundleEntry> _byName;

    internal BundleFile(string fileName, byte[] bytes, IReadOnlyList<BundleEntry> entries)
    {
        FileName = fileName;
        _bytes = bytes;
        Entries = entries;
        _byName = entries.ToDictionary(static e => e.Name, StringComparer.Ordinal);
    }

    public string FileName { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    public int TotalSize => _bytes.Length;

    /// <summary>Far above the game's bundles (tables and scripts, a few hundred kilobytes): a larger file is damaged and is not read.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>Reads and checks a bundle; throws <see cref="BundleLoadException"/> naming the problem.</summary>
    public static BundleFile Parse(byte[] bytes, string fileName) => BundleFileReader.Read(bytes, fileName);

    /// <summary>Reads and checks a bundle file; a missing or unreadable file is a <see cref="BundleLoadException"/> too.</summary>
    public static BundleFile Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (FileTooLargeException ex)
        {
            throw new BundleLoadException(path, $"the file is damaged: {ex.Message}", ex);
        }
        catch (FileNotFoundException ex)
        {
            throw new BundleLoadException(path, "the file does not exist", ex);
        }
        catch (DirectoryNotFoundException ex)
        {
            throw new BundleLoadException(path, "the file does not exist", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new BundleLoadException(path, $"the file cannot be read ({ex.Message})", ex);
        }

        return Parse(bytes, path);
    }

    public bool Contains(string name) => _byName.ContainsKey(name);

    public bool TryGetData(string name, out ReadOnlyMemory<byte> data)
    {
        if (_byName.TryGetValue(name, out var entry))
        {
            data = new ReadOnlyMemory<byte>(_bytes, (int)entry.Offset, entry.Length);
            return true;
        }

        data = default;
        return false;
    }
}
