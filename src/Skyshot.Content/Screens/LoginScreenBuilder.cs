using System.Numerics;
using Skyshot.Game.App.Login;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// Builds the login screen of the game scene: the painted backdrop with the logo, the fifteen pages,
/// the account-centre dimmer and the tip pop-up (the account centre's button has its place on the battle page). The
/// screen is built switched off; the application object shows it once its texts are loaded.
/// </summary>
internal static class LoginScreenBuilder
{
    public const int SortingOrder = 50;

    public static LoginView Build()
    {
        var root = UiObject.Create("LoginView", null);
        root.Add<Canvas>().SortingOrder = SortingOrder;
        var view = new LoginView();

        var loginBg = UiKit.Fill(root, "LoginBg");
        SceneBackdrop.Add(loginBg);
        GameLogo.Add(loginBg, new Vector2(0f, -70f), 0.8f);
        UiKit.VersionLabel(UiKit.Node(loginBg, "Version", new Vector2(0f, 40f), new Vector2(900f, 50f), new Vector2(0.5f, 0f)), "LoginVersion", 28f,
            Color.White.WithAlpha(0.8f));
        view.LoginBg = loginBg.GameObject;

        var bg = UiKit.Fill(root, "Bg");
        UiKit.Solid(bg, ThemeStyle.Scrim.WithAlpha(0.6f), blocksClicks: true);
        bg.GameObject.SetActive(false);
        view.Bg = bg.GameObject;

        var pages = UiKit.Fill(root, "Pages");
        LoginPageBuilder.Build(view, pages);

        BuildTips(root, view);

        root.GameObject.AddComponent(view);
        root.GameObject.SetActive(false);
        return view;
    }

    private static void BuildTips(RectTransform root, LoginView view)
    {
        var tips = UiKit.Node(root, "Tips", new Vector2(0f, -620f), new Vector2(880f, 130f));
        var face = tips.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.LoginPanelFill;
        face.CornerRadius = 65f;
        face.ShadowColor = UiKit.ShadowColor;
        var group = tips.Add<CanvasGroup>();
        group.BlocksRaycasts = false;
        var text = UiKit.Label(UiKit.Fill(tips, "Text", 40f, 0f, 40f, 0f), null, 36f, Color.White, bold: true, align: HorizontalTextAlignment.Center);
        text.BestFit = true;
        var control = tips.Add<LoginTIpsControl>();
        control.Group = group;
        tips.GameObject.SetActive(false);
        view.Tips = tips.GameObject;
        view.txt = text;
    }
}
