using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// Rectangles of controls in the coordinates input scripts use: design pixels of the 1080 × 1920 frame,
/// origin at its top-left corner, y down (the frame sits centred in the visible area, so a control near an
/// edge of a wide or tall window can lie outside 0..1080 or 0..1920).
/// </summary>
public static class DesignFrame
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>The control's rectangle (X, Y its top-left corner), or null when it is not on an active canvas.</summary>
    public static Rect? Of(RectTransform control)
    {
        var canvas = control.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null || !control.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        var root = canvas.RootCanvas();
        Span<Vector2> corners = stackalloc Vector2[4];
        control.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var world in corners)
        {
            var c = root.Transform.InverseTransformPoint(world);
            minX = Math.Min(minX, c.X);
            maxX = Math.Max(maxX, c.X);
            minY = Math.Min(minY, c.Y);
            maxY = Math.Max(maxY, c.Y);
        }

        return new Rect(minX + Width * 0.5f, Height * 0.5f - maxY, maxX - minX, maxY - minY);
    }
}
