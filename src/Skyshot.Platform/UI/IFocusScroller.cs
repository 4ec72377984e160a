using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>
/// A vertical list the keyboard or controller focus may scroll: its rows out of sight can still be
/// focused, and focusing one scrolls it into view.
/// </summary>
public interface IFocusScroller
{
    /// <summary>The visible area.</summary>
    RectTransform FocusViewport { get; }

    /// <summary>What moves; only controls inside it are scrolled to. Null, or a list that scrolls sideways, takes no part.</summary>
    RectTransform? FocusContent { get; }

    bool ScrollsOnlyVertically { get; }

    void ScrollIntoView(RectTransform target, float margin);

    /// <summary>
    /// How far up (positive) the content must move for <paramref name="target"/>, with <paramref name="margin"/>
    /// around it, to lie inside <paramref name="viewport"/>; a target taller than the viewport shows its top.
    /// </summary>
    static float ShiftToShow(RectTransform viewport, RectTransform target, float margin)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var toViewport = viewport.WorldToLocal;
        var top = float.MinValue;
        var bottom = float.MaxValue;
        foreach (var c in corners)
        {
            var y = Vector2.Transform(c, toViewport).Y;
            top = MathF.Max(top, y + margin);
            bottom = MathF.Min(bottom, y - margin);
        }

        var view = viewport.Rect;
        return top - bottom > view.Height || top > view.YMax ? view.YMax - top
            : bottom < view.YMin ? view.YMin - bottom
            : 0f;
    }
}
