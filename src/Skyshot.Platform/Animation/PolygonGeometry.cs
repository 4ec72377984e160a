/*
 * Builds polygon outlines and cuts them into triangles. Triangulate accepts only left-turning
 * corners as ears, so an outline of unknown direction has to go through CounterClockwise first,
 * which decides by the sign of SignedArea. Circle and RoundCorners produce outlines that can be
 * fed to the same steps, and no state is kept between calls.
 */
using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>Outline and triangle helpers for vector shapes; all run once when a shape is created.</summary>
internal static class PolygonGeometry
{
    /// <summary>
    /// Shoelace sum, with j starting at the last point to close the outline. Counter-clockwise
    /// gives a positive result: (0,0), (1,0), (1,1), (0,1) yields 1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        }

        return area * 0.5f;
    }

    public static Vector2[] CounterClockwise(Vector2[] points)
    {
        // Reversing a copy leaves the caller's array in its own order.
        var copy = (Vector2[])points.Clone();
        if (SignedArea(copy) < 0f)
        {
            Array.Reverse(copy);
        }

        return copy;
    }

    public static Vector2[] Circle(Vector2 center, float radius, int segments)
    {
        var points = new Vector2[segments];
        // Stops one step short of a full turn, so the first point is not repeated at the end.
        for (var i = 0; i < segments; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
            points[i] = center + new Vector2(c * radius, s * radius);
        }

        return points;
    }

    /// <summary>
    /// Replaces every corner by an arc of <paramref name="radius"/> tangent to both edges. The radius shrinks
    /// at a corner whose edges are too short for it, so neighbouring arcs never overlap.
    /// </summary>
    public static Vector2[] RoundCorners(Vector2[] points, float radius, int segments)
    {
        if (radius <= 0f)
        {
            // Here the caller gets its own array back, not a copy.
            return points;
        }

        var result = new List<Vector2>(points.Length * (segments + 1));
        for (var i = 0; i < points.Length; i++)
        {
            var corner = points[i];
            var previous = points[(i + points.Length - 1) % points.Length];
            var next = points[(i + 1) % points.Length];
            var toPrevious = previous - corner;
            var toNext = next - corner;
            var lengthPrevious = toPrevious.Length();
            var lengthNext = toNext.Length();
            // An edge of almost no length has no usable direction, so the corner stays sharp.
            if (lengthPrevious < 1e-6f || lengthNext < 1e-6f)
            {
                result.Add(corner);
                continue;
            }

            var d1 = toPrevious / lengthPrevious;
            var d2 = toNext / lengthNext;
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
            // Near 0 the tangent distance would explode; near a straight line d1 + d2 vanishes and
            // cannot be normalised.
            if (angle < 1e-3f || angle > MathF.PI - 1e-3f)
            {
                result.Add(corner);
                continue;
            }

            var halfTan = MathF.Tan(angle * 0.5f);
            // Capped at half the shorter edge, so arcs sharing an edge at most meet at its middle.
            // A right angle with edges 10 and 4 and radius 3 gives a tangent of 2 and r of 2.
            var tangent = MathF.Min(radius / halfTan, MathF.Min(lengthPrevious, lengthNext) * 0.5f);
            var r = tangent * halfTan;
            var center = corner + Vector2.Normalize(d1 + d2) * (r / MathF.Sin(angle * 0.5f));
            var start = corner + d1 * tangent - center;
            var end = corner + d2 * tangent - center;
            var startAngle = MathF.Atan2(start.Y, start.X);
            var sweep = MathF.Atan2(end.Y, end.X) - startAngle;
            // Brings the sweep back to the short way round where Atan2 wraps: from 170 to -100
            // degrees the difference is -270, which becomes 90.
            if (sweep > MathF.PI)
            {
                sweep -= MathF.Tau;
            }
            else if (sweep < -MathF.PI)
            {
                sweep += MathF.Tau;
            }

            // Emits segments + 1 points, both tangent points included.
            for (var k = 0; k <= segments; k++)
            {
                var (s, c) = MathF.SinCos(startAngle + sweep * k / segments);
                result.Add(center + new Vector2(c * r, s * r));
            }
        }

        return [.. result];
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon; returns three indices per triangle.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        var count = points.Length;
        if (count < 3)
        {
            return [];
        }

        var remaining = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            remaining.Add(i);
        }

        var triangles = new List<int>((count - 2) * 3);
        // Upper bound on passes; each pass either clips one vertex or leaves the loop.
        var guard = count * count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                {
                    continue;
                }

                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                // Dropping the tip joins its two neighbours, and the search restarts on the
                // smaller outline.
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                // Self-intersecting or degenerate outline: fall back to a fan so something is still drawn.
                break;
            }
        }

        // After normal clipping this adds the last triangle: a square clips (3, 0, 1), then gets
        // (1, 2, 3). After an early break it fans out all remaining vertices.
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[i]);
            triangles.Add(remaining[i + 1]);
        }

        return [.. triangles];
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        // A straight or inward corner cannot be an ear.
        if (Cross(b - a, c - b) <= 0f)
        {
            return false;
        }

        foreach (var index in remaining)
        {
            // Compared by index, so a different vertex at the same position as a corner still
            // blocks the ear.
            if (index == ia || index == ib || index == ic)
            {
                continue;
            }

            if (InsideTriangle(points[index], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Points on an edge count as inside. The signs hold only for counter-clockwise a, b, c, which
    /// IsEar has checked before calling.
    /// </summary>
    private static bool InsideTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
