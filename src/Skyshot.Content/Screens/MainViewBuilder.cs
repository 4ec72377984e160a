using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Platform;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The main screen as it stands: the home screen with the player's card at the top and the Quick battle
/// button, over the painted backdrop; the page screens go into its "Pages" child as they are built.
/// </summary>
internal static class MainViewBuilder
{
    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "MainView");
        SceneBackdrop.Add(root);
        GameLogo.Add(root, new Vector2(0f, -420f));

        var card = UiKit.Node(root, "PlayerCard", new Vector2(ThemeStyle.SafeMargin, -ThemeStyle.SafeMargin - 20f), new Vector2(640f, 160f), new Vector2(0f, 1f));
        UiKit.Face(card, ThemeStyle.Panel, 80f);
        var avatar = UiKit.Node(card, "Avatar", new Vector2(14f, 0f), new Vector2(132f, 132f), new Vector2(0f, 0.5f));
        var avatarFace = avatar.Add<RoundedRectGraphic>();
        avatarFace.SetGradient(Color.FromHex("#FFD35C"), Color.FromHex("#F29A1E"));
        avatarFace.CornerRadius = 66f;
        avatarFace.OutlineWidth = 5f;
        avatarFace.OutlineColor = Color.White;
        UiKit.Icon(avatar, "Person", Vector2.Zero, 100f, UiIcons.Person, Color.White);
        var name = UiKit.Label(UiKit.Fill(card, "Name", 172f, 72f, 36f, 14f), null, 46f, Color.White, bold: true,
            align: HorizontalTextAlignment.Left, shadow: Color.FromHex("#18203A").WithAlpha(0.6f));
        name.BestFit = true;
        name.Wrap = false;
        var level = UiKit.Label(UiKit.Fill(card, "Level", 172f, 20f, 36f, 88f), null, 34f, ThemeStyle.Accent, bold: true,
            align: HorizontalTextAlignment.Left);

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
        root.GameObject.AddComponent(new HomeView { NameText = name, LevelText = level, QuickBattleButton = battle });
        return root.GameObject;
    }
}
