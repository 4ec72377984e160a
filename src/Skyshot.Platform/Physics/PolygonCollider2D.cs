using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Skyshot.Platform.Physics;

/// <summary>
/// A simple polygon through <see cref="Points"/> (local space, moved by the offset). Concave outlines
/// and outlines of many corners are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline's corners in order; a copy, so set the whole array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (_points.Length < 3)
        {
            Log.Warning($"{this}: a polygon needs at least 3 points, it has {_points.Length}; it collides with nothing");
            return;
        }

        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            moved[i] = _points[i] + Offset;
        }

        var before = shapes.Count;
        ShapeFactory.AddPolygon(shapes, toBody, moved);
        if (shapes.Count == before && MathF.Abs(toBody.GetDeterminant()) > 1e-6f)
        {
            Log.Warning($"{this}: its points enclose no area; it collides with nothing");
        }
    }
}
