/*
 * Checks scrolling behaviour of a vertical list by driving a headless canvas and reading back the
 * content's anchored position. MakeList builds the viewport, the content and its rows, and tests
 * for buttons and nested scroll views use it too. Content height comes from layout, so each test
 * steps the engine once before it measures or scrolls. After that, input is queued or dragged
 * through the fixture, further frames run, and the resulting offset, velocity or draw list is
 * compared with sizes worked out from the two constants.
 */
using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class ScrollRectTests
{
    public const float ViewHeight = 1000f;
    public const float RowHeight = 150f;

    /// <summary>An 800 × 1000 vertical list of <paramref name="rows"/> rows of 150 laid out by a group and sized by a fitter.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) MakeList(UiFixture ui, int rows, RectTransform? parent = null)
    {
        // The viewport is centred in its parent, so with the default parent it spans y from 500
        // down to -500 in canvas space. The drags in these tests start inside that range.
        var viewport = ui.Create("viewport", new Vector2(800, ViewHeight), parent: parent);
        ui.Add<HitArea>(viewport);
        ui.Add<RectMask>(viewport);
        var content = ui.Create("content", new Vector2(800, 0), parent: viewport);
        // Anchoring at the top centre makes an AnchoredPosition.Y of 0 mean "scrolled to the top",
        // with larger values further down the list. The assertions on content position depend on
        // this.
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(800, 0));
        ui.Add<VerticalLayoutGroup>(content);
        // Height starts at 0 and is filled in by the fitter from the rows, so callers must step
        // before they rely on it.
        ui.Add<ContentSizeFitter>(content).VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < rows; i++)
        {
            var row = ui.Create($"row {i}", new Vector2(800, RowHeight), parent: content);
            // Rows ignore raycasts, which leaves the viewport's HitArea to receive presses and
            // drags.
            ui.Add<Image>(row).RaycastTarget = false;
        }

        var scroll = ui.Add<ScrollRect>(viewport);
        scroll.Content = content;
        return (scroll, content);
    }

    [Fact]
    public void NormalizedPosition_runs_from_top_one_to_bottom_zero()
    {
        var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, rows: 20);
        ui.Step();
        // The distance the content can travel: 20 × 150 − 1000 = 2000. Position 1 is offset 0,
        // position 0 is offset 2000, and 0.25 is 2000 × 0.75 = 1500.
        var hidden = 20 * RowHeight - ViewHeight;

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(hidden, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(hidden * 0.75f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Value_changed_is_raised_when_the_content_moves()
    {
        var ui = new UiFixture();
        var (scroll, _) = MakeList(ui, rows: 20);
        ui.Step();
        var seen = new List<Vector2>();
        // Subscribed after the first step so that changes from the initial layout are not
        // recorded.
        scroll.OnValueChanged.AddListener(seen.Add);

        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Step();
        // A second frame without movement shows that the event is not repeated while the content
        // rests.
        ui.Step();

        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 3);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_with_resistance_and_springs_back()
    {
        var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, rows: 20);
        ui.Step();

        ui.Drag(new Vector2(0, 0), new Vector2(0, -300), release: false);
        // Pulling the finger down moves the content below its top limit, giving a negative offset;
        // the sign is flipped to get a distance.
        var pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 50f, 280f); // past the top, but less than the finger moved

        ui.Input.QueuePointerUp(UiFixture.ToScreen(new Vector2(0, -300)));
        // One second of frames gives the spring time to bring the content back to rest at exactly
        // zero velocity.
        ui.Test.Run(1f);

        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Clamped_content_never_leaves_its_limits()
    {
        var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, rows: 20);
        scroll.MovementType = ScrollMovementType.Clamped;
        ui.Step();

        ui.Drag(new Vector2(0, 0), new Vector2(0, -300));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        ui.Drag(new Vector2(0, -400), new Vector2(0, 400), frames: 2); // a fast flick far past the bottom
        ui.Test.Run(2f);
        // The flick and the coasting after it must end at the bottom limit, 3000 − 1000 = 2000,
        // and not beyond.
        Assert.Equal(20 * RowHeight - ViewHeight, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flick_keeps_coasting_and_slows_down()
    {
        var ui = new UiFixture();
        // Sixty rows leave 9000 − 1000 = 8000 units to travel, so the flick cannot run into the
        // bottom and be stopped by the limit instead of by slowing down.
        var (scroll, content) = MakeList(ui, rows: 60);
        ui.Step();

        ui.Drag(new Vector2(0, -200), new Vector2(0, 100), frames: 3);
        var released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        ui.Step(10);

        Assert.True(speed > 0f);
        Assert.True(content.AnchoredPosition.Y > released + 20f);
        Assert.True(scroll.Velocity.Y < speed);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        var ui = new UiFixture();
        var (_, content) = MakeList(ui, rows: 20);
        ui.Step();
        // The wheel goes to whatever lies under the pointer, so the pointer is placed over the
        // list a frame before scrolling.
        ui.Input.QueuePointerMove(UiFixture.ToScreen(Vector2.Zero));
        ui.Step();

        ui.Input.QueueScroll(-2f); // towards the user: further down the list
        ui.Step();
        var down = content.AnchoredPosition.Y;
        ui.Input.QueueScroll(10f);
        ui.Step();

        // Two notches move the list 160, or 80 per unit. The following 10 units would give 160 −
        // 800 = −640, but the list ends at its top, 0.
        Assert.Equal(160f, down, 2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Only_rows_inside_the_viewport_are_drawn()
    {
        var ui = new UiFixture();
        var (scroll, _) = MakeList(ui, rows: 100);
        ui.Step();

        var atTop = ui.Draw();
        scroll.VerticalNormalizedPosition = 0.5f;
        var halfway = ui.Draw();

        // 1000 px of view over 150 px rows: 7 rows, 8 when one is cut at each edge; 6 vertices a row.
        Assert.InRange(atTop.VertexCount, 7 * 6, 8 * 6);
        // Halfway the offset is 14000 / 2 = 7000, so the view covers 7000 to 8000 and touches rows
        // 46 to 53: 8 rows, 48 vertices. At the top it touches rows 0 to 6: 7 rows, 42 vertices.
        Assert.InRange(halfway.VertexCount, 7 * 6, 8 * 6);
        // One triangle command between the clip pair shows that the visible rows share a single
        // batch.
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Triangles, DrawCommandKind.PopClip], atTop.Commands.ToArray().Select(c => c.Kind));
    }
}
