using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// An invisible graphic that only catches pointer hits over its rect: the empty part of a scroll view,
/// a full-screen blocker behind a popup, an enlarged touch area.
/// </summary>
public sealed class HitArea : Graphic
{
    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
    }
}
