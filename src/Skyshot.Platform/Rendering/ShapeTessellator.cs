/*
 * Converts outlines to triangles appended to a ShapeMesh. The point builders return outlines,
 * which FillPolygon cuts up by clipping ears and StrokePolyline widens into one quad per segment.
 * No state is kept between calls, and existing triangles in the mesh are left alone, so shapes can
 * be layered by calling in sequence. Orientation is reckoned with y up, where counter-clockwise is
 * positive.
 */
using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>Turns outlines into triangles: ear clipping for fills, mitred quads for strokes.</summary>
public static class ShapeTessellator
{
    public static List<Vector2> CirclePoints(Vector2 center, float radius, int segments = 0) =>
        EllipsePoints(center, new Vector2(radius, radius), segments);

    public static List<Vector2> EllipsePoints(Vector2 center, Vector2 radii, int segments = 0)
    {
        if (segments <= 0)
        {
            // The automatic count grows with the larger radius and stays within 24 to 96: a radius
            // of 50 gives 30 + 24 = 54, and radii from 120 up give 96. Radii are in the mesh's own
            // units, so very small shapes get 24.
            segments = Math.Clamp((int)(MathF.Max(radii.X, radii.Y) * 0.6f) + 24, 24, 96);
        }

        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            points.Add(center + new Vector2(c * radii.X, s * radii.Y));
        }

        return points;
    }

    public static List<Vector2> RoundedRectPoints(Rect rect, float radius, int cornerSegments = 8)
    {
        // The radius is capped at half the shorter side so opposite corners cannot overlap: a 100
        // × 40 rectangle asked for radius 30 uses 20.
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            return [rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax)];
        }

        var points = new List<Vector2>(cornerSegments * 4 + 4);
        // The arcs run counter-clockwise from the bottom right corner, each starting at the angle
        // where the previous one ended; the straight sides appear by joining one arc's end to the
        // next one's start.
        Corner(points, new Vector2(rect.XMax - radius, rect.YMin + radius), radius, -90f, cornerSegments);
        Corner(points, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, cornerSegments);
        Corner(points, new Vector2(rect.XMin + radius, rect.YMax - radius), radius, 90f, cornerSegments);
        Corner(points, new Vector2(rect.XMin + radius, rect.YMin + radius), radius, 180f, cornerSegments);
        return points;
    }

    public static (float Min, float Max) YRange(IReadOnlyList<Vector2> points)
    {
        // An empty list returns these inverted limits unchanged.
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in points)
        {
            min = MathF.Min(min, p.Y);
            max = MathF.Max(max, p.Y);
        }

        return (min, max);
    }

    public static void FillPolygon(ShapeMesh mesh, IReadOnlyList<Vector2> points, Func<Vector2, Color> colorAt)
    {
        if (points.Count < 3)
        {
            return;
        }

        var indices = new List<int>(points.Count);
        // The ear test below expects counter-clockwise corners, so a clockwise outline is indexed
        // backwards.
        var ccw = SignedArea(points) >= 0f;
        for (var i = 0; i < points.Count; i++)
        {
            indices.Add(ccw ? i : points.Count - 1 - i);
        }

        var guard = 0;
        while (indices.Count > 3 && guard++ < points.Count * points.Count)
        {
            var clipped = false;
            for (var i = 0; i < indices.Count; i++)
            {
                var ia = indices[(i + indices.Count - 1) % indices.Count];
                var ib = indices[i];
                var ic = indices[(i + 1) % indices.Count];
                var a = points[ia];
                var b = points[ib];
                var c = points[ic];
                // A corner is an ear only if it turns left by more than a tiny amount and no other
                // remaining point lies inside its triangle. Reflex and collinear corners are
                // passed over.
                if (Cross(b - a, c - b) <= 1e-9f || ContainsAny(points, indices, ia, ib, ic))
                {
                    continue;
                }

                mesh.AddTriangle(a, b, c, colorAt(a), colorAt(b), colorAt(c));
                indices.RemoveAt(i);
                clipped = true;
                // The clip changed the neighbours of the adjacent corners, so the search restarts
                // on the shortened list.
                break;
            }

            if (!clipped)
            {
                break; // degenerate outline: fan the rest rather than loop forever
            }
        }

        // Normally three corners remain and this emits the last triangle, making n - 2 in total
        // for n points. After an early exit it fans whatever is left from the first remaining
        // corner.
        for (var i = 1; i + 1 < indices.Count; i++)
        {
            var a = points[indices[0]];
            var b = points[indices[i]];
            var c = points[indices[i + 1]];
            mesh.AddTriangle(a, b, c, colorAt(a), colorAt(b), colorAt(c));
        }
    }

    public static void StrokePolyline(ShapeMesh mesh, IReadOnlyList<Vector2> points, float width, Color color, bool closed)
    {
        var n = points.Count;
        if (n < 2 || width <= 0f)
        {
            return;
        }

        var half = width * 0.5f;
        var segments = closed ? n : n - 1;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // The ends of an open line use themselves as the missing neighbour. That gives a zero
            // direction, replaced below by the other side's, so the line is cut square at its end
            // points.
            var prev = i > 0 ? points[i - 1] : closed ? points[n - 1] : points[i];
            var next = i < n - 1 ? points[i + 1] : closed ? points[0] : points[i];
            var dirIn = Normalize(points[i] - prev);
            var dirOut = Normalize(next - points[i]);
            if (dirIn == Vector2.Zero)
            {
                dirIn = dirOut;
            }

            if (dirOut == Vector2.Zero)
            {
                dirOut = dirIn;
            }

            var normal = Perp(Normalize(dirIn + dirOut));
            // The directions cancel out when the line doubles straight back; the incoming side's
            // normal is used then.
            if (normal == Vector2.Zero)
            {
                normal = Perp(dirIn);
            }

            // Mitre length grows as the join sharpens; cap it so spikes stay short.
            var dot = Vector2.Dot(normal, Perp(dirIn));
            // The dot product is the cosine of half the turn, and dividing by it keeps both edges
            // half a width from the centre line. For width 10, a right-angle turn gives 5 / 0.707
            // ≈ 7.07; the 0.35 floor limits the offset to about 14.3.
            var miter = half / MathF.Max(dot, 0.35f);
            left[i] = points[i] + normal * miter;
            right[i] = points[i] - normal * miter;
        }

        for (var s = 0; s < segments; s++)
        {
            var a = s;
            // The modulo matters only for closed lines, whose last segment returns to point 0.
            var b = (s + 1) % n;
            mesh.AddTriangle(left[a], right[a], right[b], color);
            mesh.AddTriangle(left[a], right[b], left[b], color);
        }
    }

    private static void Corner(List<Vector2> points, Vector2 center, float radius, float startDegrees, int segments)
    {
        // Both ends of the arc are included, so this adds segments + 1 points.
        for (var i = 0; i <= segments; i++)
        {
            var angle = (startDegrees + 90f * i / segments) * MathUtil.Deg2Rad;
            var (s, c) = MathF.SinCos(angle);
            points.Add(center + new Vector2(c, s) * radius);
        }
    }

    private static bool ContainsAny(IReadOnlyList<Vector2> points, List<int> indices, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        foreach (var j in indices)
        {
            if (j == ia || j == ib || j == ic)
            {
                continue;
            }

            var p = points[j];
            // The comparisons are strict, so a point on an edge, or a duplicate of a corner, does
            // not block the ear.
            if (Cross(b - a, p - a) > 0f && Cross(c - b, p - b) > 0f && Cross(a - c, p - c) > 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Shoelace sum: positive for counter-clockwise outlines, so (0,0), (1,0), (1,1), (0,1) gives
    /// 1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static Vector2 Normalize(Vector2 v)
    {
        var length = v.Length();
        // Coincident points yield zero instead of NaN, which StrokePolyline tests for.
        return length < 1e-9f ? Vector2.Zero : v / length;
    }
}
