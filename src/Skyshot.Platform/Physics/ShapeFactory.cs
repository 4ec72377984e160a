using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Builds physics shapes from collider geometry given in the collider's local space and a matrix into
/// body space. Geometry that a scale flattens to nothing yields no shape (a collider scaled to zero
/// collides with nothing, as it shows nothing).
/// </summary>
internal static class ShapeFactory
{
    /// <summary>Every shape gets unit density; the rigidbody then scales the mass to its own value.</summary>
    public const float Density = 1f;

    private const float MinExtent = 1e-4f;
    private const float MinArea = 1e-7f;

    public static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static void AddCircle(List<Shape> shapes, in Matrix3x2 toBody, Vector2 center, float radius)
    {
        var scaled = radius * MaxScale(toBody);
        if (!(scaled > MinExtent))
        {
            return;
        }

        shapes.Add(new CircleShape(scaled, Density) { Position = Vector2.Transform(center, toBody).ToAether() });
    }

    public static void AddBox(List<Shape> shapes, in Matrix3x2 toBody, Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector2> corners =
        [
            center + new Vector2(-h.X, -h.Y),
            center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y),
            center + new Vector2(-h.X, h.Y),
        ];
        AddPolygon(shapes, toBody, corners);
    }

    /// <summary>Adds a simple polygon, split into convex pieces when it is concave or has many corners.</summary>
    public static void AddPolygon(List<Shape> shapes, in Matrix3x2 toBody, ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var v = Vector2.Transform(p, toBody);
            if (vertices.Count == 0 || Vector2.DistanceSquared(vertices[^1].ToNumerics(), v) > MinExtent * MinExtent)
            {
                vertices.Add(v.ToAether());
            }
        }

        if (vertices.Count > 1 && Vector2.DistanceSquared(vertices[0].ToNumerics(), vertices[^1].ToNumerics()) <= MinExtent * MinExtent)
        {
            vertices.RemoveAt(vertices.Count - 1);
        }

        if (vertices.Count < 3 || !MakeCounterClockwise(vertices))
        {
            return;
        }

        if (vertices.Count <= Settings.MaxPolygonVertices && IsConvex(vertices))
        {
            shapes.Add(new PolygonShape(vertices, Density));
            return;
        }

        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false))
        {
            if (piece.Count >= 3 && piece.Count <= Settings.MaxPolygonVertices && MakeCounterClockwise(piece))
            {
                shapes.Add(new PolygonShape(piece, Density));
            }
        }
    }

    /// <summary>Orders the corners counter-clockwise; false when they enclose no area.</summary>
    private static bool MakeCounterClockwise(Vertices vertices)
    {
        var twiceArea = 0f;
        for (var i = 0; i < vertices.Count; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Count];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }

        if (MathF.Abs(twiceArea) < 2f * MinArea)
        {
            return false;
        }

        if (twiceArea < 0f)
        {
            vertices.Reverse();
        }

        return true;
    }

    private static bool IsConvex(Vertices ccw)
    {
        for (var i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i].ToNumerics();
            var b = ccw[(i + 1) % ccw.Count].ToNumerics();
            var c = ccw[(i + 2) % ccw.Count].ToNumerics();
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross < -MinArea)
            {
                return false;
            }
        }

        return true;
    }
}
