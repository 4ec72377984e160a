/*
 * Calls the shop's cell purchases directly, without a screen, and checks the saved files together
 * with the prompts and awards that the test world records. Each test builds its own RewardWorld
 * and disposes it afterwards. Saved and ShopPurchases load the stored data on each read, so an
 * assertion on them proves that the purchase was written and not just changed in memory.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.Meta.Economy.Shop;

public sealed class ShopCellPurchasesTests : IDisposable
{
    private readonly RewardWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static PlayerSaveData Saved => RewardWorld.Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    private static int ShopPurchases => RewardWorld.Stored<DailyTaskSaveData>(DailyTaskDataManager.FileName).TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat;

    [Fact]
    public void Gold_is_sold_for_its_diamond_price_or_refused_with_the_prompt()
    {
        var cell = new GoldCell(10_000, 100);
        // 99 is one diamond short of the price of 100, so nothing may change. Adding 51 makes 150,
        // which leaves 50 after the sale.
        RewardWorld.Currency.ChangeDiamond(99, true);

        Assert.False(ShopCellPurchases.BuyGold(cell));
        Assert.Equal([LanguageStrManager.GetStrByKey(LanguageKeys.DiamondNotEnough, string.Empty)], _world.Prompts);
        Assert.Equal((0, 99), (Saved.CurrencyData.Gold, Saved.CurrencyData.Diamond));

        RewardWorld.Currency.ChangeDiamond(51, true);
        Assert.True(ShopCellPurchases.BuyGold(cell));

        Assert.Equal((10_000, 50), (Saved.CurrencyData.Gold, Saved.CurrencyData.Diamond));
        Assert.Equal(10_000, Assert.Single(_world.Shown).Award.Gold);
        Assert.Equal(1, ShopPurchases);
    }

    [Fact]
    public void Each_diamond_pack_gives_twice_its_diamonds_on_its_first_purchase_only()
    {
        var two = ShopCellPurchases.DiamondPacks[1];
        var three = ShopCellPurchases.DiamondPacks[2];

        // ToList runs the three purchases here, in order, before anything is asserted. The
        // doubling is kept per pack: the second pack gives double and then single, and the third
        // still gives double.
        var given = new[] { two, two, three }.Select(p => ShopCellPurchases.BuyDiamondPack(p).Diamond).ToList();

        Assert.Equal([two.Diamond * 2, two.Diamond, three.Diamond * 2], given);
        Assert.Equal((given.Sum(), two.Money * 2 + three.Money), (Saved.CurrencyData.Diamond, Saved.CurrencyData.Money));
        Assert.True(ShopCellPurchases.IsDiamondPackBought(two.Index) && ShopCellPurchases.IsDiamondPackBought(three.Index));
        // Reloading the preferences makes the next answer come from what was stored, as after a
        // restart.
        Preferences.Reload();
        Assert.True(ShopCellPurchases.IsDiamondPackBought(two.Index), "the first purchase is remembered across launches");
        Assert.False(ShopCellPurchases.IsDiamondPackBought(ShopCellPurchases.DiamondPacks[0].Index));
        Assert.Equal(3, ShopPurchases);
    }

    [Fact]
    public void Free_gold_comes_ten_times_a_day_and_the_eleventh_press_does_nothing()
    {
        for (var press = 0; press < PlayerSaveData.DailyGoldCount; press++)
        {
            Assert.True(ShopCellPurchases.GetFreeGold());
        }

        // GoldCount holds the uses left, so ten presses bring it to 0 and the eleventh is refused
        // without an award or a counted purchase.
        Assert.False(ShopCellPurchases.GetFreeGold());

        Assert.Equal((ShopCellPurchases.FreeGold * 10, 0), (Saved.CurrencyData.Gold, Saved.GoldCount));
        Assert.Equal(10, _world.Shown.Count);
        Assert.Equal(10, ShopPurchases);

        // The next day the ten uses are back.
        _world.Game.Now = _world.Game.Now.AddDays(1);
        // Moving the clock is not enough here; the daily reset is run by hand to restore the
        // count. One more press then leaves 9 of 10.
        Skyshot.Game.Core.Clock.NewDayReset.WhileRunning(Skyshot.Game.Core.DataManager.Instance);
        Assert.Equal(PlayerSaveData.DailyGoldCount, Saved.GoldCount);
        Assert.True(ShopCellPurchases.GetFreeGold());
        Assert.Equal((ShopCellPurchases.FreeGold * 11, 9), (Saved.CurrencyData.Gold, Saved.GoldCount));
    }
}
