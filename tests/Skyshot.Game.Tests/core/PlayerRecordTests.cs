/*
 * Checks the rules that player data keeps: the floor and ceiling of its currencies, the level
 * values derived from experience, and what a purchase or a new event run changes. Tests that need
 * a whole record take it from a started game, and two of them read the save file back to see what
 * reached the disk. The others build a small data object directly and save nothing.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Tests.Core;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gold_and_diamonds_stop_at_zero_and_save_when_asked()
    {
        var record = _game.StartGame().PlayerSaveData;
        record.CurrencyData.Gold = 300;

        record.CurrencyData.ChangeGold(-500, true);
        record.CurrencyData.ChangeDiamond(-1, false);

        Assert.Equal((0, 0), (record.CurrencyData.Gold, record.CurrencyData.Diamond));
        Assert.Equal(0, SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.True(_game.Logged.Contains("存储PlayerSaveData："));
    }

    [Fact]
    public void Money_may_go_negative_and_nothing_overflows()
    {
        var currency = new PlayerCurrencyData { Gold = int.MaxValue - 1 };
        currency.ChangeMoney(-20, false);
        // int.MaxValue - 1 plus 10 would wrap to a negative int, so the sum has to stop at
        // int.MaxValue. Money has no floor and keeps its -20.
        currency.ChangeGold(10, false);

        Assert.Equal((-20, int.MaxValue), (currency.Money, currency.Gold));
    }

    /// <summary>
    /// Each 100 experience is one level: 250 is level 3, the next starts at 300, and progress is 50
    /// / 100 = 0.5. Exactly 300 already counts as level 4 with progress 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, 0f)]
    [InlineData(99, 1, 100, 0.99f)]
    [InlineData(250, 3, 300, 0.5f)]
    [InlineData(300, 4, 400, 0f)]
    public void The_level_values_follow_the_experience(int exp, int level, int next, float progress)
    {
        var info = new PlayerInfoData { Exp = exp };
        Assert.Equal((level, next), (info.CurLevel, info.NextLevelNeedExp));
        Assert.Equal(progress, info.LevelProgress, 4);
    }

    [Fact]
    public void Experience_never_goes_below_zero()
    {
        var info = new PlayerInfoData { Exp = 30 };
        info.ReduceExp(50);
        Assert.Equal(0, info.Exp);
    }

    [Fact]
    public void The_first_recharge_is_remembered_and_saved()
    {
        var data = _game.StartGame();
        // The test makes no save call, so the purchase has to write the record itself.
        data.BuyFirstRecharge();

        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal((true, 99), (saved.IsBuyFirstRecharge, saved.CurrencyData.Money));
    }

    [Fact]
    public void A_new_event_run_clears_the_counts_and_the_ticket()
    {
        var record = _game.StartGame().PlayerSaveData;
        record.ActiveData.WinCount = 4;
        record.ActiveData.FailCount = 1;
        // A new record has a null reward list, so a claim is needed first to give the refresh
        // something to empty.
        record.ActiveData.GetWinCountReward(2);
        record.IsBuyActiveTicket = true;

        // The ticket flag sits on the player record, not in ActiveData, so the refresh must reach
        // beyond its own object.
        record.ActiveData.RefreshActiveData();

        Assert.Equal((0, 0, false), (record.ActiveData.WinCount, record.ActiveData.FailCount, record.IsBuyActiveTicket));
        Assert.Empty(record.ActiveData.RewardGotList!);
    }
}
