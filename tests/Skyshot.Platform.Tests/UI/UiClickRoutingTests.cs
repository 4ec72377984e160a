/*
 * Checks which object receives a click or a drag when several overlap or are nested. Buttons made
 * by MakeButton write their name to a shared log when clicked, so the log shows both the receiver
 * and the order. Pointer events are queued through the fixture and handled as frames run; the
 * first step after building the hierarchy must come before any input. The last two tests put
 * buttons and lists inside scroll views, where a drag has to win over a click or pass to an outer
 * view.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class UiClickRoutingTests
{
    /// <summary>
    /// Siblings created later lie on top of earlier ones, so the order of calls decides which
    /// button is hit first.
    /// </summary>
    private static Button MakeButton(UiFixture ui, string name, Vector2 size, Vector2 position, RectTransform? parent, List<string> log)
    {
        var rt = ui.Create(name, size, position, parent);
        ui.Add<Image>(rt);
        var button = ui.Add<Button>(rt);
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void The_topmost_target_gets_the_click_and_blocks_what_lies_below()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        MakeButton(ui, "below", new Vector2(400, 400), Vector2.Zero, null, log);
        MakeButton(ui, "above", new Vector2(200, 200), Vector2.Zero, null, log);
        ui.Step();

        ui.Click(Vector2.Zero);
        ui.Click(new Vector2(150, 150)); // outside "above", inside "below"

        Assert.Equal(["above", "below"], log);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_click_through()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        MakeButton(ui, "below", new Vector2(400, 400), Vector2.Zero, null, log);
        var overlay = ui.Create("overlay", new Vector2(1080, 1920));
        var group = ui.Add<CanvasGroup>(overlay);
        MakeButton(ui, "above", new Vector2(400, 400), Vector2.Zero, overlay, log);
        ui.Step();

        ui.Click(Vector2.Zero);
        // The overlay's button still covers the same point, but it stops being a target together
        // with its group, so the second click reaches the button below.
        group.BlocksRaycasts = false;
        ui.Click(Vector2.Zero);

        Assert.Equal(["above", "below"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_non_interactable_button_swallows_the_click_without_raising_it(bool throughGroup)
    {
        var ui = new UiFixture();
        var log = new List<string>();
        MakeButton(ui, "below", new Vector2(400, 400), Vector2.Zero, null, log);
        var holder = ui.Create("holder", new Vector2(400, 400));
        var button = MakeButton(ui, "button", new Vector2(400, 400), Vector2.Zero, holder, log);
        if (throughGroup)
        {
            ui.Add<CanvasGroup>(holder).Interactable = false;
        }
        else
        {
            button.Interactable = false;
        }

        ui.Step();
        ui.Click(Vector2.Zero);

        // An empty log proves two things: the disabled button raised nothing, and it still blocked
        // the one below from getting the click.
        Assert.Empty(log);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void Releasing_outside_the_pressed_button_does_not_click()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        MakeButton(ui, "button", new Vector2(200, 200), Vector2.Zero, null, log);
        ui.Step();

        ui.Input.QueuePointerDown(UiFixture.ToScreen(Vector2.Zero));
        ui.Step();
        // The button reaches only 100 units from the centre, so x = 300 is well outside it when
        // the pointer goes up.
        ui.Input.QueuePointerUp(UiFixture.ToScreen(new Vector2(300, 0)));
        ui.Step();

        Assert.Empty(log);
    }

    [Fact]
    public void Dragging_a_button_inside_a_scroll_view_scrolls_instead_of_clicking()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var (scroll, content) = ScrollRectTests.MakeList(ui, rows: 20);
        // Row 3 has its centre at 500 − 3.5 × 150 = −25, in view both before and after the 200
        // unit drag.
        var button = MakeButton(ui, "row button", new Vector2(300, 100), Vector2.Zero, (RectTransform)content.GetChild(3), log);
        ui.Step(2);
        // Read after two steps, once layout has moved the row into place.
        var buttonPoint = button.Transform.Position;
        var before = content.AnchoredPosition.Y;

        ui.Drag(buttonPoint, buttonPoint + new Vector2(0, 200));

        Assert.Empty(log);
        // Less than the full 200 is accepted, because part of the movement may be used up before
        // the drag is recognised.
        Assert.True(content.AnchoredPosition.Y > before + 150f, $"content moved from {before} to {content.AnchoredPosition.Y}");

        // A plain tap on the same button still clicks.
        scroll.StopMovement();
        ui.Step();
        ui.Click(button.Transform.Position);
        Assert.Equal(["row button"], log);
    }

    [Fact]
    public void A_drag_is_passed_to_the_scroll_view_that_accepts_its_direction()
    {
        var ui = new UiFixture();
        var pager = ui.Create("pager", new Vector2(1080, 1600));
        ui.Add<HitArea>(pager);
        // Three screen widths of 1080, centred in the pager, leave 1080 units of travel on either
        // side, so a drag of 300 stays clear of the limits.
        var pages = ui.Create("pages", new Vector2(3240, 1600), parent: pager);
        var outer = ui.Add<ScrollRect>(pager);
        outer.Content = pages;
        outer.Horizontal = true;
        outer.Vertical = false;
        // The list sits in the middle of the pages, under the drag's starting point, and therefore
        // is the first scroll view to be offered the drag.
        var (inner, content) = ScrollRectTests.MakeList(ui, rows: 20, parent: pages);
        ui.Step(2);
        var pagesBefore = pages.AnchoredPosition;
        var listBefore = content.AnchoredPosition;

        // Mostly sideways, with a little vertical drift as a real finger would have. The list must
        // decline it whole, without even moving by those 20 units.
        ui.Drag(new Vector2(0, 0), new Vector2(-300, 20));

        Assert.True(pages.AnchoredPosition.X < pagesBefore.X - 200f);
        Assert.Equal(listBefore, content.AnchoredPosition);
        Assert.False(inner.IsDragging);
    }
}
