/*
 * Checks that tweens end cleanly when their target is destroyed or when user code inside them
 * throws. A captured log tells the two cases apart: destruction must leave no lines, while an
 * exception must leave one error. In both cases the affected tween, or the sequence that holds it,
 * is removed and unrelated tweens carry on. An exception that escaped from the library would fail
 * the test by itself.
 */
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class TweenSafetyTests
{
    private readonly TestEngine _t = new();

    private TweenManager Tweens => TweenManager.For(_t.Engine);

    /// <summary>
    /// One tween loses its whole object and the other only its component, and both must end without
    /// firing OnComplete. The survivor has 1.25 s for its 1 s move and finishes normally.
    /// </summary>
    [Fact]
    public void Tweens_of_destroyed_objects_and_components_are_killed_silently()
    {
        using var log = new CapturedLog();
        var doomed = new GameObject("doomed");
        var fader = new GameObject("fader").AddComponent<FadeProbe>();
        var survivor = new GameObject("survivor").Transform;
        var completed = 0;
        var onObject = doomed.Transform.LocalMoveXTo(5f, 1f).OnComplete(() => completed++);
        var onComponent = fader.FadeTo(0f, 1f).OnComplete(() => completed++);
        var alive = survivor.LocalMoveXTo(5f, 1f);
        _t.Run(0.25f);

        GameObject.Destroy(doomed);
        GameObject.Destroy(fader);
        _t.Run(1f);

        Assert.False(onObject.IsActive);
        Assert.False(onComponent.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(5f, survivor.LocalPosition.X);
        Assert.False(alive.IsActive);
        Assert.Empty(log.Sink.Lines);
    }

    /// <summary>
    /// A tween made from a getter and a setter names no object, so SetTarget is what ties its life
    /// to the owner.
    /// </summary>
    [Fact]
    public void A_getter_tween_bound_to_a_destroyed_target_is_killed_too()
    {
        var owner = new GameObject("owner");
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);
        _t.Step();

        GameObject.Destroy(owner);
        _t.Step(2);

        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The callback throws on its first update and the tween is killed there, so a full second of
    /// frames yields one error and not one per frame.
    /// </summary>
    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_own_tween()
    {
        using var log = new CapturedLog();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var failing = a.LocalMoveXTo(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = b.LocalMoveXTo(1f, 1f);

        _t.Run(1f);

        Assert.False(failing.IsActive);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.False(healthy.IsActive);
        var error = Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("boom", error.Message);
    }

    /// <summary>
    /// Here the callback runs inside a direct call from the test and not during a frame, so the
    /// exception has to be caught on that path too.
    /// </summary>
    [Fact]
    public void A_failing_completion_fired_by_kill_from_game_code_does_not_escape()
    {
        using var log = new CapturedLog();
        var a = new GameObject("a").Transform;
        a.LocalMoveXTo(1f, 1f).OnComplete(() => throw new InvalidOperationException("late"));

        a.KillTweens(complete: true);
        _t.Step();

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// The setter throws only when the second item starts at 0.5 s. The failure must end the outer
    /// sequence too, leaving no active tween and a single logged error.
    /// </summary>
    [Fact]
    public void A_failing_nested_tween_kills_its_whole_sequence()
    {
        using var log = new CapturedLog();
        var a = new GameObject("a").Transform;
        var number = 0f;
        var sequence = Sequence.Create()
            .Append(a.LocalMoveXTo(1f, 0.5f))
            .Append(Tween.To(() => number, _ => throw new InvalidOperationException("setter"), 1f, 0.5f));

        _t.Run(1f);

        Assert.False(sequence.IsActive);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
