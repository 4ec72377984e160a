using Microsoft.Xna.Framework;

namespace Skyshot.Desktop.Rendering;

/// <summary>How a frame's drawing differs from the frame before.</summary>
/// <param name="Same">Nothing differs: the frame drawn before can be shown again.</param>
/// <param name="Areas">
/// The rectangles holding every pixel that may differ (they may overlap); null: the whole frame (or it
/// cannot be told). The list belongs to the detector and is reused by its next comparison.
/// </param>
internal readonly record struct FrameChange(bool Same, IReadOnlyList<Rectangle>? Areas)
{
    public static FrameChange Unchanged => new(true, null);

    public static FrameChange Everything => new(false, null);
}
