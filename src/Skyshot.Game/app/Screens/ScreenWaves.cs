namespace Skyshot.Game.App.Screens;

/// <summary>The three waves in which the screen manager instantiates the screens, in their order.</summary>
public static class ScreenWaves
{
    /// <summary>Waited for by the loading routine before the scripts run.</summary>
    public static readonly IReadOnlyList<ScreenWaveEntry> First =
    [
        new(ScreenAddresses.PromptView, 4),
        new(ScreenAddresses.SaveFailureNotice, 4),
        new(ScreenAddresses.ResLoadView, 4),
    ];

    /// <summary>Drives the loading bar (with the main screen's own pages).</summary>
    public static readonly IReadOnlyList<ScreenWaveEntry> Main =
    [
        new(ScreenAddresses.MainView, 0),
        new(ScreenAddresses.CurrencyView, 1),
        new(ScreenAddresses.ChangeNameView, 3),
        new(ScreenAddresses.SignInView, 2),
        new(ScreenAddresses.FirstRechargeView, 2),
        new(ScreenAddresses.HangUpRewardView, 3),
        new(ScreenAddresses.GuideInUIView, 3),
    ];

    /// <summary>Loaded in the background once the loading screen is gone; not counted.</summary>
    public static readonly IReadOnlyList<ScreenWaveEntry> Background = Build(
        ("DailyTaskAwardGetView", 3), ("CumulativeRechargeView", 2), ("GuideInBattleView", 2),
        ("MatchView", 2), ("HeroLevelUpView", 2), ("ResultViewPvp", 2),
        ("ResultViewPve", 2), ("PauseViewPve", 3), ("PvpTipsView", 3),
        ("PvpScoreRewardView", 1), ("PvpScoreRewardBuyView", 2), ("ChestShowView", 3),
        ("GetAwardView", 3), ("PlayerInfoView", 2), ("ResetWinRateView", 3),
        ("ChangeHeadPicView", 3), ("DailyTaskView", 2), ("SetPopupView", 2),
        ("MonthCardPromptView", 3), ("DescribeView", 3), ("ArenaConfirmView", 3),
        ("ResultViewActive", 2), ("TryAgainView", 3), ("NoticeView", 3),
        ("LegendSelfSelectionView", 3), ("LegChestShowView", 3), ("SettingView", 3),
        ("EmailView", 3), ("PveTipsView", 3), ("FCMView", 3), ("DailySuperSaleView", 2),
        ("SeasonEndView", 3));

    private static ScreenWaveEntry[] Build(params (string Name, int Layer)[] screens) =>
        screens.Select(s => new ScreenWaveEntry(ScreenAddresses.Ui(s.Name), s.Layer)).ToArray();
}
