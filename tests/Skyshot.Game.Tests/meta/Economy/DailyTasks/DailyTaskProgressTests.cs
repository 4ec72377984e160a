/*
 * Checks the daily task manager's counting, claims and saving against a DailyTaskWorld, which
 * starts a fresh player and records the awards and chests announced. Tests report progress through
 * StatDailyTask, claim stages, stage rewards or advertisement chests, then compare the live save
 * with the file read back from disk. Relaunch drops the managers and the recorded lists and loads
 * from the files again, so records fetched before it are stale afterwards. The advertisement chain
 * comes from a system setting, which some tests replace.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Chests;

namespace Skyshot.Game.Tests.DailyTasks;

public sealed class DailyTaskProgressTests : IDisposable
{
    private readonly DailyTaskWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_first_start_saves_one_empty_record_per_task_of_the_table()
    {
        Assert.Contains(DailyTaskDataManager.FileName, _world.Game.Files());
        var saved = DailyTaskWorld.SavedFile();

        Assert.Equal(Enum.GetValues<DailyTaskEnum>().Select(k => (int)k), saved.TaskDataDic.Keys.Order());
        Assert.All(saved.TaskDataDic, pair =>
        {
            Assert.Equal(pair.Key, pair.Value.Id);
            Assert.Equal((0, 0), (pair.Value.CountStat, pair.Value.CountGetAward));
            // Same, not Equal: a record read from disk must point at the very row object held in
            // ConfigDic, so loading has to link it again.
            Assert.Same(_world.Tasks.ConfigDic[pair.Key], pair.Value.ConfigData);
        });
        Assert.Equal((0, 0), (saved.RewardGetTag, saved.AdsRewardGetTag));
        Assert.True(_world.Game.Logged.Contains(DailyTaskDataManager.SaveLabel + "："));
        // The display order is not the order of the ids: tasks 1, 3, 5 and 8 come before 2, 4, 6
        // and 7.
        Assert.Equal([1, 3, 5, 8, 2, 4, 6, 7], _world.Tasks.GetTaskDataListBySort().Select(t => t.Id));
    }

    [Fact]
    public void The_badge_stays_on_until_every_stage_and_reward_of_the_day_is_claimed()
    {
        // The badge is on for a new player before any progress, as the advertisement rewards can
        // be had without it.
        Assert.True(_world.Tasks.IsBadgeShown());
        foreach (var kind in Enum.GetValues<DailyTaskEnum>())
        {
            // A count of 100 reaches the last target of each task, so all its stages can be
            // claimed in a row.
            _world.Tasks.StatDailyTask(kind, 100);
            for (var stage = 0; stage < _world.Task(kind).StageCount; stage++)
            {
                Assert.NotNull(_world.Tasks.ClaimTaskStage((int)kind));
            }
        }

        for (var index = 1; index <= DailyTaskSaveData.StageRewardCount; index++)
        {
            Assert.NotNull(_world.Tasks.ClaimStageReward(index));
        }

        // With all task stages and stage rewards taken, the advertisement rewards alone must keep
        // the badge on.
        Assert.True(_world.Tasks.IsBadgeShown());
        for (var ad = 0; ad < DailyTaskSaveData.AdsRewardCount; ad++)
        {
            Assert.True(_world.Tasks.GetAdsReward());
        }

        Assert.False(_world.Tasks.IsBadgeShown());
        // Awards leaves out those that come from a chest, so the chests' gold is added from their
        // configuration. The sum equals the whole balance because the player starts with no gold.
        var chestGold = DailyTaskDataManager.AdsRewardChests.Read().Sum(id => ShopChestDataManager.Instance.GetChestConfigData(id)!.Gold);
        Assert.Equal(_world.Awards.Sum(a => a.Gold) + chestGold, _world.Currency.Gold);
    }

    [Fact]
    public void Battles_count_by_one_and_streaks_and_levels_keep_their_highest_value()
    {
        for (var streak = 1; streak <= 3; streak++)
        {
            PvpWin(streak);
        }

        // -1 means "one more": after three wins the battle count goes from 3 to 4.
        _world.Tasks.StatDailyTask(DailyTaskEnum.Pvp, -1);
        // The level falls back to 2 and 3 after reaching 5. The stored value must stay 5, neither
        // the last level nor a sum.
        foreach (var level in new[] { 2, 3, 4, 5, 2, 3 })
        {
            _world.Tasks.StatDailyTask(DailyTaskEnum.PveOnceLevel, level);
        }

        var saved = DailyTaskWorld.SavedFile().TaskDataDic;
        Assert.Equal(4, saved[(int)DailyTaskEnum.Pvp].CountStat);
        Assert.Equal(3, saved[(int)DailyTaskEnum.PvpWin].CountStat);
        Assert.Equal(3, saved[(int)DailyTaskEnum.PvpWinContinue].CountStat);
        Assert.Equal(5, saved[(int)DailyTaskEnum.PveOnceLevel].CountStat);
        Assert.Equal(0, saved[(int)DailyTaskEnum.Pve].CountStat);
    }

    [Fact]
    public void The_first_recharge_pack_counts_as_a_shop_purchase()
    {
        DataManager.Instance.BuyFirstRecharge();

        Assert.Equal(1, DailyTaskWorld.SavedFile().TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat);
    }

    [Fact]
    public void The_first_recharge_pack_counts_once_after_the_start_up_ran_again()
    {
        // Running the start-up twice in one process must not make a single purchase count twice.
        DataManager.Instance.Init();
        DataManager.Instance.BuyFirstRecharge();

        Assert.Equal(1, DailyTaskWorld.SavedFile().TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat);
    }

    [Fact]
    public void An_unknown_task_is_logged_and_counts_nothing()
    {
        _world.Tasks.StatDailyTask(42, -1);

        Assert.True(_world.Game.Logged.Contains("no progress for task 42"));
        Assert.All(_world.Save.TaskDataDic.Values, t => Assert.Equal(0, t.CountStat));
    }

    [Fact]
    public void Stages_are_claimed_in_order_and_credit_their_rewards()
    {
        // PvpWin: targets 1, 3, 5; gold 50, 100, 160; no diamonds.
        var task = _world.Task(DailyTaskEnum.PvpWin);
        // With no win the count is 0, below the first target of 1, so the claim gives null.
        Assert.Null(_world.Tasks.ClaimTaskStage(task.Id));
        PvpWin(1);
        PvpWin(2);
        PvpWin(3);

        Assert.Equal(new DailyTaskAward(50, 0), _world.Tasks.ClaimTaskStage(task.Id));
        Assert.Equal(new DailyTaskAward(100, 0), _world.Tasks.ClaimTaskStage(task.Id));
        // Three wins meet the targets 1 and 3 but not 5, so the third claim is refused and the
        // task stays at two claims.
        Assert.Null(_world.Tasks.ClaimTaskStage(task.Id));

        Assert.Equal(2, task.CountGetAward);
        Assert.Equal(5, task.CurNeedCount);
        Assert.Contains("<color=#AF50E3>5</color>", task.DescStr, StringComparison.Ordinal);
        // Refused claims must announce nothing: two awards are listed after four attempts.
        Assert.Equal([new(50, 0), new(100, 0)], _world.Awards);
        var player = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;
        Assert.Equal((150, 0), (player.Gold, player.Diamond));
        Assert.Equal(2, DailyTaskWorld.SavedFile().TaskDataDic[task.Id].CountGetAward);

        PvpWin(4);
        PvpWin(5);
        // The fifth win opens the last stage, and the multiple doubles its 160 gold to 320.
        Assert.Equal(new DailyTaskAward(320, 0), _world.Tasks.ClaimTaskStage(task.Id, multiple: 2));
        Assert.True(task.IsAllGot);
        Assert.False(_world.Tasks.SetDailyTaskGetAwardCount(task.Id));
        // Counting goes on after the last claim: the count becomes 6 while the claims stay at 3
        // and the shown target at 5.
        PvpWin(6);
        Assert.Equal((6, 3, 5), (task.CountStat, task.CountGetAward, task.CurNeedCount));
    }

    [Fact]
    public void Stage_rewards_open_with_claimed_task_stages_and_pay_once()
    {
        // Stage rewards depend on claimed task stages, so nothing is open yet. Progress alone
        // would not open one either; the three claims below do.
        Assert.Null(_world.Tasks.ClaimStageReward(1));
        _world.Tasks.StatDailyTask(DailyTaskEnum.Pvp, 10);
        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(_world.Tasks.ClaimTaskStage((int)DailyTaskEnum.Pvp));
        }

        // Taken after the task claims, which pay gold themselves, so the difference is the stage
        // reward's 300 alone.
        var goldBefore = _world.Currency.Gold;
        Assert.False(_world.Tasks.CanClaimStageReward(2));
        Assert.Equal(new DailyTaskAward(300, 0), _world.Tasks.ClaimStageReward(1));
        Assert.Null(_world.Tasks.ClaimStageReward(1));
        Assert.Null(_world.Tasks.ClaimStageReward(5));

        Assert.Equal(goldBefore + 300, _world.Currency.Gold);
        Assert.True(DailyTaskWorld.SavedFile().IsRewardHasGot(1));
        // With reward 1 taken, the next one in line is 2, although it cannot be claimed yet.
        Assert.Equal(2, _world.Save.GetCurRewardIndex());
    }

    [Fact]
    public void The_three_advertisement_rewards_open_chests_one_to_three_and_then_nothing()
    {
        // A callback with false must use up no reward; the three successes that follow prove it.
        _world.Tasks.GetAdsRewardCallback(false);
        var results = Enumerable.Range(0, 4).Select(_ => _world.Tasks.GetAdsReward()).ToList();

        Assert.Equal([true, true, true, false], results);
        Assert.Equal([1, 2, 3], _world.Chests);
        // Index 0 means no advertisement reward is left.
        Assert.Equal(0, _world.Save.GetCurAdsRewardIndex());
        // The tag holds one bit for each reward taken, so three rewards give binary 111.
        Assert.Equal(0b111, DailyTaskWorld.SavedFile().AdsRewardGetTag);

        // Even a finished advertisement opens no further chest once the chain is used up.
        _world.Tasks.GetAdsRewardCallback(true);
        Assert.Equal([1, 2, 3], _world.Chests);
    }

    [Fact]
    public void The_chain_follows_the_table_and_a_day_saved_under_another_chain_reads_on_from_its_marks()
    {
        for (var i = 0; i < 3; i++)
        {
            Assert.True(_world.Tasks.GetAdsReward());
        }

        // Relaunch also empties Chests, so the list below holds only what is opened from here on.
        _world.Relaunch();
        SetAdsChests("1,2,3,5");
        // The marks belong to positions in the chain, not to chest ids. Three are set, so the
        // longer chain continues at position 4, which opens chest 5.
        Assert.Equal((4, 4), (DailyTaskDataManager.AdsRewardCount, _world.Save.GetCurAdsRewardIndex()));
        Assert.True(_world.Tasks.GetAdsReward());
        Assert.False(_world.Tasks.GetAdsReward());
        Assert.Equal([5], _world.Chests);

        // In a chain of one, position 1 is already marked. Chest 2 is therefore not offered, even
        // though it now stands first.
        SetAdsChests("2");
        Assert.Equal(0, _world.Save.GetCurAdsRewardIndex());
        Assert.False(_world.Tasks.GetAdsReward());
    }

    /// <summary>
    /// Replaces the setting's row in the shared dictionary. The chain is read from there on use, so
    /// the change counts without a restart.
    /// </summary>
    private static void SetAdsChests(string chests)
    {
        var key = DailyTaskDataManager.AdsRewardChests.Key;
        SystemConfigDataManager.ConfigDataDic[key] = new SystemConfigData { Id = key, Value = chests };
    }

    /// <summary>
    /// The day can change in two ways: the game starts on a later date, or it is running when the
    /// date moves on. Both must clear the same data.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_day_clears_every_count_claim_and_tag(bool atLaunch)
    {
        _world.Tasks.StatDailyTask(DailyTaskEnum.Pvp, 10);
        _world.Tasks.ClaimTaskStage((int)DailyTaskEnum.Pvp);
        _world.Tasks.GetAdsReward();
        // Marks a stage reward directly, without earning it, so that RewardGetTag is not 0
        // beforehand and the check for its clearing means something.
        _world.Save.SetRewardHasGot(2);

        if (atLaunch)
        {
            _world.Relaunch(daysLater: 1);
        }
        else
        {
            // The clock has to move first; the single FrameUpdate, with count at 0, must then
            // notice the new date.
            _world.Game.Now = _world.Game.Now.AddDays(1);
            DataManager.Instance.count = 0;
            DataManager.Instance.FrameUpdate();
        }

        // Checks memory and disk alike: a reset that was not saved would bring the old progress
        // back at the next start.
        foreach (var save in new[] { _world.Save, DailyTaskWorld.SavedFile() })
        {
            Assert.Equal((0, 0), (save.RewardGetTag, save.AdsRewardGetTag));
            Assert.All(save.TaskDataDic.Values, t => Assert.Equal((0, 0), (t.CountStat, t.CountGetAward)));
        }
    }

    [Fact]
    public void A_save_round_trip_keeps_the_progress_and_relinks_every_row()
    {
        _world.Tasks.StatDailyTask(DailyTaskEnum.PvpWinContinue, 4);
        _world.Tasks.ClaimTaskStage((int)DailyTaskEnum.PvpWinContinue);
        _world.Tasks.GetAdsReward();
        // Copies the values out as tuples, because the relaunch replaces the records. The target
        // and description are derived from the linked row, so they also show that the link works.
        var before = _world.Save.TaskDataDic.Values.ToDictionary(t => t.Id, t => (t.CountStat, t.CountGetAward, t.CurNeedCount, t.DescStr));
        var oldRecord = _world.Task(DailyTaskEnum.PvpWinContinue);

        _world.Relaunch();

        Assert.NotSame(oldRecord, _world.Task(DailyTaskEnum.PvpWinContinue));
        Assert.All(_world.Save.TaskDataDic.Values, t =>
        {
            Assert.Same(_world.Tasks.ConfigDic[t.Id], t.ConfigData);
            Assert.Equal(before[t.Id], (t.CountStat, t.CountGetAward, t.CurNeedCount, t.DescStr));
        });
        Assert.Equal(1, _world.Save.AdsRewardGetTag);
    }

    [Fact]
    public void A_saved_record_out_of_step_with_the_table_is_mended_and_saved()
    {
        // Three faults in one file: a task without a record, a record for a number no task has,
        // and a negative count. The start must add the first, drop the second with a log line and
        // set the third to 0.
        var broken = _world.Tasks.CreateNewSaveData();
        broken.TaskDataDic.Remove((int)DailyTaskEnum.GetPvpBuff);
        broken.TaskDataDic[99] = new DailyTaskData { Id = 99, CountStat = 4 };
        broken.TaskDataDic[(int)DailyTaskEnum.Pve].CountStat = -3;
        SaveDataManager.SaveData(broken, DailyTaskDataManager.FileName);

        _world.Relaunch();

        var saved = DailyTaskWorld.SavedFile().TaskDataDic;
        Assert.Equal(Enum.GetValues<DailyTaskEnum>().Select(k => (int)k), saved.Keys.Order());
        Assert.Equal(0, saved[(int)DailyTaskEnum.Pve].CountStat);
        Assert.True(_world.Game.Logged.Contains("the progress under 99 names no task"));
        // The added record must be usable too, so one more buff has to take it from 0 to 1.
        _world.Tasks.StatDailyTask(DailyTaskEnum.GetPvpBuff, -1);
        Assert.Equal(1, _world.Task(DailyTaskEnum.GetPvpBuff).CountStat);
    }

    /// <summary>
    /// Reports a won battle as three events: a battle, a win, and the length of the streak. The
    /// first two add one each; the streak is passed as its full value, so callers count it up
    /// themselves.
    /// </summary>
    private void PvpWin(int streak)
    {
        _world.Tasks.StatDailyTask(DailyTaskEnum.Pvp, -1);
        _world.Tasks.StatDailyTask(DailyTaskEnum.PvpWin, -1);
        _world.Tasks.StatDailyTask(DailyTaskEnum.PvpWinContinue, streak);
    }
}
