/*
 * Turns a bundle's raw bytes into a BundleFile, or throws BundleLoadException at the first check
 * that fails. Read verifies magic, version, sizes and the checksum of the contents block before
 * ReadEntries decodes that block, and only then tests each entry's range and checksum against the
 * file. No state is kept between calls. The byte array is passed on to the BundleFile without a
 * copy, so it must not change afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Assets;

/// <summary>Checks and decodes the layout described on <see cref="BundleFile"/>.</summary>
internal static class BundleFileReader
{
    /// <summary>
    /// Throws on malformed bytes, where the default UTF-8 decoder would put in replacement
    /// characters and could make two different damaged names equal.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static BundleFile Read(byte[] bytes, string fileName)
    {
        ReadOnlySpan<byte> file = bytes;
        if (file.Length < BundleFile.HeaderSize)
        {
            throw new BundleLoadException(fileName, $"truncated header ({file.Length} bytes, a bundle starts with {BundleFile.HeaderSize})");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != BundleFile.Magic)
        {
            throw new BundleLoadException(fileName, "bad magic (not a bundle file)");
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != BundleFile.CurrentVersion)
        {
            throw new BundleLoadException(fileName, $"unsupported version {version} (this build reads version {BundleFile.CurrentVersion})");
        }

        var count = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        var tocLength = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        var tocChecksum = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        if (count < 0 || tocLength < 0)
        {
            throw new BundleLoadException(fileName, $"bad table of contents size ({count} entries, {tocLength} bytes)");
        }

        // Added as long, because a declared length near int.MaxValue would wrap negative in int
        // and pass. In a 100-byte file a length of 80 just fits and 81 is refused.
        if ((long)BundleFile.HeaderSize + tocLength > file.Length)
        {
            throw new BundleLoadException(fileName, $"truncated table of contents ({tocLength} bytes declared, {file.Length - BundleFile.HeaderSize} present)");
        }

        var toc = file.Slice(BundleFile.HeaderSize, tocLength);
        if (Crc32.Compute(toc) != tocChecksum)
        {
            throw new BundleLoadException(fileName, "table of contents checksum mismatch");
        }

        var entries = ReadEntries(toc, count, fileName);
        var dataStart = BundleFile.HeaderSize + (long)tocLength;
        // Starts at the end of the contents, so a bundle with no entries must end right there.
        var dataEnd = dataStart;
        foreach (var entry in entries)
        {
            // The negative length is ruled out first, so the subtraction cannot overflow, and no
            // sum with an untested 64-bit offset is needed. In a 100-byte file a 30-byte entry may
            // start at 70 at the latest. Passing this also makes the int cast of the offset
            // lossless, here and in BundleFile.TryGetData.
            if (entry.Length < 0 || entry.Offset < dataStart || entry.Offset > file.Length - entry.Length)
            {
                throw new BundleLoadException(fileName,
                    $"entry '{entry.Name}' out of range (offset {entry.Offset}, length {entry.Length}, file size {file.Length})");
            }

            if (Crc32.Compute(file.Slice((int)entry.Offset, entry.Length)) != entry.Checksum)
            {
                throw new BundleLoadException(fileName, $"checksum mismatch for entry '{entry.Name}'");
            }

            dataEnd = Math.Max(dataEnd, entry.Offset + entry.Length);
        }

        // The writer packs entries end to end: anything after the last one was added to the file later.
        if (file.Length > dataEnd)
        {
            throw new BundleLoadException(fileName, $"{file.Length - dataEnd} bytes after its last entry (the bundle ends at byte {dataEnd})");
        }

        return new BundleFile(fileName, bytes, entries);
    }

    private static List<BundleEntry> ReadEntries(ReadOnlySpan<byte> toc, int count, string fileName)
    {
        // The count comes from the file, so the capacity reserved up front is capped; an inflated
        // count then ends as a truncation error instead of a huge allocation. Larger lists still
        // grow as needed.
        var entries = new List<BundleEntry>(Math.Min(count, 4096));
        var names = new HashSet<string>(StringComparer.Ordinal);
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            if (at + 2 > toc.Length)
            {
                throw Truncated(fileName, i);
            }

            var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(toc[at..]);
            at += 2;
            // The 16 bytes after the name are offset (8), length (4) and checksum (4), so an entry
            // with a 6-byte name takes 2 + 6 + 16 = 24 bytes.
            if (at + nameLength + 16 > toc.Length)
            {
                throw Truncated(fileName, i);
            }

            string name;
            try
            {
                name = StrictUtf8.GetString(toc.Slice(at, nameLength));
            }
            catch (DecoderFallbackException)
            {
                throw new BundleLoadException(fileName, $"entry {i} has a name that is not UTF-8");
            }

            at += nameLength;
            var offset = BinaryPrimitives.ReadInt64LittleEndian(toc[at..]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(toc[(at + 8)..]);
            var checksum = BinaryPrimitives.ReadUInt32LittleEndian(toc[(at + 12)..]);
            at += 16;
            // Compared ordinally, as in BundleFile's own dictionary, whose construction would
            // otherwise throw an ArgumentException on the repeated name.
            if (!names.Add(name))
            {
                throw new BundleLoadException(fileName, $"duplicate entry '{name}'");
            }

            entries.Add(new BundleEntry(name, offset, length, checksum));
        }

        if (at != toc.Length)
        {
            throw new BundleLoadException(fileName, $"table of contents has {toc.Length - at} bytes after its {count} entries");
        }

        return entries;
    }

    private static BundleLoadException Truncated(string fileName, int entryIndex) =>
        new(fileName, $"truncated table of contents (entry {entryIndex} runs past its end)");
}
