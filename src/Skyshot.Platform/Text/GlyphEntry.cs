namespace Skyshot.Platform.Text;

/// <summary>The cached glyph of one code point. A code point the face lacks carries the stand-in glyph.</summary>
internal struct GlyphEntry
{
    public int Glyph;
    public int AdvanceUnits;
    public GlyphEntryState State;
}
