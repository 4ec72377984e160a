/*
 * Checks RoleLevelUp, which pays pieces and gold for one level or refuses, and the badge count
 * that rests on the same piece price. For an owned hero the refusals are tested in order: maximum
 * level, then pieces, then gold, with a prompt for the first that applies. A refusal must leave
 * level, pieces, gold and bonus as they were, while a success must reach the save files.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class LevelUpTests
{
    /// <summary>
    /// Rows with several causes at once pin the order: at maximum level missing pieces and gold go
    /// unmentioned, and missing pieces hide missing gold.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Refusals => new()
    {
        // the refusal shown, at maximum level, enough pieces, enough gold
        { RoleDataManager.LevelMaxTipKey, true, true, true },
        { RoleDataManager.LevelMaxTipKey, true, false, false },
        { RoleDataManager.PiecesShortTipKey, false, false, true },
        { RoleDataManager.PiecesShortTipKey, false, false, false },
        { RoleDataManager.GoldShortTipKey, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_level_up_tells_the_first_reason_and_changes_nothing(string tipKey, bool atMax, bool enoughPieces, bool enoughGold)
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.GetRoleData(3)!;
        // The price comes from a second record at the start level, because roleData at maximum
        // level reports int.MaxValue for both needs, and adding to that would overflow.
        var price = world.Roster.CreateRoleData(3, 0)!;
        roleData.Level = atMax ? RoleData.MaxLevel : roleData.Level;
        roleData.Count = enoughPieces ? price.LevelUpNeedCount + 1 : price.LevelUpNeedCount - 1;
        world.Gold = enoughGold ? price.LevelUpNeedGold + 5 : price.LevelUpNeedGold - 1;
        var before = (roleData.Level, roleData.Count, world.Gold, world.Roster.LevelUpReward);

        Assert.False(world.Roster.RoleLevelUp(3));

        Assert.Equal([RosterWorld.Text(tipKey)], world.Prompts);
        Assert.Equal(before, (roleData.Level, roleData.Count, world.Gold, world.Roster.LevelUpReward));
    }

    [Fact]
    public void A_level_up_spends_the_price_raises_the_bonus_and_is_saved()
    {
        using var world = new RosterWorld();
        var roleData = world.Own(12, pieces: 100);
        // The price must be read before the level-up: it follows the current level, so afterwards
        // these properties give the cost of the next step.
        var needCount = roleData.LevelUpNeedCount;
        var needGold = roleData.LevelUpNeedGold;
        world.Gold = needGold + 7;
        var bonusBefore = world.Roster.LevelUpReward;

        Assert.True(world.Roster.RoleLevelUp(12));

        Assert.Empty(world.Prompts);
        Assert.Equal(roleData.StartLevel + 1, roleData.Level);
        Assert.Equal(100 - needCount, roleData.Count);
        Assert.Equal(7, world.Gold);
        Assert.Equal(bonusBefore + roleData.ConfigData!.LevelUpReward, world.Roster.LevelUpReward);
        // The test itself saves nothing, so the values found after the restart depend on
        // RoleLevelUp writing both the roster and the player's gold.
        world.Restart();
        Assert.Equal((roleData.Level, roleData.Count), (world.Roster.GetRoleData(12)!.Level, world.Roster.GetRoleData(12)!.Count));
        Assert.Equal(7, world.Gold);
    }

    [Fact]
    public void A_hero_levels_from_its_start_to_fifteen_and_then_stops()
    {
        using var world = new RosterWorld();
        var roleData = world.Own(41, pieces: 10_000);
        world.Gold = 10_000_000;
        var levels = 0;

        // The loop ends at the first refusal. Pieces and gold must outlast the price of all the
        // levels, or it would stop early with a different prompt.
        while (world.Roster.RoleLevelUp(41))
        {
            levels++;
        }

        Assert.Equal(RoleData.MaxLevel - roleData.StartLevel, levels);
        Assert.Equal(RoleData.MaxLevel, roleData.Level);
        Assert.Equal([RosterWorld.Text(RoleDataManager.LevelMaxTipKey)], world.Prompts);
    }

    [Fact]
    public void Levelling_a_hero_the_player_does_not_own_is_refused_and_logged()
    {
        using var world = new RosterWorld();
        world.Gold = 1_000_000;

        Assert.False(world.Roster.RoleLevelUp(12));

        Assert.True(world.Logs.Contains("不拥有此角色：12"));
        Assert.Equal(1_000_000, world.Gold);
    }

    [Fact]
    public void The_heroes_badge_counts_owned_heroes_whose_pieces_pay_for_the_next_level()
    {
        using var world = new RosterWorld();
        Assert.Equal(0, world.Roster.GetHeroPieceLevelUpEnoughCount());

        var hawkeye = world.Roster.GetRoleData(3)!;
        // Hero 3 holds exactly the price, which is enough, and hero 1 is one piece short. Hero 2
        // has 1000 pieces but is at maximum level, where the need is int.MaxValue, so the count is
        // 1.
        hawkeye.Count = hawkeye.LevelUpNeedCount;
        var swiftwind = world.Roster.GetRoleData(1)!;
        swiftwind.Count = swiftwind.LevelUpNeedCount - 1;
        var maxed = world.Roster.GetRoleData(2)!;
        maxed.Level = RoleData.MaxLevel;
        maxed.Count = 1_000;

        Assert.Equal(1, world.Roster.GetHeroPieceLevelUpEnoughCount());
    }
}
