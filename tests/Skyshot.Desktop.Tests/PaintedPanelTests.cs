/*
 * Draws one rounded panel twice with the software renderer, first as geometry and then after it
 * has settled into a painted texture, and compares the pixels. The vertex count of the draw list
 * tells which of the two ways was used. A change of size afterwards must bring the geometry back.
 * Panel builds the shape for each named case.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Desktop.Tests;

/// <summary>A panel that stops changing is drawn from a painted texture: it must look as its geometry did.</summary>
public sealed class PaintedPanelTests
{
    private const int Width = 540;
    private const int Height = 960;

    public static TheoryData<string> Panels => ["framed", "narrow", "shadow aside", "square", "pill"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_settled_panel_drawn_from_its_texture_looks_like_its_geometry(string name)
    {
        var engine = new Engine();
        var render = RenderSystem.For(engine);
        render.Screen.SetSize(Width, Height);
        var root = new GameObject("Canvas").AddComponent<Canvas>().RectTransform;
        var panel = Panel(root, name);
        var list = new DrawList { ClearColor = new Color(0.2f, 0.5f, 0.8f) };

        render.BuildDrawList(list);
        var geometryVertices = list.Vertices.Length;
        // The same list is refilled below, so the geometry has to be rendered and its vertex count
        // kept before the frames go on.
        using var geometry = SoftwareRendererTests.Render(list, Width, Height);
        // A panel counts as settled only after some unchanged frames, so the list is rebuilt after
        // each step; twelve must be enough.
        for (var frame = 0; frame < 12; frame++)
        {
            engine.Step(1f / 60f);
            render.BuildDrawList(list);
        }

        Assert.True(list.Vertices.Length <= 18, $"{name}: {list.Vertices.Length} vertices after settling ({geometryVertices} as geometry)");
        using var painted = SoftwareRendererTests.Render(list, Width, Height);
        var (mean, worst, at, _) = PixelDifference.Of(geometry, painted);
        // The mean alone would miss a small misplaced detail in a large frame, so the worst pixel
        // is limited too.
        Assert.True(mean < 0.5 && worst <= 48, $"{name}: mean difference {mean:F2}, worst {worst} at {at}");

        // The old texture no longer fits the new size, so the very next build, without another
        // step, must hold geometry again.
        panel.RectTransform.SizeDelta += new Vector2(40, 0);
        render.BuildDrawList(list);
        Assert.True(list.Vertices.Length > 18, "a panel that changed size is geometry again until it settles");
        engine.Shutdown();
    }

    private static RoundedRectGraphic Panel(RectTransform root, string name)
    {
        // Each case strains another part: "shadow aside" has no outline and a shadow pushed
        // sideways, "square" has no rounding, and the pill, which is the default arm, has a radius
        // of 60, half its height.
        var (size, radius, outline, shadowOffset) = name switch
        {
            "framed" => (new Vector2(700, 360), 40f, 6f, new Vector2(0, -10)),
            "narrow" => (new Vector2(70, 300), 30f, 4f, new Vector2(0, -8)),
            "shadow aside" => (new Vector2(600, 200), 24f, 0f, new Vector2(30, -20)),
            "square" => (new Vector2(500, 500), 0f, 3f, new Vector2(0, 0)),
            _ => (new Vector2(800, 120), 60f, 5f, new Vector2(0, -6)),
        };
        // The fractional position tends to put edges between whole pixels, where a texture drawn
        // slightly off would show.
        var rt = UiObject.Create(name, root, size, new Vector2(13.3f, -41.7f));
        var graphic = rt.Add<RoundedRectGraphic>();
        graphic.SetGradient(new Color(1f, 0.85f, 0.4f), new Color(0.9f, 0.45f, 0.1f));
        graphic.CornerRadius = radius;
        graphic.OutlineWidth = outline;
        graphic.OutlineColor = new Color(0.4f, 0.2f, 0.05f, 0.9f);
        graphic.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        graphic.ShadowOffset = shadowOffset;
        return graphic;
    }
}
