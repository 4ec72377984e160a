/*
 * Turns a RoundedRectStyle into coloured triangles for RoundedRectGraphic.Draw, which gets its
 * segment count from SegmentsFor. Build makes one table of unit directions, then works from the
 * outside inward: Contour fills one of two reused stack buffers with an inset outline, Ring joins
 * it to the previous one, and Fan closes the middle. ColorRamp colours each vertex by its height.
 * Shadow triangles enter the mesh before the outline and fill, and no state is kept between calls.
 */
using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>
/// Tessellates a rounded panel into a <see cref="UiMesh"/>: a soft drop shadow, an outline band and a
/// gradient fill, each edge faded over about one screen pixel so edges look smooth without multisampling.
/// Every contour has the same number of points (matched by direction), so neighbouring contours join
/// with simple quad rings and the fill is a fan.
/// </summary>
internal static class RoundedRectTessellator
{
    /// <summary>
    /// Draw passes the size of one screen pixel in design units as the feather. Segments must be at
    /// least 1, because it divides the corner angle.
    /// </summary>
    public static void Build(UiMesh mesh, in RoundedRectStyle style, float feather, int segments)
    {
        mesh.Clear();
        var rect = style.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            // An empty rect still counts as built, so Draw does not tessellate it again every
            // frame.
            mesh.MarkBuilt();
            return;
        }

        var radius = Math.Clamp(style.CornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        // Each corner stores both ends of its arc, so 8 segments give 36 points; SegmentsFor's cap
        // of 24 limits each stack buffer to 100.
        var count = 4 * (segments + 1);
        Span<Vector2> directions = stackalloc Vector2[count];
        for (var corner = 0; corner < 4; corner++)
        {
            for (var j = 0; j <= segments; j++)
            {
                // Corner 0 sweeps -90 to 0 degrees (bottom right) and the others follow
                // counter-clockwise; the switch in Contour relies on this order.
                var degrees = -90f + 90f * corner + 90f * j / segments;
                var (s, c) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
                directions[corner * (segments + 1) + j] = new Vector2(c, s);
            }
        }

        Span<Vector2> outer = stackalloc Vector2[count];
        Span<Vector2> inner = stackalloc Vector2[count];
        var half = feather * 0.5f;

        if (style.ShadowColor.A > 0f)
        {
            var shadowRect = rect with { X = rect.X + style.ShadowOffset.X, Y = rect.Y + style.ShadowOffset.Y };
            var softness = MathF.Max(style.ShadowSoftness, feather);
            var shadow = new ColorRamp(style.ShadowColor, style.ShadowColor, shadowRect);
            // Four contours across the blur width with a smoothstep falloff read like a gaussian edge.
            Contour(outer, directions, segments, shadowRect, radius, -softness * 0.5f);
            var outerAlpha = 0f;
            // A softness of 18 puts the contours at insets -9, -3, 3 and 9 with alpha factors 0,
            // 7/27, 20/27 and 1. Each pass hands its inner contour on as the next outer one, so
            // the fan below starts where the factor reaches 1.
            for (var step = 1; step <= 3; step++)
            {
                var t = step / 3f;
                var innerAlpha = t * t * (3f - 2f * t);
                Contour(inner, directions, segments, shadowRect, radius, -softness * 0.5f + softness * t);
                Ring(mesh, outer, shadow.WithAlpha(outerAlpha), inner, shadow.WithAlpha(innerAlpha));
                inner.CopyTo(outer);
                outerAlpha = innerAlpha;
            }

            Fan(mesh, outer, shadow, shadowRect.Center);
        }

        var fill = new ColorRamp(style.Top, style.Bottom, rect);
        var hasOutline = style.OutlineWidth > 0f && style.OutlineColor.A > 0f;
        var fillInset = half;
        Contour(outer, directions, segments, rect, radius, -half);
        if (hasOutline)
        {
            var outline = new ColorRamp(style.OutlineColor, style.OutlineColor, rect);
            // At least one feather, so the blend into the fill cannot start before the edge fade
            // ends. Width 4 with feather 1 gives insets -0.5, 0.5, 3.5 and 4.5.
            var width = MathF.Max(style.OutlineWidth, feather);
            Contour(inner, directions, segments, rect, radius, half);
            Ring(mesh, outer, outline.WithAlpha(0f), inner, outline);
            inner.CopyTo(outer);
            if (width > feather)
            {
                Contour(inner, directions, segments, rect, radius, width - half);
                Ring(mesh, outer, outline, inner, outline);
                inner.CopyTo(outer);
            }

            fillInset = width + half;
            Contour(inner, directions, segments, rect, radius, fillInset);
            Ring(mesh, outer, outline, inner, fill);
        }
        else
        {
            Contour(inner, directions, segments, rect, radius, half);
            // Only the alpha factor drops to 0, so the edge fades without shifting hue.
            Ring(mesh, outer, fill.WithAlpha(0f), inner, fill);
        }

        if (style.Top.A > 0f || style.Bottom.A > 0f)
        {
            // Both branches above leave the fill's boundary in inner.
            Fan(mesh, inner, fill, rect.Center);
        }

        mesh.MarkBuilt();
    }

    /// <summary>Corner segments for a radius of so many screen pixels: smooth without wasting vertices.</summary>
    public static int SegmentsFor(float radiusPixels) =>
        radiusPixels <= 0.5f ? 1 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radiusPixels) * 1.6f), 2, 24);

    /// <summary>The outline of the rect moved inward by <paramref name="inset"/> (outward when negative).</summary>
    private static void Contour(Span<Vector2> points, ReadOnlySpan<Vector2> directions, int segments, Rect rect, float radius, float inset)
    {
        // While inset is below radius, reach equals radius and only the arc shrinks: radius 24 and
        // inset 6 give rho 18 around unchanged centres. Beyond that corners turn sharp: radius 4
        // and inset 10 give rho 0 and reach 10.
        var rho = MathF.Max(radius - inset, 0f);
        var reach = inset + rho;
        var center = rect.Center;
        // Stopping at the centre keeps opposite sides from crossing when the inset is larger than
        // half the rect.
        var left = MathF.Min(rect.XMin + reach, center.X);
        var right = MathF.Max(rect.XMax - reach, center.X);
        var bottom = MathF.Min(rect.YMin + reach, center.Y);
        var top = MathF.Max(rect.YMax - reach, center.Y);
        for (var i = 0; i < points.Length; i++)
        {
            var corner = i / (segments + 1);
            var c = corner switch
            {
                0 => new Vector2(right, bottom),
                1 => new Vector2(right, top),
                2 => new Vector2(left, top),
                _ => new Vector2(left, bottom),
            };
            points[i] = c + directions[i] * rho;
        }
    }

    private static void Ring(UiMesh mesh, ReadOnlySpan<Vector2> a, in ColorRamp ca, ReadOnlySpan<Vector2> b, in ColorRamp cb)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var j = i + 1 == a.Length ? 0 : i + 1;
            // Both edges must have collapsed; if one contour still has an arc here, a triangle is
            // needed to fill the gap.
            if (a[i] == a[j] && b[i] == b[j])
            {
                continue; // a sharp corner repeats its point
            }

            mesh.AddTriangle(a[i], a[j], b[j], ca.At(a[i].Y), ca.At(a[j].Y), cb.At(b[j].Y));
            mesh.AddTriangle(a[i], b[j], b[i], ca.At(a[i].Y), cb.At(b[j].Y), cb.At(b[i].Y));
        }
    }

    /// <summary>
    /// A fan suffices because the contours are convex and surround the centre.
    /// </summary>
    private static void Fan(UiMesh mesh, ReadOnlySpan<Vector2> points, in ColorRamp color, Vector2 center)
    {
        var cc = color.At(center.Y);
        for (var i = 0; i < points.Length; i++)
        {
            var j = i + 1 == points.Length ? 0 : i + 1;
            if (points[i] == points[j])
            {
                continue;
            }

            mesh.AddTriangle(center, points[i], points[j], cc, color.At(points[i].Y), color.At(points[j].Y));
        }
    }

    /// <summary>A vertical gradient over a rect, with an alpha factor for faded edges.</summary>
    private readonly struct ColorRamp(Color top, Color bottom, Rect rect, float alpha = 1f)
    {
        public ColorRamp WithAlpha(float a) => new(top, bottom, rect, a);

        public Color At(float y)
        {
            var c = Color.Lerp(bottom, top, MathUtil.InverseLerp(rect.YMin, rect.YMax, y));
            return c with { A = c.A * alpha };
        }
    }
}
