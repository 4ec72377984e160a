/*
 * Checks how tweens are stopped, paused, restarted and timed from outside, through their handles,
 * their targets, their ids and the manager. Each test starts tweens on the engine's objects, runs
 * the clock for part of their duration, applies a control call and runs on to see what still
 * moves. Values are chosen so that progress is easy to read: a linear move to 10 in 1 s stands at
 * 2.5 after 0.25 s. Callback counters show whether an end was reached or skipped, and ActiveCount
 * shows that nothing was left behind.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class TweenControlTests
{
    private const float Tolerance = 1e-3f;

    private readonly TestEngine _t = new();

    private TweenManager Tweens => TweenManager.For(_t.Engine);

    /// <summary>
    /// Half a second is 30 frames, hence 30 updates. A tween that completes is also killed, so
    /// OnKill fires once as well, and the later Kill and Complete on the finished handle must not
    /// raise either count.
    /// </summary>
    [Fact]
    public void Completion_and_kill_callbacks_fire_once_and_the_tween_is_then_gone()
    {
        var transform = new GameObject().Transform;
        int completed = 0, killed = 0, updates = 0;
        var tween = transform.ScaleTo(2f, 0.5f)
            .OnUpdate(() => updates++)
            .OnComplete(() => completed++)
            .OnKill(() => killed++);

        _t.Run(2f);
        tween.Kill();
        tween.Complete();

        Assert.Equal((1, 1, 30), (completed, killed, updates));
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// A plain kill freezes x at 2.5 and skips OnComplete; with complete set, the tween jumps to 10
    /// and the callback fires once.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_stops_where_it_is_or_with_complete_at_the_end(bool complete, float x, int completions)
    {
        var transform = new GameObject().Transform;
        var completed = 0;
        var tween = transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        _t.Run(0.25f);
        tween.Kill(complete);
        _t.Run(1f);

        Assert.Equal(x, transform.LocalPosition.X, Tolerance);
        Assert.Equal(completions, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The camera has two tweens, so the kill must report 2, whereas the move on the other object
    /// runs on to 5 at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_by_target_leaves_the_tweens_of_other_targets_running(bool complete, float x, int completions)
    {
        var camera = new GameObject("camera").Transform;
        var other = new GameObject("other").Transform;
        var completed = 0;
        camera.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        camera.ScaleTo(3f, 1f);
        var untouched = other.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);

        _t.Run(0.25f);
        var count = camera.KillTweens(complete);
        _t.Run(0.25f);

        Assert.Equal(2, count);
        Assert.Equal(x, camera.LocalPosition.X, Tolerance);
        Assert.Equal(completions, completed);
        Assert.False(Tweens.IsTweening(camera));
        Assert.True(untouched.IsPlaying);
        Assert.Equal(5f, other.LocalPosition.X, Tolerance);
    }

    /// <summary>
    /// Ids may be strings or numbers. After "hud" is killed only b's tween is left, which is why
    /// CompleteAll reports 1, and it applies the end value at once, without waiting for a frame.
    /// </summary>
    [Fact]
    public void Kill_by_id_kill_all_and_complete_all_reach_every_matching_tween()
    {
        var a = new GameObject().Transform;
        var b = new GameObject().Transform;
        a.LocalMoveXTo(1f, 1f).SetId("hud");
        var bTween = b.LocalMoveXTo(1f, 1f).SetId(7);
        _t.Step();

        Assert.Equal(1, Tweens.KillById("hud"));
        Assert.True(bTween.IsActive);
        Assert.Equal(1, Tweens.CompleteAll());
        Assert.Equal(1f, b.LocalPosition.X);

        a.ScaleTo(2f, 1f);
        b.ScaleTo(2f, 1f);
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// A handle must recognise that its tween has ended even when the pooled object behind it
    /// serves a new one. Otherwise the Kill and Pause below would hit the new move. A default
    /// handle, which never had a tween, must be just as harmless.
    /// </summary>
    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reused_its_pooled_object()
    {
        var transform = new GameObject().Transform;
        var old = transform.LocalMoveXTo(1f, 0.1f);
        _t.Run(0.2f);
        var reused = transform.LocalMoveYTo(5f, 1f);

        old.Kill();
        old.Pause();

        Assert.False(old.IsActive);
        Assert.NotEqual(old, reused);
        Assert.True(reused.IsPlaying);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
    }

    /// <summary>
    /// The 0.5 s spent paused does not count: 0.25 s before and 0.25 s after give x = 5. The
    /// manager's Pause and Play return how many tweens of the target they affected.
    /// </summary>
    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it()
    {
        var transform = new GameObject().Transform;
        var tween = transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        _t.Run(0.25f);

        tween.Pause();
        _t.Run(0.5f);
        Assert.Equal(2.5f, transform.LocalPosition.X, Tolerance);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _t.Run(0.25f);
        Assert.Equal(5f, transform.LocalPosition.X, Tolerance);
        Assert.Equal(1, Tweens.Pause(transform));
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, Tweens.Play(transform));
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// With auto-kill off, a completed tween stays active and keeps its start value. Restart writes
    /// that value back at once, before the next frame, and completing again fires OnComplete a
    /// second time.
    /// </summary>
    [Fact]
    public void A_tween_kept_after_completion_can_be_restarted_from_its_start_values()
    {
        var fader = new GameObject().AddComponent<FadeProbe>();
        var completed = 0;
        var tween = fader.FadeTo(0f, 0.5f).SetAutoKill(false).OnComplete(() => completed++);

        _t.Run(1f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, fader.Alpha);

        tween.Restart();
        Assert.Equal(1f, fader.Alpha);
        _t.Run(0.5f);
        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// The fade is created inside the move's completion callback, so the text is still opaque at
    /// 0.3 s. The second run is 0.05 s longer than the fade, leaving a few frames of slack before
    /// the object must be hidden.
    /// </summary>
    [Fact]
    public void A_tween_started_from_a_completion_chains_move_then_fade_then_hide()
    {
        var tip = new GameObject("tip");
        var text = tip.AddComponent<FadeProbe>();
        tip.Transform.LocalMoveYTo(0.4f, 0.3f)
            .OnComplete(() => text.FadeTo(0f, 0.3f).OnComplete(() => tip.SetActive(false)));

        _t.Run(0.3f);
        Assert.Equal(0.4f, tip.Transform.LocalPosition.Y);
        Assert.Equal(1f, text.Alpha);

        _t.Run(0.35f);
        Assert.Equal(0f, text.Alpha);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Showing_a_prompt_again_while_it_fades_resets_it_and_fades_after_the_delay()
    {
        var prompt = new GameObject("prompt").AddComponent<FadeProbe>();
        void Show()
        {
            // The old fade must go before the opacity is reset, or it would keep on lowering it
            // alongside the new one.
            prompt.KillTweens();
            prompt.Alpha = 1f;
            prompt.FadeTo(0f, 2f).SetDelay(1f);
        }

        // After 2 s the delay of 1 s is over and half of the 2 s fade has run, so the prompt is
        // partly transparent.
        Show();
        _t.Run(2f);
        Assert.InRange(prompt.Alpha, 0.1f, 0.9f);

        // The second showing waits its own full delay: still exactly opaque at 0.95 s, and gone by
        // 3.05 s, just past the 3 s of delay and fade.
        Show();
        _t.Run(0.95f);
        Assert.Equal(1f, prompt.Alpha);
        _t.Run(2.1f);
        Assert.Equal(0f, prompt.Alpha);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// One second covers half of the 2 s move, so x is half the time share: at scale 0.5 the scaled
    /// tween sees 0.5 s and reaches 0.25. That is also just enough for the delayed call at 0.5 s to
    /// fire, while at scale 0 only the unscaled call does.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 1f)]
    [InlineData(0f, true, 1f, 1f)]
    [InlineData(0.5f, false, 0.5f, 1f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_ignore_it(
        float timeScale, bool unscaled, float expectedShare, float seconds)
    {
        var transform = new GameObject().Transform;
        var delayedCalls = 0;
        transform.LocalMoveXTo(1f, 2f).SetEase(Ease.Linear).SetUpdate(unscaled);
        Tween.DelayedCall(0.5f, () => delayedCalls++, ignoreTimeScale: unscaled);
        _t.Engine.Clock.TimeScale = timeScale;

        _t.Run(seconds);

        Assert.Equal(expectedShare * 0.5f, transform.LocalPosition.X, Tolerance);
        Assert.Equal(expectedShare > 0f ? 1 : 0, delayedCalls);
    }

    /// <summary>
    /// The callback runs while the manager is updating its tweens. KillAll must remove the other 19
    /// without upsetting that pass, and the replacement started right after it must survive, so
    /// exactly one tween is active afterwards.
    /// </summary>
    [Fact]
    public void Killing_everything_and_starting_anew_from_a_callback_mid_frame_is_safe()
    {
        var items = Enumerable.Range(0, 20).Select(i => new GameObject($"i{i}").Transform).ToArray();
        Tween replacement = default;
        items[0].LocalMoveXTo(1f, 0.1f).OnComplete(() =>
        {
            TweenManager.Current.KillAll();
            replacement = items[19].LocalMoveYTo(1f, 0.1f);
        });
        foreach (var item in items.Skip(1))
        {
            item.LocalMoveXTo(1f, 1f);
        }

        _t.Run(0.1f);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(items[5].LocalPosition.X < 1f);

        _t.Run(0.1f);
        Assert.Equal(1f, items[19].LocalPosition.Y);
        Assert.False(replacement.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// After one frame of a 5 s delay the move has not begun, yet completing it must still put the
    /// object at its target.
    /// </summary>
    [Fact]
    public void Kill_with_complete_applies_end_values_even_before_the_delay_ends()
    {
        var transform = new GameObject().Transform;
        transform.LocalPosition = new Vector2(1f, 1f);
        transform.LocalMoveTo(new Vector2(3f, 3f), 1f).SetDelay(5f);

        _t.Step();
        transform.KillTweens(complete: true);

        Assert.Equal(new Vector2(3f, 3f), transform.LocalPosition);
    }
}
