using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The main screen as it stands: the home screen with the Quick battle button over the painted backdrop
/// (the player's name and level are on the currency bar above it); the page screens go into its
/// "Pages" child as they are built.
/// </summary>
internal static class MainViewBuilder
{
    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "MainView");
        SceneBackdrop.Add(root);
        GameLogo.Add(root, new Vector2(0f, -420f));

        var battle = UiKit.Button(root, "QuickBattleButton", "HomeViewQuickBattle", ThemeStyle.PrimaryButton,
            new Vector2(0f, 300f), new Vector2(720f, 180f), null, 60f, new Vector2(0.5f, 0f));
        var label = battle.Transform.Find("Label") as RectTransform;
        label?.Stretch(150f, 6f, 40f, 0f);
        UiKit.Icon(battle.RectTransform, "Crosshair", new Vector2(120f, 0f), 110f, UiIcons.Crosshair, Color.White)
            .RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(120f, 0f), new Vector2(110f, 110f));

        battle.GameObject.AddComponent<Pulse>();

        var pages = UiKit.Fill(root, "Pages");
        var main = new MainView { ContentParentTrans = pages };
        root.GameObject.AddComponent(main);
        root.GameObject.AddComponent(new HomeView { QuickBattleButton = battle });
        return root.GameObject;
    }
}
