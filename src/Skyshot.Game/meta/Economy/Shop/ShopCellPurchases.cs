using Skyshot.Game.Core.Store;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;
using Skyshot.Platform.Storage;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Economy.Shop;

/// <summary>
/// What the shop page's plain cells sell: gold for diamonds, diamond packs (doubled on the first
/// purchase of each pack, remembered in the preferences), and free gold for an advertisement, ten times
/// a day. Each purchase is paid and saved in one write of the player record before the award screen
/// shows it, and counts the daily task "buy in the shop".
/// </summary>
public static class ShopCellPurchases
{
    public const string DiamondBuyFirstKey = "ShopDiamondBuyFirst";
    public const int FreeGold = 100;

    public static IReadOnlyList<GoldCell> GoldCells { get; } = [new(10_000, 100), new(55_000, 500), new(120_000, 1000)];

    public static IReadOnlyList<DiamondPack> DiamondPacks { get; } =
        [.. new[] { 60, 330, 680, 1_380, 3_480, 7_000 }.Select((diamond, i) => new DiamondPack(i + 1, diamond, PurchaseMoney.DiamondPacks[i]))];

    /// <summary>Whether pack <paramref name="index"/> has been bought before (its first-purchase tip is hidden then).</summary>
    public static bool IsDiamondPackBought(int index) => Preferences.GetInt(DiamondBuyFirstKey + index) != 0;

    /// <summary>Gold for diamonds by the spending rule; false (with the prompt) when the diamonds are short.</summary>
    public static bool BuyGold(GoldCell cell)
    {
        using var commit = ClaimCommit.Begin();
        ArgumentNullException.ThrowIfNull(cell);
        if (!AwardDataManager.Instance.TrySpendDiamond(cell.Diamond, false))
        {
            return false;
        }

        // The spent diamonds are written with the gold.
        AwardDataManager.Instance.Grant(GetAwardData.CreateAwardDataCurrency(cell.Gold, 0));
        CountShopPurchase();
        return true;
    }

    /// <summary>A diamond pack: twice its diamonds the first time; adds its price to the recharge total.</summary>
    public static GetAwardData BuyDiamondPack(DiamondPack pack)
    {
        using var commit = ClaimCommit.Begin();
        ArgumentNullException.ThrowIfNull(pack);
        GetAwardData? award = null;
        StorePurchase.Buy("diamond pack " + pack.Index, pack.Money, () => award = PaidDiamondPack(pack));
        return award ?? GetAwardData.CreateAwardDataCurrency(0, 0);
    }

    private static GetAwardData PaidDiamondPack(DiamondPack pack)
    {
        var first = !IsDiamondPackBought(pack.Index);
        if (first)
        {
            // The mark is written in the same commit as the diamonds.
            PreferenceRetry.SetIntInClaim(DiamondBuyFirstKey + pack.Index, 1);
        }

        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(pack.Money, false);
        var award = GetAwardData.CreateAwardDataCurrency(0, first ? pack.Diamond * 2 : pack.Diamond);
        AwardDataManager.Instance.Grant(award);
        CountShopPurchase();
        return award;
    }

    /// <summary>
    /// Free gold for an advertisement while today's uses last (10 a day); false when they are used up.
    /// The use and the gold are saved together.
    /// </summary>
    public static bool GetFreeGold()
    {
        using var commit = ClaimCommit.Begin();
        var player = DataManager.Instance.PlayerSaveData;
        if (player.GoldCount <= 0)
        {
            return false;
        }

        player.GoldCount--;
        return AdsManager.Request(FreeGoldCallback, AdsManager.FreeGoldType);
    }

    private static void FreeGoldCallback(bool isReward)
    {
        if (!isReward)
        {
            DataManager.Instance.SaveData();
            return;
        }

        AwardDataManager.Instance.Grant(GetAwardData.CreateAwardDataCurrency(FreeGold, 0));
        CountShopPurchase();
    }

    private static void CountShopPurchase() => DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.BuyInShop, -1);
}
