/*
 * Checks how SoftwareRenderer places, stretches, rotates, colours and clips text. Most tests draw
 * one run on black through RenderRun or Run, using the shared SoftwareRendererTests.Render, and
 * measure the result with Ink, which returns the bounds of the bright pixels. Expected positions
 * come from the font face's own metrics, not from stored pictures. The last test supplies its own
 * font library and a log sink to observe a face that has no font file.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using TextRun = Skyshot.Platform.Rendering.TextRun;

namespace Skyshot.Desktop.Tests;

public sealed class SoftwareTextTests
{
    private const int Width = 240;
    private const int Height = 120;
    private const float PixelSize = 40f;
    /// <summary>
    /// Capital H stands on the baseline with nothing below it, so the lowest ink row reveals the
    /// baseline.
    /// </summary>
    private const string Text = "HHHH";

    private static readonly uint White = Color.White.ToPackedRgba();

    [Fact]
    public void A_run_puts_its_baseline_the_rounded_ascent_below_its_top_and_starts_at_its_left()
    {
        var face = Fonts.Regular;
        using var frame = RenderRun(new Vector2(10f, 20f));
        var ink = Ink(frame);

        // The run's top is at 20, so the baseline is 20 plus the ascent; Ink's bounds are
        // inclusive, which puts the last inked row at that value or one less.
        var baseline = 20 + (int)face.GetVerticalMetrics(PixelSize).Ascent;
        Assert.InRange(ink.Bottom, baseline - 1, baseline);
        // Ink may start up to 6 pixels after the run's left edge, and end up to 8 before its
        // measured width, to leave room for the blank sides of the letters.
        Assert.InRange(ink.Left, 10, 16);
        Assert.InRange(ink.Right, 10 + face.MeasureWidth(Text, PixelSize) - 8, 10 + face.MeasureWidth(Text, PixelSize));
        Assert.True(ink.Top > 20, $"ink starts at row {ink.Top}, above the line box");
    }

    /// <summary>
    /// Factors beyond the limits are clamped: 3 gives 1.15 and 0.5 gives 0.85, while 1.1 and 0.9
    /// pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]       // width unknown: drawn as measured
    [InlineData(1.1f, 1.1f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(3f, 1.15f)]    // stretched at most 15 %
    [InlineData(0.5f, 0.85f)]
    public void A_run_is_stretched_to_the_width_the_layout_gave_it(float widthFactor, float expectedScale)
    {
        var measured = Fonts.Regular.MeasureWidth(Text, PixelSize);
        using var plain = RenderRun(new Vector2(10f, 20f));
        using var fitted = RenderRun(new Vector2(10f, 20f), width: measured * widthFactor);

        // Right is inclusive, so 1 is added, and 10 is the run's start. If the plain run reached
        // 100 pixels, a factor of 3 would have to give 113.5 to 116.5.
        var natural = Ink(plain).Right + 1 - 10;
        var stretched = Ink(fitted).Right + 1 - 10;
        Assert.InRange(stretched, natural * expectedScale - 1.5f, natural * expectedScale + 1.5f);
    }

    [Fact]
    public void A_rotated_run_turns_about_its_top_left()
    {
        // A quarter turn clockwise on screen: the run reads downwards, its line box left of its corner.
        using var frame = RenderRun(new Vector2(100f, 10f), rotation: MathF.PI / 2f);
        var ink = Ink(frame);

        // Turning about any other point, such as the centre, would put ink to the right of or
        // above this corner.
        Assert.True(ink.Right <= 100 && ink.Top >= 10, $"ink {ink} is not below and left of (100,10)");
        Assert.True(ink.Height > 2 * ink.Width, $"ink {ink} does not run downwards");
    }

    [Fact]
    public void Text_colour_is_premultiplied_and_text_is_clipped()
    {
        var list = new DrawList { ClearColor = Color.Black };
        // The clip ends at column 60, so any red from there on is a failure.
        list.PushClip(new Rect(0, 0, 60, Height));
        list.AddText(Run(new Vector2(10f, 20f), DrawContext.Premultiply(Color.White.WithAlpha(0.5f))));
        list.PopClip();

        using var frame = SoftwareRendererTests.Render(list, Width, Height);
        var brightest = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var red = frame.GetPixel(x, y).Red;
                brightest = Math.Max(brightest, red);
                Assert.False(x >= 60 && red > 0, $"ink at ({x},{y}) outside the clip");
            }
        }

        // Premultiplied half-transparent white is about 128 and stays so over black; applying
        // alpha twice would give about 64.
        Assert.InRange(brightest, 125, 131);
    }

    [Fact]
    public void A_character_the_face_lacks_draws_nothing()
    {
        const int privateUse = 0xE000;
        // Guards the premise: if the face had this glyph, the empty result below would prove
        // nothing.
        Assert.False(Fonts.Regular.HasGlyph(privateUse));
        var list = new DrawList { ClearColor = Color.Black };
        list.AddText(Run(new Vector2(10f, 20f), White, text: "\uE000\uE000"));

        using var frame = SoftwareRendererTests.Render(list, Width, Height);

        Assert.Equal(SKRectI.Empty, Ink(frame));
    }

    [Fact]
    public void A_face_without_a_font_file_leaves_its_text_out_with_one_error()
    {
        // The fallback face goes into a library of its own, handed to the renderer, so the shared
        // fonts stay untouched.
        using var library = new FontLibrary();
        library.Register(FontLibrary.RegularName, FontFace.CreateFallback(FontLibrary.RegularName));
        var sink = new MemoryLogSink();
        // Log is shared by the process, so the sink must come off again in the finally block even
        // if an assertion fails.
        Log.AddSink(sink);
        try
        {
            var list = new DrawList { ClearColor = Color.Black };
            list.AddText(Run(new Vector2(10f, 20f), White));
            // A second run with the same face shows that the error is reported once and not per
            // run.
            list.AddText(Run(new Vector2(10f, 60f), White));
            // The triangle comes after the text, so its presence shows that drawing goes on past
            // the runs left out.
            list.AddTriangle(null,
                new DrawVertex(new Vector2(0, 0), Vector2.Zero, White),
                new DrawVertex(new Vector2(8, 0), Vector2.Zero, White),
                new DrawVertex(new Vector2(0, 8), Vector2.Zero, White));

            using var renderer = new SoftwareRenderer(library);
            using var frame = renderer.Render(list, Width, Height);

            Assert.Equal(new SKRectI(0, 0, 7, 7), Ink(frame));
            Assert.Single(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Regular'", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// A width of 0 means the layout gave none, so the run keeps its measured width.
    /// </summary>
    private static SKBitmap RenderRun(Vector2 position, float width = 0f, float rotation = 0f)
    {
        var list = new DrawList { ClearColor = Color.Black };
        var run = Run(position, White);
        run.Width = width;
        run.RotationRadians = rotation;
        list.AddText(run);
        return SoftwareRendererTests.Render(list, Width, Height);
    }

    private static TextRun Run(Vector2 position, uint color, string text = Text) => new()
    {
        Text = text,
        FontName = FontLibrary.RegularName,
        PixelSize = PixelSize,
        Position = position,
        Color = color,
    };

    /// <summary>The inclusive pixel bounds of the text's ink (red above half); empty when there is none.</summary>
    private static SKRectI Ink(SKBitmap frame)
    {
        // Right stays at -1 until a bright pixel is found, which is how an empty frame is
        // recognised. The threshold drops faint antialiased edges, so the bounds can be about a
        // pixel tight.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                if (frame.GetPixel(x, y).Red > 128)
                {
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }
}
