using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Paints a shape attachment into RGBA pixels (premultiplied) as its geometry draws it: the fill, the
/// outline band outside it, and the outermost edge fading to transparent over one pixel. Coverage comes
/// from the distance to the outline, so the painted edges are smooth without multisampling.
/// </summary>
internal static class ShapeRaster
{
    /// <summary>Transparent pixels around the shape, so filtering never reaches a neighbour in the atlas.</summary>
    public const int Margin = 2;

    /// <summary>Texels of a painting along each screen pixel: twice as fine, so a quad drawn between pixels or turned stays crisp.</summary>
    public const int TexelsPerPixel = 2;

    /// <summary>
    /// The shape's bounds in bone space with its outline, and the texel size of its painting for a screen
    /// of <paramref name="scale"/> pixels a unit.
    /// </summary>
    public static (Vector2 Min, int Width, int Height) Measure(ShapeAttachment shape, float scale)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in shape.Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        if (shape.Kind == ShapeKind.Circle)
        {
            min = shape.Center - new Vector2(shape.Radius);
            max = shape.Center + new Vector2(shape.Radius);
        }

        var reach = shape.OutlineWidth + ((SkeletonRenderer.FeatherPixels + Margin) / scale);
        min -= new Vector2(reach);
        max += new Vector2(reach);
        var size = (max - min) * (scale * TexelsPerPixel);
        return (min, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>
    /// Paints into <paramref name="pixels"/> (rows of <paramref name="stride"/> texels) at column <paramref name="x"/>, row
    /// <paramref name="y"/>: texel (u, v) shows the bone-space point <c>min + (u + ½, v + ½) / (scale × TexelsPerPixel)</c>.
    /// </summary>
    public static void Paint(ShapeAttachment shape, float scale, Vector2 min, int width, int height, byte[] pixels, int stride, int x, int y)
    {
        var outline = shape.OutlineColor is Color && shape.OutlineWidth > 0f;
        var band = outline ? shape.OutlineWidth * scale : 0f;
        var fill = shape.FillColor;
        var edge = shape.OutlineColor ?? fill;
        var points = shape.Points;
        var texel = 1f / (scale * TexelsPerPixel);
        for (var v = 0; v < height; v++)
        {
            var row = ((y + v) * stride + x) * 4;
            for (var u = 0; u < width; u++)
            {
                var p = min + (new Vector2(u + 0.5f, v + 0.5f) * texel);
                var d = (shape.Kind == ShapeKind.Circle ? Vector2.Distance(p, shape.Center) - shape.Radius : SignedDistance(points, p)) * scale;
                var alpha = Math.Clamp(band + SkeletonRenderer.FeatherPixels - d, 0f, 1f);
                var i = row + (u * 4);
                if (alpha <= 0f)
                {
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 0;
                    continue;
                }

                var colour = outline ? Color.Lerp(edge, fill, Math.Clamp(0.5f - (d * TexelsPerPixel), 0f, 1f)) : fill;
                var a = colour.A * alpha;
                pixels[i] = ToByte(colour.R * a);
                pixels[i + 1] = ToByte(colour.G * a);
                pixels[i + 2] = ToByte(colour.B * a);
                pixels[i + 3] = ToByte(a);
            }
        }
    }

    /// <summary>Distance from a closed outline, negative inside (even-odd).</summary>
    private static float SignedDistance(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        var a = points[^1];
        foreach (var b in points)
        {
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + (ab * t)));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }

            a = b;
        }

        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
