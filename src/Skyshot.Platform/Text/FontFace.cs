using System.Text;

namespace Skyshot.Platform.Text;

/// <summary>
/// One font face, read for measuring without a window. Pixel values follow the renderer's font library
/// (FontStashSharp over StbTrueTypeSharp) exactly, so what is measured here is what gets drawn:
/// <list type="bullet">
/// <item>a pixel size maps ascent − descent to that many pixels (stbtt_ScaleForPixelHeight, not the em);</item>
/// <item>each advance is rounded to whole pixels (half up), each kerning value truncated toward zero;</item>
/// <item>a character the face lacks is measured as a space, the renderer's stand-in character.</item>
/// </list>
/// Glyph advances and kerning are cached, so measuring allocates nothing once warm. Not thread-safe.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const int PageBits = 8;
    private const int PageSize = 1 << PageBits;
    private const int MaxCodepoint = 0x10FFFF;
    private const int StandInCodepoint = ' ';

    private readonly IGlyphSource _source;
    private readonly GlyphEntry[]?[] _pages = new GlyphEntry[]?[(MaxCodepoint >> PageBits) + 1];
    private readonly KerningCache _kerning = new();
    private readonly int _standInGlyph;
    private readonly int _standInAdvance;
    private readonly byte[]? _fileData;

    private FontFace(string name, IGlyphSource source, byte[]? fileData, string? sourcePath, bool isFallback)
    {
        Name = name;
        _source = source;
        _fileData = fileData;
        SourcePath = sourcePath;
        IsFallback = isFallback;
        _standInGlyph = source.FindGlyph(StandInCodepoint);
        _standInAdvance = source.GetAdvanceUnits(_standInGlyph);
    }

    public string Name { get; }

    /// <summary>True for the stand-in face made when a font file could not be loaded.</summary>
    public bool IsFallback { get; }

    public string? SourcePath { get; }

    /// <summary>The font file's bytes (empty for a fallback face): the renderer loads the same bytes.</summary>
    public ReadOnlyMemory<byte> FileData => _fileData;

    public int UnitsPerEm => _source.UnitsPerEm;

    /// <summary>Font units above the baseline.</summary>
    public int Ascent => _source.Ascent;

    /// <summary>Font units below the baseline, negative as the font stores it.</summary>
    public int Descent => _source.Descent;

    public int LineGap => _source.LineGap;

    /// <summary>Reads a TrueType/OpenType file's bytes; throws <see cref="FontLoadException"/> when unusable.</summary>
    public static FontFace FromBytes(byte[] data, string name, string? sourcePath = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var source = TrueTypeGlyphSource.Open(data, $"'{name}'" + (sourcePath is null ? "" : $" ({sourcePath})"));
        return new FontFace(name, source, data, sourcePath, isFallback: false);
    }

    /// <summary>Reads a font file; throws <see cref="FontLoadException"/> when it is missing or unusable.</summary>
    public static FontFace FromFile(string path, string name)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FontLoadException($"Font '{name}' cannot be read from {path}: {ex.Message}", ex);
        }

        return FromBytes(data, name, path);
    }

    /// <summary>A face with approximate metrics and no outlines, used when the real one cannot be loaded.</summary>
    public static FontFace CreateFallback(string name) =>
        new(name, new ApproximateGlyphSource(), fileData: null, sourcePath: null, isFallback: true);

    /// <summary>Font units to pixels for a pixel size (the renderer's scale).</summary>
    public float ScaleForPixelSize(float pixelSize) => _source.ScaleForPixelHeight(pixelSize);

    public FontVerticalMetrics GetVerticalMetrics(float pixelSize)
    {
        var scale = ScaleForPixelSize(pixelSize);
        var ascent = (int)(_source.Ascent * scale + 0.5f);
        var descent = (int)(_source.Descent * scale - 0.5f);
        var lineHeight = (int)((_source.Ascent - _source.Descent + _source.LineGap) * scale + 0.5f);
        return new FontVerticalMetrics(ascent, -descent, lineHeight);
    }

    public bool HasGlyph(int codepoint) => GetEntry(codepoint).State == GlyphEntryState.Present;

    public int GetAdvanceUnits(int codepoint) => GetEntry(codepoint).AdvanceUnits;

    /// <summary>Advance of one character in whole pixels, as drawn.</summary>
    public float GetAdvance(int codepoint, float pixelSize) =>
        AdvanceToPixels(GetEntry(codepoint).AdvanceUnits, ScaleForPixelSize(pixelSize));

    public int GetKerningUnits(int leftCodepoint, int rightCodepoint) =>
        GetKerningUnitsForGlyphs(GetEntry(leftCodepoint).Glyph, GetEntry(rightCodepoint).Glyph);

    /// <summary>Kerning between two characters in whole pixels, as drawn.</summary>
    public float GetKerning(int leftCodepoint, int rightCodepoint, float pixelSize) =>
        KerningToPixels(GetKerningUnits(leftCodepoint, rightCodepoint), ScaleForPixelSize(pixelSize));

    /// <summary>
    /// Width of one line of plain text (no tags; a newline counts as nothing), advances plus kerning,
    /// trailing spaces included.
    /// </summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        var scale = ScaleForPixelSize(pixelSize);
        var width = 0;
        var previousGlyph = -1;
        var index = 0;
        while (index < text.Length)
        {
            var codepoint = ReadCodepoint(text, ref index);
            if (codepoint == '\n')
            {
                continue;
            }

            ref readonly var entry = ref GetEntry(codepoint);
            if (previousGlyph >= 0)
            {
                width += KerningToPixels(GetKerningUnitsForGlyphs(previousGlyph, entry.Glyph), scale);
            }

            width += AdvanceToPixels(entry.AdvanceUnits, scale);
            previousGlyph = entry.Glyph;
        }

        return width;
    }

    public void Dispose() => _source.Dispose();

    public override string ToString() => IsFallback ? $"{Name} (fallback)" : Name;

    internal static int AdvanceToPixels(int units, float scale) => (int)(units * scale + 0.5f);

    internal static int KerningToPixels(int units, float scale) => (int)(units * scale);

    /// <summary>Reads one code point; an unpaired surrogate reads as U+FFFD.</summary>
    internal static int ReadCodepoint(ReadOnlySpan<char> text, ref int index)
    {
        var c = text[index++];
        if (!char.IsSurrogate(c))
        {
            return c;
        }

        if (char.IsHighSurrogate(c) && index < text.Length && char.IsLowSurrogate(text[index]))
        {
            return char.ConvertToUtf32(c, text[index++]);
        }

        return Rune.ReplacementChar.Value;
    }

    internal int GetKerningUnitsForGlyphs(int leftGlyph, int rightGlyph) =>
        _source.HasKerning ? _kerning.Get(_source, leftGlyph, rightGlyph) : 0;

    internal ref readonly GlyphEntry GetEntry(int codepoint)
    {
        if ((uint)codepoint > MaxCodepoint)
        {
            codepoint = Rune.ReplacementChar.Value;
        }

        var page = _pages[codepoint >> PageBits] ??= new GlyphEntry[PageSize];
        ref var entry = ref page[codepoint & (PageSize - 1)];
        if (entry.State == GlyphEntryState.NotLoaded)
        {
            Load(ref entry, codepoint);
        }

        return ref entry;
    }

    private void Load(ref GlyphEntry entry, int codepoint)
    {
        var glyph = _source.FindGlyph(codepoint);
        if (glyph == 0)
        {
            entry.Glyph = _standInGlyph;
            entry.AdvanceUnits = _standInAdvance;
            entry.State = GlyphEntryState.Missing;
            return;
        }

        entry.Glyph = glyph;
        entry.AdvanceUnits = _source.GetAdvanceUnits(glyph);
        entry.State = GlyphEntryState.Present;
    }
}
