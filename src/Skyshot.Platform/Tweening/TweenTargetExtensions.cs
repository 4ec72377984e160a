namespace Skyshot.Platform.Tweening;

/// <summary>Stopping the tweens of a component (for transforms: their placement tweens) or an object.</summary>
public static class TweenTargetExtensions
{
    /// <summary>Kills the tweens targeting this component; with <paramref name="complete"/> they end at their end values first.</summary>
    public static int KillTweens(this Component target, bool complete = false) =>
        TweenManager.For(target.GameObject.Engine).Kill(target, complete);

    public static int KillTweens(this GameObject target, bool complete = false) =>
        TweenManager.For(target.Engine).Kill(target, complete);

    /// <summary>Sends the tweens targeting this component to their end values, firing their completion.</summary>
    public static int CompleteTweens(this Component target) =>
        TweenManager.For(target.GameObject.Engine).Complete(target);

    public static int CompleteTweens(this GameObject target) =>
        TweenManager.For(target.Engine).Complete(target);

    public static bool IsTweening(this Component target) =>
        TweenManager.For(target.GameObject.Engine).IsTweening(target);
}
