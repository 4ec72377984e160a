/*
 * Declares the floating prompt and builds its object tree: a full-size root, a pill above the
 * centre and a text inside it. Build hands the canvas group, pill and text to a PromptView, which
 * is added last so that it starts with its references filled.
 */
using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>The floating prompt: a dark pill with one line of white text, which never blocks presses.</summary>
internal static class PromptViewBuilder
{
    public static readonly ScreenDeclaration Screen = new("PromptView", Build)
        { Address = ScreenAddresses.PromptView, Wave = ScreenWave.First, Place = 0, Layer = 4 };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "PromptView");
        var group = root.Add<CanvasGroup>();
        // The root fills its parent, so without this it could swallow presses meant for the screen
        // below.
        group.BlocksRaycasts = false;
        var bg = UiKit.Node(root, "Bg", new Vector2(0f, 260f), new Vector2(620f, 112f));
        var face = bg.Add<RoundedRectGraphic>();
        face.Color = ThemeStyle.PromptFill;
        // Half the height of 112, which makes the ends full half circles.
        face.CornerRadius = 56f;
        face.OutlineWidth = 3f;
        face.OutlineColor = ThemeStyle.PromptOutline;
        face.ShadowColor = UiKit.ShadowColor;
        face.RaycastTarget = false;
        var text = UiKit.Label(UiKit.Fill(bg, "Txt"), null, 38f, Color.White, bold: true);
        text.Wrap = false;
        root.GameObject.AddComponent(new PromptView { CanvasGroup = group, BgTrans = bg, Txt = text });
        return root.GameObject;
    }
}
