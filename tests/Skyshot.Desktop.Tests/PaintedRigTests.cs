using System.Numerics;
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Tests;

/// <summary>A rig drawn from its painted shapes must look as its geometry does, turned, mirrored and at any size.</summary>
public sealed class PaintedRigTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 30f, 1f)]
    [InlineData(1f, -70f, 0.37f)]
    [InlineData(-1f, 160f, 1.5f)]
    public void A_painted_rig_looks_like_its_geometry(float facing, float turn, float size)
    {
        var engine = new Engine();
        var render = RenderSystem.For(engine);
        render.Screen.SetSize(Width, Height);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var rig = new GameObject("rig");
        var player = new SkeletonAnimation(Rig());
        rig.AddComponent(player);
        player.Skeleton.ScaleX = facing;
        rig.Transform.LocalRotation = turn;
        rig.Transform.LocalScale = new Vector2(size, size);
        rig.Transform.LocalPosition = new Vector2(0.13f, 0.29f);
        var renderer = rig.AddComponent<SkeletonRenderer>();
        engine.Step(1f / 60f);
        var list = new DrawList { ClearColor = new Color(0.2f, 0.5f, 0.8f) };

        renderer.PaintShapes = false;
        render.BuildDrawList(list);
        var geometryVertices = list.VertexCount;
        using var geometry = SoftwareRendererTests.Render(list, Width, Height);
        renderer.PaintShapes = true;
        render.BuildDrawList(list);

        Assert.Equal(4 * 6, list.VertexCount);
        Assert.True(geometryVertices > 200, $"{geometryVertices} vertices as geometry");
        using var painted = SoftwareRendererTests.Render(list, Width, Height);
        var (mean, worst, _, wrong) = PixelDifference.Of(geometry, painted);
        // Edges differ by their smoothing only: a shape drawn in the wrong place or way round shows as many wrong pixels.
        Assert.True(mean < 0.5 && wrong < 40, $"mean difference {mean:F2}, worst {worst}, {wrong} pixels off by more than 96");
        engine.Shutdown();
    }

    /// <summary>No two shapes alike in any turn or mirror: a rounded slab, a wedge, a disc off its bone and a plain triangle.</summary>
    private static SkeletonData Rig() =>
        new SkeletonBuilder("rig")
            .Bone("root")
            .Bone("arm", "root", x: 0.6f, rotation: 25f)
            .Slot("slab", "root")
            .Rectangle("slab", "slab", 1.6f, 0.7f, Color.FromHex("#3A7BD5"), x: 0.2f, y: 0.3f, rotation: 12f, cornerRadius: 0.15f, outline: Color.Black, outlineWidth: 0.04f)
            .Slot("wedge", "arm")
            .Polygon("wedge", "wedge", Color.FromHex("#D5543A"), [new Vector2(0f, 0f), new Vector2(1.2f, 0.1f), new Vector2(0.9f, 0.5f), new Vector2(0.4f, 0.2f), new Vector2(0.1f, 0.6f)], 0.05f, Color.FromHex("#5A1A0A"), 0.03f)
            .Slot("disc", "arm")
            .Circle("disc", "disc", 0.3f, Color.FromHex("#F2C894"), x: 0.8f, y: -0.5f, outline: Color.FromHex("#6B4A2A"), outlineWidth: 0.05f)
            .Slot("spike", "root")
            .Polygon("spike", "spike", Color.White.WithAlpha(0.8f), [new Vector2(-1f, -0.6f), new Vector2(-0.2f, -0.8f), new Vector2(-0.7f, 0.4f)])
            .Build();
}
