/*
 * Builds a complete bundle image in memory: a fixed-size header, a table of contents, then the
 * data of the entries back to back. The text overload of Add and AddFile both end in the
 * byte-array Add, which validates the entry and records it. ToArray measures first, then fills one
 * buffer in a single pass, and Save passes that buffer on to be written. ToArray leaves the
 * recorded entries as they are, so more can be added afterwards and it can run again.
 */
using System.Buffers.Binary;
using System.Text;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Assets;

/// <summary>Collects named entries and writes them as a <see cref="BundleFile"/>, in the order added.</summary>
public sealed class BundleFileWriter
{
    private readonly List<(string Name, byte[] NameBytes, byte[] Data)> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public BundleFileWriter Add(string name, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(data);
        var nameBytes = Encoding.UTF8.GetBytes(name);
        if (nameBytes.Length > ushort.MaxValue)
        {
            throw new ArgumentException($"entry name is longer than {ushort.MaxValue} bytes", nameof(name));
        }

        // Names compare ordinally, so "a" and "A" are two entries. The length check comes first,
        // so a name refused there never occupies a place in the set.
        if (!_names.Add(name))
        {
            throw new ArgumentException($"entry '{name}' is already in the bundle", nameof(name));
        }

        // The data array is kept by reference: changing it before ToArray runs changes what is
        // written.
        _entries.Add((name, nameBytes, data));
        return this;
    }

    /// <summary>Adds text as UTF-8 without a byte order mark.</summary>
    public BundleFileWriter Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public BundleFileWriter AddFile(string name, string path) => Add(name, File.ReadAllBytes(path));

    public byte[] ToArray()
    {
        var tocLength = 0;
        long dataLength = 0;
        foreach (var e in _entries)
        {
            // A table row is a 2-byte name length, the name, then 16 bytes: offset (8), data
            // length (4) and CRC-32 (4). The name "system" gives 2 + 6 + 16 = 24.
            tocLength += 2 + e.NameBytes.Length + 16;
            dataLength += e.Data.Length;
        }

        var total = BundleFile.HeaderSize + tocLength + dataLength;
        if (total > Array.MaxLength)
        {
            throw new InvalidOperationException($"the bundle would be {total} bytes, more than one file can hold here");
        }

        var bytes = new byte[total];
        var span = bytes.AsSpan();
        var at = BundleFile.HeaderSize;
        // Offsets count from the start of the bundle, not from the start of the data.
        long offset = BundleFile.HeaderSize + tocLength;
        foreach (var e in _entries)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(span[at..], (ushort)e.NameBytes.Length);
            at += 2;
            e.NameBytes.CopyTo(span[at..]);
            at += e.NameBytes.Length;
            BinaryPrimitives.WriteInt64LittleEndian(span[at..], offset);
            BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], e.Data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 12)..], Crc32.Compute(e.Data));
            at += 16;
            e.Data.CopyTo(span[(int)offset..]);
            offset += e.Data.Length;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(span, BundleFile.Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], BundleFile.CurrentVersion);
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], _entries.Count);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], tocLength);
        // Must follow the loop, because it sums the finished table. The entry data is covered by
        // the CRC in each row instead.
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], Crc32.Compute(span.Slice(BundleFile.HeaderSize, tocLength)));
        return bytes;
    }

    /// <summary>Writes the bundle to <paramref name="path"/> through <see cref="SafeFileWriter"/>.</summary>
    public void Save(string path) => SafeFileWriter.Write(path, ToArray());
}
