/*
 * Rejects unusable font data by throwing a FontLoadException that gives a readable reason for the
 * first failure found. Validate works from the outside in: header and version, then the table
 * directory, then the presence and minimum length of tables, then values inside them. The order
 * matters: FontTableDirectory slices its records without checking that they fit, Find throws a
 * different exception for an absent tag, and the head, hhea and maxp fields are read at fixed
 * offsets that RequireLength has already covered. Nothing is returned or stored, so a normal
 * return is the sign of success.
 */
using System.Buffers.Binary;

namespace Skyshot.Platform.Text;

/// <summary>
/// Checks the table directory of an OpenType/TrueType file before the rasterizer sees it. The rasterizer
/// trusts offsets blindly, so a truncated or foreign file would read outside its buffer instead of failing.
/// </summary>
internal static class FontFileValidator
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint OpenTypeCffTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint Woff1Tag = 0x774F4646; // "wOFF"
    private const uint Woff2Tag = 0x774F4632; // "wOF2"
    /// <summary>
    /// Bytes before the first table record. FontTableDirectory writes this 12 and the record size
    /// 16 as literals, so the two places have to change together.
    /// </summary>
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    /// <summary>Throws <see cref="FontLoadException"/> naming what is wrong.</summary>
    public static void Validate(ReadOnlySpan<byte> data, string description)
    {
        // Covers the version in bytes 0 to 3 and the table count in bytes 4 and 5, which are read
        // without further checks.
        if (data.Length < HeaderSize)
        {
            throw Fail(description, $"only {data.Length} bytes long");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        switch (version)
        {
            case CollectionTag:
                throw Fail(description, "a font collection (.ttc); extract one face to .ttf/.otf");
            case Woff1Tag or Woff2Tag:
                throw Fail(description, "a WOFF web font; convert it to .ttf/.otf");
            case not (TrueTypeVersion or OpenTypeCffTag or AppleTrueTypeTag):
                throw Fail(description, "not a TrueType or OpenType font");
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        // Ten tables need 12 + 10 × 16 = 172 bytes. Passing this is the precondition for
        // FontTableDirectory, which indexes up to tableCount records.
        if (tableCount == 0 || HeaderSize + (long)tableCount * TableRecordSize > data.Length)
        {
            throw Fail(description, $"its table directory ({tableCount} tables) does not fit in the file");
        }

        var directory = new FontTableDirectory(data, tableCount, description);
        foreach (var required in (ReadOnlySpan<string>)["cmap", "head", "hhea", "hmtx", "maxp"])
        {
            // Has also throws a FontLoadException when the record is present but its range runs
            // past the end of the data, so the Find calls below get ranges inside the file.
            if (!directory.Has(required))
            {
                throw Fail(description, $"the required '{required}' table is missing");
            }
        }

        // The space in "CFF " is part of the tag, since a lookup compares four characters.
        // TrueType outlines need both tables, because 'loca' holds the positions of the glyphs in
        // 'glyf'.
        if (!directory.Has("CFF ") && !(directory.Has("glyf") && directory.Has("loca")))
        {
            throw Fail(description, "it has no glyph outlines ('glyf' or 'CFF ')");
        }

        // These minimums reach past the fields read below: head needs 18 + 2 bytes, hhea 34 + 2 =
        // 36 and maxp 4 + 2 = 6.
        RequireLength(directory, "head", 54, description);
        RequireLength(directory, "hhea", 36, description);
        RequireLength(directory, "maxp", 6, description);
        ValidateScale(data, directory, description);
        ValidateHorizontalMetrics(data, directory, description);
        ValidateCharacterMap(data, directory, description);
    }

    private static void ValidateScale(ReadOnlySpan<byte> data, FontTableDirectory directory, string description)
    {
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(directory.Find("head").Offset + 18)..]);
        if (unitsPerEm is < 16 or > 16384)
        {
            throw Fail(description, $"its units per em ({unitsPerEm}) are out of range");
        }

        var hhea = directory.Find("hhea").Offset;
        int ascent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        // Descent is signed and normally negative, so 800 and -200 give a height of 1000, while 0
        // and 0 are refused.
        if (ascent - descent <= 0)
        {
            throw Fail(description, $"its ascent ({ascent}) and descent ({descent}) leave no height");
        }
    }

    private static void ValidateHorizontalMetrics(ReadOnlySpan<byte> data, FontTableDirectory directory, string description)
    {
        var hhea = directory.Find("hhea");
        var maxp = directory.Find("maxp");
        var hmtx = directory.Find("hmtx");
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(data[(hhea.Offset + 34)..]);
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(data[(maxp.Offset + 4)..]);
        // A font with zero glyphs fails here whatever its metrics count. Passing also keeps the
        // subtraction below from going negative.
        if (longMetrics == 0 || longMetrics > glyphCount)
        {
            throw Fail(description, $"its horizontal metrics count ({longMetrics}) does not match its {glyphCount} glyphs");
        }

        // A long metric takes 4 bytes, and each remaining glyph takes 2. With 100 glyphs and 90
        // long metrics that is 360 + 20 = 380 bytes.
        var needed = 4L * longMetrics + 2L * (glyphCount - longMetrics);
        if (hmtx.Length < needed)
        {
            throw Fail(description, "its 'hmtx' table is truncated");
        }
    }

    private static void ValidateCharacterMap(ReadOnlySpan<byte> data, FontTableDirectory directory, string description)
    {
        var cmap = directory.Find("cmap");
        if (cmap.Length < 4)
        {
            throw Fail(description, "its 'cmap' table is truncated");
        }

        int subtableCount = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap.Offset + 2)..]);
        if (4L + 8L * subtableCount > cmap.Length)
        {
            throw Fail(description, "its 'cmap' table is truncated");
        }

        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap.Offset + 4 + 8 * i;
            var subtableOffset = BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]);
            // The offset counts from the start of 'cmap', not of the file. The long literal widens
            // the sum, so an offset near the top of the uint range cannot wrap round to a small
            // number.
            if (subtableOffset + 4L > cmap.Length)
            {
                throw Fail(description, "a 'cmap' subtable points outside the table");
            }
        }
    }

    private static void RequireLength(FontTableDirectory directory, string tag, int minimum, string description)
    {
        if (directory.Find(tag).Length < minimum)
        {
            throw Fail(description, $"its '{tag}' table is truncated");
        }
    }

    private static FontLoadException Fail(string description, string reason) =>
        new($"Font {description} cannot be used: {reason}.");
}
