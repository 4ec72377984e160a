using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>
/// Where the daily systems' announcements end: the first-recharge pack is paid once it is bought and
/// saved, a chest that a daily-task advertisement or a game mode (the consolation chest, score tiers,
/// event rewards) asks for is opened and shown, the consolation chest a losing streak offers goes to
/// the chest screen, every shop purchase counts the daily task "buy in the
/// shop", and every refusal goes to the floating prompt. Connecting again (the
/// start-up runs again after a scene reload) does not connect twice.
/// </summary>
public static class AwardSeams
{
    public static void Connect()
    {
        Screens.RewardScreenSeams.Connect();
        DataManager.Instance.FirstRechargeBought -= PayFirstRecharge;
        DataManager.Instance.FirstRechargeBought += PayFirstRecharge;

        DailyTaskDataManager.Instance.ChestRequested -= OpenChest;
        DailyTaskDataManager.Instance.ChestRequested += OpenChest;

        DailySuperSaleManager.Instance.BoughtInShop -= CountShopPurchase;
        DailySuperSaleManager.Instance.BoughtInShop += CountShopPurchase;
        ShopDataManager.Instance.BoughtInShop -= CountShopPurchase;
        ShopDataManager.Instance.BoughtInShop += CountShopPurchase;

        ShopDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        ShopDataManager.Instance.PromptRequested += PromptRelay.ShowText;
        RoleDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        RoleDataManager.Instance.PromptRequested += PromptRelay.ShowText;
        PveDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        PveDataManager.Instance.PromptRequested += PromptRelay.ShowText;
        ActiveDataManager.Instance.PromptRequested -= PromptRelay.ShowText;
        ActiveDataManager.Instance.PromptRequested += PromptRelay.ShowText;

        // The game modes' chests: the consolation chest, score-tier and event rewards.
        PvpResultManager.Instance.ChestRequested -= OpenChest;
        PvpResultManager.Instance.ChestRequested += OpenChest;
        PvpResultManager.Instance.FailChestOffered -= OfferChest;
        PvpResultManager.Instance.FailChestOffered += OfferChest;
        PvpScoreRewardDataManager.Instance.ChestRequested -= OpenChest;
        PvpScoreRewardDataManager.Instance.ChestRequested += OpenChest;
        ActiveRewardDataManager.Instance.ChestRequested -= OpenChest;
        ActiveRewardDataManager.Instance.ChestRequested += OpenChest;
    }

    private static void PayFirstRecharge() => FirstRechargePack.Grant();

    private static void OpenChest(int chestId) => ShopChestDataManager.Instance.OpenChestGetAward(chestId, true);

    // The consolation chest is offered on the chest screen, which opens it for an advertisement.
    private static void OfferChest(int chestId, int buttonMode) => ChestShowView.Show(chestId, buttonMode);

    private static void CountShopPurchase() => DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.BuyInShop, -1);
}
