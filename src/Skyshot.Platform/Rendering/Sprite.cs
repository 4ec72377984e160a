using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot and a nine-slice border. <see cref="PixelRect"/> is in texture
/// pixels from the top-left corner; the pivot is relative to the sprite, (0,0) bottom-left.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? pixelRect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, string? name = null)
    {
        Texture = texture;
        PixelRect = pixelRect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }
    public Rect PixelRect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; }

    /// <summary>Nine-slice border in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public bool HasBorder => Border != Vector4.Zero;

    public float Width => PixelRect.Width;
    public float Height => PixelRect.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    /// <summary>Texture coordinates of the rectangle's corners (u to the right, v downward).</summary>
    public (Vector2 Min, Vector2 Max) Uv =>
        (new Vector2(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height),
         new Vector2((PixelRect.X + PixelRect.Width) / Texture.Width, (PixelRect.Y + PixelRect.Height) / Texture.Height));
}
