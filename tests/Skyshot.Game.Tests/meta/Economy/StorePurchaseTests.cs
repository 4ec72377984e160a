/*
 * Runs one purchase per theory row in a RewardWorld, then compares the product names reported by
 * StorePurchase.Completed and the growth of the Money total with the expected price. The
 * constructor subscribes the recording list before the purchase, and Dispose takes it off again.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Store;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>Every purchase priced in money is paid through the one store seam, at its price of the price table.</summary>
public sealed class StorePurchaseTests : IDisposable
{
    private readonly RewardWorld _world = new();
    private readonly List<string> _completed = [];

    public StorePurchaseTests() => StorePurchase.Completed += _completed.Add;

    /// <summary>
    /// The purchases are lambdas, so listing the rows buys nothing; the managers are looked up when
    /// a test invokes its row, after the world exists.
    /// </summary>
    public static TheoryData<string, Action, int> Purchases => new()
    {
        { "first recharge", () => DataManager.Instance.BuyFirstRecharge(), PurchaseMoney.FirstRecharge },
        { "month card", () => MonthCardDataManager.Instance.Buy(), PurchaseMoney.MonthCard },
        { "score pass", () => DataManager.Instance.PlayerSaveData.PvpData.BuyPvpScore(), PurchaseMoney.ScorePass },
        { "super sale hero", () => DailySuperSaleManager.Instance.BuyHeroPack(), PurchaseMoney.SuperSaleHeroPack },
        { "super sale currency", () => DailySuperSaleManager.Instance.BuyCurrencyPack(), PurchaseMoney.SuperSaleCurrencyPack },
        { "super sale hero-and-currency", () => DailySuperSaleManager.Instance.BuyHeroCurrencyPack(), PurchaseMoney.SuperSaleHeroCurrencyPack },
        { "diamond pack 3", () => ShopCellPurchases.BuyDiamondPack(ShopCellPurchases.DiamondPacks[2]), PurchaseMoney.DiamondPacks[2] },
    };

    public void Dispose()
    {
        // Completed is static and would outlive this instance. The new delegate equals the
        // subscribed one, having the same list and method, so it is removed.
        StorePurchase.Completed -= _completed.Add;
        _world.Dispose();
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_goes_through_the_store_once_and_adds_its_table_price(string product, Action buy, int price)
    {
        var money = RewardWorld.Currency.Money;

        buy();

        // Comparing the whole list also catches a second completion.
        Assert.Equal([product], _completed);
        Assert.Equal(money + price, RewardWorld.Currency.Money);
    }
}
