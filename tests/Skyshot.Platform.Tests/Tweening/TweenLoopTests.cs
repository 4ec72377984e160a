/*
 * Checks how many passes a looping tween makes, where each loop type starts and ends them, and
 * when completion is reported. The tests run a tween for a time that falls on or inside a known
 * pass, then compare its value and its loop or callback counts. Restart repeats the pass, Yoyo
 * alternates its direction and Incremental goes on from the previous end.
 */
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class TweenLoopTests
{
    private const float Tolerance = 1e-3f;

    private readonly TestEngine _t = new();

    /// <summary>
    /// For a move from 0 to 10, an even number of Yoyo passes ends at 0 and an odd number at 10,
    /// while three Incremental passes add up to 30. The extra second afterwards must change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Finite_loops_end_where_their_last_pass_ends_and_complete_once(LoopType type, int loops, float endX)
    {
        var transform = new GameObject().Transform;
        var completed = 0;
        var steps = 0;
        transform.LocalMoveXTo(10f, 0.5f).SetLoops(loops, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completed++);

        _t.Run(0.5f * loops);
        Assert.Equal(endX, transform.LocalPosition.X);
        _t.Run(1f);

        Assert.Equal(endX, transform.LocalPosition.X);
        Assert.Equal(1, completed);
        Assert.Equal(loops, steps);
    }

    /// <summary>
    /// At 1.25 s the second pass is a quarter done: 2.5 from the start again, 10 - 2.5 on the way
    /// back, or 10 + 2.5 when continuing.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    [InlineData(LoopType.Incremental, 12.5f)]
    public void The_second_pass_of_a_loop_runs_as_its_type_says(LoopType type, float xAtQuarterOfSecondPass)
    {
        var transform = new GameObject().Transform;
        transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);

        _t.Run(1.25f);

        Assert.Equal(xAtQuarterOfSecondPass, transform.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void An_endless_loop_never_completes_until_completed_by_hand_at_the_end_of_its_pass()
    {
        var fader = new GameObject().AddComponent<FadeProbe>();
        var completed = 0;
        var tween = fader.FadeTo(0f, 0.4f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // 10.1 s divided by 0.4 s is 25.25, so 25 passes are done and the 26th is under way.
        _t.Run(10.1f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completed);
        Assert.Equal(25, tween.CompletedLoops);

        tween.Complete();

        Assert.Equal(1, completed);
        Assert.Equal(1f, fader.Alpha); // pass 26 runs back up, so its end is the start value
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The delay ends at 1 s and the passes end at 1.5 s and 2 s, so 1.75 s lies within the second.
    /// With a delay before each pass, the second would not begin until 2.5 s.
    /// </summary>
    [Fact]
    public void The_delay_is_waited_once_not_before_every_pass()
    {
        var transform = new GameObject().Transform;
        var tween = transform.LocalMoveXTo(1f, 0.5f).SetDelay(1f).SetLoops(2);

        _t.Run(1.75f);

        Assert.Equal(1, tween.CompletedLoops);
        _t.Run(0.25f);
        Assert.False(tween.IsActive);
    }
}
