/*
 * Checks the lists the roster builds for display and the skill map it builds for a fight. Heroes
 * not owned are sorted upwards by rarity and id, owned ones downwards by rarity and level and then
 * upwards by id. GetOwnSkillList maps the skills of positions 0 to 3 to the heroes that bring
 * them, leaving out the substitute at position 4.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class RosterListTests
{
    [Fact]
    public void Heroes_not_owned_are_listed_by_rarity_then_id()
    {
        using var world = new RosterWorld();
        world.Own(12);

        var list = world.Roster.GetNoGotRoleList();

        // The six owned heroes are the five starting ones and hero 12.
        Assert.Equal(world.Roster.ConfigDic.Count - 6, list.Count);
        Assert.DoesNotContain(list, c => world.Roster.IsOwned(c.Id));
        // The expected order is sorted from the returned list itself, so this line proves the
        // order alone; the two before it prove the content.
        Assert.Equal(list.OrderBy(c => c.Rare).ThenBy(c => c.Id).Select(c => c.Id), list.Select(c => c.Id));
        Assert.True(list.First().Rare < list.Last().Rare);
    }

    [Fact]
    public void Owned_heroes_are_listed_by_rarity_and_level_from_highest_then_id()
    {
        using var world = new RosterWorld();
        world.Own(36);
        world.Own(13);
        world.Own(38);
        world.Own(30, pieces: 100);
        world.Gold = 1_000_000;
        // The extra level puts hero 30 ahead of 1, 2 and 3 in spite of its higher id.
        world.Roster.RoleLevelUp(30);

        var ids = world.Roster.GetOwnRoleList().Select(r => r.Id);

        Assert.Equal([38, 13, 36, 30, 1, 2, 3, 31], ids);
    }

    [Fact]
    public void The_heroes_of_one_rarity_come_in_table_order_and_all_rarities_have_heroes()
    {
        using var world = new RosterWorld();
        var byRarity = Enum.GetValues<RoleRareEnum>().ToDictionary(r => r, r => world.Roster.GetRoleConfigDataListByRare(r));

        Assert.All(byRarity, pair =>
        {
            Assert.NotEmpty(pair.Value);
            Assert.All(pair.Value, c => Assert.Equal((int)pair.Key, c.Rare));
            Assert.Equal(pair.Value.Select(c => c.Id).Order(), pair.Value.Select(c => c.Id));
        });
        // Together with the rarity check above, equal totals mean that no hero is left out of the
        // four lists or given twice.
        Assert.Equal(world.Roster.ConfigDic.Count, byRarity.Values.Sum(l => l.Count));
        Assert.True(byRarity[RoleRareEnum.Legendary].Count < byRarity[RoleRareEnum.Normal].Count);
    }

    [Fact]
    public void The_skill_map_holds_the_lead_and_assistants_but_not_the_substitute()
    {
        using var world = new RosterWorld();
        var fight = world.Roster.RoleSaveData.AttackerData.FightIdList.Select(id => world.Roster.GetRoleData(id)!).ToList();

        var skills = world.Roster.GetOwnSkillList(fight);

        // The keys follow the positions of heroes 3, 1, 30 and 31, and each SkillType value equals
        // the id of the hero that brings it. AttackPowerUp belongs to the substitute, hero 2.
        Assert.Equal([SkillType.AttackCrit, SkillType.AttackSpeed, SkillType.DoubleAttack, SkillType.Through], skills.Keys);
        Assert.All(skills, pair => Assert.Equal((int)pair.Key, pair.Value.Id));
        Assert.DoesNotContain(SkillType.AttackPowerUp, skills.Keys);
        // A lead alone brings no skills, and an empty list gives an empty map instead of an error.
        Assert.Empty(world.Roster.GetOwnSkillList(fight.Take(1).ToList()));
        Assert.Empty(world.Roster.GetOwnSkillList([]));
    }

    [Fact]
    public void A_skill_brought_twice_stays_with_the_earlier_position()
    {
        using var world = new RosterWorld();
        // Two separate records of the same hero let Assert.Same tell which position kept the
        // skill.
        var lead = world.Roster.CreateRoleData(3, 0)!;
        var twin = world.Roster.CreateRoleData(3, 0)!;
        var list = new List<RoleData> { lead, world.Roster.GetRoleData(1)!, twin, world.Roster.GetRoleData(30)!, world.Roster.GetRoleData(2)! };

        var skills = world.Roster.GetOwnSkillList(list);

        Assert.Same(lead, skills[SkillType.AttackCrit]);
        // Positions 0 to 3 hold four heroes, but the twin at position 2 repeats the lead's skill,
        // which leaves three.
        Assert.Equal(3, skills.Count);
        Assert.True(world.Logs.Contains("AttackCrit is brought twice"));
    }
}
