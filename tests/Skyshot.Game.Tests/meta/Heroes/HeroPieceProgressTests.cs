/*
 * Checks how HeroPieceProgress.Of turns a hero's level and piece count into text, bar fill and
 * level-up mark, both below and at the top level.
 */
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests.Heroes;

public sealed class HeroPieceProgressTests
{
    // Hero 1 is common; a common hero needs 4 pieces to go from level 4 to 5.
    [Theory]
    [InlineData(4, 3, "3/4", 0.75f, false)]
    [InlineData(4, 4, "4/4", 1f, true)]
    [InlineData(4, 9, "9/4", 1f, true)]
    [InlineData(1, 0, "0/1", 0f, false)]
    public void An_owned_cell_shows_pieces_over_the_need_with_the_mark_once_they_are_enough(int level, int pieces, string text, float fill, bool mark)
    {
        using var world = new RosterWorld();
        var hero = world.Own(1, pieces);
        // Set before Of is called, because the need comes from the level: 4 pieces at level 4, 1
        // at level 1.
        hero.Level = level;

        var progress = HeroPieceProgress.Of(hero);

        Assert.Equal(text, progress.Text);
        // The bar stops at full: 9 of 4 pieces would be 2.25 but gives 1, while the text keeps the
        // real count.
        Assert.Equal(fill, progress.Fill, 3);
        Assert.Equal(mark, progress.CanLevelUp);
    }

    [Fact]
    public void A_level_15_hero_shows_its_pieces_over_the_maximum_text_with_a_full_bar_and_no_mark()
    {
        using var world = new RosterWorld();
        var hero = world.Own(1, 40);
        // Level 15 has no next step, so the maximum text replaces the need and even 40 pieces
        // bring no mark.
        hero.Level = 15;

        var progress = HeroPieceProgress.Of(hero);

        Assert.Equal("40/" + RosterWorld.Text("HeroLevelMaxStr"), progress.Text);
        Assert.Equal(1f, progress.Fill);
        Assert.False(progress.CanLevelUp);
    }
}
