using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>
/// Fits the scrolling tier list to the rows in use (<see cref="FitRows"/>), and shows the "more below" mark
/// until the list has been scrolled to its last rows. Its measures are the builder's.
/// </summary>
public sealed class TierListLayout : Component
{
    public RectTransform? Content { get; set; }

    public GameObject? MoreMark { get; set; }

    /// <summary>A row's height with the gap below it.</summary>
    public float RowPitch { get; set; }

    /// <summary>The gap above the first row.</summary>
    public float TopGap { get; set; }

    /// <summary>How far the list is scrolled when the mark hides.</summary>
    public float MoreMarkHideY { get; set; }

    public void FitRows(int count)
    {
        if (Content != null)
        {
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, count * RowPitch + TopGap);
        }
    }

    protected override void Update()
    {
        if (Content != null)
        {
            MoreMark?.SetActive(Content.AnchoredPosition.Y < MoreMarkHideY);
        }
    }
}
