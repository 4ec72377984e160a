/*
 * Builds the settings card over a full-size backdrop and declares how it is opened. Build creates
 * the SettingView first, because the backdrop and the cross need its close handler, then fills the
 * panel with rows from SettingRows and attaches the view at the end. Opening goes through the
 * view's static Instance: IsReady tests it and Open shows it.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The settings card: a volume slider each for music and sound effects, the language drop-down and,
/// small at the bottom, the game's version; the cross or a tap beside the card closes it. A desktop has
/// nothing to vibrate, so there is no vibration row.
/// </summary>
internal static class SettingViewBuilder
{
    public static readonly ScreenDeclaration Screen = new(ScreenNames.SettingView, Build)
        { Address = ScreenAddresses.SettingView, Wave = ScreenWave.Background, Place = 26, Layer = 3, Opening = ScreenOpening.When(IsReady, Open) };

    /// <summary>
    /// Needs a parent to stretch the root over and throws ArgumentNullException without one.
    /// </summary>
    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), ScreenNames.SettingView);
        var view = new SettingView();
        var backdrop = UiKit.Backdrop(root);
        var backdropButton = backdrop.GameObject.AddComponent<Button>();
        // The backdrop is a button only to catch taps beside the card, so it shows no hover or
        // press effect.
        backdropButton.Transition = SelectableTransition.None;
        backdropButton.OnClick.AddListener(view.OnClickClose);

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 40f), new Vector2(900f, 860f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(560f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), "SettingViewTitle", ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;
        // Made without a handler; the listener is added below, so the cross and the backdrop close
        // through the same method.
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null,
            new Vector2(1f, 1f));
        close.OnClick.AddListener(view.OnClickClose);
        close.GameObject.AddComponent<BackButton>();

        // The rows sit at 200, 10 and -180, a step of 190, which leaves 40 between rows that are
        // 150 high.
        SettingRows.VolumeRow(panel, "Music", "SettingViewMusic", UiIcons.Note, ThemeStyle.SecondaryButton, 200f, music: true);
        SettingRows.VolumeRow(panel, "Effect", "SettingViewEffect", UiIcons.Speaker, ThemeStyle.PrimaryButton, 10f, music: false);
        var language = SettingRows.Row(panel, "Language", "SettingViewLanguage", UiIcons.Globe, ThemeStyle.PositiveButton, -180f);
        view.Language = SettingRows.LanguageDropdown(language).GameObject;
        UiKit.VersionLabel(UiKit.Node(panel, "Version", new Vector2(0f, 36f), new Vector2(780f, 44f), new Vector2(0.5f, 0f)), "SettingViewVersion",
            28f, UiKit.InkSoft);

        // Attached last, so the view joins the object with its children built and Language already
        // set.
        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    /// <summary>
    /// Guards the null-forgiving access in Open, so the two belong together in the declaration.
    /// </summary>
    private static bool IsReady() => SettingView.Instance != null;

    /// <summary>
    /// The argument is ignored; the card has no sections to jump to.
    /// </summary>
    private static void Open(string? argument) => SettingView.Instance!.Show();
}
