namespace Skyshot.Game.App.Screens;

/// <summary>
/// The names of the screens the game opens, finds or waits for by name. Each screen's builder declares
/// itself under its name from here, so the game and the declaration cannot drift apart; a screen the
/// game never names keeps its name in its declaration alone.
/// </summary>
public static class ScreenNames
{
    public const string ActiveMainView = "ActiveMainView";
    public const string ActiveView = "ActiveView";
    public const string BattleView = "BattleView";
    public const string ChangeNameView = "ChangeNameView";
    public const string ChestShowView = "ChestShowView";
    public const string DailySuperSaleView = "DailySuperSaleView";
    public const string DailyTaskView = "DailyTaskView";
    public const string EmailView = "EmailView";
    public const string FirstRechargeView = "FirstRechargeView";
    public const string GetAwardView = "GetAwardView";
    public const string GuideInUIView = "GuideInUIView";
    public const string HangUpRewardView = "HangUpRewardView";
    public const string HeroLevelUpView = "HeroLevelUpView";
    public const string HeroView = "HeroView";
    public const string MatchView = "MatchView";
    public const string MonthCardPromptView = "MonthCardPromptView";
    public const string PauseViewPve = "PauseViewPve";
    public const string PlayerInfoView = "PlayerInfoView";
    public const string PveTipsView = "PveTipsView";
    public const string PvpTipsView = "PvpTipsView";
    public const string SeasonEndView = "SeasonEndView";
    public const string SelectHeroView = "SelectHeroView";
    public const string SetPopupView = "SetPopupView";
    public const string SettingView = "SettingView";
    public const string ShopGiftView = "ShopGiftView";
    public const string ShopView = "ShopView";
    public const string SignInView = "SignInView";
}
