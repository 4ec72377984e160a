/*
 * Forms the asset paths under which screen templates are looked up, either as constants or through
 * a method that builds the path from a screen name and supplies the default address of a
 * ScreenDeclaration.
 */
namespace Skyshot.Game.App.Screens;

/// <summary>Addresses of the screen templates the start-up instantiates.</summary>
public static class ScreenAddresses
{
    /// <summary>
    /// The trailing slash is needed because names are appended directly.
    /// </summary>
    public const string UiRoot = "Assets/AssetBundle/Prefabs/UI/";
    /// <summary>
    /// Ui("PromptView") would leave out the NecessaryView folder, so a declaration using a template
    /// from there must set its Address itself.
    /// </summary>
    public const string PromptView = UiRoot + "NecessaryView/PromptView.prefab";
    public const string SaveFailureNotice = UiRoot + "NecessaryView/SaveFailureNotice.prefab";
    public const string ResLoadView = UiRoot + "NecessaryView/ResLoadView.prefab";
    /// <summary>
    /// UIManager compares a failed screen's address with this one to count the main screen's pages
    /// as finished; if the two differed, loading would never complete.
    /// </summary>
    public const string MainView = UiRoot + "MainView.prefab";
    public const string CurrencyView = UiRoot + "CurrencyView.prefab";
    /// <summary>
    /// Equals Ui(ScreenNames.ChangeNameView), but stays a compile-time constant because each part
    /// is one.
    /// </summary>
    public const string ChangeNameView = UiRoot + ScreenNames.ChangeNameView + ".prefab";
    public const string SignInView = UiRoot + ScreenNames.SignInView + ".prefab";
    public const string FirstRechargeView = UiRoot + ScreenNames.FirstRechargeView + ".prefab";
    public const string HangUpRewardView = UiRoot + ScreenNames.HangUpRewardView + ".prefab";
    public const string GuideInUIView = UiRoot + ScreenNames.GuideInUIView + ".prefab";
    public const string SettingView = UiRoot + ScreenNames.SettingView + ".prefab";

    /// <summary>The address of a screen under the UI folder, e.g. "MatchView".</summary>
    public static string Ui(string screenName) => UiRoot + screenName + ".prefab";
}
