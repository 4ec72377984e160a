using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Screens;

/// <summary>The main screen's pages: one design width each, side by side in the page strip, full height.</summary>
internal static class PageSlot
{
    public const float Width = 1080f;

    /// <summary>Places a page screen's root in the strip at page <paramref name="index"/>.</summary>
    public static RectTransform Place(RectTransform page, int index)
    {
        page.AnchorMin = new Vector2(0f, 0f);
        page.AnchorMax = new Vector2(0f, 1f);
        page.Pivot = new Vector2(0f, 0.5f);
        page.SizeDelta = new Vector2(Width, 0f);
        page.AnchoredPosition = new Vector2(index * Width, 0f);
        return page;
    }
}
