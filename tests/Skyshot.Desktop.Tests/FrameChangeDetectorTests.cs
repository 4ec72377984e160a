/*
 * Checks how FrameChangeDetector compares a draw list with the one it was given before: the same,
 * changed in some areas, or to be drawn again as a whole. Each test passes a base frame first and
 * then a variant, because the detector remembers the last frame it compared. Frame and Columns
 * build these lists so that a variant differs from its base in one respect only, and Quad places
 * their plain squares.
 */
using System.Numerics;
using Skyshot.Desktop.Rendering;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Tests;

public sealed class FrameChangeDetectorTests
{
    /// <summary>
    /// Shared by all frames, so the texture is the same object in both lists and only MarkChanged
    /// can make it differ.
    /// </summary>
    private static readonly Texture Icon = new(2, 2, name: "icon");

    /// <summary>What changes between two frames; where it is (screen pixels), or null when all of the frame must be drawn again.</summary>
    public static TheoryData<string, int[]?> Changes => new()
    {
        { "nothing", [] },
        { "quad colour", [300, 500, 340, 540] },
        { "texture pixels", [100, 100, 140, 140] },
        { "text", [50, 800, 250, 840] },
        { "background moves", null },
        { "clip", null },
        { "size", null },
        { "run order", null },
    };

    /// <summary>
    /// An empty area means no change and null means everything; otherwise the four numbers are
    /// left, top, right and bottom.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_the_same_differs_in_an_area_or_differs_everywhere(string change, int[]? area)
    {
        var detector = new FrameChangeDetector();
        // With no earlier frame to compare against, the first call must ask for everything.
        Assert.Equal(FrameChange.Everything, detector.Compare(Frame("nothing"), 540, 960));

        // Built after the first comparison, because the "texture pixels" variant marks Icon as
        // changed while it is being built.
        var next = Frame(change);
        // The "size" case keeps the same list and changes only the height passed to Compare.
        var height = change == "size" ? 961 : 960;
        var result = detector.Compare(next, 540, height);

        if (area is [])
        {
            Assert.True(result.Same);
        }
        else if (area is null)
        {
            Assert.Equal(FrameChange.Everything, result);
        }
        else
        {
            var areas = result.Areas;
            Assert.NotNull(areas);
            Assert.False(result.Same);
            var r = Assert.Single(areas);
            // The reported area may be larger than the change but must not cut into it.
            Assert.True(r.Left <= area[0] && r.Top <= area[1] && r.Right >= area[2] && r.Bottom >= area[3], $"{change}: {r} misses {string.Join(",", area)}");
            // The limit is a tenth of the screen, 51,840 pixels; the largest expected area, the
            // text, is 200 by 40, or 8,000.
            Assert.True(r.Width * r.Height < 540 * 960 / 10, $"{change}: {r} is far more than what changed");
        }

        // The changed frame is the one remembered now.
        Assert.True(detector.Compare(next, 540, height).Same);
    }

    [Fact]
    public void Changes_far_apart_in_one_run_are_drawn_again_as_separate_narrow_areas()
    {
        // Two columns of heroes breathing at the left and right edges, drawn as one run of quads: one
        // box around both would span the screen and redraw it all.
        var detector = new FrameChangeDetector();
        detector.Compare(Columns(0f), 540, 960);

        var result = detector.Compare(Columns(1.5f), 540, 960);

        var areas = result.Areas;
        Assert.NotNull(areas);
        Assert.Equal(2, areas.Count);
        // The lowest row starts at 200 + 4 × 90 = 560 and ends at 640. The highest top edge moves
        // from 200 to 198.5, hence the bounds 198 and 640.
        foreach (var (left, right) in new[] { (10, 90), (450, 530) })
        {
            Assert.Contains(areas, r => r.Left <= left && r.Right >= right && r.Top <= 198 && r.Bottom >= 640);
        }

        // A column is 80 wide, which leaves 40 for margins, while the gap between the columns is
        // 360.
        Assert.All(areas, r => Assert.True(r.Width < 120, $"{r} reaches into the middle, which did not change"));
    }

    /// <summary>
    /// Draws two columns of five squares in a single run; breath raises only their top edges, in
    /// pixels.
    /// </summary>
    private static DrawList Columns(float breath)
    {
        var list = new DrawList { ClearColor = Color.Black };
        Quad(list, null, 0, 0, 540, 0xFF336699);
        // Two columns of five squares with six vertices each make 60, and the loops must fill them
        // all.
        var heroes = list.AddTriangles(Icon, 2 * 5 * 6);
        var n = 0;
        foreach (var x in new[] { 10f, 450f })
        {
            for (var row = 0; row < 5; row++)
            {
                var y = 200f + (row * 90f);
                // Two triangles that share the diagonal from top left to bottom right.
                ReadOnlySpan<Vector2> corners = [new(x, y - breath), new(x + 80f, y - breath), new(x + 80f, y + 80f), new(x, y - breath), new(x + 80f, y + 80f), new(x, y + 80f)];
                foreach (var corner in corners)
                {
                    heroes[n++] = new DrawVertex(corner, Vector2.Zero, 0xFFFFFFFF);
                }
            }
        }

        return list;
    }

    private static DrawList Frame(string change)
    {
        var list = new DrawList { ClearColor = Color.Black };
        var background = change == "background moves" ? 3f : 0f;
        var colour = change == "quad colour" ? 0xFF00FF00u : 0xFFFFFFFFu;
        if (change == "texture pixels")
        {
            // Changes no vertex, so the detector can notice only the texture's own mark.
            Icon.MarkChanged();
        }

        // Adds the same white square before the others instead of after them, so the content is
        // equal and only the order differs.
        if (change == "run order")
        {
            Quad(list, null, 300, 500, 40, 0xFFFFFFFF);
        }

        Quad(list, null, background, background, 540, 0xFF336699);
        Quad(list, Icon, 100, 100, 40, 0xFFFFFFFF);
        // The clip shrinks by a single pixel, from 540 to 539 wide, and that must already redraw
        // everything.
        list.PushClip(change == "clip" ? new Rect(0, 0, 539, 960) : new Rect(0, 0, 540, 960));
        list.AddText(new TextRun { Text = change == "text" ? "Gold 1001" : "Gold 1000", FontName = "bold", PixelSize = 20, Width = 100, Position = new Vector2(50, 800), Color = 0xFFFFFFFF });
        list.PopClip();
        if (change != "run order")
        {
            Quad(list, null, 300, 500, 40, colour);
        }

        return list;
    }

    /// <summary>
    /// The corners run clockwise from the top left, with texture coordinates in the same order. A
    /// square at 300, 500 with size 40 covers the expected area 300, 500 to 340, 540.
    /// </summary>
    private static void Quad(DrawList list, Texture? texture, float x, float y, float size, uint colour) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + size, y), new Vector2(x + size, y + size), new Vector2(x, y + size), Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, colour);
}
