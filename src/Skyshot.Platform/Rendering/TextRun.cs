using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// A piece of text of one style placed on the screen: the renderer draws <see cref="Text"/> with its
/// top-left corner at <see cref="Position"/> (screen pixels, y down), rotated about that point.
/// </summary>
public struct TextRun
{
    public string Text;
    public string FontName;
    public float PixelSize;

    /// <summary>The width the layout gave this run, in screen pixels (0: unknown); the renderer fits the drawn run to it.</summary>
    public float Width;
    public Vector2 Position;
    public float RotationRadians;
    public uint Color;
}
