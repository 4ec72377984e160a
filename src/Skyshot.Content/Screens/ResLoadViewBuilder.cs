/*
 * Declares the loading overlay and builds it: a dimming layer, a turning icon and one line of
 * text, with ResLoadView added to the root last. The view gets no references from here, since the
 * text comes from a key and the icon has its own Spinner component.
 */
using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The overlay shown while a battle loads: a dimmed screen with a spinner and a line of text.</summary>
internal static class ResLoadViewBuilder
{
    public static readonly ScreenDeclaration Screen = new("ResLoadView", Build)
        { Address = ScreenAddresses.ResLoadView, Wave = ScreenWave.First, Place = 2, Layer = 4 };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "ResLoadView");
        // Blocking clicks keeps the player from pressing things on the screen underneath while the
        // overlay is up.
        UiKit.Solid(root, ThemeStyle.Scrim.WithAlpha(0.75f), blocksClicks: true);
        var spinner = UiKit.Icon(root, "Spinner", new Vector2(0f, 60f), 150f, UiIcons.Spinner, Color.White);
        spinner.GameObject.AddComponent<Spinner>();
        UiKit.Label(UiKit.Node(root, "Text", new Vector2(0f, -80f), new Vector2(900f, 70f)), "ResLoadViewLoading", 40f, Color.White, bold: true);
        root.GameObject.AddComponent<ResLoadView>();
        return root.GameObject;
    }
}
