namespace Skyshot.Platform.Animation;

/// <summary>
/// One visible slot's geometry for the renderer. Its points are
/// <c>points[FirstPoint .. FirstPoint + PointCount]</c> of the point list it was built into; <c>Tint</c> is the
/// skeleton's and slot's colour (before the attachment's own) and <c>ToWorld</c> maps the bone's space.
/// </summary>
public readonly record struct SkeletonDrawItem(
    SkeletonDrawKind Kind,
    Slot Slot,
    Attachment Attachment,
    int FirstPoint,
    int PointCount,
    Color Color,
    Color? OutlineColor,
    float OutlineWidth,
    bool Mirrored,
    Color Tint = default,
    System.Numerics.Matrix3x2 ToWorld = default)
{
    /// <summary>The renderer's sprite for a region; null for shapes and unbound regions.</summary>
    public object? Sprite => (Attachment as RegionAttachment)?.Sprite;

    /// <summary>Triangles over this item's points (indices from 0) for a shape; empty for a region.</summary>
    public ReadOnlySpan<int> Triangles => Attachment is ShapeAttachment shape ? shape.Triangles : [];
}
