/*
 * Checks the triangles that images emit, by reading the draw list's vertices, colours and
 * commands. MakeImage builds a 200 × 100 image, applies the test's settings and steps once; Draw
 * then returns the geometry to inspect. Quads are counted as six vertices, two separate triangles
 * with no sharing, and both the vertex counts and Area rely on that.
 */
using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class ImageGeometryTests
{
    private static (UiFixture Ui, Image Image) MakeImage(Action<Image> setup)
    {
        var ui = new UiFixture();
        var rt = ui.Create("image", new Vector2(200, 100));
        var image = ui.Add<Image>(rt);
        // Settings go in before the first step, so the image is never stepped with its defaults.
        setup(image);
        ui.Step();
        return (ui, image);
    }

    // Rect runs from (-100, -50) to (100, 50).
    public static TheoryData<FillMethod, FillOrigin, bool, float, int, Rect> FillCases => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, true, 0f, 0, default },
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.5f, 6, new Rect(-100, -50, 100, 100) },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.5f, 6, new Rect(0, -50, 100, 100) },
        { FillMethod.Horizontal, FillOrigin.Left, true, 1f, 6, new Rect(-100, -50, 200, 100) },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0f, 0, default },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, 6, new Rect(-100, -50, 200, 50) },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.5f, 6, new Rect(-100, 0, 200, 50) },
        { FillMethod.Vertical, FillOrigin.Top, true, 1f, 6, new Rect(-100, -50, 200, 100) },
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0f, 0, default },
        // From the bottom, clockwise: through the bottom-left and top-left corners to the top: the left half.
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0.5f, 9, new Rect(-100, -50, 100, 100) },
        { FillMethod.Radial360, FillOrigin.Bottom, false, 0.5f, 9, new Rect(0, -50, 100, 100) },
        // From the top, counter-clockwise, a quarter: top-left corner to the left edge's middle.
        { FillMethod.Radial360, FillOrigin.Top, false, 0.25f, 6, new Rect(-100, 0, 100, 50) },
        { FillMethod.Radial360, FillOrigin.Right, true, 1f, 6, new Rect(-100, -50, 200, 100) },
    };

    /// <summary>
    /// Each row lists method, origin, direction, amount, expected vertex count and expected bounds.
    /// A radial fill is a fan around the centre: half from the bottom passes two corners, which
    /// makes three triangles or 9 vertices, while a quarter passes one corner and needs 6. A full
    /// fill is 6 vertices again, as for a plain quad.
    /// </summary>
    [Theory]
    [MemberData(nameof(FillCases))]
    public void Filled_images_cover_the_filled_part(FillMethod method, FillOrigin origin, bool clockwise, float amount, int vertices, Rect extent)
    {
        var (ui, _) = MakeImage(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });

        var list = ui.Draw();

        Assert.Equal(vertices, list.VertexCount);
        // An amount of 0 emits no geometry, so there are no bounds to compare.
        if (vertices > 0)
        {
            var bounds = UiFixture.CanvasBounds(list);
            Assert.Equal(extent.X, bounds.X, 2);
            Assert.Equal(extent.Y, bounds.Y, 2);
            Assert.Equal(extent.Width, bounds.Width, 2);
            Assert.Equal(extent.Height, bounds.Height, 2);
        }
    }

    [Fact]
    public void A_radial_fill_grows_its_area_steadily()
    {
        var (ui, image) = MakeImage(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
        });

        var previous = 0f;
        // Samples ten amounts from 0.05 to about 0.95, crossing all four corners, where a wrongly
        // built fan would lose or repeat area. Since the comparison starts from 0, the first
        // sample must already cover something.
        for (var amount = 0.05f; amount < 1f; amount += 0.1f)
        {
            image.FillAmount = amount;
            var area = Area(ui.Draw());
            Assert.True(area > previous, $"area at {amount} was {area}, not above {previous}");
            previous = area;
        }
    }

    /// <summary>
    /// The multiplier divides the drawn border: 20 / 2 = 10 units for the second row.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(2f, 10f)]
    public void A_sliced_image_keeps_its_corners_at_the_border_size(float multiplier, float corner)
    {
        var texture = new Texture(64, 64);
        var sprite = new Sprite(texture) { Border = new Vector4(20, 20, 20, 20) };
        var (ui, _) = MakeImage(i =>
        {
            i.Sprite = sprite;
            i.Type = ImageType.Sliced;
            i.PixelsPerUnitMultiplier = multiplier;
        });

        var list = ui.Draw();

        // Nine patches of six vertices each make 54.
        Assert.Equal(9 * 6, list.VertexCount);
        // The first quad is the bottom-left corner: border-sized, whatever the rect.
        var xs = list.Vertices[..6].ToArray().Select(v => v.Position.X).ToArray();
        Assert.Equal(corner, xs.Max() - xs.Min(), 3);
        // Texture coordinates still follow the sprite's own border, 20 of 64 pixels or 0.3125,
        // whichever multiplier sets the drawn size.
        Assert.Equal(20f / 64f, list.Vertices[..6].ToArray().Max(v => v.Uv.X), 4);
    }

    [Fact]
    public void PreserveAspect_fits_the_sprite_inside_the_rect()
    {
        // A square sprite in a 200 × 100 rect is limited by the height, so it is drawn 100 × 100
        // and centred, leaving 50 units free on either side.
        var sprite = new Sprite(new Texture(50, 50));
        var (ui, _) = MakeImage(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
        });

        var bounds = UiFixture.CanvasBounds(ui.Draw());

        Assert.Equal(new Rect(-50, -50, 100, 100), bounds);
    }

    [Fact]
    public void Grayscale_images_draw_in_their_own_run()
    {
        var ui = new UiFixture();
        var texture = new Texture(8, 8);
        for (var i = 0; i < 3; i++)
        {
            var image = ui.Add<Image>(ui.Create($"icon {i}", new Vector2(50, 50)));
            image.Sprite = new Sprite(texture);
            // All three icons share one texture, so only the grayscale flag on the middle one can
            // split them into three commands. Draw order must hold too, so the outer two may not
            // be merged.
            image.Grayscale = i == 1;
        }

        ui.Step();
        var commands = ui.Draw().Commands.ToArray();

        Assert.Equal([false, true, false], commands.Select(c => c.Grayscale));
    }

    [Fact]
    public void The_CanvasGroup_fades_the_vertex_colour()
    {
        var ui = new UiFixture();
        var rt = ui.Create("panel", new Vector2(50, 50));
        ui.Add<CanvasGroup>(rt).Alpha = 0.5f;
        ui.Add<Image>(rt).Color = Color.White;
        ui.Step();

        var color = ui.Draw().Vertices[0].Color;

        // The colour is packed with alpha in the top byte. Half of 255 is 127.5, which rounds to
        // 128.
        Assert.Equal(128u, color >> 24);
        // White would keep 255 in this channel if alpha were not multiplied in.
        Assert.Equal(128u, color & 0xFF); // premultiplied
    }

    /// <summary>
    /// Sums the triangle areas as half the absolute cross product of two edges, so winding does not
    /// matter. The corners (0, 0), (100, 0) and (0, 50) give 5000 × 0.5 = 2500. Overlapping
    /// triangles count twice.
    /// </summary>
    private static float Area(DrawList list)
    {
        var v = list.Vertices;
        var area = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }

        return area;
    }
}
