/*
 * Draws small DrawLists with SoftwareRenderer and compares single pixels with values worked out by
 * hand. A test fills a list, in which clips and the grayscale switch affect what is added after
 * them, renders it into a bitmap and probes it through AssertPixel. Vertex, AddQuad and Quadrants
 * build the geometry and a four-colour texture. Render and AssertPixel are internal because the
 * text tests use them as well.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Tests;

public sealed class SoftwareRendererTests
{
    /// <summary>
    /// Frames are 16×16, so a 2×2 texture stretched over one gives each texel 8×8 pixels.
    /// </summary>
    private const int Size = 16;

    private static readonly uint OpaqueRed = Color.Red.ToPackedRgba();
    private static readonly uint OpaqueWhite = Color.White.ToPackedRgba();

    [Fact]
    public void A_triangle_fills_its_inside_and_antialiases_its_edges()
    {
        var list = new DrawList { ClearColor = Color.Black };
        // The long edge runs along x + y = 16: pixel (3,3) lies inside it, and (13,9), with its
        // centre at 13.5 + 9.5 = 23, lies outside.
        list.AddTriangle(null, Vertex(0, 0, OpaqueRed), Vertex(Size, 0, OpaqueRed), Vertex(0, Size, OpaqueRed));
        // The left edge at x = 8.5 halves column 8, and the lower corner at y = 26 lies below the
        // frame, so row 15 is still inside the shape.
        list.AddTriangle(null, Vertex(8.5f, 10, OpaqueWhite), Vertex(16, 10, OpaqueWhite), Vertex(8.5f, 26, OpaqueWhite));

        using var frame = Render(list);

        AssertPixel(frame, 3, 3, 255, 0, 0);
        AssertPixel(frame, 13, 9, 0, 0, 0);
        // Row 8 meets the red triangle's long edge near x = 7.5, so some pixel there must be
        // neither full red nor black.
        var diagonal = Enumerable.Range(0, Size).Select(x => frame.GetPixel(x, 8).Red).ToArray();
        Assert.Contains(diagonal, red => red is > 20 and < 235);
        // An edge through the middle of a pixel column covers half of that column's pixels.
        AssertPixel(frame, 8, 15, 128, 128, 128, tolerance: 2);
        AssertPixel(frame, 9, 15, 255, 255, 255);
    }

    [Fact]
    public void Premultiplied_colours_blend_over_the_clear_colour_and_interpolate_across_a_triangle()
    {
        var list = new DrawList { ClearColor = Color.Blue };
        var halfWhite = DrawContext.Premultiply(Color.White.WithAlpha(0.5f));
        list.AddQuad(null, new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 16), new Vector2(0, 16),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, halfWhite);
        // The weights at a pixel's centre give its colour: at (13.5,6.5) red is 0.31, green 0.28
        // and blue 0.41, or roughly 80, 72 and 104, all above the 40 asked for below.
        list.AddTriangle(null, Vertex(8, 0, OpaqueRed), Vertex(16, 0, Color.Green.ToPackedRgba()), Vertex(16, 16, Color.Blue.ToPackedRgba()));

        using var frame = Render(list);

        // Premultiplied source-over: white × ½ + blue × (1 − ½).
        AssertPixel(frame, 4, 8, 128, 128, 255, tolerance: 2);
        // Near the red corner the colour is mostly red, near the blue corner mostly blue.
        Assert.True(frame.GetPixel(9, 1).Red > 200, $"{frame.GetPixel(9, 1)}");
        Assert.True(frame.GetPixel(15, 14).Blue > 200, $"{frame.GetPixel(15, 14)}");
        var middle = frame.GetPixel(13, 6);
        Assert.True(middle.Red > 40 && middle.Green > 40 && middle.Blue > 40, $"the inside of the triangle is a blend, got {middle}");
    }

    [Fact]
    public void A_textured_quad_samples_its_texture_by_uv_and_multiplies_it_by_the_vertex_colour()
    {
        var texture = Quadrants();
        var list = new DrawList { ClearColor = Color.Black };
        var orange = new Color(1f, 0.5f, 0f).ToPackedRgba();
        // The vertex colour scales each texel per channel; half green comes out as 127 or 128
        // depending on rounding, hence the tolerance of 1 where it shows.
        AddQuad(list, texture, 0, 0, Size, Size, Vector2.Zero, Vector2.One, orange);

        using var frame = Render(list);

        AssertPixel(frame, 3, 3, 255, 0, 0);      // red texel × orange
        AssertPixel(frame, 12, 3, 0, 128, 0, 1);  // green texel × orange
        AssertPixel(frame, 3, 12, 0, 0, 0);       // blue texel × orange (no blue in it)
        AssertPixel(frame, 12, 12, 255, 128, 0, 1); // white texel × orange
    }

    [Fact]
    public void A_quad_showing_part_of_a_texture_stretches_only_that_part()
    {
        var list = new DrawList { ClearColor = Color.Black };
        // This UV range is exactly the top-right texel, so the whole frame must be green; the
        // probes near the corners would reveal a neighbouring texel leaking in.
        AddQuad(list, Quadrants(), 0, 0, Size, Size, new Vector2(0.5f, 0f), new Vector2(1f, 0.5f), OpaqueWhite);

        using var frame = Render(list);

        foreach (var (x, y) in new[] { (1, 1), (8, 8), (14, 14), (1, 14) })
        {
            AssertPixel(frame, x, y, 0, 255, 0);
        }
    }

    /// <summary>
    /// The expected greys fit luminance weights of 0.299 for red and 0.587 for green: 255 × 0.299 ≈
    /// 76, 255 × 0.587 ≈ 150 and 128 × 0.299 ≈ 38.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 0, 255, 76)]     // red: its luminance
    [InlineData(0, 255, 0, 255, 150)]    // green
    [InlineData(128, 0, 0, 128, 38)]     // half-transparent red (premultiplied): grey of the same alpha over black
    public void A_grayscale_run_draws_the_texture_in_luminance_keeping_alpha(byte r, byte g, byte b, byte a, int expected)
    {
        var texture = new Texture(1, 1, [r, g, b, a]) { Smooth = false };
        var list = new DrawList { ClearColor = Color.Black };
        // The switch applies to what is added while it is on, so rows 0 to 11 turn grey and rows
        // 12 to 15 keep their colour; one frame proves both the start and the end of the mode.
        list.Grayscale = true;
        AddQuad(list, texture, 0, 0, Size, 12, Vector2.Zero, Vector2.One, OpaqueWhite);
        list.Grayscale = false;
        AddQuad(list, texture, 0, 12, Size, 4, Vector2.Zero, Vector2.One, OpaqueWhite);

        using var frame = Render(list);

        AssertPixel(frame, 8, 4, expected, expected, expected, tolerance: 1);
        AssertPixel(frame, 8, 14, r, g, b, tolerance: 1);
    }

    [Fact]
    public void Clips_intersect_while_pushed_and_are_restored_when_popped()
    {
        var list = new DrawList { ClearColor = Color.Black };
        list.PushClip(new Rect(4, 4, 8, 8));
        // The overlap of the two clips is x 8 to 12 and y 4 to 12, the only area the red quad may
        // fill.
        list.PushClip(new Rect(8, 0, 8, 16));
        AddQuad(list, null, 0, 0, Size, Size, Vector2.Zero, Vector2.One, OpaqueRed);
        list.PopClip();
        // This band covers rows 0 and 1, wholly above the outer clip's top at 4, so nothing of it
        // may appear.
        AddQuad(list, null, 0, 0, Size, 2, Vector2.Zero, Vector2.One, Color.Green.ToPackedRgba());
        // Row 5 shows green from x = 4 to 11, wider than the overlap, which proves that the pop
        // brought back the outer clip and not an empty one.
        AddQuad(list, null, 0, 5, Size, 1, Vector2.Zero, Vector2.One, Color.Green.ToPackedRgba());
        list.PopClip();
        AddQuad(list, null, 0, 14, Size, 2, Vector2.Zero, Vector2.One, Color.Blue.ToPackedRgba());

        using var frame = Render(list);

        AssertPixel(frame, 9, 9, 255, 0, 0);   // inside both clips
        AssertPixel(frame, 5, 9, 0, 0, 0);     // inside the outer clip only
        AssertPixel(frame, 13, 9, 0, 0, 0);    // inside the inner clip only
        AssertPixel(frame, 1, 0, 0, 0, 0);     // outer clip still holds the green band above it
        AssertPixel(frame, 5, 5, 0, 255, 0);   // after the inner pop, the outer clip's whole width is open
        AssertPixel(frame, 2, 5, 0, 0, 0);
        AssertPixel(frame, 1, 15, 0, 0, 255);  // after both pops, nothing is clipped
    }

    [Fact]
    public void A_fractional_clip_covers_the_whole_pixels_the_window_scissor_would()
    {
        var list = new DrawList { ClearColor = Color.Black };
        list.PushClip(new Rect(2.5f, 2.5f, 3.2f, 3.2f)); // corner floored to (2,2), size rounded up to 4×4
        AddQuad(list, null, 0, 0, Size, Size, Vector2.Zero, Vector2.One, OpaqueRed);
        list.PopClip();

        using var frame = Render(list);

        // Pixels 2 to 5 must be fully red; an antialiased clip from 2.5 to 5.7 would leave the
        // outer ones darkened.
        AssertPixel(frame, 2, 2, 255, 0, 0);
        AssertPixel(frame, 5, 5, 255, 0, 0);
        AssertPixel(frame, 1, 2, 0, 0, 0);
        AssertPixel(frame, 6, 5, 0, 0, 0);
    }

    [Fact]
    public void A_changed_texture_is_drawn_with_its_new_pixels()
    {
        var texture = new Texture(1, 1, [255, 0, 0, 255]);
        // One renderer draws both frames, so anything it keeps for the texture is still there the
        // second time; the Render helper makes a new renderer per call and could not test this.
        using var renderer = new SoftwareRenderer();
        var list = new DrawList { ClearColor = Color.Black };
        AddQuad(list, texture, 0, 0, Size, Size, Vector2.Zero, Vector2.One, OpaqueWhite);
        using (var first = renderer.Render(list, Size, Size))
        {
            AssertPixel(first, 8, 8, 255, 0, 0);
        }

        // The pixels are edited in place, turning (255,0,0) into (0,0,255), and MarkChanged then
        // announces the edit on the same Texture object.
        texture.Pixels[0] = 0;
        texture.Pixels[2] = 255;
        texture.MarkChanged();
        using var second = renderer.Render(list, Size, Size);

        AssertPixel(second, 8, 8, 0, 0, 255);
    }

    /// <summary>
    /// The renderer is disposed before the bitmap is used, so the bitmap must outlive it; the
    /// caller owns and disposes the bitmap.
    /// </summary>
    internal static SKBitmap Render(DrawList list, int width = Size, int height = Size)
    {
        using var renderer = new SoftwareRenderer();
        return renderer.Render(list, width, height);
    }

    /// <summary>
    /// Compares red, green and blue, each within the tolerance, and ignores alpha.
    /// </summary>
    internal static void AssertPixel(SKBitmap frame, int x, int y, int r, int g, int b, int tolerance = 0)
    {
        var c = frame.GetPixel(x, y);
        Assert.True(
            Math.Abs(c.Red - r) <= tolerance && Math.Abs(c.Green - g) <= tolerance && Math.Abs(c.Blue - b) <= tolerance,
            $"pixel ({x},{y}) is {c}, expected ({r},{g},{b}) ± {tolerance}");
    }

    /// <summary>
    /// The UV is zero because these vertices are used only for triangles without a texture.
    /// </summary>
    private static DrawVertex Vertex(float x, float y, uint color) => new(new Vector2(x, y), Vector2.Zero, color);

    /// <summary>
    /// Corners go clockwise from the top left, and the UVs follow the same order; mixing up the two
    /// middle ones would mirror the texture.
    /// </summary>
    private static void AddQuad(DrawList list, Texture? texture, float x, float y, float w, float h, Vector2 uvMin, Vector2 uvMax, uint color) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), color);

    /// <summary>2×2 texels, top row red and green, bottom row blue and white; sampled nearest.</summary>
    private static Texture Quadrants() =>
        new(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255], "quadrants") { Smooth = false };
}
