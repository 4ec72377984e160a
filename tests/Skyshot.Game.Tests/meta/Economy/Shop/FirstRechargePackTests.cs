/*
 * Buys the first recharge pack through DataManager and compares the awards shown, the refresh
 * event, the stored player save and the daily shop task with exact numbers. A second purchase must
 * change none of the awards, balances or task count. RewardWorld holds the game state and is
 * disposed after the test.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;

namespace Skyshot.Game.Tests.Meta.Economy.Shop;

public sealed class FirstRechargePackTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_pack_opens_the_diamond_chest_then_adds_its_gold_and_diamonds_all_saved_and_counted_once()
    {
        var refreshed = 0;
        void OnRefreshed() => refreshed++;
        // The event is static, so a handler left attached would outlive this test; the finally
        // block detaches it even when the purchase throws.
        FirstRechargePack.Refreshed += OnRefreshed;
        try
        {
            DataManager.Instance.BuyFirstRecharge();
        }
        finally
        {
            FirstRechargePack.Refreshed -= OnRefreshed;
        }

        var chest = RewardWorld.Chests.GetChestConfigData((int)ChestEnum.Dimaond)!;
        Assert.Equal(2, _world.Shown.Count);
        // Two awards are expected in order: the chest's own, tagged with the chest id, then the
        // pack's total, tagged 0, whose gold already includes the chest's.
        var (chestAward, chestId) = _world.Shown[0];
        var (total, totalChestId) = _world.Shown[1];
        Assert.Equal(((int)ChestEnum.Dimaond, 0), (chestId, totalChestId));
        Assert.NotEqual(0, chestAward.LegendaryHeroId);
        Assert.Equal((chest.Gold + FirstRechargePack.Gold, FirstRechargePack.Diamond), (total.Gold, total.Diamond));
        Assert.Equal(1, refreshed);

        var saved = RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.True(saved.IsBuyFirstRecharge);
        Assert.Equal((chest.Gold + 2000, 500, 99), (saved.CurrencyData.Gold, saved.CurrencyData.Diamond, saved.CurrencyData.Money));
        Assert.Equal(1, RewardWorld.Tasks.DailyTaskSaveData.TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat);

        DataManager.Instance.BuyFirstRecharge();

        Assert.Equal(2, _world.Shown.Count);
        Assert.Equal((chest.Gold + 2000, 500, 99), (RewardWorld.Currency.Gold, RewardWorld.Currency.Diamond, RewardWorld.Currency.Money));
        Assert.Equal(1, RewardWorld.Tasks.DailyTaskSaveData.TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat);
    }
}
