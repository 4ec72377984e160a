/*
 * Draws a single disc, or a whole rig, through the render system and inspects the resulting draw
 * list. A shape can reach the list in two ways: as triangles tracing its outline, or as one
 * textured quad showing a painted copy. The tests turn painting off to measure the first, sample
 * texels to check the second, and change the object between builds to see which way is chosen.
 * Most of the painted checks share DiscScene, which sets up screen, camera and disc and steps the
 * engine once before anything is drawn.
 */
using System.Numerics;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Tests.Core;

namespace Skyshot.Platform.Tests.Animation;

public sealed class SkeletonRendererTests
{
    // 540 × 960 screen and the default camera: 50 pixels a unit.
    private const float PixelsPerUnit = 50f;
    /// <summary>
    /// At 50 pixels a unit the disc's radius is 25 pixels and its outline is 2 pixels wide.
    /// </summary>
    private const float Radius = 0.5f;
    private const float Outline = 0.04f;

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    public void A_shape_is_drawn_with_its_outline_outside_and_a_transparent_rim_one_pixel_beyond(float facing, bool outlined)
    {
        var t = new TestEngine();
        RenderSystem.For(t.Engine).Screen.SetSize(540, 960);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var hero = new GameObject("disc");
        var player = new SkeletonAnimation(Disc(outlined));
        hero.AddComponent(player);
        player.Skeleton.ScaleX = facing;
        // Without painting, the vertices follow the disc's real edge, which the distance checks
        // below rely on.
        hero.AddComponent<SkeletonRenderer>().PaintShapes = false;
        t.Step();
        var list = new DrawList();

        RenderSystem.For(t.Engine).BuildDrawList(list);

        var vertices = list.Vertices.ToArray();
        // A packed colour of zero is fully transparent, which singles out the outer points of the
        // soft rim.
        var rimVertices = vertices.Where(v => v.Color == 0u).ToArray();
        Assert.NotEmpty(rimVertices);
        // Every rim point comes equally often, so their mean is the disc's centre.
        var centre = rimVertices.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / rimVertices.Length;
        var radius = Radius * PixelsPerUnit;
        var band = outlined ? Outline * PixelsPerUnit : 0f;
        // Points sit on the circle; a mitre puts the band's corners a little beyond its width.
        var slack = 1f / MathF.Cos(MathF.PI / ShapeAttachment.DefaultCircleSegments) + 1e-3f;
        var opaque = vertices.Where(v => v.Color != 0u).Select(v => Vector2.Distance(v.Position, centre)).ToArray();
        var rim = rimVertices.Select(v => Vector2.Distance(v.Position, centre)).ToArray();

        // Nothing opaque may lie inside the fill's edge at 25 pixels or beyond the outline at 27,
        // apart from the mitre slack.
        Assert.All(opaque, d => Assert.InRange(d, radius - 1e-3f, radius + (band * slack) + 1e-3f));
        if (outlined)
        {
            // The range check alone would also pass if no outline were drawn, so at least one
            // opaque point has to reach its outer edge.
            Assert.Contains(opaque, d => d > radius + (band * 0.99f));
        }

        // The rim starts where the outline ends, or at the fill's edge when there is none, and
        // reaches FeatherPixels further.
        Assert.All(rim, d => Assert.InRange(d, radius + band + SkeletonRenderer.FeatherPixels - 1e-3f,
            radius + ((band + SkeletonRenderer.FeatherPixels) * slack)));
    }

    [Fact]
    [Trait("Category", SteadyAllocation.Trait)]
    public void Drawing_a_rig_again_allocates_nothing()
    {
        var t = new TestEngine();
        RenderSystem.For(t.Engine).Screen.SetSize(540, 960);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var hero = new GameObject("hero");
        hero.AddComponent(new SkeletonAnimation(TestRigs.Hero()));
        hero.AddComponent<SkeletonRenderer>();
        t.Step();
        var list = new DrawList();
        var render = RenderSystem.For(t.Engine);

        Assert.Equal(0, SteadyAllocation.Of(() => render.BuildDrawList(list)));
        // An empty list would also allocate nothing, so this proves that something was drawn.
        Assert.True(list.VertexCount > 0);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void A_painted_shape_is_one_quad_showing_fill_outline_and_a_clear_rim_where_its_geometry_would(float facing, bool outlined)
    {
        var (render, list, _) = DiscScene(outlined, facing);

        render.BuildDrawList(list);

        var run = Assert.Single(list.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles);
        // Two triangles of three vertices make the quad.
        Assert.Equal(6, run.VertexCount);
        var quad = list.Vertices.Slice(run.VertexStart, 6).ToArray();
        // The disc sits at the camera's centre: (270, 480) on a 540 × 960 screen.
        var centre = new Vector2(270f, 480f);
        var radius = Radius * PixelsPerUnit;
        var band = outlined ? Outline * PixelsPerUnit : 0f;
        var fill = Color.FromHex("#F2C894");
        AssertTexel(run.Texture!, quad, centre, fill);
        // Two pixels inside the edge, 23 from the centre, which keeps the sample clear of the
        // blended border.
        AssertTexel(run.Texture!, quad, centre + new Vector2(0f, radius - 2f), fill);
        if (outlined)
        {
            AssertTexel(run.Texture!, quad, centre + new Vector2(radius + band * 0.5f, 0f), Color.Black);
        }

        // Half a pixel past the rim the texel must be clear, yet still inside the quad, because
        // AssertTexel also rejects points outside it.
        AssertTexel(run.Texture!, quad, centre - new Vector2(radius + band + SkeletonRenderer.FeatherPixels + 0.5f, 0f), Color.Clear);
    }

    [Fact]
    public void A_shape_is_painted_once_while_it_moves_but_a_flash_or_a_stretched_bone_draws_geometry()
    {
        var (render, list, hero) = DiscScene(outlined: true, facing: 1f);
        render.BuildDrawList(list);
        var texture = list.Commands[0].Texture!;
        // Painting changes the texture's version, so an unchanged number after the move and turn
        // shows that the first painting was reused.
        var version = texture.Version;

        hero.Transform.LocalPosition = new Vector2(1.3f, -2f);
        hero.Transform.LocalRotation = 35f;
        render.BuildDrawList(list);
        Assert.Equal(6, list.VertexCount);
        Assert.Equal(version, texture.Version);

        var renderer = hero.GetComponent<SkeletonRenderer>()!;
        renderer.Flash = 0.5f;
        render.BuildDrawList(list);
        // A quad has 6 vertices and the disc's geometry far more, so a count above 100 tells the
        // two apart.
        Assert.True(list.VertexCount > 100, "a flash lightens towards white, so it is drawn as geometry");
        // Flash goes back to zero first, so that the uneven scale alone accounts for the geometry
        // drawn next.
        renderer.Flash = 0f;

        hero.Transform.LocalScale = new Vector2(1.5f, 1f);
        render.BuildDrawList(list);
        Assert.True(list.VertexCount > 100, "a bone stretched one way is drawn as geometry");
        Assert.NotSame(texture, list.Commands[0].Texture);
    }

    /// <summary>
    /// The draw list comes back empty; each test builds it, and may change the hero beforehand.
    /// </summary>
    private static (RenderSystem Render, DrawList List, GameObject Hero) DiscScene(bool outlined, float facing)
    {
        var t = new TestEngine();
        var render = RenderSystem.For(t.Engine);
        render.Screen.SetSize(540, 960);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var hero = new GameObject("disc");
        var player = new SkeletonAnimation(Disc(outlined));
        hero.AddComponent(player);
        player.Skeleton.ScaleX = facing;
        hero.AddComponent<SkeletonRenderer>();
        t.Step();
        return (render, new DrawList(), hero);
    }

    /// <summary>The premultiplied texel the quad shows at a screen point, against the colour expected there.</summary>
    private static void AssertTexel(Texture texture, DrawVertex[] quad, Vector2 at, Color expected)
    {
        // The quad is a parallelogram: solve at = p0 + s (p1 − p0) + t (p3 − p0) and map (s, t) into its texels.
        var (p0, p1, p3) = (quad[0].Position, quad[1].Position, quad[5].Position);
        var (e1, e2, d) = (p1 - p0, p3 - p0, at - p0);
        // Cramer's rule for the two edge vectors; the second weight, t in the formula above, is
        // held in u. A mirrored quad flips the sign of det and of both numerators, so the weights
        // stay the same.
        var det = e1.X * e2.Y - e1.Y * e2.X;
        var s = (d.X * e2.Y - d.Y * e2.X) / det;
        var u = (e1.X * d.Y - e1.Y * d.X) / det;
        var uv = quad[0].Uv + s * (quad[1].Uv - quad[0].Uv) + u * (quad[5].Uv - quad[0].Uv);
        // Weights outside 0 to 1 mean the point is off the quad, where the texel lookup would say
        // nothing about what is shown.
        Assert.InRange(s, 0f, 1f);
        Assert.InRange(u, 0f, 1f);
        var x = (int)(uv.X * texture.Width);
        var y = (int)(uv.Y * texture.Height);
        var i = (y * texture.Width + x) * 4;
        var a = expected.A;
        // Texels are stored premultiplied, so the expected red, green and blue are scaled by
        // alpha; a clear colour becomes four zeros.
        var want = new[] { expected.R * a, expected.G * a, expected.B * a, a };
        for (var c = 0; c < 4; c++)
        {
            // The tolerance of 0.02 is about five steps of a byte channel, room for rounding and
            // edge filtering.
            Assert.InRange(texture.Pixels[i + c] / 255f, want[c] - 0.02f, want[c] + 0.02f);
        }
    }

    /// <summary>
    /// One circle on the root bone, so the disc's centre is the object's own position.
    /// </summary>
    private static SkeletonData Disc(bool outlined) =>
        new SkeletonBuilder("disc")
            .Bone("root")
            .Slot("disc", "root")
            .Circle("disc", "disc", Radius, Color.FromHex("#F2C894"), outline: outlined ? Color.Black : null, outlineWidth: outlined ? Outline : 0f)
            .Build();
}
