/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline and play them. Each
 * test builds a sequence, advances the shared engine by a number of seconds and compares
 * positions, callback order and warnings with values worked out from the timeline. xUnit creates a
 * new instance per test, so each one starts with a fresh engine. Tweens are mostly made linear, so
 * that an expected value is simply the elapsed share of the duration.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Allows for rounding in values sampled midway; end values are mostly compared exactly,
    /// because a finished tween must land on its target.
    /// </summary>
    private const float Tolerance = 1e-3f;

    private readonly TestEngine _t = new();

    private static Tween Linear(Tween tween) => tween.SetEase(Ease.Linear);

    /// <summary>
    /// The timeline is a at 0 to 1, b joined at 0 to 0.5, "after a" at 1, a gap until 1.5, c at 1.5
    /// to 2.5, d inserted at 0.25 to 0.75 and "c half" at 2. Insert does not move the point where
    /// later items are appended, and the total is 2.5.
    /// </summary>
    [Fact]
    public void Append_join_insert_and_callbacks_are_placed_on_one_timeline()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        var d = new GameObject("d").Transform;
        var calls = new List<string>();
        var sequence = Sequence.Create()
            .Append(Linear(a.LocalMoveXTo(1f, 1f)))
            .Join(Linear(b.LocalMoveXTo(1f, 0.5f)))
            .AppendCallback(() => calls.Add("after a"))
            .AppendInterval(0.5f)
            .Append(Linear(c.LocalMoveXTo(1f, 1f)))
            .Insert(0.25f, Linear(d.LocalMoveXTo(1f, 0.5f)))
            .InsertCallback(2f, () => calls.Add("c half"))
            .OnComplete(() => calls.Add("done"));

        Assert.Equal(2.5f, sequence.Duration, Tolerance);

        // At 0.5 s d has run 0.25 of its 0.5 s and so stands halfway, while b has just ended.
        _t.Run(0.5f);
        Assert.Equal(0.5f, a.LocalPosition.X, Tolerance);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.Equal(0f, c.LocalPosition.X);
        Assert.Equal(0.5f, d.LocalPosition.X, Tolerance);
        Assert.Empty(calls);

        // At 1.5 s the gap is over but c has not moved yet.
        _t.Run(1f);
        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(0f, c.LocalPosition.X);
        Assert.Equal(["after a"], calls);

        _t.Run(0.5f);
        Assert.Equal(0.5f, c.LocalPosition.X, Tolerance);
        Assert.Equal(["after a", "c half"], calls);

        _t.Run(0.5f);
        Assert.Equal(1f, c.LocalPosition.X);
        Assert.Equal(["after a", "c half", "done"], calls);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The prepended gap shifts the existing move from 0 to 1 to 0.5 to 1.5, so x is still 0 at 0.5
    /// s and halfway at 1 s.
    /// </summary>
    [Fact]
    public void Prepending_an_interval_delays_everything_added_before()
    {
        var a = new GameObject().Transform;
        var sequence = Sequence.Create().Append(Linear(a.LocalMoveXTo(1f, 1f))).PrependInterval(0.5f);

        _t.Run(0.5f);
        Assert.Equal(0f, a.LocalPosition.X);
        _t.Run(0.5f);
        Assert.Equal(0.5f, a.LocalPosition.X, Tolerance);
        Assert.Equal(1.5f, sequence.Duration, Tolerance);
    }

    /// <summary>
    /// Both tweens are created while the tint is white, so the second must read its start value
    /// when its turn comes. Had it read it at creation, it would run from white to white and green
    /// would be 1 instead of 0.5 at 0.3 s.
    /// </summary>
    [Fact]
    public void A_later_tween_on_the_same_value_starts_from_where_the_earlier_one_ended()
    {
        var picture = new GameObject().AddComponent<ColorProbe>();
        Sequence.Create()
            .Append(Linear(picture.ColorTo(Color.Red, 0.2f)))
            .Append(Linear(picture.ColorTo(Color.White, 0.2f)));

        _t.Run(0.2f);
        Assert.Equal(Color.Red, picture.Color);
        _t.Run(0.1f);
        Assert.Equal(1f, picture.Color.R);
        Assert.Equal(0.5f, picture.Color.G, Tolerance);
        _t.Run(0.1f);
        Assert.Equal(Color.White, picture.Color);
    }

    /// <summary>
    /// One pass lasts 1 s. The callback between the two moves fires on both Restart passes, but
    /// under Yoyo only on the forward one, hence 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1f, 2)]
    [InlineData(LoopType.Yoyo, 0f, 1)]
    public void A_looping_sequence_replays_its_items_and_completes_once(LoopType type, float endX, int callbacks)
    {
        var a = new GameObject().Transform;
        var b = new GameObject().Transform;
        var completed = 0;
        var fired = 0;
        Sequence.Create()
            .Append(Linear(a.LocalMoveXTo(1f, 0.5f)))
            .AppendCallback(() => fired++)
            .Append(Linear(b.ScaleTo(2f, 0.5f)))
            .SetLoops(2, type)
            .OnComplete(() => completed++);

        // This is 0.25 s into the second pass. Restart has a halfway and b back at scale 1; Yoyo
        // plays backwards from the end, so it stands at timeline position 0.75 with a still at 1
        // and b halfway at 1.5.
        _t.Run(1.25f);
        Assert.Equal(type == LoopType.Restart ? 0.5f : 1f, a.LocalPosition.X, Tolerance);
        Assert.Equal(type == LoopType.Restart ? 1f : 1.5f, b.LocalScale.X, Tolerance);
        _t.Run(1f);

        Assert.Equal(endX, a.LocalPosition.X);
        Assert.Equal(type == LoopType.Restart ? new Vector2(2f) : Vector2.One, b.LocalScale);
        Assert.Equal(1, completed);
        Assert.Equal(callbacks, fired);
    }

    /// <summary>
    /// Once appended, a tween is controlled only through its sequence. Kill and SetLoops on the
    /// child are refused with one warning each, so the move goes on and the duration stays 1.
    /// </summary>
    [Fact]
    public void Nested_tweens_belong_to_their_sequence()
    {
        using var log = new CapturedLog();
        var a = new GameObject().Transform;
        var child = Linear(a.LocalMoveXTo(1f, 1f));
        var sequence = Sequence.Create().Append(child);

        child.Kill();
        child.SetLoops(3);
        _t.Run(0.5f);

        Assert.True(child.IsNested);
        Assert.Equal(0.5f, a.LocalPosition.X, Tolerance);
        Assert.Equal(1f, sequence.Duration);
        Assert.Equal(2, log.Count(LogLevel.Warning));

        // Killing the sequence takes the child with it and leaves the value where it was, at 0.5.
        sequence.Kill();
        _t.Step();
        Assert.False(child.IsActive);
        Assert.Equal(0.5f, a.LocalPosition.X, Tolerance);
        Assert.Equal(0, TweenManager.For(_t.Engine).ActiveCount);
    }

    /// <summary>
    /// The three warnings come from Append and AppendInterval on a sequence that has already run a
    /// frame, and from appending a tween that is already playing. The refused tween keeps running
    /// on its own.
    /// </summary>
    [Fact]
    public void A_sequence_cannot_be_changed_once_it_runs_nor_take_a_running_tween()
    {
        using var log = new CapturedLog();
        var a = new GameObject().Transform;
        var running = a.ScaleTo(2f, 1f);
        var sequence = Sequence.Create().Append(a.LocalMoveXTo(1f, 1f));
        _t.Step();

        sequence.Append(a.LocalMoveYTo(1f, 1f)).AppendInterval(3f);
        Sequence.Create().Append(running);

        Assert.Equal(1f, sequence.Duration);
        Assert.True(running.IsPlaying);
        Assert.False(running.IsNested);
        Assert.Equal(3, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The inner sequence occupies 0.5 to 1.5 of the outer one, moving b along X until 1 and along
    /// Y after that. At 1.25 s Y is therefore halfway; it is rounded so that the vectors can be
    /// compared exactly.
    /// </summary>
    [Fact]
    public void Sequences_nest_and_kill_by_target_reaches_a_targeted_sequence()
    {
        var a = new GameObject().Transform;
        var b = new GameObject().Transform;
        var inner = Sequence.Create().Append(Linear(b.LocalMoveXTo(1f, 0.5f))).Append(Linear(b.LocalMoveYTo(1f, 0.5f)));
        var outer = Sequence.Create().Append(Linear(a.LocalMoveXTo(1f, 0.5f))).Append(inner).SetTarget(a);

        _t.Run(1.25f);
        Assert.Equal(new Vector2(1f, 0.5f), b.LocalPosition with { Y = MathF.Round(b.LocalPosition.Y, 3) });

        // The count is 1 because the outer sequence is killed as a unit, and completing it also
        // carries the nested sequence to its end.
        Assert.Equal(1, a.KillTweens(complete: true));
        Assert.Equal(new Vector2(1f, 1f), b.LocalPosition);
        Assert.False(outer.IsActive);
    }

    /// <summary>
    /// The ease applies to the sequence's own time: half of it maps to 0.5 squared, 0.25, and the
    /// linear child is then sampled at that point.
    /// </summary>
    [Fact]
    public void An_eased_sequence_maps_its_whole_timeline_through_the_ease()
    {
        var a = new GameObject().Transform;
        Sequence.Create().Append(Linear(a.LocalMoveXTo(1f, 1f))).SetEase(Ease.InQuad);

        _t.Run(0.5f);

        Assert.Equal(0.25f, a.LocalPosition.X, Tolerance);
    }
}
