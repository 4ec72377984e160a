/*
 * Checks what values tweens write over time, by running them on a test engine and reading the
 * target back. Each test creates a target, starts a tween through an extension method or a Tween
 * factory, then advances time with Run or Step before asserting. Nothing moves between those
 * calls, so the run lengths have to add up to the delay plus the duration for a tween to finish.
 * Starts, easing, delays, relative and reversed tweens, single axes, parents, colours and invalid
 * durations are covered.
 */
using System.Numerics;
using Skyshot.Platform.Tweening;

namespace Skyshot.Platform.Tests.Tweening;

public class TweenValueTests
{
    /// <summary>
    /// Absorbs float error in values read part way; end values are mostly compared without it,
    /// because a finished tween should land on its target exactly.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no tween or clock time
    /// carries over from one case to the next.
    /// </summary>
    private readonly TestEngine _t = new();

    /// <summary>
    /// Each row gives an ease, a time within a one-second tween and the share of the distance
    /// covered by then. OutCubic at 0.25 is 1 − 0.75³ = 0.578125. InBack gives a negative share and
    /// OutElastic one above 1, so a tween that clamped its progress would fail here.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.25f, 0.578125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void A_tween_shows_its_start_the_eased_middle_and_exactly_its_end(Ease ease, float at, float share)
    {
        var transform = new GameObject("mover").Transform;
        transform.LocalPosition = new Vector2(2f, 1f);
        var tween = transform.LocalMoveTo(new Vector2(12f, 1f), 1f).SetEase(ease);

        Assert.Equal(new Vector2(2f, 1f), transform.LocalPosition);
        _t.Run(at);
        // The move covers 10 units from x = 2, so OutQuad at 0.25 expects 2 + 10 × 0.4375 = 6.375.
        Assert.Equal(2f + 10f * share, transform.LocalPosition.X, Tolerance);
        Assert.True(tween.IsPlaying);

        // Brings the total to the full second, after which the tween must have both landed and
        // become inactive.
        _t.Run(1f - at);
        Assert.Equal(new Vector2(12f, 1f), transform.LocalPosition);
        Assert.False(tween.IsActive);
    }

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_zero_to_one_without_jumps_at_the_ends(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Catches a curve that is right at exactly 0 and 1 but jumps just beside them.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    [Fact]
    public void A_custom_curve_replaces_the_ease()
    {
        var transform = new GameObject().Transform;
        // At half time the curve returns 0.5³ = 0.125, which over 10 units gives 1.25.
        transform.LocalMoveXTo(10f, 1f).SetEase(p => p * p * p);

        _t.Run(0.5f);

        Assert.Equal(1.25f, transform.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var fader = new GameObject().AddComponent<FadeProbe>();
        fader.Alpha = 0.3f;
        var started = 0;
        fader.FadeTo(0f, 2f).SetDelay(1f).SetEase(Ease.Linear).OnStart(() => started++);
        // Changes the value after the tween exists but before its delay ends. The tween must start
        // from this 1, not from the 0.3 that was set when it was made.
        fader.Alpha = 1f;

        _t.Run(0.9f);
        Assert.Equal(1f, fader.Alpha);
        Assert.Equal(0, started);

        // Two seconds in total are one second of delay and half of the two-second fade, so 1 has
        // dropped to 0.5. A start of 0.3 would give 0.15 instead.
        _t.Run(1.1f);
        Assert.Equal(0.5f, fader.Alpha, Tolerance);
        Assert.Equal(1, started);

        _t.Run(1f);
        Assert.Equal(0f, fader.Alpha);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_to_the_start()
    {
        var transform = new GameObject().Transform;
        transform.Position = new Vector2(1f, 1f);
        // The end value is read as an offset: (1, 1) + (2, −1) = (3, 0).
        transform.MoveTo(new Vector2(2f, -1f), 0.5f).SetRelative();

        _t.Run(0.5f);

        Assert.Equal(new Vector2(3f, 0f), transform.Position);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_runs_back_to_the_current_one()
    {
        var content = new GameObject().Transform;
        // From swaps the ends: the scale shows 0 before any time passes, then runs back to the 1
        // it had.
        content.ScaleTo(0f, 0.3f).From().SetEase(Ease.Linear);

        Assert.Equal(Vector2.Zero, content.LocalScale);
        _t.Run(0.15f);
        Assert.Equal(0.5f, content.LocalScale.X, Tolerance);
        _t.Run(0.15f);
        Assert.Equal(Vector2.One, content.LocalScale);
    }

    [Fact]
    public void A_single_axis_tween_leaves_the_other_axis_to_others()
    {
        var transform = new GameObject().Transform;
        transform.LocalMoveYTo(0.4f, 0.3f);

        _t.Step();
        // Another writer sets X while the tween is running. A tween that wrote back a whole stored
        // vector would reset X to 0.
        transform.LocalPosition = transform.LocalPosition with { X = 5f };
        _t.Run(0.3f);

        Assert.Equal(new Vector2(5f, 0.4f), transform.LocalPosition);
    }

    [Fact]
    public void A_world_move_under_a_moved_parent_ends_at_the_world_point()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector2(10f, 0f);
        parent.LocalScale = new Vector2(2f, 2f);
        var child = new GameObject("child", parent).Transform;
        child.MoveTo(new Vector2(4f, 4f), 0.2f);

        _t.Run(0.2f);

        Assert.Equal(4f, child.Position.X, Tolerance);
        Assert.Equal(4f, child.Position.Y, Tolerance);
        // The parent sits at x = 10 with scale 2, so world x = 4 needs local x = (4 − 10) / 2 =
        // −3.
        Assert.Equal(-3f, child.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void Rotation_runs_straight_through_the_degrees_it_is_given()
    {
        var transform = new GameObject().Transform;
        transform.LocalRotateTo(360f, 1f).SetEase(Ease.Linear);

        _t.Run(0.5f);
        // Taking the shortest way round would not move at all, since 360 degrees points the same
        // way as 0; the half-way 180 rules that out.
        Assert.Equal(180f, transform.LocalRotation, Tolerance);
        _t.Run(0.5f);
        Assert.Equal(360f, transform.LocalRotation);
    }

    [Fact]
    public void Colour_and_anchored_targets_are_tweened_through_their_interfaces()
    {
        var tint = new GameObject().AddComponent<ColorProbe>();
        tint.Color = Color.Red;
        var rect = new AnchoredProbe { AnchoredPosition = new Vector2(0f, 100f) };
        tint.ColorTo(Color.White, 0.4f).SetEase(Ease.Linear);
        rect.AnchoredMoveXTo(-50f, 0.4f).SetEase(Ease.Linear);

        _t.Run(0.2f);
        // Rounding the two moving channels allows an exact comparison of the whole colour, which
        // also shows that red stays at 1.
        Assert.Equal(new Color(1f, 0.5f, 0.5f), tint.Color with { G = MathF.Round(tint.Color.G, 3), B = MathF.Round(tint.Color.B, 3) });
        Assert.Equal(new Vector2(-25f, 100f), rect.AnchoredPosition with { X = MathF.Round(rect.AnchoredPosition.X, 3) });

        _t.Run(0.2f);
        Assert.Equal(Color.White, tint.Color);
        Assert.Equal(new Vector2(-50f, 100f), rect.AnchoredPosition);
    }

    [Fact]
    public void Getter_setter_tweens_cover_floats_vectors_and_colours()
    {
        var number = 10f;
        var point = Vector2.Zero;
        var colour = Color.Black;
        // The tweens read and write captured locals, with no engine object behind them. Only the
        // ends are compared, so the default ease does not matter.
        Tween.To(() => number, v => number = v, 20f, 0.5f);
        Tween.To(() => point, v => point = v, new Vector2(1f, 2f), 0.5f);
        Tween.To(() => colour, v => colour = v, Color.White, 0.5f);

        _t.Run(0.5f);

        Assert.Equal(20f, number);
        Assert.Equal(new Vector2(1f, 2f), point);
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void A_counting_number_rises_every_frame_and_lands_on_the_total()
    {
        var shown = new List<int>();
        var current = 0f;
        Tween.Float(0f, 1250f, 1f, v => current = v).OnUpdate(() => shown.Add((int)MathF.Round(current)));

        _t.Run(1.2f);

        // One second of tweening gives 60 updates, and the extra 0.2 seconds must add none, so
        // OnUpdate stops with the tween.
        Assert.Equal(60, shown.Count);
        Assert.Equal(1250, shown[^1]);
        // Pairs each shown number with the next; equal neighbours are allowed, a drop is not.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
    }

    [Fact]
    public void Bad_durations_are_logged_and_treated_as_instant()
    {
        // Must be in place before the tween is made, or a warning logged at creation would be
        // missed.
        using var log = new CapturedLog();
        var transform = new GameObject().Transform;
        var tween = transform.LocalMoveXTo(3f, float.NaN);

        _t.Step();

        Assert.Equal(3f, transform.LocalPosition.X);
        Assert.False(tween.IsActive);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
