using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>What a renderer needs to emit geometry: the list and the current space-to-screen mapping.</summary>
public sealed class DrawContext
{
    internal DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>Maps the current drawing space (world units or canvas design pixels) to screen pixels, y down.</summary>
    public Matrix3x2 ToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Screen pixels per unit of the current space.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>Alpha multiplier of enclosing canvas groups.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Rig shapes painted for this list's frames (made on first use).</summary>
    internal Animation.ShapeAtlas Shapes => _shapes ??= new Animation.ShapeAtlas();

    private Animation.ShapeAtlas? _shapes;

    internal void BeginFrame() => _shapes?.BeginFrame();

    public Vector2 Map(Vector2 p, in Matrix3x2 objectToSpace) => Vector2.Transform(Vector2.Transform(p, objectToSpace), ToScreen);

    public uint Pack(Color c) => Premultiply(c, Alpha);

    public static uint Premultiply(Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new Color(c.R * a, c.G * a, c.B * a, a).ToPackedRgba();
    }
}
