using Skyshot.Game.Core.Store;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.DailySuperSale;

/// <summary>
/// The daily super sale: a hero pack, a currency pack and a hero-and-currency pack, each bought once a
/// day; the two hero packs rotate through their lists of the "system" table every day.
/// </summary>
public sealed class DailySuperSaleManager : Singleton<DailySuperSaleManager>
{
    public const string FileName = "DailySuperSaleData.save";

    public const string SaveLabel = "存储DailySuperSaleSaveData";
    public const int HeroRefreshListKey = 9;
    public const int CurrencyDiamondKey = 10;
    public const int CurrencyGoldKey = 11;
    public const int HeroCurrencyRefreshListKey = 12;
    public const int HeroCurrencyDiamondKey = 13;
    public const int HeroCurrencyGoldKey = 14;
    public const int HeroPackMoney = PurchaseMoney.SuperSaleHeroPack;
    public const int CurrencyPackMoney = PurchaseMoney.SuperSaleCurrencyPack;
    public const int HeroCurrencyPackMoney = PurchaseMoney.SuperSaleHeroCurrencyPack;

    public List<int> HeroRefreshList { get; private set; } = [];

    public int CurrencyDiamond { get; private set; }

    public int CurrencyGold { get; private set; }

    public List<int> HeroCurrencyRefreshList { get; private set; } = [];

    public int HeroCurrencyDiamond { get; private set; }

    public int HeroCurrencyGold { get; private set; }

    public DailySuperSaleSaveData DailySuperSaleSaveData { get; private set; } = new();

    /// <summary>Today's hero of the hero pack; 0 when the rotation list is empty.</summary>
    public int HeroId => Pick(HeroRefreshList, DailySuperSaleSaveData.HeroIndex);

    /// <summary>Today's hero of the hero-and-currency pack; 0 when the rotation list is empty.</summary>
    public int HeroCurrencyId => Pick(HeroCurrencyRefreshList, DailySuperSaleSaveData.HeroCurrencyIndex);

    /// <summary>A pack was bought: the daily task "buy in the shop" counts it.</summary>
    public event Action? BoughtInShop;

    public void Init()
    {
        HeroRefreshList = SystemConfigDataManager.GetIntListByKey(HeroRefreshListKey);
        CurrencyDiamond = SystemConfigDataManager.GetIntByKey(CurrencyDiamondKey);
        CurrencyGold = SystemConfigDataManager.GetIntByKey(CurrencyGoldKey);
        HeroCurrencyRefreshList = SystemConfigDataManager.GetIntListByKey(HeroCurrencyRefreshListKey);
        HeroCurrencyDiamond = SystemConfigDataManager.GetIntByKey(HeroCurrencyDiamondKey);
        HeroCurrencyGold = SystemConfigDataManager.GetIntByKey(HeroCurrencyGoldKey);
        if (HeroRefreshList.Count == 0 || HeroCurrencyRefreshList.Count == 0)
        {
            Log.Error("daily super sale: a hero rotation list (system keys 9 and 12) is empty; its pack offers nothing");
        }

        DailySuperSaleSaveData = SaveDataManager.LoadOrCreate(FileName, static () => new DailySuperSaleSaveData(), out _, record =>
        {
            DailySuperSaleSaveData = record;
            SaveData();
        });
    }

    /// <summary>A new day: both rotations move on one hero and every pack can be bought again.</summary>
    public void ResetData()
    {
        var data = DailySuperSaleSaveData;
        data.HeroIndex = Next(data.HeroIndex, HeroRefreshList.Count);
        data.HeroCurrencyIndex = Next(data.HeroCurrencyIndex, HeroCurrencyRefreshList.Count);
        data.IsHasBoughtHero = false;
        data.IsHasBoughtCurrency = false;
        data.IsHasBoughtHeroCurrency = false;
        SaveData();
    }

    /// <summary>The hero pack: today's hero; null (logged) when already bought today or there is no hero.</summary>
    public GetAwardData? BuyHeroPack()
    {
        using var commit = ClaimCommit.Begin();
        var heroId = HeroId;
        if (!CanBuy(DailySuperSaleSaveData.IsHasBoughtHero, heroId, "hero"))
        {
            return null;
        }

        GetAwardData? award = null;
        StorePurchase.Buy("super sale hero", HeroPackMoney, () => award = PaidHeroPack(heroId));
        return award;
    }

    private GetAwardData? PaidHeroPack(int heroId)
    {
        if (!MarkBought(() => DailySuperSaleSaveData.IsHasBoughtHero = true, () => DailySuperSaleSaveData.IsHasBoughtHero = false, "hero"))
        {
            return null;
        }

        RoleDataManager.Instance.AddRoleData(heroId, 1);
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(HeroPackMoney, true);
        return Bought(GetAwardData.CreateAwardDataOneHero(heroId, 1));
    }

    /// <summary>The currency pack; null (logged) when already bought today.</summary>
    public GetAwardData? BuyCurrencyPack()
    {
        using var commit = ClaimCommit.Begin();
        if (!CanBuy(DailySuperSaleSaveData.IsHasBoughtCurrency, -1, "currency"))
        {
            return null;
        }

        GetAwardData? award = null;
        StorePurchase.Buy("super sale currency", CurrencyPackMoney, () => award = PaidCurrencyPack());
        return award;
    }

    private GetAwardData? PaidCurrencyPack()
    {
        if (!MarkBought(() => DailySuperSaleSaveData.IsHasBoughtCurrency = true, () => DailySuperSaleSaveData.IsHasBoughtCurrency = false, "currency"))
        {
            return null;
        }

        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(CurrencyPackMoney, false);
        return Bought(GetAwardData.CreateAwardDataCurrency(CurrencyGold, CurrencyDiamond));
    }

    /// <summary>The hero-and-currency pack: today's hero with gold and diamonds; null (logged) when already bought today or there is no hero.</summary>
    public GetAwardData? BuyHeroCurrencyPack()
    {
        using var commit = ClaimCommit.Begin();
        var heroId = HeroCurrencyId;
        if (!CanBuy(DailySuperSaleSaveData.IsHasBoughtHeroCurrency, heroId, "hero-and-currency"))
        {
            return null;
        }

        GetAwardData? award = null;
        StorePurchase.Buy("super sale hero-and-currency", HeroCurrencyPackMoney, () => award = PaidHeroCurrencyPack(heroId));
        return award;
    }

    private GetAwardData? PaidHeroCurrencyPack(int heroId)
    {
        if (!MarkBought(() => DailySuperSaleSaveData.IsHasBoughtHeroCurrency = true, () => DailySuperSaleSaveData.IsHasBoughtHeroCurrency = false, "hero-and-currency"))
        {
            return null;
        }

        RoleDataManager.Instance.AddRoleData(heroId, 1);
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(HeroCurrencyPackMoney, false);
        return Bought(GetAwardData.CreateAwardDataOneHeroCurrency(heroId, 1, HeroCurrencyGold, HeroCurrencyDiamond));
    }

    /// <summary>Writes "DailySuperSaleData.save"; false when the save failed (logged, and the player is told).</summary>
    public bool SaveData() =>
        SaveDataManager.TrySaveData(DailySuperSaleSaveData, FileName, SaveLabel);

    // A pack is marked bought and saved before anything is paid: when the mark cannot be saved the
    // pack is not sold, so a restart can never sell it twice.
    private bool MarkBought(Action mark, Action unmark, string pack)
    {
        mark();
        if (SaveData())
        {
            return true;
        }

        unmark();
        Log.Error($"daily super sale: the {pack} pack is not sold because its purchase could not be saved");
        return false;
    }

    // Pays the award's gold and diamonds with the recharge total in one save of the player record.
    private GetAwardData Bought(GetAwardData award)
    {
        AwardDataManager.Instance.Grant(award);
        BoughtInShop?.Invoke();
        return award;
    }

    private static bool CanBuy(bool isBought, int heroId, string pack)
    {
        if (isBought)
        {
            Log.Warning($"daily super sale: the {pack} pack was already bought today");
            return false;
        }

        if (heroId == 0 || (heroId > 0 && !RoleDataManager.Instance.ConfigDic.ContainsKey(heroId)))
        {
            Log.Error($"daily super sale: the {pack} pack has no hero to sell (hero {heroId})");
            return false;
        }

        return true;
    }

    private static int Next(int index, int count) => count == 0 || index + 1 >= count ? 0 : index + 1;

    private static int Pick(List<int> list, int index) =>
        list.Count == 0 ? 0 : list[index >= 0 && index < list.Count ? index : 0];
}
