/*
 * Pins the hero list's layout arithmetic with worked numbers: cell positions run downwards as
 * negative y, while the content height is a positive length.
 */
using System.Numerics;
using Skyshot.Game.Meta.Heroes;

namespace Skyshot.Game.Tests.Heroes;

public sealed class HeroListLayoutTests
{
    [Fact]
    public void Owned_cells_go_four_to_a_row_260_apart_with_rows_320_apart()
    {
        Assert.Equal(new Vector2(-390f, -24f), HeroListLayout.OwnedCellPos(0));
        Assert.Equal(new Vector2(390f, -24f), HeroListLayout.OwnedCellPos(3));
        Assert.Equal(new Vector2(-390f, -344f), HeroListLayout.OwnedCellPos(4));
        // Index 9 is row 2, column 1: x = -390 + 260 and y = -24 - 2 * 320.
        Assert.Equal(new Vector2(-130f, -664f), HeroListLayout.OwnedCellPos(9));
    }

    /// <summary>
    /// 5 owned heroes fill two rows and 4 only one; index 5 of the second block is on its second
    /// row, hence the extra 285.
    /// </summary>
    [Theory]
    [InlineData(5, 0, -24f - 320f - 350f)]
    [InlineData(4, 0, -24f - 350f)]
    [InlineData(8, 5, -24f - 320f - 350f - 285f)]
    public void The_heroes_not_owned_start_350_below_the_last_owned_row_with_rows_285_apart(int owned, int index, float y) =>
        Assert.Equal(y, HeroListLayout.NoGotCellPos(index, owned).Y);

    [Fact]
    public void The_content_holds_both_blocks_and_only_the_owned_one_when_every_hero_is_owned()
    {
        // 5 owned (2 rows) and 36 not owned (9 rows): the last row's top, then one cell and a margin.
        var lastNoGotTop = 24f + 320f + 350f + 8 * 285f;
        Assert.Equal(lastNoGotTop + HeroListLayout.BottomMargin, HeroListLayout.ContentHeight(5, 36));
        // 41 heroes need 11 rows, so the last row's top is ten steps down and no 350 gap is added.
        Assert.Equal(24f + 10 * 320f + HeroListLayout.BottomMargin, HeroListLayout.ContentHeight(41, 0));
    }
}
