/*
 * Declares the save-failure banner and builds it as a strip near the top of a full-size root.
 * Build passes the strip and its text to a SaveFailureNotice, added last with both references set.
 * The measures are public constants, and the strip and text are sized from them.
 */
using System.Numerics;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Screens;

/// <summary>The save-failure banner: a warning strip across the top of every screen that never blocks presses.</summary>
internal static class SaveFailureNoticeBuilder
{
    public const float Width = 1000f;
    public const float Height = 150f;
    public const float TopGap = Theme.Theme.SafeMargin;
    public const float TextSize = 34f;
    /// <summary>
    /// Applied left and right, so the text gets 1000 - 56 = 944 of the strip's width.
    /// </summary>
    public const float TextInset = 28f;

    public static readonly ScreenDeclaration Screen = new("SaveFailureNotice", Build)
        { Address = ScreenAddresses.SaveFailureNotice, Wave = ScreenWave.First, Place = 1, Layer = 4 };

    public static GameObject Build(Transform? parent)
    {
        var root = UiKit.Fill(parent ?? throw new ArgumentNullException(nameof(parent)), "SaveFailureNotice");
        // The root covers its whole parent, so this keeps the area around the strip from catching
        // presses too.
        root.Add<CanvasGroup>().BlocksRaycasts = false;
        var strip = UiKit.Node(root, "Panel", new Vector2(0f, -TopGap), new Vector2(Width, Height), new Vector2(0.5f, 1f));
        var face = strip.Add<RoundedRectGraphic>();
        face.Color = Theme.Theme.WarningFill;
        face.CornerRadius = 24f;
        face.OutlineWidth = 4f;
        face.OutlineColor = Theme.Theme.WarningOutline;
        face.ShadowColor = UiKit.ShadowColor;
        face.RaycastTarget = false;
        // No key is given, so the text has no content until the notice sets it.
        var text = UiKit.Label(UiKit.Fill(strip, "Txt", TextInset, 8f, TextInset, 8f), null, TextSize, Theme.Theme.WarningText, bold: true);
        root.GameObject.AddComponent(new SaveFailureNotice { Panel = strip.GameObject, Txt = text });
        return root.GameObject;
    }
}
