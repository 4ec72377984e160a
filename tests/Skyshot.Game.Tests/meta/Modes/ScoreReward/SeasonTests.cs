/*
 * Checks how the clock drives ladder seasons of 168 hours, counted from the first launch, and what
 * a season change resets. Time passes either through Relaunch, as if the game had been closed, or
 * by moving Game.Now and ticking, as if it were running. The season index kept in the player
 * record decides whether a reset is still due, which is why ticks, restarts and clock changes
 * within a handled season leave the ladder alone.
 */
namespace Skyshot.Game.Tests.Meta.Modes.ScoreReward;

public sealed class SeasonTests
{
    [Fact]
    public void Two_hundred_hours_after_the_first_launch_a_168_hour_season_2_runs_from_hour_168_to_336()
    {
        using var world = new ModesWorld();
        var firstLaunch = world.Game.Now;

        world.Relaunch(hoursLater: 200);

        Assert.Equal(2, ModesWorld.Seasons.CurIndex);
        Assert.Equal(firstLaunch.AddHours(168), ModesWorld.Seasons.CurStarTime);
        Assert.Equal(firstLaunch.AddHours(336), ModesWorld.Seasons.CurEndTime);
        // Season 2 ends at hour 336 and 200 hours have passed, which leaves 136.
        Assert.Equal(136 * 3600, ModesWorld.Seasons.GetRestTotalSeconds());
    }

    [Fact]
    public void A_season_168_hours_long_ends_exactly_at_hour_168()
    {
        using var world = new ModesWorld();

        world.Relaunch(hoursLater: 168);

        // The end hour already belongs to the next season, so the boundary is exclusive.
        Assert.Equal(2, ModesWorld.Seasons.CurIndex);
    }

    /// <summary>
    /// Hour 509 is past three season ends, at 168, 336 and 504, and so falls in season 4.
    /// </summary>
    [Theory]
    [InlineData(170, 2)]
    [InlineData(3 * 168 + 5, 4)]
    public void Season_ends_passed_while_the_game_was_closed_reset_the_ladder_once_at_start(double hoursLater, int season)
    {
        using var world = new ModesWorld();
        var p = world.Pvp;
        (p.Score, p.MaxScore, p.WinCount, p.FailCount, p.IsBuyScore) = (420, 500, 12, 4, true);
        p.NormalRewardGotList.Add(1);
        // Written to disk first, because the relaunch works from the saved record.
        Skyshot.Game.Core.DataManager.Instance.SaveData();

        world.Relaunch(hoursLater);
        world.Tick();

        Assert.Equal(season, ModesWorld.Seasons.CurIndex);
        var stored = world.Stored().PvpData;
        // The score, best score and battle counts are cleared and the season index catches up,
        // while the bought pass is kept.
        Assert.Equal((0, 0, 0, 0, season, true), (stored.Score, stored.MaxScore, stored.WinCount, stored.FailCount, stored.SeasonIndex, stored.IsBuyScore));
        Assert.Empty(stored.NormalRewardGotList);

        // The tier claimed again in the new season stays claimed across the next starts and ticks.
        world.Pvp.Score = ModesWorld.Seasons.ConfigDataList[0].Score;
        Assert.True(ModesWorld.Seasons.ClaimReward(ModesWorld.Seasons.ConfigDataList[0].Id, false));
        world.Relaunch(hoursLater: 1);
        world.Tick(130);
        Assert.Equal([ModesWorld.Seasons.ConfigDataList[0].Id], world.Stored().PvpData.NormalRewardGotList);
        Assert.False(ModesWorld.Seasons.ClaimReward(ModesWorld.Seasons.ConfigDataList[0].Id, false));
    }

    [Fact]
    public void A_clock_moved_back_into_an_earlier_season_and_forward_again_does_not_reset_twice()
    {
        using var world = new ModesWorld();
        world.Game.Now = world.Game.Now.AddHours(170);
        // This tick carries out the reset for season 2; the score is set after it, so that a
        // second reset would be noticed.
        world.Tick(70);
        world.Pvp.Score = 300;

        // Hour 70 lies in season 1 again. The record must keep index 2, or coming back to hour 170
        // would look like a new season and wipe the 300 points.
        world.Game.Now = world.Game.Now.AddHours(-100);
        world.Tick(70);
        world.Game.Now = world.Game.Now.AddHours(100);
        world.Tick(70);

        Assert.Equal((300, 2), (world.Pvp.Score, world.Pvp.SeasonIndex));
    }

    [Fact]
    public void A_season_end_while_playing_resets_the_ladder_once_keeps_the_pass_and_saves()
    {
        using var world = new ModesWorld();
        var p = world.Pvp;
        (p.Score, p.MaxScore, p.WinCount, p.FailCount, p.ContinuityWin) = (700, 760, 30, 20, 3);
        (p.IsBuyScore, p.IsHasExtraBuff, p.WinRateResetCount) = (true, true, 2);
        p.NormalRewardGotList.AddRange([1, 2]);
        p.SpecialRewardGotList.Add(1);
        var ends = 0;
        ModesWorld.Seasons.SeasonEnded += () => ends++;
        // A tick within the season must raise no end, so the one counted later comes from reaching
        // CurEndTime.
        world.Tick(70);
        Assert.Equal(0, ends);

        world.Game.Now = ModesWorld.Seasons.CurEndTime;
        world.Tick(130);

        Assert.Equal(1, ends);
        Assert.Equal(2, ModesWorld.Seasons.CurIndex);
        var stored = world.Stored().PvpData;
        Assert.Equal((0, 0, 0, 0, 0), (stored.Score, stored.MaxScore, stored.WinCount, stored.FailCount, stored.ContinuityWin));
        // The pass, the unused buff and the number of win rate resets survive the season, so the
        // reset price does not start again at 50.
        Assert.Equal((true, true, 2), (stored.IsBuyScore, stored.IsHasExtraBuff, stored.WinRateResetCount));
        Assert.Empty(stored.NormalRewardGotList);
        Assert.Empty(stored.SpecialRewardGotList);

        world.Pvp.Score = ModesWorld.Seasons.ConfigDataList[0].Score;
        // Status 1 shows that clearing the claimed lists made the first tier claimable again.
        Assert.Equal(1, ModesWorld.Seasons.ConfigDataList[0].GetStatus(false));
    }
}
