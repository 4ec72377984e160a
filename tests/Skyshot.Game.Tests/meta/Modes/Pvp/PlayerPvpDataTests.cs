/*
 * Checks the arithmetic of the ladder record on bare objects, without starting a game world: the
 * win rate, the rising price of resetting it, and the load-time repair of a best score that is too
 * low.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Tests.Meta.Modes.Pvp;

public sealed class PlayerPvpDataTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 33)]
    [InlineData(2, 1, 66)]
    [InlineData(5, 0, 100)]
    public void The_win_rate_is_a_truncated_percent(int wins, int losses, int rate)
    {
        // One win in three is 33.3 and gives 33, two in three is 66.6 and gives 66; with no
        // battles the rate is 0 rather than a division by zero.
        Assert.Equal(rate, new PlayerPvpData { WinCount = wins, FailCount = losses }.WinRate);
    }

    [Fact]
    public void A_win_rate_reset_costs_50_doubling_up_to_800_and_clears_counts_and_streak_only()
    {
        var data = new PlayerPvpData { Score = 300, WinCount = 4, FailCount = 2, ContinuityWin = 2 };
        var prices = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            // The price is read before the reset, because the reset raises WinRateResetCount and
            // with it the next price: 50 at count 0, 800 from count 4 on.
            prices.Add(data.GetWinRateResetNeedDiamond());
            data.ResetWinRate();
        }

        Assert.Equal([50, 100, 200, 400, 800, 800, 800, 800], prices);
        Assert.Equal((300, 0, 0, 0, 8), (data.Score, data.WinCount, data.FailCount, data.ContinuityWin, data.WinRateResetCount));
        // A count this large must still hit the cap, so the doubling may not overflow.
        Assert.Equal(800, new PlayerPvpData { WinRateResetCount = int.MaxValue }.GetWinRateResetNeedDiamond());
    }

    [Fact]
    public void A_best_score_below_the_score_is_raised_to_it_on_load()
    {
        var data = new PlayerPvpData { Score = 500, MaxScore = 20 };
        var record = new PlayerSaveData { PvpData = data };

        Assert.True(PlayerProgressRepair.Repair(record));
        Assert.Equal(500, data.MaxScore);
        // The second pass returns false because the first left nothing to change.
        Assert.False(PlayerProgressRepair.Repair(record));
    }
}
