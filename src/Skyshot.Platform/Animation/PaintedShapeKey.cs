namespace Skyshot.Platform.Animation;

/// <summary>A shape painted at one step of on-screen scale (eighths of a doubling).</summary>
internal readonly record struct PaintedShapeKey(ShapeAttachment Shape, int ScaleStep);
