using System.Numerics;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Tests.Core;

namespace Skyshot.Platform.Tests.Animation;

public sealed class SkeletonRendererTests
{
    // 540 × 960 screen and the default camera: 50 pixels a unit.
    private const float PixelsPerUnit = 50f;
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
        hero.AddComponent<SkeletonRenderer>();
        t.Step();
        var list = new DrawList();

        RenderSystem.For(t.Engine).BuildDrawList(list);

        var vertices = list.Vertices.ToArray();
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

        Assert.All(opaque, d => Assert.InRange(d, radius - 1e-3f, radius + (band * slack) + 1e-3f));
        if (outlined)
        {
            Assert.Contains(opaque, d => d > radius + (band * 0.99f));
        }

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
        Assert.True(list.VertexCount > 0);
    }

    private static SkeletonData Disc(bool outlined) =>
        new SkeletonBuilder("disc")
            .Bone("root")
            .Slot("disc", "root")
            .Circle("disc", "disc", Radius, Color.FromHex("#F2C894"), outline: outlined ? Color.Black : null, outlineWidth: outlined ? Outline : 0f)
            .Build();
}
