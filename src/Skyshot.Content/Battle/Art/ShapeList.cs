using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Vector parts in one local frame, in drawing order, each outlined in a deeper tone of its fill unless
/// told otherwise. The same parts go into a rig (a held weapon) or a shape mesh (a weapon in flight).
/// </summary>
public sealed class ShapeList(Vector2 origin = default, float outlineWidth = 0.024f, float turn = 0f)
{
    private readonly List<ShapeAttachment> _parts = [];

    public IReadOnlyList<ShapeAttachment> Parts => _parts;

    public ShapeList Rect(float width, float height, Color fill, float x = 0f, float y = 0f, float rotation = 0f, float radius = 0f, bool outline = true)
    {
        var at = Place(new Vector2(x, y));
        return Add(ShapeAttachment.Rectangle(NextName(), width, height, fill, at.X, at.Y, rotation + turn, MathF.Min(radius, MathF.Min(width, height) * 0.5f), OutlineOf(fill, outline), Width(outline)));
    }

    public ShapeList Circle(float radius, Color fill, float x = 0f, float y = 0f, bool outline = true)
    {
        var at = Place(new Vector2(x, y));
        return Add(ShapeAttachment.Circle(NextName(), radius, fill, at.X, at.Y, OutlineOf(fill, outline), Width(outline)));
    }

    public ShapeList Poly(Color fill, Vector2[] points, float radius = 0f, bool outline = true)
    {
        var moved = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            moved[i] = Place(points[i]);
        }

        return Add(ShapeAttachment.Polygon(NextName(), fill, moved, radius, OutlineOf(fill, outline), Width(outline)));
    }

    private ShapeList Add(ShapeAttachment part)
    {
        _parts.Add(part);
        return this;
    }

    /// <summary>A point of the weapon's own frame in the list's frame: turned, then moved to the origin.</summary>
    private Vector2 Place(Vector2 point) => origin + (turn == 0f ? point : MathUtil.Rotate(point, turn));

    private string NextName() => "part" + _parts.Count;

    private static Color? OutlineOf(Color fill, bool outline) => outline ? ArtColor.Outline(fill) : null;

    private float Width(bool outline) => outline ? outlineWidth : 0f;
}
