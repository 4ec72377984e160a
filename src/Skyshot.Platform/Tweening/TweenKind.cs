namespace Skyshot.Platform.Tweening;

/// <summary>What a tween writes to.</summary>
internal enum TweenKind
{
    /// <summary>Nothing: a pause, or a timer for a delayed call.</summary>
    Interval,
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    AnchoredPosition,
    Alpha,
    Color,
    FloatProperty,
    Vector2Property,
    ColorProperty,

    /// <summary>Only a setter: the start value is given up front (counting numbers).</summary>
    FloatValue,
    ShakeLocalPosition,
    PunchLocalScale,
}
