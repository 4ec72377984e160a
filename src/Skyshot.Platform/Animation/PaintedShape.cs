using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>Where a painted shape sits: its page and texel rectangle, and the bone-space corner and texels a unit it was painted at.</summary>
internal struct PaintedShape
{
    public int Page;
    public int X;
    public int Y;
    public int Width;
    public int Height;
    public Vector2 Min;
    public float Scale;
}
