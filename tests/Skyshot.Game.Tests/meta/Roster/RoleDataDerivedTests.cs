/*
 * Checks the values a RoleData derives from its hero and skill rows and its level: stats, skill
 * arguments, level-up price, bonus and display lines. Growth is linear in k, the level minus
 * StartLevel, so at k = 0 the table values come out unchanged. Several tests set Level directly
 * and read the properties again with no refresh call, so the derived values have to follow the
 * level by themselves.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class RoleDataDerivedTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    [InlineData(36)]
    public void At_the_start_level_a_hero_has_exactly_the_table_values(int id)
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.CreateRoleData(id, 0)!;
        var hero = roleData.ConfigData!;
        var skill = roleData.SkillConfigData!;

        Assert.Equal(hero.StartLevel, roleData.Level);
        Assert.Equal(0, roleData.LevelCalculate);
        Assert.Equal((hero.Hp, hero.Attack), (roleData.Hp, roleData.Attack));
        Assert.Equal([skill.Arg1, skill.Arg2, skill.Arg3, skill.Arg4], [roleData.Arg1Final, roleData.Arg2Final, roleData.Arg3Final, roleData.Arg4Final]);
        // The second family of arguments subtracts growth instead of adding it, so the two
        // families agree only where the growth is zero, as here at k = 0.
        Assert.Equal([skill.Arg1, skill.Arg2, skill.Arg3, skill.Arg4], [roleData.Arg1Final2, roleData.Arg2Final2, roleData.Arg3Final2, roleData.Arg4Final2]);
        Assert.Equal(0, roleData.LevelUpReward);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(14, 8)]
    [InlineData(41, 15)]
    [InlineData(8, 10)]
    public void Each_level_above_the_start_adds_the_table_growth(int id, int level)
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.CreateRoleData(id, 0)!;
        roleData.Level = level;
        var hero = roleData.ConfigData!;
        var skill = roleData.SkillConfigData!;
        var k = level - hero.StartLevel;

        Assert.Equal(hero.Hp + k * hero.HpAdd, roleData.Hp);
        Assert.Equal(hero.Attack + k * hero.AttackAdd, roleData.Attack);
        for (var n = 1; n <= 4; n++)
        {
            Assert.Equal(skill.GetArg(n) + k * skill.GetAdd(n), roleData.GetArgFinal(n));
            // With an argument of 10, a growth of 3 and k = 2, GetArgFinal gives 16 and
            // GetArgFinal2 gives 4; the second form serves values that shrink as the hero levels.
            Assert.Equal(skill.GetArg(n) - k * skill.GetAdd(n), roleData.GetArgFinal2(n));
        }

        Assert.Equal(k * hero.LevelUpReward, roleData.LevelUpReward);
    }

    [Fact]
    public void Below_the_maximum_level_the_price_is_the_table_row_and_at_it_nothing_can_pay()
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.CreateRoleData(12, 0)!;
        // Prices are keyed by rarity and then by the level being left, so the row of the current
        // level pays for the next one.
        var row = RoleRareDataManager.Instance.LevelUpConfigDataDic[roleData.ConfigData!.Rare][roleData.Level];

        Assert.False(roleData.IsLevelMax);
        Assert.Equal((row.Count, row.Gold), (roleData.LevelUpNeedCount, roleData.LevelUpNeedGold));

        roleData.Level = 14;
        Assert.False(roleData.IsLevelMax);

        roleData.Level = RoleData.MaxLevel;
        Assert.True(roleData.IsLevelMax);
        // No row applies at the maximum, and int.MaxValue puts both needs beyond any realistic
        // stock.
        Assert.Equal((int.MaxValue, int.MaxValue), (roleData.LevelUpNeedCount, roleData.LevelUpNeedGold));
    }

    [Fact]
    public void A_record_of_a_hero_the_table_lacks_is_logged_and_yields_zeros()
    {
        using var world = new RosterWorld();

        Assert.Null(world.Roster.CreateRoleData(99, 0));
        // CreateRoleData returns null for an unknown id, so the record is built by hand, as one
        // read from a save could be. InitData finds no row for it, and the getters must then give
        // zeros and an empty list instead of throwing.
        var orphan = new RoleData { Id = 99, Level = 5 };
        orphan.InitData();

        Assert.True(world.Logs.Contains("无此角色：99"));
        Assert.Equal((0, 0, 0), (orphan.Hp, orphan.Attack, orphan.Arg1Final));
        Assert.Empty(orphan.SkillValueStrList);
    }

    /// <summary>
    /// The expected lines are joined with '|'. For hero 3, two levels raise critical damage from
    /// 50% to 60% while the chance stays at 25%, so the lines must use the grown arguments and not
    /// the table's.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "Chance: 25%|Critical damage: +50%")]
    [InlineData(3, 3, "Chance: 25%|Critical damage: +60%")]
    [InlineData(12, 8, "Chance: 2.1%")]
    [InlineData(14, 9, "Chance: 24%|Cooldown: 19 s")]
    [InlineData(37, 5, "Chance: 30%|Attack speed: +40%|Duration: 5 s")]
    public void Skill_value_lines_show_the_heros_current_values(int id, int level, string expected)
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.CreateRoleData(id, 0)!;
        roleData.Level = level;

        Assert.Equal(expected.Split('|'), roleData.SkillValueStrList);
    }

    [Fact]
    public void The_play_accumulator_is_not_saved_and_resets()
    {
        using var world = new RosterWorld();
        var roleData = world.Roster.GetRoleData(3)!;
        roleData.PlayEffectArg1 = 40;
        world.Roster.SaveData();

        world.Restart();

        Assert.Equal(0, world.Roster.GetRoleData(3)!.PlayEffectArg1);
        // This is the object from before the restart, still holding 40, so the reset is tried on a
        // value that is not already zero.
        roleData.ResetPlayData();
        Assert.Equal(0, roleData.PlayEffectArg1);
    }
}
