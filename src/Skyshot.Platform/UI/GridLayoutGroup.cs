/*
 * Lays out equal cells in two steps per axis: CalculateLayoutInput reports the room the grid
 * wants, then SetLayout puts each child in its cell. Both take the column count from Columns, so
 * the reported height matches the rows placed. Under the flexible constraint Columns reads the
 * current width, so the horizontal layout has to be applied before the vertical axis is
 * calculated.
 */
using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>
/// Places children in a grid of equal cells, row by row from the top-left; every child is sized to
/// <see cref="CellSize"/>. The block of cells is aligned inside the padding by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because it serves as a divisor, here and in SetLayout.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInput(Axis axis)
    {
        base.CalculateLayoutInput(axis);
        var count = Children.Count;
        if (axis == Axis.Horizontal)
        {
            int minColumns, preferredColumns;
            switch (_constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                    break;
                default:
                    minColumns = 1;
                    // Aims at a roughly square block: 10 children give ceil(3.16) = 4 columns,
                    // hence 3 rows.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }

            SetTotals(axis, Extent(minColumns, Axis.Horizontal), Extent(preferredColumns, Axis.Horizontal), 0f);
            return;
        }

        var rows = CeilDiv(count, Columns());
        var height = Extent(rows, Axis.Vertical);
        SetTotals(axis, height, height, 0f);
    }

    public override void SetLayout(Axis axis)
    {
        var children = Children;
        if (children.Count == 0)
        {
            return;
        }

        var columns = Columns();
        var rows = CeilDiv(children.Count, columns);
        // Aligns by the columns really filled: 3 children where 5 columns fit form a block 3 cells
        // wide.
        var usedColumns = Math.Min(columns, children.Count);
        var cell = axis == Axis.Horizontal ? _cellSize.X : _cellSize.Y;
        var gap = axis == Axis.Horizontal ? _spacing.X : _spacing.Y;
        var start = StartOffset(axis, Extent(axis == Axis.Horizontal ? usedColumns : rows, axis));
        for (var i = 0; i < children.Count; i++)
        {
            // With 3 columns, child 5 lands in column 5 % 3 = 2 and row 5 / 3 = 1.
            var index = axis == Axis.Horizontal ? i % columns : i / columns;
            children[i].SetInsetAndSize(axis, start + index * (cell + gap), cell);
        }
    }

    /// <summary>The number of columns for the current width and constraint.</summary>
    public int Columns()
    {
        var count = Math.Max(Children.Count, 1);
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                return _constraintCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, CeilDiv(count, _constraintCount));
            default:
                var width = Size(Axis.Horizontal) - Padding.Horizontal;
                // Since n cells have n - 1 gaps, one gap is added before dividing: (320 + 10) /
                // 110 gives 3 columns of 100. The small constants absorb rounding and keep the
                // divisor above zero.
                var fit = (int)MathF.Floor((width + _spacing.X + 0.001f) / MathF.Max(_cellSize.X + _spacing.X, 0.001f));
                return Math.Max(1, fit);
        }
    }

    private float Extent(int cells, Axis axis)
    {
        var cell = axis == Axis.Horizontal ? _cellSize.X : _cellSize.Y;
        var gap = axis == Axis.Horizontal ? _spacing.X : _spacing.Y;
        // No gap follows the last cell: 3 cells of 100 with gaps of 10 take 320 plus padding.
        return Padding.Total(axis) + (cells > 0 ? cells * cell + (cells - 1) * gap : 0f);
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
