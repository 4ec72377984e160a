/*
 * Starts tweens that bring a target's alpha, colour or anchored position to an end value over a
 * duration. Each public method packs its end value into a Vector4 and goes through Spawn, which
 * picks the tween manager and has it create the state. The caller gets back a Tween wrapped around
 * that state. The single-axis moves call Spawn themselves, because they must limit the state to
 * one axis before wrapping it.
 */
using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>Tweens of faders, tints and anchored UI rectangles. Each tween's target is the object tweened.</summary>
public static class UiTweenExtensions
{
    public static Tween FadeTo(this IFadeTarget target, float alpha, float duration) =>
        Start(target, TweenKind.Alpha, new Vector4(alpha, 0f, 0f, 0f), duration);

    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        Start(target, TweenKind.Color, new Vector4(color.R, color.G, color.B, color.A), duration);

    public static Tween AnchoredMoveTo(this IAnchoredPositionTarget target, Vector2 end, float duration) =>
        Start(target, TweenKind.AnchoredPosition, new Vector4(end.X, end.Y, 0f, 0f), duration);

    public static Tween AnchoredMoveXTo(this IAnchoredPositionTarget target, float x, float duration)
    {
        var tween = Spawn(target, TweenKind.AnchoredPosition, new Vector4(x, 0f, 0f, 0f), duration);
        tween.LimitToAxis(x: true);
        return new Tween(tween);
    }

    public static Tween AnchoredMoveYTo(this IAnchoredPositionTarget target, float y, float duration)
    {
        var tween = Spawn(target, TweenKind.AnchoredPosition, new Vector4(0f, y, 0f, 0f), duration);
        tween.LimitToAxis(x: false);
        return new Tween(tween);
    }

    private static Tween Start(object target, TweenKind kind, Vector4 end, float duration) =>
        new(Spawn(target, kind, end, duration));

    private static TweenState Spawn(object target, TweenKind kind, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A component uses the manager of its own object's engine; other targets have no engine to
        // ask, so they use TweenManager.Current.
        var manager = target is Component component ? TweenManager.For(component.GameObject.Engine) : TweenManager.Current;
        return manager.Spawn(kind, target, end, duration);
    }
}
