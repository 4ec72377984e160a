/*
 * Checks where the vertical, horizontal and grid groups place their children, and how often layout
 * is rebuilt. Each test builds a panel with children and calls Step, which runs the layout, then
 * reads the results through Placement. Changes to sizes, parents or active state show up after the
 * next Step, so assertions always follow one.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>Each child's rect in its parent's space, as (left, top, width, height) with top measured down from the parent's top.</summary>
    private static (float Left, float Top, float Width, float Height) Placement(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        var r = child.Rect;
        // A rect is measured from its own pivot and LocalPosition is that pivot in the parent's
        // space, so their sum is the child's left edge there. Subtracting the parent's XMin
        // measures it from the parent's left: −110 − (−300) = 190.
        var left = child.LocalPosition.X + r.XMin - parent.Rect.XMin;
        var top = parent.Rect.YMax - (child.LocalPosition.Y + r.YMax);
        // Rounding the offsets removes float noise, so that whole tuples can be compared exactly.
        return (MathF.Round(left, 3), MathF.Round(top, 3), r.Width, r.Height);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var ui = new UiFixture();
        var panel = ui.Create("panel", new Vector2(600, 1000));
        var group = ui.Add<VerticalLayoutGroup>(panel);
        // The order is left, right, top, bottom, so the inner width is 600 − 20 − 40 = 540.
        group.Padding = new LayoutPadding(20, 40, 30, 0);
        group.Spacing = 10;
        group.ChildAlignment = LayoutAlignment.UpperCenter;
        var a = ui.Create("a", new Vector2(200, 100), parent: panel);
        var b = ui.Create("b", new Vector2(300, 50), parent: panel);
        ui.Step();

        // Inner width 540 from x = 20: centred children start at 20 + (540 − width) / 2.
        Assert.Equal((190f, 30f, 200f, 100f), Placement(a));
        // The top is 30 padding + 100 for the first child + 10 spacing = 140; the left is 20 +
        // (540 − 300) / 2 = 140.
        Assert.Equal((140f, 140f, 300f, 50f), Placement(b));
    }

    [Fact]
    public void A_horizontal_group_controlling_widths_shares_spare_space_by_flexibility()
    {
        var ui = new UiFixture();
        var bar = ui.Create("bar", new Vector2(1000, 120));
        var group = ui.Add<HorizontalLayoutGroup>(bar);
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 20;
        var fixedChild = ui.Create("fixed", Vector2.Zero, parent: bar);
        var fixedElement = ui.Add<LayoutElement>(fixedChild);
        // With no flexible width set, this child stays at its preferred 200 and gets none of the
        // spare space.
        fixedElement.PreferredWidth = 200;
        var wide = ui.Create("wide", Vector2.Zero, parent: bar);
        var wideElement = ui.Add<LayoutElement>(wide);
        wideElement.PreferredWidth = 100;
        wideElement.FlexibleWidth = 3;
        var narrow = ui.Create("narrow", Vector2.Zero, parent: bar);
        var narrowElement = ui.Add<LayoutElement>(narrow);
        narrowElement.PreferredWidth = 100;
        narrowElement.FlexibleWidth = 1;
        var ignored = ui.Create("badge", new Vector2(30, 30), new Vector2(400, 0), bar);
        // The badge must take no width and no spacing, and keep the position it was given.
        ui.Add<LayoutElement>(ignored).IgnoreLayout = true;
        ui.Step();

        // Spare: 1000 − (200 + 100 + 100) − 2 × 20 = 560, shared 3 : 1.
        Assert.Equal((0f, 0f, 200f, 120f), Placement(fixedChild));
        // Three quarters of the spare 560 is 420, added to the preferred 100. The narrow child
        // gets the other 140 and starts at 220 + 520 + 20 = 760.
        Assert.Equal((220f, 0f, 520f, 120f), Placement(wide));
        Assert.Equal((760f, 0f, 240f, 120f), Placement(narrow));
        Assert.Equal(new Vector2(400, 0), ignored.AnchoredPosition);
    }

    [Fact]
    public void A_grid_fills_rows_of_its_column_count()
    {
        var ui = new UiFixture();
        var panel = ui.Create("grid", new Vector2(1000, 1000));
        var grid = ui.Add<GridLayoutGroup>(panel);
        grid.CellSize = new Vector2(200, 250);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.Padding = LayoutPadding.All(15);
        // The children's own 10 × 10 size must give way to the cell size. Seven cells in three
        // columns make three rows, the last with a single cell.
        var cells = Enumerable.Range(0, 7).Select(i => ui.Create($"cell {i}", new Vector2(10, 10), parent: panel)).ToArray();
        ui.Step();

        Assert.Equal((15f, 15f, 200f, 250f), Placement(cells[0]));
        Assert.Equal((435f, 15f, 200f, 250f), Placement(cells[2]));
        // Cell 4 is in the second row and second column: 15 + 200 + 10 = 225 across and 15 + 250 +
        // 20 = 285 down.
        Assert.Equal((225f, 285f, 200f, 250f), Placement(cells[4]));
        Assert.Equal((15f, 555f, 200f, 250f), Placement(cells[6]));
        Assert.Equal(15 * 2 + 3 * 250 + 2 * 20, LayoutUtility.GetPreferredSize(panel, Axis.Vertical));
    }

    [Fact]
    public void A_hundred_row_list_lays_out_once_and_again_only_when_a_row_changes()
    {
        var ui = new UiFixture();
        var layout = LayoutSystem.For(ui.Engine);
        var (_, content) = ScrollRectTests.MakeList(ui, rows: 100);
        // Read after the list is built but before any step, so the first layout pass counts as
        // exactly one more.
        var before = layout.RebuildCount;
        ui.Step();

        Assert.Equal(before + 1, layout.RebuildCount);
        Assert.Equal(100 * ScrollRectTests.RowHeight, content.Size.Y);
        Assert.Equal(99 * ScrollRectTests.RowHeight, Placement((RectTransform)content.GetChild(99)).Top);

        // Frames in which nothing changes must not rebuild the layout.
        ui.Step(5);
        Assert.Equal(before + 1, layout.RebuildCount);

        ((RectTransform)content.GetChild(0)).SizeDelta = new Vector2(800, 300);
        // Together with the resized first row this makes two changes in one frame, which must cost
        // a single rebuild.
        content.GetChild(1).GameObject.SetActive(false);
        ui.Step();

        Assert.Equal(before + 2, layout.RebuildCount);
        // One row of 300 and 98 untouched rows remain, because the inactive row takes no space.
        Assert.Equal(300f + 98 * ScrollRectTests.RowHeight, content.Size.Y);
        Assert.Equal(300f, Placement((RectTransform)content.GetChild(2)).Top);
    }

    [Fact]
    public void Adding_and_removing_children_reflows_the_group()
    {
        var ui = new UiFixture();
        var panel = ui.Create("panel", new Vector2(600, 1000));
        ui.Add<VerticalLayoutGroup>(panel);
        var a = ui.Create("a", new Vector2(100, 100), parent: panel);
        var b = ui.Create("b", new Vector2(100, 100), parent: panel);
        ui.Step();

        a.SetParent(ui.Root);
        ui.Step();
        Assert.Equal(0f, Placement(b).Top);

        a.SetParent(panel);
        // The group stacks in sibling order, so the returning child must come first to push the
        // other down by its height of 100.
        a.SetAsFirstSibling();
        ui.Step();
        Assert.Equal(100f, Placement(b).Top);
    }
}
