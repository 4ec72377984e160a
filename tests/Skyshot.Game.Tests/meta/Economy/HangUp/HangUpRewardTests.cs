/*
 * Checks the gold that builds up while the player is away: how much is added, when the reference
 * time moves, how collecting pays it out, and when the top bar button and its badge appear. The
 * tests set the stored gold, the time and the month card directly on the live data, call the
 * manager, and then compare the saved player file with the fixture's clock.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Economy.HangUp;
using Skyshot.Game.Meta.Economy.MonthCard;

namespace Skyshot.Game.Tests.Meta.Economy.HangUp;

public sealed class HangUpRewardTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static HangUpRewardDataManager Idle => HangUpRewardDataManager.Instance;

    private static PlayerSaveData Saved => RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    /// <summary>
    /// Moves the reference time back instead of the clock forward, so the present stays fixed
    /// during the test.
    /// </summary>
    private void AwayFor(double minutes) => RewardWorld.Player.Time = _world.Game.Now.AddMinutes(-minutes);

    /// <summary>
    /// Gold is two for each whole minute, so 90.9 minutes give 180. The cap is 720, or 1440 with
    /// the month card: 710 stored plus 20 stops at 720. A store already above the cap, such as
    /// 1200, is neither raised nor cut.
    /// </summary>
    [Theory]
    [InlineData(90, 0, false, 180)]
    [InlineData(90.9, 0, false, 180)]
    [InlineData(400, 0, false, 720)]
    [InlineData(400, 0, true, 800)]
    [InlineData(800, 0, true, 1440)]
    [InlineData(10, 710, false, 720)]
    [InlineData(0.5, 40, false, 40)]
    [InlineData(60, 1200, false, 1200)]
    public void Showing_the_screen_adds_two_gold_a_whole_minute_up_to_the_cap(double minutesAway, int stored, bool monthCard, int expected)
    {
        MonthCardDataManager.Instance.Data.IsHasBought = monthCard;
        RewardWorld.Player.goldNum = stored;
        AwayFor(minutesAway);
        var time = RewardWorld.Player.Time;

        Assert.Equal(expected, Idle.TimeCalu());

        Assert.Equal(expected, Saved.goldNum);
        // TimeCalu saves the gold but leaves the reference time alone; moving it on is left to
        // Dismiss or a successful collect.
        Assert.Equal(time, RewardWorld.Player.Time);
        Assert.Equal(monthCard ? "12:00:00" : "6:00:00", HangUpRewardDataManager.CapDurationText);
    }

    [Fact]
    public void Closing_moves_the_time_on_so_reopening_a_minute_later_adds_only_two_gold()
    {
        AwayFor(30);
        Assert.Equal(60, Idle.TimeCalu());
        // Dismiss sets the time to now, so the next call counts one minute and gives 60 + 2.
        // Otherwise it would count all 31 minutes again on top of the stored 60.
        Idle.Dismiss();

        _world.Game.Now = _world.Game.Now.AddMinutes(1);

        Assert.Equal(62, Idle.TimeCalu());
        Assert.Equal(62, Saved.goldNum);
    }

    [Fact]
    public void Collecting_pays_the_stored_gold_once_plainly_or_doubled_and_empties_the_store()
    {
        RewardWorld.Player.goldNum = 300;
        AwayFor(5);

        // Collecting pays only what is already stored: 300 doubled is 600, and the five minutes
        // away add nothing to it.
        Assert.True(Idle.CollectDouble());
        Assert.Equal((600, 0, _world.Game.Now), (Saved.CurrencyData.Gold, Saved.goldNum, Saved.Time));
        Assert.Equal(600, Assert.Single(_world.Shown).Award.Gold);

        Assert.False(Idle.Collect());
        Assert.False(Idle.CollectDouble());
        RewardWorld.Player.goldNum = 40;
        Assert.True(Idle.Collect());
        Assert.Equal((640, 0), (Saved.CurrencyData.Gold, Saved.goldNum));
        Assert.Equal(2, _world.Shown.Count);
    }

    [Fact]
    public void A_collect_press_with_nothing_stored_leaves_the_time_alone()
    {
        // Half a minute earns nothing yet. Keeping the time lets that half count towards the next
        // whole minute.
        AwayFor(0.5);
        var time = RewardWorld.Player.Time;

        Assert.False(Idle.Collect());

        Assert.Equal(time, RewardWorld.Player.Time);
        Assert.Empty(_world.Shown);
    }

    [Fact]
    public void A_time_in_the_future_counts_no_minutes_and_is_moved_to_now_so_nothing_is_paid_twice()
    {
        RewardWorld.Player.goldNum = 100;
        RewardWorld.Player.Time = _world.Game.Now.AddHours(3);

        // A future time adds nothing and is pulled back to now. Ten minutes later the count runs
        // from there, giving 100 + 20.
        Assert.Equal(100, Idle.TimeCalu());
        Assert.Equal(_world.Game.Now, Saved.Time);

        _world.Game.Now = _world.Game.Now.AddMinutes(10);
        Assert.Equal(120, Idle.TimeCalu());
    }

    [Fact]
    public void The_tick_flips_the_do_not_show_choice_and_the_full_mark_follows_the_cap()
    {
        Assert.True(Idle.FlipTick());
        Assert.False(Idle.FlipTick());

        RewardWorld.Player.goldNum = 719;
        Assert.False(HangUpRewardDataManager.IsFull);
        // Reaching the cap exactly counts as full. The month card then doubles the cap to 1440, so
        // the same 720 is no longer full.
        RewardWorld.Player.goldNum = 720;
        Assert.True(HangUpRewardDataManager.IsFull);
        MonthCardDataManager.Instance.Data.IsHasBought = true;
        Assert.False(HangUpRewardDataManager.IsFull);
    }

    [Fact]
    public void The_top_bar_button_comes_with_the_first_recharge_and_its_badge_with_full_gold_or_a_claimable_tier()
    {
        // A single tier at 600 replaces the table, so the 600 money added later is just enough to
        // make it claimable.
        CumuRewardDataManager.Instance.Init([new MoneyRewardConfigData { Id = 1, MoneyCount = 600 }]);
        Assert.False(IdleRewardButton.IsShown);
        Assert.False(IdleRewardButton.ShowBadge);

        RewardWorld.Player.IsBuyFirstRecharge = true;
        RewardWorld.Player.goldNum = HangUpRewardDataManager.CapGold;
        Assert.True(IdleRewardButton.IsShown && IdleRewardButton.ShowFullMark && IdleRewardButton.ShowBadge);

        // Emptying the store removes the full mark, so the claimable tier is the only thing left
        // that can show the badge.
        RewardWorld.Player.goldNum = 0;
        RewardWorld.Currency.ChangeMoney(600, false);
        Assert.False(IdleRewardButton.ShowFullMark);
        Assert.True(IdleRewardButton.ShowBadge);
    }
}
