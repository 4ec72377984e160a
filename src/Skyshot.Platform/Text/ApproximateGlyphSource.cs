namespace Skyshot.Platform.Text;

/// <summary>
/// Stand-in metrics used when a font file cannot be loaded, so layout keeps working: the vertical metrics
/// of the game's own font, a full em for wide (CJK) characters and a typical Latin width for the rest.
/// </summary>
internal sealed class ApproximateGlyphSource : IGlyphSource
{
    private const int WideAdvance = 1000;
    private const int NarrowAdvance = 560;
    private const int SpaceAdvance = 224;

    public int UnitsPerEm => 1000;

    public int Ascent => 880;

    public int Descent => -120;

    public int LineGap => 500;

    public bool HasKerning => false;

    public float ScaleForPixelHeight(float pixels) => pixels / (Ascent - Descent);

    // The glyph number is the code point itself; control characters have none.
    public int FindGlyph(int codepoint) => codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0 ? 0 : codepoint;

    public int GetAdvanceUnits(int glyph) => glyph switch
    {
        0 => 0,
        ' ' => SpaceAdvance,
        _ when LineBreakRules.IsWide(glyph) => WideAdvance,
        _ => NarrowAdvance,
    };

    public int GetKerningUnits(int leftGlyph, int rightGlyph) => 0;

    public void Dispose()
    {
    }
}
