/*
 * Checks the two account-wide sums of the roster: CollectReward, which follows the rarity of the
 * owned heroes, and LevelUpReward, which grows with levels gained above the start. Expected sums
 * come from the rarity and hero tables, so a retuned table does not break the tests.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class AccountBonusTests
{
    [Fact]
    public void At_the_start_level_heroes_give_only_their_collection_bonus()
    {
        using var world = new RosterWorld();
        var rarities = RoleRareDataManager.Instance;
        var starting = RoleDataManager.DefaultOwnRoleIdList.Sum(id => rarities.CollectReward(world.Roster.GetRoleConfigData(id)!.Rare));

        Assert.Equal(starting, world.Roster.CollectReward);
        Assert.Equal(0, world.Roster.LevelUpReward);

        // Hero 36 is Epic and not among the starting heroes, so owning it adds exactly one Epic
        // reward.
        world.Own(36);
        Assert.Equal(starting + rarities.CollectReward((int)RoleRareEnum.Epic), world.Roster.CollectReward);
        Assert.Equal(0, world.Roster.LevelUpReward);
    }

    [Fact]
    public void Every_level_above_the_start_adds_the_rarity_level_up_bonus()
    {
        using var world = new RosterWorld();
        var rarities = RoleRareDataManager.Instance;
        // Ample gold and pieces keep the price from refusing any of the three level-ups below.
        world.Gold = 10_000_000;
        world.Own(3, pieces: 1_000);
        world.Own(38, pieces: 1_000);

        world.Roster.RoleLevelUp(3);
        world.Roster.RoleLevelUp(3);
        world.Roster.RoleLevelUp(38);

        var expected = 2 * rarities.LevelUpReward((int)RoleRareEnum.Normal) + rarities.LevelUpReward((int)RoleRareEnum.Legendary);
        Assert.Equal(expected, world.Roster.LevelUpReward);
        world.Restart();
        Assert.Equal(expected, world.Roster.LevelUpReward);
    }
}
