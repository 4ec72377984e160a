using Microsoft.Xna.Framework;

namespace Skyshot.Desktop.Rendering;

/// <summary>How a frame's drawing differs from the frame before.</summary>
/// <param name="Same">Nothing differs: the frame drawn before can be shown again.</param>
/// <param name="Area">The pixels that may differ; null: the whole frame (or it cannot be told).</param>
internal readonly record struct FrameChange(bool Same, Rectangle? Area)
{
    public static FrameChange Unchanged => new(true, null);

    public static FrameChange Everything => new(false, null);
}
