using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>A UI rectangle placed relative to its anchors; anchored move tweens drive that offset.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}
