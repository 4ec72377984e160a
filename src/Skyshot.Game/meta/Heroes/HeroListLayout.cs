using System.Numerics;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// Where the hero list puts its cells: owned heroes first, four to a row 260 apart with rows 320 apart;
/// the heroes not owned 350 below the last owned row (30 more than a row), rows 285 apart. Positions are
/// the top centre of each cell from the content's top centre (y down is negative).
/// </summary>
public static class HeroListLayout
{
    public const int Columns = 4;
    public const float ColumnSpacing = 260f;
    public const float OwnedRowSpacing = 320f;
    public const float NoGotRowSpacing = 285f;
    public const float BlockGap = 30f;
    public const float TopMargin = 24f;
    /// <summary>Below the last row's top: a cell's height and a margin.</summary>
    public const float BottomMargin = 320f;

    public static Vector2 OwnedCellPos(int index) =>
        new(Column(index), -(TopMargin + index / Columns * OwnedRowSpacing));

    public static Vector2 NoGotCellPos(int index, int ownedCount) =>
        new(Column(index), -(NoGotTop(ownedCount) + index / Columns * NoGotRowSpacing));

    /// <summary>The content height that holds both blocks.</summary>
    public static float ContentHeight(int ownedCount, int noGotCount)
    {
        var last = noGotCount > 0
            ? NoGotTop(ownedCount) + (Rows(noGotCount) - 1) * NoGotRowSpacing
            : TopMargin + (Rows(ownedCount) - 1) * OwnedRowSpacing;
        return last + BottomMargin;
    }

    private static float NoGotTop(int ownedCount) =>
        ownedCount <= 0 ? TopMargin : TopMargin + (Rows(ownedCount) - 1) * OwnedRowSpacing + OwnedRowSpacing + BlockGap;

    private static int Rows(int count) => Math.Max(1, (count + Columns - 1) / Columns);

    private static float Column(int index) => (index % Columns - (Columns - 1) * 0.5f) * ColumnSpacing;
}
