/*
 * Measures the bounds of all parts, draws them into a texture just large enough, and sets the
 * pivot so that the parts' own origin stays the sprite's origin. WeaponArt relies on this to keep
 * a weapon's hit point at its object's position.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>Rasterises vector parts into one antialiased sprite whose pivot is their origin.</summary>
public static class VectorSprite
{
    public static Sprite From(IReadOnlyList<ShapeAttachment> parts, float pixelsPerUnit, string name)
    {
        const int pad = 4;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var p in part.Points)
            {
                // Grows the bounds by the outline width, since the stroke reaches beyond the
                // points.
                min = Vector2.Min(min, p - new Vector2(part.OutlineWidth));
                max = Vector2.Max(max, p + new Vector2(part.OutlineWidth));
            }
        }

        // With no parts the bounds still hold their extreme start values; zeroing them gives a
        // blank 8 by 8 image.
        if (parts.Count == 0)
        {
            min = max = Vector2.Zero;
        }

        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit) + pad * 2);
        var height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit) + pad * 2);
        // Flips y, as pixel rows run downward: min.X lands on column 4 and max.Y on row 4.
        var toPixels = new Matrix3x2(pixelsPerUnit, 0f, 0f, -pixelsPerUnit, pad - min.X * pixelsPerUnit, pad + max.Y * pixelsPerUnit);
        var texture = SkiaRaster.Draw(width, height, name, canvas =>
        {
            foreach (var part in parts)
            {
                ShapeRaster.Paint(canvas, part, toPixels);
            }
        });
        // From x -0.5 to 0.25 at 160 per unit the width is 120 + 8 = 128, the origin sits at
        // column 84, and the pivot is 0.65625.
        var pivot = new Vector2((pad - min.X * pixelsPerUnit) / width, (pad - min.Y * pixelsPerUnit) / height);
        return new Sprite(texture, pivot: pivot, pixelsPerUnit: pixelsPerUnit, name: name);
    }
}
