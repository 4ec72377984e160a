/*
 * Turns a tween's progress into values and writes them to a transform, a fade, colour or
 * anchored-position target, or a setter delegate. The manager's Spawn activates a pooled instance
 * and then calls Setup; delegates and shake or punch settings have to be in place before the tween
 * starts. Startup then fixes the start value and the change, or builds the shake path, and
 * Evaluate relies on both for each step. Read and Write are the two ends of that path: they switch
 * on Kind and convert between the real property and four floats.
 */
using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>
/// One tween: what it writes to (<see cref="Kind"/> and <see cref="Subject"/>) and its values, kept as
/// four floats whatever the kind (a float uses X, a vector X and Y, a colour all four), so one pooled
/// class serves every kind and a frame's update is a switch, not a virtual call through a new object.
/// </summary>
internal sealed class TweenState : Playable
{
    private const byte AxisX = 1;
    private const byte AxisY = 2;
    private const byte BothAxes = AxisX | AxisY;

    /// <summary>
    /// Created by the first shake this instance runs, then kept across pool reuse, so a later shake
    /// rebuilds the path in the same object.
    /// </summary>
    private ShakePath? _shake;

    public TweenState(TweenManager manager)
        : base(manager)
    {
    }

    /// <summary>
    /// Decides which cast of Subject or which delegate Read and Write use, so it has to agree with
    /// what was passed to Setup or assigned afterwards.
    /// </summary>
    internal TweenKind Kind { get; private set; }

    /// <summary>The object written to; <see cref="Playable.Target"/> is what kill-by-target matches.</summary>
    internal object? Subject { get; private set; }

    internal Vector4 StartValue { get; private set; }

    /// <summary>The end value as given: absolute, or an offset from the start when relative.</summary>
    internal Vector4 EndValue { get; set; }

    internal bool IsRelative { get; private set; }

    internal Func<float>? FloatGetter { get; set; }

    internal Action<float>? FloatSetter { get; set; }

    internal Func<Vector2>? Vector2Getter { get; set; }

    internal Action<Vector2>? Vector2Setter { get; set; }

    internal Func<Color>? ColorGetter { get; set; }

    internal Action<Color>? ColorSetter { get; set; }

    internal float Strength { get; set; }

    internal int Vibrato { get; set; }

    internal float Randomness { get; set; }

    internal bool FadeOut { get; set; }

    internal float Elasticity { get; set; }

    /// <summary>
    /// Worked out once in Startup, so a later edit of EndValue doesn't alter a running tween,
    /// except a punch, which reads EndValue on each evaluation.
    /// </summary>
    private Vector4 Change { get; set; }

    /// <summary>
    /// Makes Startup keep StartValue instead of reading the current value.
    /// </summary>
    private bool HasFixedStart { get; set; }

    private byte Axes { get; set; } = BothAxes;

    internal void Setup(TweenKind kind, object? subject, Vector4 end)
    {
        Kind = kind;
        Subject = subject;
        // SetTarget may replace Target later; Subject stays, so writes still reach the same
        // object.
        Target = subject;
        EndValue = end;
    }

    /// <summary>Limits a vector tween to one axis; the other keeps whatever it is each frame.</summary>
    internal void LimitToAxis(bool x) => Axes = x ? AxisX : AxisY;

    /// <summary>Fixes the start value up front, for value tweens that have no getter.</summary>
    internal void FixStart(Vector4 start)
    {
        StartValue = start;
        HasFixedStart = true;
    }

    /// <summary>Relative ends are added to the start value; not after <see cref="ApplyFrom"/> fixed both ends.</summary>
    internal void SetRelative(bool relative)
    {
        // Startup has already used the flag once the tween has started. A FloatValue tween passes
        // although its start is fixed, because its end is still as given: from 10 to 5, made
        // relative, it runs from 10 to 15.
        if (!Started && (!HasFixedStart || Kind == TweenKind.FloatValue))
        {
            IsRelative = relative;
        }
    }

    /// <summary>Swaps the ends: the tween runs from the given value back to the current one, shown at once.</summary>
    internal void ApplyFrom(bool relative)
    {
        if (Started || Kind is TweenKind.Interval or TweenKind.FloatValue or TweenKind.ShakeLocalPosition or TweenKind.PunchLocalScale)
        {
            Log.Warning($"From() ignored on a {Kind} tween that {(Started ? "has started" : "has no end to swap")}");
            return;
        }

        // The current value has to be read before Write overwrites it. With a current value of 2
        // and an end of 5, the tween runs from 5 to 2, or from 7 to 2 when relative.
        var current = Read();
        StartValue = relative ? current + EndValue : EndValue;
        EndValue = current;
        // EndValue now holds an absolute value, so leaving the flag set would make Startup add the
        // start to it again.
        IsRelative = false;
        HasFixedStart = true;
        Write(StartValue);
    }

    /// <summary>
    /// Subject is checked separately because SetTarget can point Target at something else while
    /// writes still go to Subject.
    /// </summary>
    internal override bool HasDestroyedTarget() =>
        TweenManager.IsDestroyed(Target) || (!ReferenceEquals(Subject, Target) && TweenManager.IsDestroyed(Subject));

    protected override void ReturnToPool() => Manager.ReturnTween(this);

    protected override void OnActivate()
    {
        // A neutral kind until Setup assigns the real one; Setup has to come after this reset or
        // its values would be wiped.
        Kind = TweenKind.Interval;
        Subject = null;
        StartValue = default;
        EndValue = default;
        Change = default;
        IsRelative = false;
        HasFixedStart = false;
        Axes = BothAxes;
        Strength = 0f;
        Vibrato = 0;
        Randomness = 0f;
        FadeOut = false;
        Elasticity = 0f;
    }

    protected override void OnRelease()
    {
        // Drops references so that an idle pooled tween doesn't keep game objects or closures
        // alive.
        Subject = null;
        FloatGetter = null;
        FloatSetter = null;
        Vector2Getter = null;
        Vector2Setter = null;
        ColorGetter = null;
        ColorSetter = null;
        _shake?.Clear();
    }

    protected override void Startup()
    {
        switch (Kind)
        {
            case TweenKind.Interval:
                return;
            case TweenKind.ShakeLocalPosition:
                StartValue = Read();
                _shake ??= new ShakePath();
                _shake.Build(Duration, Strength, Vibrato, Randomness, FadeOut, RandomSource.Shared);
                return;
            case TweenKind.PunchLocalScale:
                StartValue = Read();
                return;
        }

        if (!HasFixedStart)
        {
            StartValue = Read();
        }

        // With a start of 3 and an end of 5, Change is 2, or 5 when relative.
        var end = IsRelative ? StartValue + EndValue : EndValue;
        Change = end - StartValue;
    }

    protected override void Evaluate(int loop, float progress)
    {
        // The manager's Tick checks only tweens outside sequences, and a callback may destroy the
        // subject mid-frame, so it is checked again right before writing.
        if (Kind == TweenKind.Interval || (Manager.SafeMode && TweenManager.IsDestroyed(Subject)))
        {
            return;
        }

        var eased = EaseProgress(Directed(loop, progress));
        switch (Kind)
        {
            case TweenKind.ShakeLocalPosition:
                var offset = _shake!.Sample(eased);
                Write(StartValue + new Vector4(offset.X, offset.Y, 0f, 0f));
                return;
            case TweenKind.PunchLocalScale:
                // EndValue serves as the size of the swing here, not as a destination; the wave is
                // 0 at both ends, so the scale returns to StartValue.
                Write(StartValue + EndValue * PunchWave(eased));
                return;
        }

        // The eased share isn't clamped, so an ease that overshoots 1 carries the value past the
        // end.
        var value = StartValue + Change * eased;
        if (LoopType == LoopType.Incremental)
        {
            // Each pass begins where the previous one ended: start 0, change 10, loop 2 at half
            // way gives 5 + 20 = 25.
            value += Change * loop;
        }

        Write(value);
    }

    /// <summary>
    /// Needs the start value, and for a shake the path, that Startup prepared.
    /// </summary>
    protected override void RewindValues() => Evaluate(0, 0f);

    /// <summary>
    /// A swing out and back that fades to nothing: <see cref="Vibrato"/> half-swings of a sine under a
    /// straight-line fade, the swings below the start scaled by <see cref="Elasticity"/>.
    /// </summary>
    private float PunchWave(float progress)
    {
        // Also catches eased progress outside 0 to 1, where the fade would grow or change sign.
        if (progress <= 0f || progress >= 1f)
        {
            return 0f;
        }

        // At least one half-swing, since zero would flatten the sine. With Vibrato 4 and
        // Elasticity 0.5, progress 0.125 gives 1 × 0.875 = 0.875, and 0.375 gives -0.5 × 0.625 =
        // -0.3125.
        var wave = MathF.Sin(MathF.PI * Math.Max(1, Vibrato) * progress);
        if (wave < 0f)
        {
            wave *= Math.Clamp(Elasticity, 0f, 1f);
        }

        return wave * (1f - progress);
    }

    private static Vector4 FromVector(Vector2 v) => new(v.X, v.Y, 0f, 0f);

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector2 ToVector(Vector4 v) => new(v.X, v.Y);

    /// <summary>
    /// Kinds without a readable source fall through to StartValue, which leaves the start of a
    /// FloatValue tween as given.
    /// </summary>
    private Vector4 Read() => Kind switch
    {
        TweenKind.Position => FromVector(((Transform)Subject!).Position),
        TweenKind.LocalPosition or TweenKind.ShakeLocalPosition => FromVector(((Transform)Subject!).LocalPosition),
        TweenKind.LocalScale or TweenKind.PunchLocalScale => FromVector(((Transform)Subject!).LocalScale),
        TweenKind.Rotation => new Vector4(((Transform)Subject!).Rotation, 0f, 0f, 0f),
        TweenKind.LocalRotation => new Vector4(((Transform)Subject!).LocalRotation, 0f, 0f, 0f),
        TweenKind.AnchoredPosition => FromVector(((IAnchoredPositionTarget)Subject!).AnchoredPosition),
        TweenKind.Alpha => new Vector4(((IFadeTarget)Subject!).Alpha, 0f, 0f, 0f),
        TweenKind.Color => FromColor(((IColorTarget)Subject!).Color),
        TweenKind.FloatProperty => new Vector4(FloatGetter!(), 0f, 0f, 0f),
        TweenKind.Vector2Property => FromVector(Vector2Getter!()),
        TweenKind.ColorProperty => FromColor(ColorGetter!()),
        _ => StartValue,
    };

    private void Write(Vector4 value)
    {
        switch (Kind)
        {
            case TweenKind.Position:
                var transform = (Transform)Subject!;
                // The current position is read anew on each write, so other code can move the axis
                // this tween leaves alone.
                transform.Position = Masked(value, transform.Position);
                break;
            case TweenKind.LocalPosition:
            case TweenKind.ShakeLocalPosition:
                var local = (Transform)Subject!;
                local.LocalPosition = Masked(value, local.LocalPosition);
                break;
            case TweenKind.LocalScale:
            case TweenKind.PunchLocalScale:
                var scaled = (Transform)Subject!;
                scaled.LocalScale = Masked(value, scaled.LocalScale);
                break;
            case TweenKind.Rotation:
                ((Transform)Subject!).Rotation = value.X;
                break;
            case TweenKind.LocalRotation:
                ((Transform)Subject!).LocalRotation = value.X;
                break;
            case TweenKind.AnchoredPosition:
                var rect = (IAnchoredPositionTarget)Subject!;
                rect.AnchoredPosition = Masked(value, rect.AnchoredPosition);
                break;
            case TweenKind.Alpha:
                ((IFadeTarget)Subject!).Alpha = value.X;
                break;
            case TweenKind.Color:
                ((IColorTarget)Subject!).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.FloatProperty:
            case TweenKind.FloatValue:
                FloatSetter!(value.X);
                break;
            case TweenKind.Vector2Property:
                // The getter is called only for a one-axis tween; with both axes Masked ignores
                // its second argument.
                Vector2Setter!(Masked(value, Axes == BothAxes ? default : Vector2Getter!()));
                break;
            case TweenKind.ColorProperty:
                ColorSetter!(new Color(value.X, value.Y, value.Z, value.W));
                break;
        }
    }

    private Vector2 Masked(Vector4 value, Vector2 current) => Axes switch
    {
        AxisX => new Vector2(value.X, current.Y),
        AxisY => new Vector2(current.X, value.Y),
        _ => ToVector(value),
    };
}
