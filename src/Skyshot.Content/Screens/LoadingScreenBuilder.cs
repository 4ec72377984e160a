/*
 * Creates the loading screen's object tree and returns the LoadingView that goes with it. Build
 * makes a root canvas, adds the backdrop, logo, progress bar, texts and border under it, and
 * stores the bar's fill, the percentage text and the error text in the view. The view is attached
 * to the root after those references are set. The root is switched off at the end, so the caller
 * has to activate it before anything shows.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The loading screen: the painted backdrop, the logo, a rounded progress bar with its percentage and a tip.</summary>
internal static class LoadingScreenBuilder
{
    public const int SortingOrder = 80;
    /// <summary>
    /// Has to match the number of LoadingViewTip texts, whose keys are numbered from 1 without
    /// gaps.
    /// </summary>
    public const int TipCount = 4;

    public static LoadingView Build()
    {
        var root = UiObject.Create("LoadingView", null);
        root.Add<Canvas>().SortingOrder = SortingOrder;
        var view = new LoadingView();
        SceneBackdrop.Add(root, dusk: true);
        GameLogo.Add(root, new Vector2(0f, -260f));

        var track = UiKit.Node(root, "BarTrack", new Vector2(0f, 330f), new Vector2(860f, 64f), new Vector2(0.5f, 0f));
        UiKit.Face(track, ThemeStyle.LoadBarTrack);
        var fill = UiKit.Fill(track, "Fill", 8f, 8f, 8f, 8f).Add<Image>();
        // The sprite has the fill's exact size: the 860 x 64 track less 8 on each side gives 844 x
        // 48. Change the track, the insets and these numbers together.
        fill.Sprite = BarSprites.Get(844, 48, ThemeStyle.LoadBarTop, ThemeStyle.LoadBarBottom);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        view.CoverImg = fill;

        var percent = UiKit.Node(root, "Percent", new Vector2(0f, 410f), new Vector2(400f, 80f), new Vector2(0.5f, 0f));
        view.Txt = UiKit.Label(percent, null, 52f, Color.White, bold: true, shadow: ThemeStyle.LogoShadow.WithAlpha(0.6f), literal: "0%");
        var loading = UiKit.Node(root, "LoadingText", new Vector2(0f, 250f), new Vector2(860f, 60f), new Vector2(0.5f, 0f));
        UiKit.Label(loading, "LoadingViewLoading", 34f, Color.White.WithAlpha(0.9f));
        var tip = UiKit.Node(root, "Tip", new Vector2(0f, 140f), new Vector2(900f, 90f), new Vector2(0.5f, 0f));
        // Adding 1 turns the zero-based draw into a key number, so a draw of 2 picks
        // LoadingViewTip3.
        var tipText = UiKit.Label(tip, $"LoadingViewTip{1 + RandomSource.Shared.Range(0, TipCount)}", ThemeStyle.SmallSize, ThemeStyle.Accent);
        tipText.Wrap = true;

        var error = UiKit.Node(root, "Error", new Vector2(0f, 520f), new Vector2(940f, 140f), new Vector2(0.5f, 0f));
        view.ErrorTxt = UiKit.Label(error, null, ThemeStyle.SmallSize, ThemeStyle.LoadErrorText, bold: true, shadow: ThemeStyle.LoadErrorShadow.WithAlpha(0.7f), literal: string.Empty);
        view.ErrorTxt.Wrap = true;

        AddCoverBorder(root);
        root.GameObject.AddComponent(view);
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A thin light frame inset from the screen edges; screens that are not tall show it.</summary>
    private static void AddCoverBorder(RectTransform root)
    {
        var frame = UiKit.Fill(root, "CoverBoarder", 24f, 24f, 24f, 24f);
        var line = frame.Add<RoundedRectGraphic>();
        // With a clear body only the outline is visible, so the frame doesn't cover the screen
        // inside it.
        line.Color = Color.Clear;
        line.CornerRadius = 44f;
        line.OutlineWidth = 5f;
        line.OutlineColor = Color.White.WithAlpha(0.28f);
        line.RaycastTarget = false;
        frame.Add<CoverBoarder>();
    }
}
