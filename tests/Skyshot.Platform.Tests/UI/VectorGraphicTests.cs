/*
 * Checks graphics that are built from triangles: when their mesh is rebuilt and what area and
 * colours it covers. Tests draw through the fixture, change a property and draw again, then look
 * at a rebuild counter or at the vertices of the draw list. Vertices are in screen pixels with y
 * down, so bounds are converted to canvas space first, except where only the order from top to
 * bottom matters.
 */
using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class VectorGraphicTests
{
    [Fact]
    public void A_panel_is_tessellated_once_and_again_only_when_it_changes()
    {
        var ui = new UiFixture();
        var rt = ui.Create("panel", new Vector2(400, 200));
        var panel = ui.Add<RoundedRectGraphic>(rt);
        panel.OutlineWidth = 4;
        ui.Step();

        for (var i = 0; i < 5; i++)
        {
            ui.Draw();
            rt.AnchoredPosition = new Vector2(i * 10, 0); // moving does not reshape
        }

        Assert.Equal(1, panel.TessellationCount);

        panel.CornerRadius = 50;
        // Drawing between the two changes lets each cause its own rebuild: 1 + 1 for the corner
        // radius + 1 for the size = 3.
        ui.Draw();
        rt.SizeDelta = new Vector2(500, 200);
        ui.Draw();
        Assert.Equal(3, panel.TessellationCount);
    }

    [Fact]
    public void A_panel_covers_its_rect_plus_half_a_pixel_of_smoothing_and_its_shadow()
    {
        var ui = new UiFixture();
        var panel = ui.Add<RoundedRectGraphic>(ui.Create("panel", new Vector2(400, 200)));
        ui.Step();

        var plain = UiFixture.CanvasBounds(ui.Draw());
        // The 400 × 200 panel reaches x = −200 and y = 100, plus 0.5 for the smoothed edge.
        Assert.Equal(-200.5f, plain.XMin, 2);
        Assert.Equal(100.5f, plain.YMax, 2);

        panel.ShadowColor = new Color(0, 0, 0, 0.4f);
        panel.ShadowOffset = new Vector2(0, -10);
        panel.ShadowSoftness = 20;
        var shadowed = UiFixture.CanvasBounds(ui.Draw());
        // From the bottom edge at −100 the shadow moves down by its offset of 10 and spreads by
        // half its softness, 20 / 2 = 10, to −120.
        Assert.Equal(-100f - 10f - 10f, shadowed.YMin, 2);
        // The shadow's top is 100 − 10 + 10 = 100, still under the panel's own smoothed edge, so
        // the upper bound does not change.
        Assert.Equal(100.5f, shadowed.YMax, 2);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var ui = new UiFixture();
        ui.Add<RoundedRectGraphic>(ui.Create("button", new Vector2(300, 120))).SetGradient(Color.White, Color.Black);
        ui.Step();

        var vertices = ui.Draw().Vertices.ToArray();
        var top = vertices.MinBy(v => v.Position.Y);
        var bottom = vertices.MaxBy(v => v.Position.Y);
        // The outermost vertices are transparent, so the gradient's end colours are read from the
        // fully opaque ones nearest each edge. For a grey gradient one colour byte is enough to
        // tell white from black.
        var opaqueTop = vertices.Where(v => v.Color >> 24 == 255).MinBy(v => v.Position.Y);
        var opaqueBottom = vertices.Where(v => v.Color >> 24 == 255).MaxBy(v => v.Position.Y);

        Assert.Equal(0u, top.Color >> 24); // the smoothed edge fades out
        Assert.Equal(0u, bottom.Color >> 24);
        Assert.InRange(opaqueTop.Color & 0xFF, 250u, 255u);
        Assert.InRange(opaqueBottom.Color & 0xFF, 0u, 5u);
    }

    [Fact]
    public void A_shape_with_a_builder_follows_its_rect()
    {
        var ui = new UiFixture();
        var rt = ui.Create("coin", new Vector2(100, 100));
        var shape = ui.Add<ShapeGraphic>(rt);
        var builds = 0;
        // The rect is handed in on each build, so the builder must take its sizes from it rather
        // than from captured values.
        shape.Builder = (mesh, rect) =>
        {
            builds++;
            mesh.Circle(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f, Color.Yellow);
        };
        ui.Step();

        var small = UiFixture.CanvasBounds(ui.Draw());
        ui.Draw();
        rt.SizeDelta = new Vector2(200, 200);
        var large = UiFixture.CanvasBounds(ui.Draw());

        // The first draw builds, the second reuses the mesh, and the draw after resizing builds
        // again.
        Assert.Equal(2, builds);
        Assert.Equal(100f, small.Width, 0);
        Assert.Equal(200f, large.Width, 0);
    }
}
