/*
 * Checks how anchors, pivot, size and offset turn into a rect and a local position, and how the
 * root canvas adapts to the window. Child rects are measured from the child's own pivot, while
 * local positions are measured from the parent's. The first two tests never step the engine, so
 * these values must be current as soon as a property is set; the canvas test steps after resizing
 * the screen.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class RectTransformLayoutTests
{
    // Parent: 1000 × 600 centred, so its rect runs from (-500, -300) to (500, 300).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → local rect, local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new Rect(-100, -50, 200, 100), Vector2.Zero },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(200, 100), new(10, 20), new Rect(0, 0, 200, 100), new(10, 20) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(200, 100), new(40, -40), new Rect(0, -100, 200, 100), new(-460, 260) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), new(200, 100), new(-40, 40), new Rect(-200, 0, 200, 100), new(460, -260) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(-80, -80), Vector2.Zero, new Rect(-460, -260, 920, 520), Vector2.Zero },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0, 120), Vector2.Zero, new Rect(-500, -120, 1000, 120), new(0, 300) },
        { new(0f, 0f), new(0.5f, 1f), new(0f, 0.5f), new(0, 0), new(5, 0), new Rect(0, -300, 500, 600), new(-495, 0) },
    };

    /// <summary>
    /// A size is the anchored span plus sizeDelta. In the last row the anchors span the left half
    /// of the parent, 500 × 600, with nothing added. The pivot is at the middle of the left edge,
    /// so the rect starts at (0, −300), and the offset of 5 moves the position from −500 to −495.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_give_the_rect_and_position(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta,
        Vector2 anchoredPosition, Rect expectedRect, Vector2 expectedPosition)
    {
        var ui = new UiFixture();
        var parent = ui.Create("parent", new Vector2(1000, 600));
        var child = ui.Create("child", Vector2.Zero, parent: parent);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchoredPosition;

        Assert.Equal(expectedRect, child.Rect);
        Assert.Equal(expectedPosition, child.LocalPosition);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_new_size()
    {
        var ui = new UiFixture();
        var parent = ui.Create("parent", new Vector2(1000, 600));
        var child = ui.Create("child", Vector2.Zero, parent: parent).Stretch(left: 40, bottom: 10, right: 20, top: 30);
        var top = ui.Create("top bar", Vector2.Zero, parent: parent).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(100, 50));
        var versionBefore = child.LayoutVersion;

        // Only the parent is changed; both children have to follow through their anchors.
        parent.SizeDelta = new Vector2(600, 1000);

        // The insets are taken from the new size: 600 − 40 − 20 = 540 and 1000 − 10 − 30 = 960.
        Assert.Equal(new Vector2(540, 960), child.Size);
        // Unequal insets shift the centre by half their difference: (40 − 20) / 2 = 10 and (10 −
        // 30) / 2 = −10.
        Assert.Equal(new Vector2(10, -10), child.LocalPosition);
        // The bar has no stretch and hangs from the parent's top edge, now at 1000 / 2 = 500.
        Assert.Equal(new Vector2(0, 500), top.LocalPosition);
        // The version must differ after a resize that came from the parent, so code that compares
        // versions can notice it.
        Assert.NotEqual(versionBefore, child.LayoutVersion);
    }

    [Fact]
    public void The_RootCanvas_covers_the_VisibleArea_of_any_window_shape()
    {
        var ui = new UiFixture();
        Assert.Equal(new Vector2(1080, 1920), ui.Root.Size);

        Skyshot.Platform.Rendering.RenderSystem.For(ui.Engine).Screen.SetSize(2000, 1000); // wide window: height fits 1920
        ui.Step();

        Assert.Equal(1920f, ui.Root.Size.Y, 2);
        // The scale is 1000 / 1920 pixels per unit, so 2000 pixels of width hold 2000 × 1920 /
        // 1000 = 3840 units.
        Assert.Equal(3840f, ui.Root.Size.X, 2);
        Assert.Equal(1000f / 1920f, ui.Canvas.ScaleFactor, 4);
    }
}
