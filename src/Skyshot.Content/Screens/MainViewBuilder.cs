using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The main screen: the painted backdrop, a strip of four pages one design width wide (shop, heroes,
/// battle with the Quick battle entry, event) that the page screens join as they are built, and the
/// tab bar along the bottom.
/// </summary>
internal static class MainViewBuilder
{
    public const int PageCount = 4;

    /// <summary>Space the currency bar takes at the top and the tab bar at the bottom of every page.</summary>
    public const float TopInset = 230f;
    public const float BottomInset = MainViewTabBar.Height + 10f;

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "MainView");
        var backdrop = SceneBackdrop.Add(root);
        // The painted backdrop is drawn for whatever area the window shows, so a tall screen needs no
        // stretch (scale 1) and there are no progress pieces to lower.
        backdrop.GameObject.AddComponent(new MainBg { bg = backdrop.GameObject, scale = 1f });

        var view = UiObject.Create("PageStrip", root);
        view.AnchorMin = new Vector2(0.5f, 0f);
        view.AnchorMax = new Vector2(0.5f, 1f);
        view.Pivot = new Vector2(0.5f, 0.5f);
        view.SizeDelta = new Vector2(PageSlot.Width, 0f);
        view.Add<HitArea>();
        view.Add<RectMask>();
        var pages = UiObject.Create("Pages", view);
        pages.AnchorMin = new Vector2(0f, 0f);
        pages.AnchorMax = new Vector2(0f, 1f);
        pages.Pivot = new Vector2(0f, 0.5f);
        pages.SizeDelta = new Vector2(PageSlot.Width * PageCount, 0f);
        var strip = view.Add<MainViewScrollRectUnit>();
        strip.IsVertical = false;
        strip.ViewRect = view;
        strip.ContentTrans = pages;

        var battle = BattlePage(pages);
        SoonPage(pages, "EventSoonPage", 3, "MainViewActiveSoon", TabIcons.Event);

        var main = new MainView { ContentParentTrans = pages, MusicAddress = SoundAddresses.Background(1) };
        var page = root.Add<MainViewScrollRectPage>();
        page.MainUnit = strip;
        page.CellCount = PageCount;
        var gestures = root.Add<MainViewScrollRect>();
        gestures.MainUnit = strip;
        gestures.MainViewScrollRectPage = page;
        main.MainViewScrollRect = gestures;
        main.MainViewAudio = root.Add<AudioSource>();
        MainViewTabBar.Build(root, main);

        root.GameObject.AddComponent(main);
        root.GameObject.AddComponent(new HomeView { QuickBattleButton = battle });
        return root.GameObject;
    }

    /// <summary>Page 2 until the battle page exists: the logo and the Quick battle button.</summary>
    private static Button BattlePage(RectTransform pages)
    {
        var page = PageSlot.Place(UiObject.Create("QuickBattlePage", pages), MainView.BattlePage);
        var area = UiKit.Fill(page, "Area", 0f, BottomInset, 0f, TopInset);
        GameLogo.Add(area, new Vector2(0f, -60f));
        var battle = UiKit.Button(area, "QuickBattleButton", "HomeViewQuickBattle", ThemeStyle.PrimaryButton,
            new Vector2(0f, -300f), new Vector2(720f, 180f), null, 60f);
        var label = battle.Transform.Find("Label") as RectTransform;
        label?.Stretch(150f, 6f, 40f, 0f);
        UiKit.Icon(battle.RectTransform, "Crosshair", new Vector2(120f, 0f), 110f, UiIcons.Crosshair, Color.White)
            .RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(120f, 0f), new Vector2(110f, 110f));
        battle.GameObject.AddComponent<Pulse>();
        return battle;
    }

    /// <summary>A page whose screen is not built yet: a card with its icon and a line saying it is coming.</summary>
    private static void SoonPage(RectTransform pages, string name, int index, string key, Action<Skyshot.Platform.Rendering.ShapeMesh, Rect> icon)
    {
        var page = PageSlot.Place(UiObject.Create(name, pages), index);
        var area = UiKit.Fill(page, "Area", 0f, BottomInset, 0f, TopInset);
        var card = UiKit.Node(area, "Card", Vector2.Zero, new Vector2(800f, 620f));
        UiKit.Face(card, ThemeStyle.Panel, 48f);
        var badge = UiKit.Node(card, "Badge", new Vector2(0f, 110f), new Vector2(240f, 240f));
        var badgeFace = badge.Add<RoundedRectGraphic>();
        badgeFace.SetGradient(Color.FromHex("#FFD35C"), Color.FromHex("#F29A1E"));
        badgeFace.CornerRadius = 120f;
        badgeFace.OutlineWidth = 6f;
        badgeFace.OutlineColor = Color.White;
        UiKit.Icon(badge, "Icon", Vector2.Zero, 170f, icon, Color.White);
        var text = UiKit.Label(UiKit.Fill(card, "Text", 60f, 60f, 60f, 380f), key, ThemeStyle.TitleSize, Color.White, bold: true,
            shadow: Color.FromHex("#18203A").WithAlpha(0.6f));
        text.Wrap = true;
        text.BestFit = true;
    }
}
