using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;

namespace Skyshot.Game.Meta.Economy.Screens;

/// <summary>
/// Connects the reward screens to the data side: every paid award reaches the award screen (a chest's after
/// its opening moment), the sign-in
/// screen opens when midnight passes with a day to claim (held while a battle loads or runs) and tells the chain after loading whether one
/// can be claimed, a rewarded advertisement shows its "reward granted" moment, and the daily-task and
/// first-recharge screens redraw when their data changes; on a language switch the open screens declared to redraw do. Connecting again does not connect twice.
/// </summary>
public static class RewardScreenSeams
{
    public const string AdsRewardGrantedKey = "AdsRewardGranted";

    public static void Connect()
    {
        GetAwardView.Reset();
        ChestShowView.Reset();
        AwardDataManager.Instance.ShowRequested -= ShowAward;
        AwardDataManager.Instance.ShowRequested += ShowAward;

        SignInDataManager.Instance.SignInViewRequested -= OpenSignIn;
        SignInDataManager.Instance.SignInViewRequested += OpenSignIn;
        SignInDeferral.Reset();
        SignInDeferral.IsBattleBusy = IsBattleBusy;
        GameControl.Ended -= SignInDeferral.BackOnHub;
        GameControl.Ended += SignInDeferral.BackOnHub;
        PlayerRecordChainState.SignInRewardCheck = static () => SignInDataManager.Instance.GetOldestIndexCanGet() >= 0;

        AdsManager.RewardGranted -= ShowRewardGranted;
        AdsManager.RewardGranted += ShowRewardGranted;

        FirstRechargePack.Refreshed -= RefreshFirstRecharge;
        FirstRechargePack.Refreshed += RefreshFirstRecharge;
        DailyTaskDataManager.Instance.DailyTaskChanged -= RefreshDailyTasks;
        DailyTaskDataManager.Instance.DailyTaskChanged += RefreshDailyTasks;

        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshTextsOfOpenScreens);
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshTextsOfOpenScreens);
    }

    // A chest paid anywhere (its own screen's button aside) opens in front of the player before its award sums it up.
    private static void ShowAward(GetAwardData award, int chestId)
    {
        if (chestId > 0 && ShopChestDataManager.Instance.GetChestConfigData(chestId) is { } chest)
        {
            ChestShowView.PlayPaid(chest, ShopChestDataManager.Instance.LastReveal);
        }

        GetAwardView.Show(award, chestId);
    }

    private static void RefreshTextsOfOpenScreens()
    {
        foreach (var screen in ScreenRegistry.All)
        {
            if (screen.RedrawsOnLanguageSwitch)
            {
                RefreshIfOpen(screen.Name);
            }
        }
    }

    private static void OpenSignIn() => SignInDeferral.OpenOrHold(static () =>
    {
        LuaCommonView.GetInstance(ScreenNames.SignInView)?.Show();
        return true;
    });

    private static bool IsBattleBusy() =>
        GameControl.Instance is { IsInGame: true } || BattleView.Instance is { IsLoading: true } || QuickBattle.IsLoading;

    private static void ShowRewardGranted(string type) => PromptRelay.ShowKey(AdsRewardGrantedKey);

    private static void RefreshFirstRecharge() => RefreshIfOpen(ScreenNames.FirstRechargeView);

    private static void RefreshDailyTasks() => RefreshIfOpen(ScreenNames.DailyTaskView);

    private static void RefreshIfOpen(string viewName)
    {
        if (LuaCommonView.GetInstance(viewName) is { GameObject.ActiveSelf: true } view)
        {
            view.RefreshView();
        }
    }
}
