/*
 * Gathers the language keys used from code as constants, so a mistyped name fails to compile
 * instead of missing at run time. All lists them by hand for checks that walk the whole set, so a
 * new constant must be added there too or such a check will not see it. The play-time notices are
 * the exception: their keys are built by FCMViewTipsFor from a prefix and a stage number.
 */
namespace Skyshot.Game.Core.Localization;

/// <summary>The language keys the game code looks up by name; the bundler checks each exists in both languages.</summary>
public static class LanguageKeys
{
    /// <summary>
    /// Each value has to match a key of the language table exactly, as that table compares
    /// ordinally; the spelling is part of the key, so change it only together with the table.
    /// Constants are also copied into assemblies that use them, which must be rebuilt after a
    /// change.
    /// </summary>
    public const string AttackEnergyNotEnough = "AttackEnergyNotEnough";
    public const string BattleViewPveCountUnenough = "BattleViewPveCountUnenough";
    public const string BattleViewPvpScoreTitle = "BattleViewPvpScoreTitle";
    public const string DiamondNotEnough = "DiamondNotEnough";
    public const string GoldNotEnough = "GoldNotEnough";

    /// <summary>The play-time notice texts are this prefix followed by the stage, 1 to 5.</summary>
    public const string FCMViewTips = "FCMViewTips";
    /// <summary>
    /// Unlike the prefix above, this and FCMViewClose are complete keys and stand in All as they
    /// are.
    /// </summary>
    public const string FCMViewTitle = "FCMViewTitle";
    public const string FCMViewClose = "FCMViewClose";

    public const string FightPosStr1 = "FightPosStr1";
    public const string FightPosStr2 = "FightPosStr2";
    public const string FightPosStr3 = "FightPosStr3";
    public const string FightTeamTipStr = "FightTeamTipStr";
    public const string GuideinUIViewTips = "GuideinUIViewTips";
    public const string HeroLevelMaxStr = "HeroLevelMaxStr";
    public const string HeroLevelStr = "HeroLevelStr";
    /// <summary>
    /// These numbered keys are separate constants listed one by one in All; a fourth tip would need
    /// its own constant and its own entry.
    /// </summary>
    public const string HeroLevelUpViewCannotLevelUpTip1 = "HeroLevelUpViewCannotLevelUpTip1";
    public const string HeroLevelUpViewCannotLevelUpTip2 = "HeroLevelUpViewCannotLevelUpTip2";
    public const string HeroLevelUpViewCannotLevelUpTip3 = "HeroLevelUpViewCannotLevelUpTip3";
    public const string HeroListViewAttackSpeedTip = "HeroListViewAttackSpeedTip";
    public const string HeroListViewAttackTip = "HeroListViewAttackTip";
    public const string HeroListViewNotMoveCellTip1 = "HeroListViewNotMoveCellTip1";
    public const string HeroListViewNotMoveCellTip2 = "HeroListViewNotMoveCellTip2";
    /// <summary>
    /// BuiltInTexts carries this key as well, so a rename has to be made there too.
    /// </summary>
    public const string LoginViewAgreeTips = "LoginViewAgreeTips";
    public const string PlayViewPveLevel = "PlayViewPveLevel";
    public const string ShopSeniorViewMonthCardRestDay = "ShopSeniorViewMonthCardRestDay";
    public const string ShopTimeLimitViewAdsBtnCannotUseStr = "ShopTimeLimitViewAdsBtnCannotUseStr";
    public const string ShopTimeLimitViewAdsBtnRefreshStr = "ShopTimeLimitViewAdsBtnRefreshStr";
    public const string ShopTimeLimitViewShopRefreshStr = "ShopTimeLimitViewShopRefreshStr";
    public const string TimeDayStr = "TimeDayStr";
    public const string TimeHourStr = "TimeHourStr";
    public const string TimeMinuteStr = "TimeMinuteStr";
    public const string TimeSecondStr = "TimeSecondStr";

    /// <summary>
    /// Sets how many notice keys All generates: 5 gives FCMViewTips1 to FCMViewTips5. Raising it to
    /// 6 adds FCMViewTips6, which the table must then hold in both languages. FCMViewTipsFor does
    /// not check its argument against this limit.
    /// </summary>
    public const int FCMStageCount = 5;

    /// <summary>The key of the play-time notice for <paramref name="stage"/> (1 to 5).</summary>
    public static string FCMViewTipsFor(int stage) => FCMViewTips + stage;

    /// <summary>Every key above, including the five play-time notices.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        AttackEnergyNotEnough, BattleViewPveCountUnenough, BattleViewPvpScoreTitle, DiamondNotEnough, GoldNotEnough,
        .. Enumerable.Range(1, FCMStageCount).Select(FCMViewTipsFor), FCMViewTitle, FCMViewClose,
        FightPosStr1, FightPosStr2, FightPosStr3, FightTeamTipStr, GuideinUIViewTips, HeroLevelMaxStr, HeroLevelStr,
        HeroLevelUpViewCannotLevelUpTip1, HeroLevelUpViewCannotLevelUpTip2, HeroLevelUpViewCannotLevelUpTip3,
        HeroListViewAttackSpeedTip, HeroListViewAttackTip, HeroListViewNotMoveCellTip1, HeroListViewNotMoveCellTip2,
        LoginViewAgreeTips, PlayViewPveLevel, ShopSeniorViewMonthCardRestDay, ShopTimeLimitViewAdsBtnCannotUseStr,
        ShopTimeLimitViewAdsBtnRefreshStr, ShopTimeLimitViewShopRefreshStr,
        TimeDayStr, TimeHourStr, TimeMinuteStr, TimeSecondStr,
    ];
}
