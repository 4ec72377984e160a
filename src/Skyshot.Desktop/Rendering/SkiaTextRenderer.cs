using System.Runtime.InteropServices;
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using TextRun = Skyshot.Platform.Rendering.TextRun;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Draws text runs with Skia from the same font files the window's font system draws, placed as that
/// system places them: a pixel size maps ascent − descent to that many pixels, the baseline sits the
/// rounded ascent below the run's top, every advance is a whole pixel and kerning is truncated
/// (the metrics come from <see cref="FontFace"/>, which measures exactly so). A character the face lacks
/// takes a space's advance and draws nothing.
/// </summary>
internal sealed class SkiaTextRenderer : IDisposable
{
    private readonly FontLibrary? _library;
    private readonly Dictionary<FontFace, SKTypeface?> _typefaces = new(ReferenceEqualityComparer.Instance);
    private readonly List<ushort> _glyphs = [];
    private readonly List<SKPoint> _positions = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <param name="library">The faces to draw with; null uses the game's <see cref="Fonts.Library"/>.</param>
    public SkiaTextRenderer(FontLibrary? library = null) => _library = library;

    public void Draw(SKCanvas canvas, in TextRun run)
    {
        if (string.IsNullOrEmpty(run.Text) || run.Color >> 24 == 0)
        {
            return;
        }

        var face = (_library ?? Fonts.Library).Get(string.IsNullOrEmpty(run.FontName) ? FontLibrary.RegularName : run.FontName);
        var typeface = GetTypeface(face);
        if (typeface == null)
        {
            return;
        }

        var size = Math.Max(1f, run.PixelSize);
        using var font = new SKFont(typeface, face.ScaleForPixelSize(size) * face.UnitsPerEm)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

        PlaceGlyphs(run.Text, face, font, size);
        if (_glyphs.Count == 0)
        {
            return;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(_glyphs), font, CollectionsMarshal.AsSpan(_positions));
        using var blob = builder.Build();
        if (blob == null)
        {
            return;
        }

        canvas.Save();
        canvas.Translate(run.Position.X, run.Position.Y);
        if (run.RotationRadians != 0f)
        {
            canvas.RotateRadians(run.RotationRadians);
        }

        var scaleX = StretchToWidth(run, face, size);
        if (scaleX != 1f)
        {
            canvas.Scale(scaleX, 1f);
        }

        _paint.ColorF = PackedColor.ToSkColorF(run.Color);
        canvas.DrawText(blob, 0f, 0f, _paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var typeface in _typefaces.Values)
        {
            typeface?.Dispose();
        }

        _typefaces.Clear();
        _paint.Dispose();
    }

    /// <summary>
    /// The horizontal stretch that makes the drawn run span the width the layout gave it: glyph advances
    /// round to whole pixels at the drawn size, so a scaled run drifts by a sliver (at most ±15 % is taken).
    /// </summary>
    private static float StretchToWidth(in TextRun run, FontFace face, float size)
    {
        if (run.Width <= 0f)
        {
            return 1f;
        }

        var drawn = face.MeasureWidth(run.Text, size);
        return drawn > 0f ? Math.Clamp(run.Width / drawn, 0.85f, 1.15f) : 1f;
    }

    private void PlaceGlyphs(string text, FontFace face, SKFont font, float size)
    {
        _glyphs.Clear();
        _positions.Clear();
        var metrics = face.GetVerticalMetrics(size);
        var x = 0f;
        var baseline = metrics.Ascent;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                x = 0f;
                baseline += metrics.LineHeight;
                previous = -1;
                continue;
            }

            if (previous >= 0)
            {
                x += face.GetKerning(previous, codepoint, size);
            }

            if (face.HasGlyph(codepoint))
            {
                _glyphs.Add(font.GetGlyph(codepoint));
                _positions.Add(new SKPoint(x, baseline));
            }

            x += face.GetAdvance(codepoint, size);
            previous = codepoint;
        }
    }

    private SKTypeface? GetTypeface(FontFace face)
    {
        if (_typefaces.TryGetValue(face, out var typeface))
        {
            return typeface;
        }

        typeface = null;
        if (face.IsFallback || face.FileData.IsEmpty)
        {
            Log.Error($"font face '{face.Name}' has no font file loaded; its text is left out of the software-rendered frame");
        }
        else
        {
            using var data = SKData.CreateCopy(face.FileData.Span);
            typeface = SKTypeface.FromData(data);
            if (typeface == null)
            {
                Log.Error($"font face '{face.Name}' ({face.SourcePath}) cannot be read by Skia; its text is left out of the software-rendered frame");
            }
        }

        _typefaces[face] = typeface;
        return typeface;
    }
}
