using System.Numerics;

namespace Skyshot.Platform.Rendering;

/// <summary>
/// Vector shapes tessellated into coloured triangles in local space. Build it once (or when the shape
/// changes); drawing only transforms the vertices.
/// </summary>
public sealed class ShapeMesh
{
    private readonly List<Vector2> _positions = [];
    private readonly List<Color> _colors = [];

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector2> Positions => _positions;

    public IReadOnlyList<Color> Colors => _colors;

    public int Version { get; private set; }

    public ShapeMesh Clear()
    {
        _positions.Clear();
        _colors.Clear();
        Version++;
        return this;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _colors.Add(ca);
        _colors.Add(cb);
        _colors.Add(cc);
        Version++;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => AddTriangle(a, b, c, color, color, color);

    /// <summary>A filled polygon (convex or not, no self-crossings).</summary>
    public ShapeMesh Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        ShapeTessellator.FillPolygon(this, points, _ => color);
        return this;
    }

    /// <summary>A filled polygon whose colour runs from <paramref name="bottom"/> to <paramref name="top"/> over its height.</summary>
    public ShapeMesh Polygon(IReadOnlyList<Vector2> points, Color bottom, Color top)
    {
        var (minY, maxY) = ShapeTessellator.YRange(points);
        ShapeTessellator.FillPolygon(this, points, p => Color.Lerp(bottom, top, MathUtil.InverseLerp(minY, maxY, p.Y)));
        return this;
    }

    public ShapeMesh Circle(Vector2 center, float radius, Color color, int segments = 0) =>
        Polygon(ShapeTessellator.CirclePoints(center, radius, segments), color);

    public ShapeMesh Ellipse(Vector2 center, Vector2 radii, Color color, int segments = 0) =>
        Polygon(ShapeTessellator.EllipsePoints(center, radii, segments), color);

    public ShapeMesh Rectangle(Rect rect, Color color) =>
        Polygon([rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax)], color);

    public ShapeMesh RoundedRectangle(Rect rect, float radius, Color color) =>
        Polygon(ShapeTessellator.RoundedRectPoints(rect, radius), color);

    public ShapeMesh RoundedRectangle(Rect rect, float radius, Color bottom, Color top) =>
        Polygon(ShapeTessellator.RoundedRectPoints(rect, radius), bottom, top);

    /// <summary>A line through the points with the given width (mitred joins); closed joins the last point to the first.</summary>
    public ShapeMesh Line(IReadOnlyList<Vector2> points, float width, Color color, bool closed = false)
    {
        ShapeTessellator.StrokePolyline(this, points, width, color, closed);
        return this;
    }

    public ShapeMesh Line(Vector2 a, Vector2 b, float width, Color color) => Line([a, b], width, color);

    public ShapeMesh Outline(IReadOnlyList<Vector2> points, float width, Color color) => Line(points, width, color, closed: true);

    /// <summary>Bounding rectangle of the mesh in local space.</summary>
    public Rect Bounds()
    {
        if (_positions.Count == 0)
        {
            return default;
        }

        var min = _positions[0];
        var max = min;
        foreach (var p in _positions)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }
}
