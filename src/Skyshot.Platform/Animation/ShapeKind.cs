/*
 * Selects whether ShapeAttachment generates circle points or rounds polygon corners.
 */
namespace Skyshot.Platform.Animation;

public enum ShapeKind
{
    Polygon,
    Circle,
}
