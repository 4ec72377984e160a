using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Where the daily systems' announcements end: the first-recharge pack is paid once it is bought and
/// saved, a chest an advertisement reward asks for is opened and
/// shown, every paid claim or purchase goes to the award screen, every shop purchase counts the daily
/// task "buy in the shop", and every refusal goes to the floating prompt. Connecting again (the start-up
/// runs again after a scene reload) does not connect twice.
/// </summary>
public static class AwardSeams
{
    public static void Connect()
    {
        DataManager.Instance.FirstRechargeBought -= PayFirstRecharge;
        DataManager.Instance.FirstRechargeBought += PayFirstRecharge;

        var tasks = DailyTaskDataManager.Instance;
        tasks.ChestRequested -= OpenChest;
        tasks.ChestRequested += OpenChest;
        tasks.AwardGot -= ShowTaskAward;
        tasks.AwardGot += ShowTaskAward;

        SignInDataManager.Instance.AwardGranted -= ShowAward;
        SignInDataManager.Instance.AwardGranted += ShowAward;
        MonthCardDataManager.Instance.AwardGranted -= ShowAward;
        MonthCardDataManager.Instance.AwardGranted += ShowAward;
        DailySuperSaleManager.Instance.AwardGranted -= ShowAward;
        DailySuperSaleManager.Instance.AwardGranted += ShowAward;
        ShopDataManager.Instance.AwardGranted -= ShowAward;
        ShopDataManager.Instance.AwardGranted += ShowAward;

        DailySuperSaleManager.Instance.BoughtInShop -= CountShopPurchase;
        DailySuperSaleManager.Instance.BoughtInShop += CountShopPurchase;
        ShopDataManager.Instance.BoughtInShop -= CountShopPurchase;
        ShopDataManager.Instance.BoughtInShop += CountShopPurchase;

        ShopDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        ShopDataManager.Instance.PromptRequested += PromptRelay.ShowText;
        RoleDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        RoleDataManager.Instance.PromptRequested += PromptRelay.ShowText;
    }

    private static void PayFirstRecharge() => FirstRechargePack.Grant();

    private static void OpenChest(int chestId) => ShopChestDataManager.Instance.OpenChestGetAward(chestId, true);

    // Already credited by the task manager: shown only.
    private static void ShowTaskAward(DailyTaskAward award) =>
        AwardDataManager.Instance.Show(GetAwardData.CreateAwardDataCurrency(award.Gold, award.Diamond));

    private static void ShowAward(EconomyAward award) => AwardDataManager.Instance.Show(GetAwardData.From(award));

    private static void CountShopPurchase() => DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.BuyInShop, -1);
}
