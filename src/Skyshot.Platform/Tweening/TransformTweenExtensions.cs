using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>Tweens of a transform's placement. Each tween's target is the transform.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector2 end, float duration) =>
        Start(transform, TweenKind.Position, end, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        StartOnAxis(transform, TweenKind.Position, x, duration, onX: true);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        StartOnAxis(transform, TweenKind.Position, y, duration, onX: false);

    public static Tween LocalMoveTo(this Transform transform, Vector2 end, float duration) =>
        Start(transform, TweenKind.LocalPosition, end, duration);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        StartOnAxis(transform, TweenKind.LocalPosition, x, duration, onX: true);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        StartOnAxis(transform, TweenKind.LocalPosition, y, duration, onX: false);

    public static Tween ScaleTo(this Transform transform, Vector2 end, float duration) =>
        Start(transform, TweenKind.LocalScale, end, duration);

    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        Start(transform, TweenKind.LocalScale, new Vector2(end), duration);

    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        StartOnAxis(transform, TweenKind.LocalScale, x, duration, onX: true);

    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        StartOnAxis(transform, TweenKind.LocalScale, y, duration, onX: false);

    /// <summary>
    /// Turns the world z rotation to <paramref name="degrees"/>, counter-clockwise positive. The angle runs
    /// straight from the start value, so a difference of more than 180 degrees turns the long way round.
    /// </summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Start(transform, TweenKind.Rotation, new Vector2(degrees, 0f), duration);

    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        Start(transform, TweenKind.LocalRotation, new Vector2(degrees, 0f), duration);

    /// <summary>
    /// Shakes the local position around where it is when the shake starts, and ends exactly there.
    /// <paramref name="strength"/> is the largest offset in world units; <paramref name="vibrato"/> is about
    /// how many times a second the shake changes direction; <paramref name="randomness"/> (0 to 180 degrees)
    /// is how far each new direction may turn away from straight back; with <paramref name="fadeOut"/> the
    /// offsets shrink to nothing over the shake. Runs linear unless given another ease.
    /// </summary>
    public static Tween ShakePosition(
        this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tween = TweenManager.For(transform.GameObject.Engine).Spawn(TweenKind.ShakeLocalPosition, transform, default, duration);
        tween.Strength = MathF.Abs(strength);
        tween.Vibrato = vibrato;
        tween.Randomness = randomness;
        tween.FadeOut = fadeOut;
        return new Tween(tween);
    }

    /// <summary>
    /// Swings the local scale by up to <paramref name="punch"/> and back, settling at the scale it started
    /// with: <paramref name="vibrato"/> half-swings under a fade, those below the start scaled by
    /// <paramref name="elasticity"/> (0: never below, 1: as far as above).
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = TweenManager.For(transform.GameObject.Engine).Spawn(
            TweenKind.PunchLocalScale, transform, new Vector4(punch.X, punch.Y, 0f, 0f), duration);
        tween.Vibrato = vibrato;
        tween.Elasticity = elasticity;
        return new Tween(tween);
    }

    private static Tween Start(Transform transform, TweenKind kind, Vector2 end, float duration) =>
        new(TweenManager.For(transform.GameObject.Engine).Spawn(kind, transform, new Vector4(end.X, end.Y, 0f, 0f), duration));

    private static Tween StartOnAxis(Transform transform, TweenKind kind, float value, float duration, bool onX)
    {
        var end = onX ? new Vector4(value, 0f, 0f, 0f) : new Vector4(0f, value, 0f, 0f);
        var tween = TweenManager.For(transform.GameObject.Engine).Spawn(kind, transform, end, duration);
        tween.LimitToAxis(onX);
        return new Tween(tween);
    }
}
