namespace Skyshot.Platform.Animation;

public enum SkeletonDrawKind
{
    /// <summary>A sprite quad: four points, bottom-left, bottom-right, top-right, top-left of the sprite.</summary>
    Region,

    /// <summary>A filled polygon: the shape's outline points, triangulated by <see cref="ShapeAttachment.Triangles"/>.</summary>
    Shape,
}
