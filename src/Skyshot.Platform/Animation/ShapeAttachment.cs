using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// A flat vector shape in bone space: a polygon (optionally with rounded corners) or a circle, with a fill
/// and an optional outline. The outline points and a triangulation of them are worked out once here,
/// so drawing only transforms points.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    public const int DefaultCornerSegments = 4;
    public const int DefaultCircleSegments = 24;

    private readonly Vector2[] _vertices;
    private readonly Vector2[] _points;
    private readonly int[] _triangles;

    private ShapeAttachment(
        string name,
        ShapeKind kind,
        Vector2[] vertices,
        Vector2 center,
        float radius,
        float cornerRadius,
        int segments,
        Color fill,
        Color? outline,
        float outlineWidth)
        : base(name)
    {
        Kind = kind;
        _vertices = vertices;
        Center = center;
        Radius = radius;
        CornerRadius = cornerRadius;
        Segments = segments;
        FillColor = fill;
        OutlineColor = outline;
        OutlineWidth = outline.HasValue ? MathF.Max(0f, outlineWidth) : 0f;

        _points = kind == ShapeKind.Circle
            ? PolygonGeometry.Circle(center, radius, segments)
            : PolygonGeometry.RoundCorners(PolygonGeometry.CounterClockwise(vertices), cornerRadius, segments);
        _triangles = PolygonGeometry.Triangulate(_points);
    }

    public ShapeKind Kind { get; }

    /// <summary>The polygon as authored (before rounding); empty for a circle.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices;

    /// <summary>Centre of a circle.</summary>
    public Vector2 Center { get; }

    /// <summary>Radius of a circle.</summary>
    public float Radius { get; }

    /// <summary>Radius of the rounding of a polygon's corners; 0 keeps them sharp.</summary>
    public float CornerRadius { get; }

    /// <summary>Points per rounded corner, or around the whole circle.</summary>
    public int Segments { get; }

    public Color FillColor { get; }

    public Color? OutlineColor { get; }

    /// <summary>Outline thickness in bone-space units; 0 without an outline.</summary>
    public float OutlineWidth { get; }

    /// <summary>The closed outline to draw, counter-clockwise in bone space.</summary>
    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>Triangles over <see cref="Points"/>, three indices each.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    public static ShapeAttachment Polygon(
        string name,
        Color fill,
        IReadOnlyList<Vector2> vertices,
        float cornerRadius = 0f,
        Color? outline = null,
        float outlineWidth = 0f,
        int cornerSegments = DefaultCornerSegments)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count < 3)
        {
            throw new ArgumentException($"shape '{name}' needs at least 3 points, got {vertices.Count}", nameof(vertices));
        }

        return new ShapeAttachment(
            name,
            ShapeKind.Polygon,
            [.. vertices],
            Vector2.Zero,
            0f,
            MathF.Max(0f, cornerRadius),
            Math.Max(1, cornerSegments),
            fill,
            outline,
            outlineWidth);
    }

    /// <summary>An axis-aligned rectangle centred on (x, y), optionally turned by <paramref name="rotation"/> degrees.</summary>
    public static ShapeAttachment Rectangle(
        string name,
        float width,
        float height,
        Color fill,
        float x = 0f,
        float y = 0f,
        float rotation = 0f,
        float cornerRadius = 0f,
        Color? outline = null,
        float outlineWidth = 0f)
    {
        var halfW = width * 0.5f;
        var halfH = height * 0.5f;
        var center = new Vector2(x, y);
        Vector2[] corners =
        [
            center + MathUtil.Rotate(new Vector2(-halfW, -halfH), rotation),
            center + MathUtil.Rotate(new Vector2(halfW, -halfH), rotation),
            center + MathUtil.Rotate(new Vector2(halfW, halfH), rotation),
            center + MathUtil.Rotate(new Vector2(-halfW, halfH), rotation),
        ];
        return Polygon(name, fill, corners, cornerRadius, outline, outlineWidth);
    }

    public static ShapeAttachment Circle(
        string name,
        float radius,
        Color fill,
        float x = 0f,
        float y = 0f,
        Color? outline = null,
        float outlineWidth = 0f,
        int segments = DefaultCircleSegments)
    {
        if (!(radius > 0f))
        {
            throw new ArgumentException($"circle '{name}' needs a positive radius, got {radius}", nameof(radius));
        }

        return new ShapeAttachment(
            name,
            ShapeKind.Circle,
            [],
            new Vector2(x, y),
            radius,
            0f,
            Math.Max(3, segments),
            fill,
            outline,
            outlineWidth);
    }
}
