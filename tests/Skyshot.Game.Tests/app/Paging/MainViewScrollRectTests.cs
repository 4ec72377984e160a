/*
 * Sends whole pointer gestures through a miniature main screen and checks which part claims each
 * one: the page strip, the list, a cell drag or a tap. The direction of the first movement picks
 * strip or list, and a still press on an owned cell turns into a cell drag after a short hold.
 * Each test builds its own PagingWorld, and each pointer call there also steps one frame, which
 * counts towards the hold time.
 */
using System.Numerics;
using Skyshot.Game.App.Paging;

namespace Skyshot.Game.Tests.App.Paging;

public sealed class MainViewScrollRectTests
{
    [Fact]
    public void A_drag_that_first_goes_up_scrolls_the_list_even_when_it_then_moves_sideways()
    {
        var world = new PagingWorld();

        var p = PagingWorld.ListPoint;
        // The first move is 2 across and 20 up, which settles on the list; the later 500 sideways
        // must not reach the strip. The finger ends 120 up, so the bound of 90 below leaves 30 of
        // slack.
        world.Drag(p, p + new Vector2(2f, 20f), p + new Vector2(4f, 60f), p + new Vector2(-300f, 100f), p + new Vector2(-500f, 120f));

        Assert.Equal(0f, world.Strip.ContentPosition.X);
        Assert.True(world.List.ContentPosition.Y > 90f, $"the list moved to {world.List.ContentPosition.Y}");
    }

    [Fact]
    public void A_sideways_drag_on_the_list_turns_the_page_and_leaves_the_list()
    {
        var world = new PagingWorld();

        var p = PagingWorld.ListPoint;
        // The strip can travel 3240 - 1080 = 2160, so 400 is about 0.19 of it. That is short of
        // page 1 at 0.5 but well past the release margin, so the strip glides on to -1080.
        world.Drag(p, p + new Vector2(-20f, 2f), p + new Vector2(-60f, 4f), p + new Vector2(-400f, 60f));
        world.Step(120);

        Assert.Equal(0f, world.List.ContentPosition.Y);
        Assert.Equal([1], world.SettledPages);
        Assert.Equal(-1080f, world.Strip.ContentPosition.X, 1);
    }

    [Fact]
    public void Holding_an_owned_cell_for_a_tenth_of_a_second_starts_a_cell_drag_instead_of_scrolling()
    {
        var world = new PagingWorld();

        world.Down(PagingWorld.CellCentre);
        // Down has already stepped one frame, and these six make up the tenth of a second. The
        // finger must not move before then, or the list would take the gesture.
        world.Step(6);
        world.Move(PagingWorld.CellCentre + new Vector2(0f, 200f));
        world.Move(PagingWorld.CellCentre + new Vector2(0f, 400f));
        world.Up(PagingWorld.CellCentre + new Vector2(0f, 400f));

        Assert.Equal("start", world.Receiver.Calls[0]);
        Assert.Contains("drag", world.Receiver.Calls);
        Assert.Equal("end", world.Receiver.Calls[^1]);
        Assert.Equal(0f, world.List.ContentPosition.Y);
        Assert.Equal(0, world.Taps.Count);
    }

    [Fact]
    public void A_press_on_a_cell_that_moves_before_the_hold_scrolls_the_list()
    {
        var world = new PagingWorld();

        var c = PagingWorld.CellCentre;
        world.Drag(c, c + new Vector2(0f, 30f), c + new Vector2(0f, 80f), c + new Vector2(0f, 160f));
        // These frames outlast the hold time, so a hold still counting after the release would
        // show up as a receiver call.
        world.Step(10);

        Assert.Empty(world.Receiver.Calls);
        Assert.True(world.List.ContentPosition.Y > 150f);
    }

    [Fact]
    public void A_cell_released_before_the_hold_starts_no_drag_and_counts_as_a_tap()
    {
        var world = new PagingWorld();

        world.Down(PagingWorld.CellCentre);
        // With the frame inside Down this is four frames, about 0.07 seconds and short of the
        // hold.
        world.Step(3);
        world.Up(PagingWorld.CellCentre);
        world.Step(10);

        Assert.Empty(world.Receiver.Calls);
        Assert.Equal(1, world.Taps.Count);
    }

    [Fact]
    public void During_the_first_run_drags_move_nothing_but_taps_still_reach_the_cell()
    {
        var world = new PagingWorld(dragLocked: true);

        var p = PagingWorld.ListPoint;
        // Both drags start at y -100, outside the cell's span of 210 to 450, so the single tap
        // counted below can only come from Tap.
        world.Drag(p, p + new Vector2(-30f, 0f), p + new Vector2(-300f, 0f), p + new Vector2(-600f, 0f));
        world.Drag(p, p + new Vector2(0f, 30f), p + new Vector2(0f, 300f));
        world.Tap(PagingWorld.CellCentre);

        Assert.Equal(0f, world.Strip.ContentPosition.X);
        Assert.Equal(0f, world.List.ContentPosition.Y);
        Assert.Empty(world.SettledPages);
        Assert.Equal(1, world.Taps.Count);
    }
}
