/*
 * Serves font metrics in font units, plus the scale that turns them into pixels, from a font file
 * held in memory. Open validates the bytes, creates the reader's font and passes it to the
 * constructor, which copies the face-wide metrics once. Glyph queries go to the reader on each
 * call and throw after Dispose, while the copied properties stay readable.
 */
using System.Buffers.Binary;
using StbTrueTypeSharp;

namespace Skyshot.Platform.Text;

/// <summary>Glyph metrics read by StbTrueTypeSharp, the same reader the renderer's font library uses.</summary>
internal sealed unsafe class TrueTypeGlyphSource : IGlyphSource
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private bool _disposed;

    private TrueTypeGlyphSource(StbTrueType.stbtt_fontinfo info, int unitsPerEm)
    {
        _info = info;
        UnitsPerEm = unitsPerEm;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        // A non-zero offset means the font has that table; either one can supply pair adjustments.
        HasKerning = info.kern != 0 || info.gpos != 0;
    }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    public int Descent { get; }

    public int LineGap { get; }

    public bool HasKerning { get; }

    /// <summary>Checks the file and opens it; throws <see cref="FontLoadException"/> when it cannot be used.</summary>
    public static TrueTypeGlyphSource Open(byte[] data, string description)
    {
        FontFileValidator.Validate(data, description);
        var info = StbTrueType.CreateFont(data, 0)
            ?? throw new FontLoadException($"Font {description} cannot be used: the font reader rejected it.");
        // unitsPerEm lies 18 bytes into the font's head table, stored big-endian.
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(info.head + 18));
        return new TrueTypeGlyphSource(info, unitsPerEm);
    }

    public float ScaleForPixelHeight(float pixels)
    {
        ThrowIfDisposed();
        // Divides pixels by ascent minus descent: with 1600 and -400, 20 pixels gives 0.01.
        return StbTrueType.stbtt_ScaleForPixelHeight(_info, pixels);
    }

    public int FindGlyph(int codepoint)
    {
        ThrowIfDisposed();
        // Glyph 0 means the font has no glyph for the codepoint.
        return StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
    }

    public int GetAdvanceUnits(int glyph)
    {
        ThrowIfDisposed();
        int advance, leftSideBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &leftSideBearing);
        return advance;
    }

    public int GetKerningUnits(int leftGlyph, int rightGlyph)
    {
        ThrowIfDisposed();
        return StbTrueType.stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            // The flag turns a second Dispose into a no-op, so the font memory is not freed twice.
            _disposed = true;
            _info.Dispose();
        }
    }

    // The reader keeps the font in unmanaged memory that Dispose frees; a late call must not touch it.
    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
