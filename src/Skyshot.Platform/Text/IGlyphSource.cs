namespace Skyshot.Platform.Text;

/// <summary>Raw per-glyph metrics of one face, in font units. Implementations are not thread-safe.</summary>
internal interface IGlyphSource : IDisposable
{
    int UnitsPerEm { get; }

    /// <summary>Height above the baseline (positive).</summary>
    int Ascent { get; }

    /// <summary>Depth below the baseline (negative, as fonts store it).</summary>
    int Descent { get; }

    int LineGap { get; }

    bool HasKerning { get; }

    float ScaleForPixelHeight(float pixels);

    /// <summary>The glyph for a code point, or 0 when the face has none.</summary>
    int FindGlyph(int codepoint);

    int GetAdvanceUnits(int glyph);

    int GetKerningUnits(int leftGlyph, int rightGlyph);
}
