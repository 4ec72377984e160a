using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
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
/// battle, event) that the page screens join as they are built, and the
/// tab bar along the bottom.
/// </summary>
internal static class MainViewBuilder
{
    public const int PageCount = 4;

    /// <summary>Space the currency bar takes at the top and the tab bar at the bottom of every page.</summary>
    public const float TopInset = 230f;
    public const float BottomInset = MainViewTabBar.Height + 10f;

    public static readonly ScreenDeclaration Screen = new("MainView", Build) { Wave = ScreenWave.Main, Place = 0, Layer = 0 };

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

        var main = new MainView { ContentParentTrans = pages, MusicAddress = SoundAddresses.Background(1) };
        var page = root.Add<MainViewScrollRectPage>();
        page.MainUnit = strip;
        page.CellCount = PageCount;
        var gestures = root.Add<MainViewScrollRect>();
        gestures.MainUnit = strip;
        gestures.MainViewScrollRectPage = page;
        main.MainViewScrollRect = gestures;
        main.MainViewAudio = root.Add<AudioSource>();
        main.MainViewAudio.IsMusic = true;
        MainViewTabBar.Build(root, main);

        root.GameObject.AddComponent(main);
        return root.GameObject;
    }
}
