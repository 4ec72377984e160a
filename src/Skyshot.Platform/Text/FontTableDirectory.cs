/*
 * Finds tables by scanning the directory records afresh on each lookup; nothing is cached or
 * checked at construction. The caller must first make sure that all tableCount records fit in the
 * data. Has and Find share TryFind, which checks a range only when its tag is looked up, and the
 * first record wins if a tag is repeated.
 */
using System.Buffers.Binary;

namespace Skyshot.Platform.Text;

/// <summary>The table records of one sfnt file, each checked to lie inside the file.</summary>
internal readonly ref struct FontTableDirectory
{
    private readonly ReadOnlySpan<byte> _data;
    private readonly int _tableCount;
    private readonly string _description;

    public FontTableDirectory(ReadOnlySpan<byte> data, int tableCount, string description)
    {
        _data = data;
        _tableCount = tableCount;
        _description = description;
    }

    public bool Has(string tag) => TryFind(tag, out _);

    public FontTableRange Find(string tag) =>
        TryFind(tag, out var range) ? range : throw new InvalidOperationException($"No '{tag}' table");

    private bool TryFind(string tag, out FontTableRange range)
    {
        // Packs the tag big-endian, as the file stores it: "head" becomes 0x68656164. A tag
        // shorter than four characters throws.
        var wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (var i = 0; i < _tableCount; i++)
        {
            var record = _data[(12 + 16 * i)..];
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != wanted)
            {
                continue;
            }

            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Summing as long avoids wraparound, and passing guarantees both values fit the int
            // casts below.
            if (offset + (long)length > _data.Length)
            {
                throw new FontLoadException($"Font {_description} cannot be used: its '{tag}' table lies outside the file.");
            }

            range = new FontTableRange((int)offset, (int)length);
            return true;
        }

        range = default;
        return false;
    }
}
