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
/// The settings card: a row each for music, sound effects and vibration with an on/off switch (two
/// indicators, one shown), the language drop-down and, small at the bottom, the game's version; the
/// cross or a tap beside the card closes it.
/// </summary>
internal static class SettingViewBuilder
{
    /// <summary>The drop-down's options in language order; each is written in its own language.</summary>
    public static readonly string[] LanguageNames = ["中文", "English"];

    private static readonly PanelStyle SwitchOn = ThemeStyle.PositiveButton with { Radius = 48f, ShadowOffset = 4f };

    private static readonly Color RowFill = ThemeStyle.LightRow.WithAlpha(0.55f);

    public static readonly ScreenDeclaration Screen = new("SettingView", Build)
        { Address = ScreenAddresses.SettingView, Wave = ScreenWave.Background, Place = 26, Layer = 3, Opening = ScreenOpening.When(IsReady, Open) };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "SettingView");
        var view = new SettingView();
        var backdrop = UiKit.Backdrop(root);
        var backdropButton = backdrop.GameObject.AddComponent<Button>();
        backdropButton.Transition = SelectableTransition.None;
        backdropButton.OnClick.AddListener(view.OnClickClose);

        var panel = UiKit.Node(root, "Panel", new Vector2(0f, 40f), new Vector2(900f, 1000f));
        UiKit.Face(panel, ThemeStyle.PanelLight, 40f);
        var tab = UiKit.Node(panel, "TitleTab", new Vector2(0f, 56f), new Vector2(560f, 112f), new Vector2(0.5f, 1f));
        UiKit.Face(tab, ThemeStyle.SecondaryButton, 56f);
        UiKit.Label(UiKit.Fill(tab, "Title", 30f, 0f, 30f, 0f), "SettingViewTitle", ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: ThemeStyle.RibbonTitleShadow.WithAlpha(0.6f)).BestFit = true;
        var close = UiKit.IconButton(panel, "CloseButton", ThemeStyle.DangerButton, new Vector2(20f, 20f), 100f, UiIcons.Close, null,
            new Vector2(1f, 1f));
        close.OnClick.AddListener(view.OnClickClose);
        close.GameObject.AddComponent<BackButton>();

        var music = Row(panel, "Music", "SettingViewMusic", UiIcons.Note, ThemeStyle.SecondaryButton, 250f);
        (view.MusicOn, view.MusicOff) = Switch(music, view.ClickMusicOn, view.ClickMusicOff);
        var effect = Row(panel, "Effect", "SettingViewEffect", UiIcons.Speaker, ThemeStyle.PrimaryButton, 60f);
        (view.EffectOn, view.EffectOff) = Switch(effect, view.ClickEffectOn, view.ClickEffectOff);
        var shake = Row(panel, "Shake", "SettingViewShake", UiIcons.Vibrate, ThemeStyle.DangerButton, -130f);
        (view.ShakeOn, view.ShakeOff) = Switch(shake, view.ClickShakeOn, view.ClickShakeOff);
        var language = Row(panel, "Language", "SettingViewLanguage", UiIcons.Globe, ThemeStyle.PositiveButton, -320f);
        view.Language = LanguageDropdown(language).GameObject;
        UiKit.VersionLabel(UiKit.Node(panel, "Version", new Vector2(0f, 36f), new Vector2(780f, 44f), new Vector2(0.5f, 0f)), "SettingViewVersion",
            28f, UiKit.InkSoft);

        root.GameObject.AddComponent(view);
        return root.GameObject;
    }

    private static RectTransform Row(RectTransform panel, string name, string key, Action<ShapeMesh, Rect> icon, PanelStyle iconStyle, float y)
    {
        var row = UiKit.Node(panel, name, new Vector2(0f, y), new Vector2(780f, 150f));
        var face = row.Add<RoundedRectGraphic>();
        face.Color = RowFill;
        face.CornerRadius = 36f;
        var badge = UiKit.Node(row, "Badge", new Vector2(24f, 0f), new Vector2(100f, 100f), new Vector2(0f, 0.5f));
        UiKit.Face(badge, iconStyle, 50f, shadow: false);
        UiKit.Icon(badge, "Icon", Vector2.Zero, 76f, icon, Color.White);
        var label = UiKit.Label(UiKit.Fill(row, "Label", 150f, 0f, 340f, 0f), key, 44f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        label.BestFit = true;
        label.Wrap = false;
        return row;
    }

    /// <summary>The two indicators of a setting: "on" (green, knob right) and "off" (grey, knob left).</summary>
    private static (GameObject On, GameObject Off) Switch(RectTransform row, Action clickOn, Action clickOff) =>
        (Indicator(row, "On", "SettingViewOn", SwitchOn, knobRight: true, clickOn),
         Indicator(row, "Off", "SettingViewOff", ThemeStyle.SwitchOff, knobRight: false, clickOff));

    private static GameObject Indicator(RectTransform row, string name, string key, PanelStyle style, bool knobRight, Action onClick)
    {
        var button = UiKit.Button(row, name, null, style, new Vector2(-30f, 0f), new Vector2(240f, 96f), null, anchor: new Vector2(1f, 0.5f));
        button.OnClick.AddListener(onClick);
        var side = knobRight ? 1f : -1f;
        var knob = UiKit.Node(button.RectTransform, "Knob", new Vector2(side * 72f, 0f), new Vector2(80f, 80f));
        var knobFace = knob.Add<RoundedRectGraphic>();
        knobFace.SetGradient(Color.White, ThemeStyle.KnobBottom);
        knobFace.CornerRadius = 40f;
        knobFace.ShadowColor = UiKit.ShadowColor;
        knobFace.ShadowOffset = new Vector2(0f, -3f);
        knobFace.ShadowSoftness = 8f;
        var labelArea = knobRight ? UiKit.Fill(button.RectTransform, "Label", 18f, 4f, 112f, 0f) : UiKit.Fill(button.RectTransform, "Label", 112f, 4f, 18f, 0f);
        UiKit.Label(labelArea, key, 36f, knobRight ? Color.White : UiKit.InkSoft, bold: true).BestFit = true;
        return button.GameObject;
    }

    private static Dropdown LanguageDropdown(RectTransform row)
    {
        var rt = UiKit.Node(row, "Lang", new Vector2(-30f, 0f), new Vector2(300f, 96f), new Vector2(1f, 0.5f));
        var face = rt.Add<RoundedRectGraphic>();
        face.SetGradient(UiKit.FieldFill, UiKit.FieldBottom);
        face.CornerRadius = 30f;
        face.OutlineWidth = 3f;
        face.OutlineColor = UiKit.FieldOutline;
        var caption = UiKit.Label(UiKit.Fill(rt, "Caption", 28f, 0f, 80f, 0f), null, 40f, UiKit.Ink, bold: true, align: HorizontalTextAlignment.Left);
        var arrow = UiKit.Icon(rt, "Arrow", new Vector2(-46f, 0f), 48f, UiIcons.BackArrow, UiKit.Link);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-46f, 0f), new Vector2(48f, 48f));
        arrow.RectTransform.LocalRotation = 90f;
        var dropdown = rt.Add<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.CaptionText = caption;
        dropdown.FontName = ThemeStyle.BoldFont;
        dropdown.FontSize = 40f;
        dropdown.ItemHeight = 100f;
        dropdown.ItemTextColor = UiKit.Ink;
        dropdown.CornerRadius = 24f;
        dropdown.AddOptions(LanguageNames);
        return dropdown;
    }

    private static bool IsReady() => SettingView.Instance != null;

    private static void Open(string? argument) => SettingView.Instance!.Show();
}
