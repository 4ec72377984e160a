/*
 * Exercises ladder battles from the drawn opponent to the saved result, through the singletons
 * that ModesWorld exposes. Generate picks an opponent from the score and the run of losses,
 * Success or Fail then books the result into the player record and ResultData, and PlayLadder adds
 * the end-of-battle step that leads to the consolation chest. Tests that depend on amounts write
 * them into the system table with Set before the battle. Random draws are checked by range or over
 * many samples, not by exact value.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Tests.Meta.Modes.Pvp;

public sealed class PvpLadderTests
{
    /// <summary>
    /// Score 200 still meets level 1 and 201 meets level 2, so a level's upper bound is inclusive.
    /// At 1500 the level is 5; 3 losses give 4, 6 give 3, and 12 take off four levels to reach 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(200, 0, 1)]
    [InlineData(201, 0, 2)]
    [InlineData(999_999, 0, 12)]
    [InlineData(1500, 2, 5)]
    [InlineData(1500, 3, 4)]
    [InlineData(1500, 6, 3)]
    [InlineData(1500, 12, 1)]
    public void The_opponent_level_follows_the_score_and_eases_by_one_for_every_three_losses_in_a_row(int score, int lossesInRow, int level)
    {
        using var world = new ModesWorld();
        for (var i = 0; i < lossesInRow; i++)
        {
            ModesWorld.PlayLadder(win: false);
        }

        // Set after the losses because they change the score themselves; only the loss run should
        // carry over into the draw.
        world.Pvp.Score = score;
        var ids = ModesWorld.Opponent.Generate();

        Assert.Equal(level, ModesWorld.Opponent.LevelConfig!.Id);
        Assert.Equal(level, ModesWorld.Opponent.HeroConfig!.Level);
        Assert.Equal(ModesWorld.Opponent.HeroConfig.HeroIdList, ids);
    }

    [Fact]
    public void A_win_ends_the_easing_and_the_first_run_guide_always_meets_the_first_opponent()
    {
        using var world = new ModesWorld();
        for (var i = 0; i < 6; i++)
        {
            ModesWorld.PlayLadder(win: false);
        }

        // Six losses alone would ease level 5 down to 3, so finding level 5 below shows that the
        // win cleared the run.
        ModesWorld.PlayLadder(win: true);
        world.Pvp.Score = 1500;
        ModesWorld.Opponent.Generate();
        Assert.Equal(5, ModesWorld.Opponent.LevelConfig!.Id);

        // The score is still 1500 here, so level 1 can only come from the guide flag.
        world.Record.IsFirstGetIn = true;
        ModesWorld.Opponent.Generate();
        Assert.Equal((1, 1), (ModesWorld.Opponent.LevelConfig!.Id, ModesWorld.Opponent.HeroConfig!.Id));
    }

    /// <summary>
    /// In LLWLLL the win at battle 3 discards two losses, so the count restarts and reaches three
    /// at battle 6. In WLLWLLLL the offer comes at battle 7, and battle 8 is the first loss of a
    /// new count.
    /// </summary>
    [Theory]
    [InlineData("LLLLLL", new[] { 3, 6 })]
    [InlineData("LLWLLL", new[] { 6 })]
    [InlineData("LLLLLWLLL", new[] { 3, 9 })]
    [InlineData("WLLWLLLL", new[] { 7 })]
    public void The_consolation_chest_is_offered_on_every_third_loss_since_the_last_offer_or_win(string battles, int[] offeredAfter)
    {
        using var world = new ModesWorld();
        var offers = new List<int>();
        var battle = 0;
        ModesWorld.Results.FailChestOffered += (chest, mode) =>
        {
            Assert.Equal((6, 3), (chest, mode));
            offers.Add(battle);
        };

        foreach (var outcome in battles)
        {
            // Raised before the battle is played, because the offer is raised during PlayLadder
            // and the handler records this number.
            battle++;
            ModesWorld.PlayLadder(win: outcome == 'W');
        }

        Assert.Equal(offeredAfter, offers);
    }

    /// <summary>
    /// A streak of 3 at 5 score and 10 gold per earlier win pays 15 and 30; the win being played is
    /// not counted, so a streak of 0 pays nothing. The buff adds 20 score, 100 gold and 2 diamonds.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0, 0, 0, 0)]
    [InlineData(3, false, 15, 30, 0, 0, 0)]
    [InlineData(3, true, 15, 30, 20, 100, 2)]
    public void A_win_pays_the_streak_before_it_and_the_buff_once(int streak, bool buff, int streakScore, int streakGold, int extraScore, int extraGold, int extraDiamond)
    {
        using var world = new ModesWorld();
        Set(PvpResultManager.WinScore, "35,40");
        Set(PvpResultManager.StreakScorePerWin, "5");
        Set(PvpResultManager.StreakGoldPerWin, "10");
        world.Pvp.ContinuityWin = streak;
        world.Pvp.IsHasExtraBuff = buff;
        ModesWorld.Opponent.Generate();

        ModesWorld.Results.Success();

        var result = ModesWorld.Results.ResultData!;
        var reward = result.RewardData!;
        // The base score is drawn from the range 35 to 40 set above, so only its bounds can be
        // checked.
        Assert.InRange(reward.NormalScore, 35, 40);
        Assert.Equal((PvpResultManager.WinGold.ReadNumber(), streakScore, streakGold), (reward.NormalGold, reward.ContinuityScore, reward.ContinuityGold));
        Assert.Equal((extraScore, extraGold, extraDiamond), (reward.ExtraScore, reward.ExtraGold, reward.ExtraDiamond));
        // The player starts with no score, gold or diamonds, so the balances must equal the reward
        // totals exactly; a part paid twice or left out would show here.
        Assert.Equal((reward.TotalScore, reward.TotalGold, reward.TotalDiamond), (world.Pvp.Score, world.Record.CurrencyData.Gold, world.Record.CurrencyData.Diamond));
        // The win raises the streak only after the streak pay is worked out, and uses up the buff.
        Assert.Equal((streak + 1, false, 1), (world.Pvp.ContinuityWin, world.Pvp.IsHasExtraBuff, world.Pvp.WinCount));
        Assert.True(result.IsWin);
        Assert.Equal((10, 10, 100), (result.PlayerInfoSuccess.ChangeExp, world.Record.InfoData.Exp, result.PlayerInfoSuccess.WinRate));
        Assert.Equal(5, result.FightRoleDataListSuccess.Count);
        Assert.Equal(streak + 1, ModesWorld.DailyCount(DailyTaskEnum.PvpWinContinue));
        Assert.Equal(world.Pvp.Score, world.Stored().PvpData.Score);
    }

    /// <summary>
    /// A null case removes the key from the table, while the others store a value that is out of
    /// range or not a number. Each has its own log text, yet the pay is 100 in all three.
    /// </summary>
    [Theory]
    [InlineData(null, "ladder: the system table has no key 15 (win gold); 100 is used")]
    [InlineData("-5", "ladder: the system table's key 15 (win gold) holds -5, below 0; 100 is used")]
    [InlineData("lots", "ladder: the system table's key 15 (win gold) holds \"lots\", not a whole number; 100 is used")]
    public void A_missing_or_unusable_win_gold_is_logged_and_the_shipped_gold_paid(string? stored, string logged)
    {
        using var world = new ModesWorld();
        var key = PvpResultManager.WinGold.Key;
        SystemConfigDataManager.ConfigDataDic.Remove(key);
        if (stored != null)
        {
            SystemConfigDataManager.ConfigDataDic[key] = new SystemConfigData { Id = key, Value = stored };
        }

        ModesWorld.Opponent.Generate();
        ModesWorld.Results.Success();

        Assert.Equal(100, ModesWorld.Results.ResultData!.RewardData!.NormalGold);
        Assert.Equal(100, world.Record.CurrencyData.Gold);
        Assert.True(world.Game.Logged.Contains(logged));
    }

    /// <summary>
    /// In the first row a streak of 3 at 3 points each gives 9. In the second the reversed pairs
    /// still draw within 35 to 40 and 5 to 10, and the unreadable streak value pays 0.
    /// </summary>
    [Theory]
    [InlineData("50,50", "3", "30,30", 50, 50, 9, 30, 30)]
    [InlineData("40,35", "x", "10,5", 35, 40, 0, 5, 10)]
    public void Win_and_loss_scores_come_from_the_table_and_a_broken_value_falls_back_to_the_shipped_one(
        string winScore, string streakScore, string lossScore, int winLow, int winHigh, int streak, int lossLow, int lossHigh)
    {
        using var world = new ModesWorld();
        Set(PvpResultManager.WinScore, winScore);
        Set(PvpResultManager.StreakScorePerWin, streakScore);
        Set(PvpResultManager.LossScore, lossScore);
        world.Pvp.ContinuityWin = 3;
        // High enough that the loss below cannot reach the floor of 0, which would hide part of
        // the amount taken.
        world.Pvp.Score = 1000;
        ModesWorld.Opponent.Generate();

        ModesWorld.Results.Success();
        // Held now because Fail puts a result without a reward in ResultData.
        var reward = ModesWorld.Results.ResultData!.RewardData!;
        ModesWorld.Opponent.Generate();
        ModesWorld.Results.Fail();

        Assert.InRange(reward.NormalScore, winLow, winHigh);
        Assert.Equal(streak, reward.ContinuityScore);
        // The score before the loss was 1000 plus the win's total, so subtracting the present
        // score leaves the points lost.
        Assert.InRange(1000 + reward.TotalScore - world.Pvp.Score, lossLow, lossHigh);
    }

    /// <summary>
    /// Replaces the table entry under the value's key; call it before the battle whose result
    /// should read it.
    /// </summary>
    private static void Set(SystemValue value, string text) =>
        SystemConfigDataManager.ConfigDataDic[value.Key] = new SystemConfigData { Id = value.Key, Value = text };

    [Fact]
    public void A_loss_at_score_10_leaves_0_clears_the_streak_keeps_the_buff_and_shows_the_opponent_as_winner()
    {
        using var world = new ModesWorld();
        // The smallest loss, 20, already exceeds the score of 10, so the result is 0 whichever
        // amount is drawn.
        Set(PvpResultManager.LossScore, "20,25");
        world.Pvp.Score = 10;
        world.Pvp.ContinuityWin = 4;
        world.Pvp.IsHasExtraBuff = true;
        world.Record.InfoData.Exp = 3;
        world.Record.InfoData.Name = "Ming";
        ModesWorld.Opponent.Generate();

        ModesWorld.Results.Fail();

        Assert.Equal((0, 0, true, 1), (world.Pvp.Score, world.Pvp.ContinuityWin, world.Pvp.IsHasExtraBuff, world.Pvp.FailCount));
        // The loss takes 5 experience from 3 and stops at 0, though the text checked below still
        // shows the full -5.
        Assert.Equal(0, world.Record.InfoData.Exp);
        var result = ModesWorld.Results.ResultData!;
        var level = ModesWorld.Opponent.LevelConfig!;
        Assert.False(result.IsWin);
        // After a loss the success side of the result holds the opponent and the fail side holds
        // the player, so the winner's name, experience gain and line-up come from the generated
        // opponent.
        Assert.Equal((ModesWorld.Opponent.HeroConfig!.Name, 10), (result.PlayerInfoSuccess.Name, result.PlayerInfoSuccess.ChangeExp));
        Assert.InRange(result.PlayerInfoSuccess.Score, 0, level.Score);
        Assert.Equal(ModesWorld.Opponent.HeroConfig.HeroIdList, result.FightRoleDataListSuccess.Select(r => r.Id));
        // The win rate is 0 because the record now holds one loss and no wins.
        Assert.Equal(("Ming", 0, 0, "-5"), (result.PlayerInfoFail!.Name, result.PlayerInfoFail.Score, result.PlayerInfoFail.WinRate, result.PlayerInfoFail.ChangeExpText));
        Assert.Null(result.RewardData);
        Assert.Equal(0, world.Stored().PvpData.Score);
    }

    /// <summary>
    /// Covers several zero weights, a single one and empty lists: with a total of 0 there is
    /// nothing to draw from, so the fallback id is returned.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", "0,0,0")]
    [InlineData("7", "0")]
    [InlineData("", "")]
    public void A_behaviour_draw_with_no_weight_above_zero_gives_behaviour_4(string ids, string weights)
    {
        Assert.Equal(AiActionWeights.FallbackAiActionId, AiActionWeights.Parse("pvplevel", 1, ids, weights).Generate());
    }

    [Fact]
    public void A_behaviour_draw_follows_the_running_sums()
    {
        var weights = AiActionWeights.Parse("pvplevel", 1, "5,6,7", "0,3,1");
        var draws = Enumerable.Range(0, 400).Select(_ => weights.Generate()).ToList();

        // The weights 0, 3 and 1 add up to 0, 3 and 4. Behaviour 5 has a share of zero width,
        // behaviour 6 owns three quarters and behaviour 7 the last quarter.
        Assert.Equal([0, 3, 4], weights.RunningSums);
        Assert.DoesNotContain(5, draws);
        // About 300 of 400 draws are expected; the margin of 40 is over four standard deviations,
        // so a chance failure is very rare.
        Assert.InRange(draws.Count(d => d == 6), 260, 340);
    }

    /// <summary>
    /// Zero takes the plus sign too, so only a negative change shows a minus.
    /// </summary>
    [Theory]
    [InlineData(-12, "-12")]
    [InlineData(0, "+0")]
    [InlineData(10, "+10")]
    public void The_experience_change_shows_its_sign(int change, string shown)
    {
        Assert.Equal(shown, new PvpResultPlayerInfoData { ChangeExp = change }.ChangeExpText);
    }

    [Fact]
    public void The_buff_button_grants_the_buff_saved_and_counts_the_daily_task_except_in_the_guide()
    {
        using var world = new ModesWorld(pastGuide: false);
        var guideSteps = 0;
        ModesWorld.Results.GuideStepRequested += () => guideSteps++;

        ModesWorld.Results.GetExtraBuff();
        // In the guide the button asks for the next guide step and still grants and saves the
        // buff, but the daily task stays at 0.
        Assert.Equal((1, true, 0), (guideSteps, world.Stored().PvpData.IsHasExtraBuff, ModesWorld.DailyCount(DailyTaskEnum.GetPvpBuff)));

        world.Record.IsFirstGetIn = false;
        ModesWorld.Results.GetExtraBuff();
        // The guide count staying at 1 shows that the second press raised no step, while the daily
        // task now counts it.
        Assert.Equal((1, 1), (guideSteps, ModesWorld.DailyCount(DailyTaskEnum.GetPvpBuff)));
    }

    [Fact]
    public void The_opponent_bonuses_stay_in_their_windows_around_the_players_bonuses()
    {
        using var world = new ModesWorld();
        var draws = Enumerable.Range(0, 300).Select(_ => (Collect: ModesWorld.Opponent.GenerateCollectReward(), LevelUp: ModesWorld.Opponent.GenerateLevelUpReward())).ToList();
        var c = Skyshot.Game.Meta.Roster.RoleDataManager.Instance.CollectReward;
        var l = Skyshot.Game.Meta.Roster.RoleDataManager.Instance.LevelUpReward;

        // The collect bonus has no floor in this check, whereas the level-up bonus below may not
        // fall under 0.
        Assert.All(draws, d => Assert.InRange(d.Collect, c - 50, c + 99));
        Assert.All(draws, d => Assert.InRange(d.LevelUp, Math.Max(0, l - 50), l + 99));
        // The range check alone would also pass if draws never went below the player's own bonus;
        // this one requires the lower part of the window to be used.
        Assert.Contains(draws, d => d.Collect < c);
    }
}
