using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Keeps a guide step's undimmed window over its control as the control is on screen each frame (pages
/// glide, tabs grow, windows change shape), and its card on the side of the screen away from the control,
/// so the card never covers what it asks for.
/// </summary>
public static class GuideWindow
{
    /// <summary>Design pixels left between a window's control and the hint card beside it.</summary>
    public const float CardGap = 60f;

    /// <summary>Design pixels the window reaches past its control on each side.</summary>
    public const float HolePadding = 14f;

    /// <summary>Lays the window over the control as it is now, and the card on the side away from it.</summary>
    public static void Follow(GuideStepParts step, RectTransform hole, Rect? target)
    {
        hole.GameObject.SetActive(target != null);
        if (target is not { } r || hole.Parent is not RectTransform parent)
        {
            return;
        }

        // Design frame (y down, origin top-left) to the overlay's own space (y up, origin at its centre).
        var frameCenter = new Vector2(r.X + r.Width * 0.5f - DesignFrame.Width * 0.5f, DesignFrame.Height * 0.5f - (r.Y + r.Height * 0.5f));
        var canvas = parent.GameObject.GetComponentInParent<Canvas>()?.RootCanvas();
        var world = canvas == null ? frameCenter : Vector2.Transform(frameCenter, canvas.Transform.LocalToWorld);
        var local = parent.InverseTransformPoint(world) - parent.Rect.Center;
        var size = new Vector2(r.Width, r.Height) + new Vector2(HolePadding * 2f);
        hole.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), local, size);

        if (step.Card is { } card)
        {
            var half = card.Size.Y * 0.5f;
            var y = local.Y < 0f ? local.Y + size.Y * 0.5f + CardGap + half : local.Y - size.Y * 0.5f - CardGap - half;
            card.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), card.SizeDelta);
        }
    }
}
