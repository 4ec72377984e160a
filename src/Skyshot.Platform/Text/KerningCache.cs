namespace Skyshot.Platform.Text;

/// <summary>
/// Kerning per glyph pair, looked up once. Looking a pair up in the font walks its positioning tables,
/// far slower than a dictionary hit. The cache is emptied when it grows past a bound: CJK text meets
/// many distinct pairs.
/// </summary>
internal sealed class KerningCache
{
    private const int MaxEntries = 1 << 17;
    private readonly Dictionary<uint, int> _pairs = new(256);

    public int Get(IGlyphSource source, int leftGlyph, int rightGlyph)
    {
        var key = (uint)(leftGlyph & 0xFFFF) << 16 | (uint)(rightGlyph & 0xFFFF);
        if (_pairs.TryGetValue(key, out var units))
        {
            return units;
        }

        if (_pairs.Count >= MaxEntries)
        {
            _pairs.Clear();
        }

        units = source.GetKerningUnits(leftGlyph, rightGlyph);
        _pairs[key] = units;
        return units;
    }
}
