/*
 * Checks the hero roster from a new player's first start through saving, restarting and repairing
 * a damaged file. The tests change the roster through its manager or write a broken record to
 * disk, call Restart to load it again, and compare the fresh objects with what was expected. The
 * last test covers the position labels, which depend on the chosen language and not on the save.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class RosterStartTests
{
    /// <summary>
    /// The order carries meaning: the first id is the main hero, the middle three are the
    /// assistants and the last is the secondary.
    /// </summary>
    private static readonly int[] StartingLineUp = [3, 1, 30, 31, 2];

    [Fact]
    public void A_new_player_owns_the_starting_heroes_on_all_three_teams()
    {
        using var world = new RosterWorld();
        var save = world.Roster.RoleSaveData;

        Assert.Equal(StartingLineUp, save.RoleDataDic.Keys);
        Assert.All(save.RoleDataDic.Values, r =>
        {
            Assert.Equal(0, r.Count);
            Assert.Equal(r.StartLevel, r.Level);
        });
        Assert.Equal(1, save.AttackerIndex);
        Assert.Equal([1, 2, 3], save.AttackerDataDic.Keys.Order());
        Assert.All(save.AttackerDataDic.Values, team => Assert.Equal(StartingLineUp, team.FightIdList));
        Assert.Equal(3, save.AttackerData.MainId);
        Assert.Equal([1, 30, 31], save.AttackerData.AssistantIdList);
        Assert.Equal(2, save.AttackerData.SecondaryId);
        Assert.Empty(save.ActiveData.FightIdList);
        Assert.True(world.SaveFileExists(RoleDataManager.FileName));
    }

    [Fact]
    public void The_three_teams_are_separate_lists()
    {
        using var world = new RosterWorld();
        var teams = world.Roster.RoleSaveData.AttackerDataDic;

        // If the teams shared one list, this change would appear in teams 2 and 3 as well.
        teams[1].FightIdList[1] = 30;

        Assert.Equal(StartingLineUp, teams[2].FightIdList);
        Assert.Equal(StartingLineUp, teams[3].FightIdList);
    }

    [Fact]
    public void A_save_round_trip_relinks_every_record_and_keeps_the_progress()
    {
        using var world = new RosterWorld();
        world.Own(12, pieces: 7);
        world.Own(36);
        var hawkeye = world.Own(3, pieces: 40);
        world.Gold = 1_000_000;
        Assert.True(world.Roster.RoleLevelUp(3));
        world.Roster.ChangeAttackerIndex(2);
        // Slots count from 0, so hero 36 takes the place of hero 1, and only in team 2, which was
        // made active just before.
        world.Roster.MoveRoleToFightPos(36, 1);
        // Copied as plain values, since the restart builds new hero objects and the old ones could
        // not show what was saved.
        var before = world.Roster.RoleSaveData.RoleDataDic.Values.ToDictionary(r => r.Id, r => (r.Level, r.Count, r.Hp, r.Attack, r.Arg1Final));

        world.Restart();

        var save = world.Roster.RoleSaveData;
        // A different object proves that the roster was read from the file and not kept in memory.
        Assert.NotSame(hawkeye, save.RoleDataDic[3]);
        Assert.Equal(before.Keys, save.RoleDataDic.Keys);
        Assert.All(save.RoleDataDic.Values, r =>
        {
            Assert.NotNull(r.ConfigData);
            Assert.Equal(r.Id, r.ConfigData.Id);
            // The links to the hero and skill tables must be set again after loading; the stats
            // compared below have to come out the same.
            Assert.NotNull(r.SkillConfigData);
            Assert.Equal(r.ConfigData.Skill, r.SkillConfigData.Id);
            Assert.Equal(before[r.Id], (r.Level, r.Count, r.Hp, r.Attack, r.Arg1Final));
        });
        Assert.Equal(2, save.AttackerIndex);
        Assert.Equal([3, 36, 30, 31, 2], save.AttackerData.FightIdList);
        Assert.Equal(StartingLineUp, save.AttackerDataDic[1].FightIdList);
        // The collect bonus is a total over the owned heroes and must match them after loading.
        Assert.Equal(world.Roster.CollectReward, save.RoleDataDic.Values.Sum(r => r.ConfigData!.CollectReward));
    }

    [Fact]
    public void A_damaged_roster_record_is_repaired_and_saved()
    {
        using var world = new RosterWorld();
        var broken = world.Roster.CreateNewRoleSaveData();
        // The damage covers a missing starting hero, an id with no hero behind it, a level and a
        // count out of range, a team with a hero not owned, a missing team and an active team that
        // does not exist.
        broken.RoleDataDic.Remove(1);
        broken.RoleDataDic[77] = new RoleData { Id = 77, Level = 3 };
        broken.RoleDataDic[3].Level = 99;
        broken.RoleDataDic[30].Count = -5;
        broken.AttackerDataDic[2].FightIdList = [8, 1, 30, 31, 2];
        broken.AttackerDataDic.Remove(3);
        broken.AttackerIndex = 7;
        SaveDataManager.SaveData(broken, RoleDataManager.FileName);

        world.Restart();

        var save = world.Roster.RoleSaveData;
        // Both sides are sorted because the restored hero 1 need not return to its old place in
        // the dictionary.
        Assert.Equal(StartingLineUp.Order(), save.RoleDataDic.Keys.Order());
        Assert.Equal(RoleData.MaxLevel, save.RoleDataDic[3].Level);
        Assert.Equal(0, save.RoleDataDic[30].Count);
        Assert.Equal(1, save.AttackerIndex);
        // Team 2 gets the whole starting line-up back, not just a replacement for hero 8.
        Assert.All(save.AttackerDataDic.Values, team => Assert.Equal(StartingLineUp, team.FightIdList));
        Assert.True(world.Logs.Contains("the hero record under 77"));
        Assert.True(world.Logs.Contains("team 2 was missing or broken"));

        world.Restart();
        // The repaired roster was saved, so the second restart finds nothing to report and the
        // message from the first stays the only one.
        Assert.False(world.Logs.Lines.Count(l => l.Message.Contains("the hero record under 77")) > 1);
    }

    [Fact]
    public void The_position_labels_follow_the_language()
    {
        using var world = new RosterWorld();
        var labels = RoleDataManager.PosFightStrList;
        string[] keys = ["FightPosStr1", "FightPosStr2", "FightPosStr2", "FightPosStr2", "FightPosStr3"];
        Assert.Equal(keys.Select(RosterWorld.Text), labels);
        // A copy is needed because the label list is refilled in place; without it the last check
        // would compare the list with itself.
        var english = labels.ToList();

        SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(LanguageEnum.Cn);

        // Callers may hold on to the list, so a language change must update this same object.
        Assert.Same(labels, RoleDataManager.PosFightStrList);
        Assert.Equal(keys.Select(RosterWorld.Text), labels);
        Assert.NotEqual(english, labels);
    }
}
