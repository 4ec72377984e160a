using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The play-time notice: a dimmed backdrop, a light panel with the title and the stage's notice, and a button that closes it.</summary>
public static class FCMViewBuilder
{
    public static readonly ScreenDeclaration Screen = new("FCMView", static parent => Build(parent).GameObject)
        { Wave = ScreenWave.Background, Place = 29, Layer = 3 };

    /// <summary>Builds the notice under <paramref name="parent"/> (a canvas), hidden until shown.</summary>
    public static FCMView Build(Transform? parent)
    {
        var root = UiObject.Create("FCMView", parent).Stretch();
        UiKit.Backdrop(root);
        var view = root.Add<FCMView>();

        var panel = UiKit.Node(root, "Panel", Vector2.Zero, new Vector2(920f, 600f));
        UiKit.Face(panel, ThemeStyle.PanelLight);
        UiKit.Label(UiKit.Node(panel, "Title", new Vector2(0f, 205f), new Vector2(840f, 100f)), LanguageKeys.FCMViewTitle,
            ThemeStyle.TitleSize, UiKit.Ink, bold: true);

        var notice = UiKit.Node(panel, "Text", new Vector2(0f, 30f), new Vector2(840f, 220f));
        UiKit.Label(notice, null, ThemeStyle.BodySize + 2f, UiKit.Ink);
        notice.Add<TextContent>();
        view.Lan1 = notice.Add<LanguageSwitchText>();

        // No click handler of the kit's own: closing plays the button sound itself.
        var close = UiKit.Button(panel, "CloseButton", LanguageKeys.FCMViewClose, ThemeStyle.PrimaryButton, new Vector2(0f, -195f),
            new Vector2(380f, ThemeStyle.ButtonHeight + 2f), null, fontSize: 44f);
        close.OnClick.AddListener(view.Close);
        close.GameObject.AddComponent<BackButton>();

        view.Register();
        root.GameObject.SetActive(false);
        return view;
    }
}
