/*
 * Checks how ScrollRectDynamic reuses a small pool of cells to show a long list. Build makes a
 * ScrollRect with six cells laid out from its start; each test adds the list component, hands it
 * the cells through Init and records every (kind, slot) callback. Moving the scroll position and
 * stepping the engine makes the list shift single cells, while SetIndex lays the whole pool out
 * again. The vertical and horizontal tests follow the same path, with positions running down as
 * negative Y or right as positive X.
 */
using System.Numerics;
using Skyshot.Game.App.Paging;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App.Paging;

public sealed class ScrollRectDynamicTests
{
    /// <summary>
    /// Six cells of 100 cover 600, more than the 400-long view, so a cell that has left one end can
    /// be moved to the other.
    /// </summary>
    private const int Cells = 6;
    private const float CellSize = 100f;

    [Fact]
    public void The_vertical_list_moves_one_cell_per_row_step_and_lays_the_pool_out_again_on_a_jump()
    {
        var (engine, scroll, cells) = Build(vertical: true);
        var list = scroll.GameObject.AddComponent<ScrollRectDynamic>();
        list.ScrollRect = scroll;
        list.ContentRectTransform = scroll.Content;
        var calls = new List<(int, int)>();
        list.Init(cells, (kind, slot) => calls.Add((kind, slot)));

        // The content can travel 2000 - 400 = 1600, and a vertical position of 1 is the top, so
        // this scrolls 150 down. Cell 0, covering 0 to 100, is then out of view and moves behind
        // the other five, to -600.
        scroll.VerticalNormalizedPosition = 1f - 150f / 1600f;
        engine.Step(Clock.TargetFrameTime);
        Assert.Equal((1, 0), calls[^1]);
        Assert.Equal(-600f, cells[0].AnchoredPosition.Y);

        // Back at 50 the first row is partly visible again, so cell 0 returns to 0, reported with
        // kind 2.
        scroll.VerticalNormalizedPosition = 1f - 50f / 1600f;
        engine.Step(Clock.TargetFrameTime);
        Assert.Equal((2, 0), calls[^1]);
        Assert.Equal(0f, cells[0].AnchoredPosition.Y);

        // No engine step follows, so SetIndex must do the layout itself before it returns.
        list.SetIndex(9, 0f);
        Assert.Equal((0, 3), calls[^1]);
        Assert.Equal(9, list.Index);
        // Rows 9 to 14 go to the slot given by row modulo 6: row 9 takes slot 3 at -900, row 11
        // slot 5 at -1100, and row 12 wraps round to slot 0 at -1200.
        Assert.Equal([-1200f, -1300f, -1400f, -900f, -1000f, -1100f], cells.Select(c => c.AnchoredPosition.Y));
    }

    [Fact]
    public void The_horizontal_list_steps_right_and_left_and_a_jump_lays_the_pool_out_to_the_right()
    {
        var (engine, scroll, cells) = Build(vertical: false);
        var list = scroll.GameObject.AddComponent<ScrollRectDynamic>();
        // Set before Init; the vertical test leaves the axis at its default.
        list.Axis = Axis.Horizontal;
        list.ScrollRect = scroll;
        list.ContentRectTransform = scroll.Content;
        var calls = new List<(int, int)>();
        list.Init(cells, (kind, slot) => calls.Add((kind, slot)));

        // Horizontal positions start at 0 on the left, so no subtraction from 1 is needed. The
        // forward step is reported here as kind 0, where the vertical list reports 1; the step
        // back is 2 in both.
        scroll.HorizontalNormalizedPosition = 150f / 1600f;
        engine.Step(Clock.TargetFrameTime);
        Assert.Equal((0, 0), calls[^1]);
        Assert.Equal(600f, cells[0].AnchoredPosition.X);

        scroll.HorizontalNormalizedPosition = 50f / 1600f;
        engine.Step(Clock.TargetFrameTime);
        Assert.Equal((2, 0), calls[^1]);
        Assert.Equal(0f, cells[0].AnchoredPosition.X);

        list.SetIndex(9, 0f);
        Assert.Equal((0, 3), calls[^1]);
        Assert.Equal([1200f, 1300f, 1400f, 900f, 1000f, 1100f], cells.Select(c => c.AnchoredPosition.X));
    }

    /// <summary>A 400-long view over 2000 of content with six 100-long cells from its start.</summary>
    private static (Engine, ScrollRect, List<RectTransform>) Build(bool vertical)
    {
        var engine = new Engine();
        RenderSystem.For(engine).Screen.SetSize(1080, 1920);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var viewport = UiObject.Create("viewport", canvas.RectTransform, vertical ? new Vector2(400f, 400f) : new Vector2(400f, 400f));
        viewport.Add<HitArea>();
        var content = UiObject.Create("content", viewport);
        // Used as both anchor and pivot: top centre or left middle. Cell offsets are thus measured
        // from the start of the content, and cell i begins at i times 100.
        var start = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.Place(start, start, Vector2.Zero, vertical ? new Vector2(400f, 2000f) : new Vector2(2000f, 400f));
        var cells = new List<RectTransform>();
        for (var i = 0; i < Cells; i++)
        {
            var cell = UiObject.Create($"cell{i}", content);
            cell.Place(start, start, vertical ? new Vector2(0f, -i * CellSize) : new Vector2(i * CellSize, 0f), new Vector2(CellSize, CellSize));
            cells.Add(cell);
        }

        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        // Clamped keeps the content within its bounds, so no elastic movement disturbs the exact
        // positions the tests compare.
        scroll.MovementType = ScrollMovementType.Clamped;
        engine.Step(Clock.TargetFrameTime);
        return (engine, scroll, cells);
    }
}
