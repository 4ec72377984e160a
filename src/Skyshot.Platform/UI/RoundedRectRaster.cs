using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// Paints a rounded panel (shadow, outline, gradient fill) into a texture at a given number of screen
/// pixels per design pixel, from the panel's distance field, so a panel that stays the same is drawn
/// as three textured quads instead of hundreds of triangles. The panel's middle is the same in every
/// column (the gradient runs vertically), so the texture keeps one column of it and the quad in the
/// middle stretches that column; the left and right parts hold the corners.
/// </summary>
internal static class RoundedRectRaster
{
    /// <summary>Where a painted panel goes, in the panel's local design space (y up).</summary>
    public readonly record struct Layout(Texture Texture, float Left, float Top, float MiddleLeft, float MiddleRight, float Right, float Bottom, int LeftColumns);

    /// <summary>Columns of the stretched middle: the centre one is sampled, its neighbours keep filtering inside the middle.</summary>
    public const int MiddleColumns = 3;

    public static int PixelCount(in RoundedRectStyle style, float scale)
    {
        var (bounds, flatMin, flatMax) = Measure(style, scale);
        var height = (int)MathF.Ceiling(bounds.Height * scale);
        var width = Sliced(flatMin, flatMax, scale) ? (int)MathF.Ceiling((flatMin - bounds.XMin) * scale) + MiddleColumns + (int)MathF.Ceiling((bounds.XMax - flatMax) * scale) : (int)MathF.Ceiling(bounds.Width * scale);
        return width * height;
    }

    public static Layout Paint(in RoundedRectStyle style, float scale)
    {
        var (bounds, flatMin, flatMax) = Measure(style, scale);
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        int leftColumns, rightColumns;
        if (Sliced(flatMin, flatMax, scale))
        {
            leftColumns = (int)MathF.Ceiling((flatMin - bounds.XMin) * scale);
            rightColumns = (int)MathF.Ceiling((bounds.XMax - flatMax) * scale);
        }
        else
        {
            leftColumns = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
            rightColumns = -1; // no middle, no right part
        }

        var width = rightColumns < 0 ? leftColumns : leftColumns + MiddleColumns + rightColumns;
        var left = bounds.XMin;
        var right = bounds.XMin + width / scale;
        var middleLeft = right;
        var middleRight = right;
        var rightStart = 0f;
        if (rightColumns >= 0)
        {
            right = bounds.XMax;
            middleLeft = left + leftColumns / scale;
            rightStart = right - rightColumns / scale;
            middleRight = rightStart;
        }

        var top = bounds.YMax;
        var pixels = new byte[width * height * 4];
        var painter = new Painter(style, scale);
        var middleX = (flatMin + flatMax) * 0.5f;
        for (var row = 0; row < height; row++)
        {
            var y = top - (row + 0.5f) / scale;
            for (var column = 0; column < width; column++)
            {
                float x;
                if (rightColumns < 0 || column < leftColumns)
                {
                    x = left + (column + 0.5f) / scale;
                }
                else if (column < leftColumns + MiddleColumns)
                {
                    x = middleX;
                }
                else
                {
                    x = rightStart + (column - leftColumns - MiddleColumns + 0.5f) / scale;
                }

                var c = painter.At(new Vector2(x, y));
                var i = (row * width + column) * 4;
                pixels[i] = ToByte(c.X);
                pixels[i + 1] = ToByte(c.Y);
                pixels[i + 2] = ToByte(c.Z);
                pixels[i + 3] = ToByte(c.W);
            }
        }

        var texture = new Texture(width, height, pixels, "panel");
        return new Layout(texture, left, top, middleLeft, middleRight, right, top - height / scale, leftColumns);
    }

    private static bool Sliced(float flatMin, float flatMax, float scale) => (flatMax - flatMin) * scale >= 4f;

    /// <summary>Everything the panel touches (with a pixel to spare) and the span of x where every column looks the same.</summary>
    private static (Rect Bounds, float FlatMin, float FlatMax) Measure(in RoundedRectStyle style, float scale)
    {
        var rect = style.Rect;
        var pixel = 1f / scale;
        var radius = Radius(style);
        var band = MathF.Max(style.OutlineWidth, pixel) + pixel;
        var min = new Vector2(rect.XMin - pixel * 2f, rect.YMin - pixel * 2f);
        var max = new Vector2(rect.XMax + pixel * 2f, rect.YMax + pixel * 2f);
        var flatMin = rect.XMin + MathF.Max(radius, band);
        var flatMax = rect.XMax - MathF.Max(radius, band);
        if (style.ShadowColor.A > 0f)
        {
            var softness = MathF.Max(style.ShadowSoftness, pixel);
            var shadow = ShadowRect(style);
            min = Vector2.Min(min, new Vector2(shadow.XMin, shadow.YMin) - new Vector2(softness * 0.5f + pixel * 2f));
            max = Vector2.Max(max, new Vector2(shadow.XMax, shadow.YMax) + new Vector2(softness * 0.5f + pixel * 2f));
            flatMin = MathF.Max(flatMin, shadow.XMin + MathF.Max(radius, softness) + pixel);
            flatMax = MathF.Min(flatMax, shadow.XMax - MathF.Max(radius, softness) - pixel);
        }

        return (Rect.FromMinMax(min, max), flatMin, flatMax);
    }

    private static float Radius(in RoundedRectStyle style) =>
        Math.Clamp(style.CornerRadius, 0f, MathF.Min(style.Rect.Width, style.Rect.Height) * 0.5f);

    private static Rect ShadowRect(in RoundedRectStyle style) =>
        style.Rect with { X = style.Rect.X + style.ShadowOffset.X, Y = style.Rect.Y + style.ShadowOffset.Y };

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Signed distance from a rounded rect's edge (negative inside).</summary>
    private static float Distance(Vector2 p, Rect rect, float radius)
    {
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        var q = Vector2.Abs(p - rect.Center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>The panel's premultiplied colour at a point, as the tessellated panel shows it.</summary>
    private readonly struct Painter(RoundedRectStyle style, float scale)
    {
        private readonly float _radius = Radius(style);
        private readonly Rect _shadow = ShadowRect(style);
        private readonly float _softness = MathF.Max(style.ShadowSoftness, 1f / scale);
        private readonly bool _hasOutline = style.OutlineWidth > 0f && style.OutlineColor.A > 0f;
        private readonly float _outline = MathF.Max(style.OutlineWidth, 1f / scale);

        public Vector4 At(Vector2 p)
        {
            var result = Vector4.Zero;
            var d = Distance(p, style.Rect, _radius);
            var edge = Math.Clamp(0.5f - d * scale, 0f, 1f);
            if (edge > 0f)
            {
                var fill = Color.Lerp(style.Bottom, style.Top, MathUtil.InverseLerp(style.Rect.YMin, style.Rect.YMax, p.Y));
                var colour = fill;
                if (_hasOutline)
                {
                    var inside = Math.Clamp(0.5f - (d + _outline) * scale, 0f, 1f);
                    colour = Color.Lerp(style.OutlineColor, fill, inside);
                }

                var a = colour.A * edge;
                result = new Vector4(colour.R * a, colour.G * a, colour.B * a, a);
            }

            if (style.ShadowColor.A > 0f && result.W < 1f)
            {
                var t = Math.Clamp((0.5f * _softness - Distance(p, _shadow, _radius)) / _softness, 0f, 1f);
                var a = style.ShadowColor.A * t * t * (3f - 2f * t);
                var shadow = new Vector4(style.ShadowColor.R * a, style.ShadowColor.G * a, style.ShadowColor.B * a, a);
                result += shadow * (1f - result.W);
            }

            return result;
        }
    }
}
