/*
 * Turns the points of a vector part into a closed Skia path and paints its fill, then its outline.
 * The ShapeAttachment overload only unpacks the part and hands over to the span version, which
 * VectorSprite reaches for each part in drawing order.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>Paints vector parts (rig slots or shape lists) onto a Skia canvas, antialiased.</summary>
internal static class ShapeRaster
{
    /// <summary>Paints one outline with its fill and outline; <paramref name="toPixels"/> maps world units to pixels.</summary>
    public static void Paint(SKCanvas canvas, ReadOnlySpan<Vector2> points, Skyshot.Platform.Color fill, Skyshot.Platform.Color? outline, float outlineWidth, Matrix3x2 toPixels)
    {
        // Fewer than three points enclose no area, so nothing is drawn, not even an outline.
        if (points.Length < 3)
        {
            return;
        }

        using var path = new SKPath();
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector2.Transform(points[i], toPixels);
            if (i == 0)
            {
                path.MoveTo(p.X, p.Y);
            }
            else
            {
                path.LineTo(p.X, p.Y);
            }
        }

        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = fill.ToSk() };
        canvas.DrawPath(path, paint);
        if (outline is { } line && outlineWidth > 0f)
        {
            // The root of the area scale is the length scale: at 160 pixels per unit with y
            // flipped the determinant is -25600, giving 160, so a 0.024 outline is 3.84 pixels
            // wide. Without Abs the flip would yield NaN.
            var scale = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = outlineWidth * scale, Color = line.ToSk() };
            canvas.DrawPath(path, stroke);
        }
    }

    public static void Paint(SKCanvas canvas, ShapeAttachment shape, Matrix3x2 toPixels) =>
        Paint(canvas, shape.Points, shape.FillColor, shape.OutlineColor, shape.OutlineWidth, toPixels);
}
