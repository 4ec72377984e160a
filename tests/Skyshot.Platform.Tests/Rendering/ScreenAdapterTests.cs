/*
 * Checks how a window's size maps to the visible design area and how a camera maps screen pixels
 * to world units. The design frame is 1080 by 1920, and it must stay fully visible in each window
 * shape tried.
 */
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.Tests.Rendering;

public sealed class ScreenAdapterTests
{
    [Theory]
    [InlineData(1080, 1920, 1080, 1920)] // the design shape
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 2340, 1080, 2340)] // taller: more height visible
    [InlineData(1920, 1080, 3413.333f, 1920)] // landscape window: the frame fits by height
    [InlineData(1536, 2048, 1440, 1920)] // wider tablet
    public void Visible_area_always_contains_the_design_frame(float w, float h, float trueWidth, float trueHeight)
    {
        // The expected sizes are the window divided by the smaller of w / 1080 and h / 1920. For
        // 1536 by 2048 that is 1.0667, giving 1440 by 1920.
        var (tw, th) = ScreenAdapter.VisibleArea(w, h);
        Assert.Equal(trueWidth, tw, 2);
        Assert.Equal(trueHeight, th, 2);
        Assert.True(tw >= 1080f - 0.01f && th >= 1920f - 0.01f);
    }

    [Fact]
    public void Camera_shows_the_visible_height_at_100_design_pixels_per_unit()
    {
        var t = new TestEngine();
        RenderSystem.For(t.Engine).Screen.SetSize(540, 960);
        var cam = new GameObject("cam").AddComponent<Camera>();
        // Half the design height at 100 pixels per unit: 9.6 units. The screen point (540, 960) is
        // the window's corner, so it must map to half the extent each way, 5.4 and 9.6.
        cam.OrthographicSize = 1920f / 200f;
        var world = cam.ScreenToWorldPoint(new System.Numerics.Vector2(540, 960));
        Assert.Equal(5.4f, world.X, 3);
        Assert.Equal(9.6f, world.Y, 3);
        Assert.Equal(new System.Numerics.Vector2(540, 960), cam.WorldToScreenPoint(world));
    }
}
