using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>
/// A handle to a running tween (or sequence), returned by every tween-starting call and set up in a
/// fluent style: <c>transform.LocalMoveYTo(0.4f, 0.3f).SetEase(Ease.OutBack).OnComplete(Hide)</c>.
/// Tweens are pooled: once one is killed (which by default happens when it completes) its handle goes
/// stale, reports <see cref="IsActive"/> false and ignores every call, even after the pooled object was
/// reused. The default handle is stale too, so a field may hold one without null checks.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly Playable? _playable;
    private readonly int _version;

    internal Tween(Playable playable)
    {
        _playable = playable;
        _version = playable.Version;
    }

    /// <summary>Alive: not killed (a completed tween that is not auto-killed stays active).</summary>
    public bool IsActive => Live != null;

    /// <summary>Alive, not paused and not complete.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsComplete => Live?.Completed ?? false;

    /// <summary>Driven by a sequence rather than on its own.</summary>
    public bool IsNested => Live?.Parent != null;

    /// <summary>Seconds played after the delay, over all loops so far.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration => Live?.Duration ?? 0f;

    public float Delay => Live?.Delay ?? 0f;

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops => Live is { } p ? p.LoopIndex + (p.Completed ? 1 : 0) : 0;

    public object? Target => Live?.Target;

    public object? Id => Live?.Id;

    private Playable? Live => _playable is { IsAlive: true } p && p.Version == _version ? p : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Tweens a float property of anything through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenManager.Current.To(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        TweenManager.Current.To(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        TweenManager.Current.To(getter, setter, end, duration);

    /// <summary>A number running from <paramref name="from"/> to <paramref name="to"/> (counters, bars).</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue) =>
        TweenManager.Current.Float(from, to, duration, onValue);

    /// <summary>A tween that only takes time.</summary>
    public static Tween Interval(float seconds) => TweenManager.Current.Interval(seconds);

    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false) =>
        TweenManager.Current.DelayedCall(seconds, callback, ignoreTimeScale);

    public Tween SetEase(Ease ease)
    {
        if (Live is { } p)
        {
            p.Ease = ease;
            p.CustomEase = null;
        }

        return this;
    }

    /// <summary>An ease with its shape parameter: the overshoot of the back eases, the period of the elastic ones.</summary>
    public Tween SetEase(Ease ease, float parameter)
    {
        SetEase(ease);
        return With(parameter, static (p, value) => p.EaseParameter = value);
    }

    /// <summary>A custom curve from progress (0 to 1) to the share of the change.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return With(curve, static (p, value) => p.CustomEase = value);
    }

    /// <summary>Waits this long before starting (once, not before every loop).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Timing("SetDelay") is { } p)
        {
            p.Delay = TweenManager.SanitizeSeconds(seconds, "delay");
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: endlessly).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Timing("SetLoops") is { } p)
        {
            p.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            p.LoopType = loopType;
        }

        return this;
    }

    /// <summary>With true the tween runs on unscaled time, so it keeps moving while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) => With(ignoreTimeScale, static (p, value) => p.IgnoreTimeScale = value);

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is TweenState t)
        {
            t.SetRelative(relative);
        }

        return this;
    }

    /// <summary>
    /// Plays backwards: from the given end value (or, relative, the current value plus it) to the current
    /// value. The from value is shown at once.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (Live is TweenState t)
        {
            t.ApplyFrom(relative);
        }

        return this;
    }

    /// <summary>With false a completed tween stays alive (paused at its end) until killed, and can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => With(autoKill, static (p, value) => p.AutoKill = value);

    /// <summary>What kill-by-target and complete-by-target match; a destroyed target kills the tween in safe mode.</summary>
    public Tween SetTarget(object? target) => With(target, static (p, value) => p.Target = value);

    public Tween SetId(object? id) => With(id, static (p, value) => p.Id = value);

    /// <summary>Called once, when the delay is over and the tween first moves.</summary>
    public Tween OnStart(Action callback) => With(callback, static (p, value) => p.StartCallback = value);

    /// <summary>Called every frame after the new value was applied.</summary>
    public Tween OnUpdate(Action callback) => With(callback, static (p, value) => p.UpdateCallback = value);

    /// <summary>Called at the end of every pass, the last one included.</summary>
    public Tween OnStepComplete(Action callback) => With(callback, static (p, value) => p.StepCompleteCallback = value);

    /// <summary>Called once when the tween reaches its end (never for an endless tween unless completed by hand).</summary>
    public Tween OnComplete(Action callback) => With(callback, static (p, value) => p.CompleteCallback = value);

    /// <summary>Called when the tween is killed, also after it completed and was auto-killed.</summary>
    public Tween OnKill(Action callback) => With(callback, static (p, value) => p.KillCallback = value);

    public void Pause() => Control(TweenOperation.Pause);

    public void Play() => Control(TweenOperation.Play);

    /// <summary>Back to the start values, playing from the beginning (the delay included).</summary>
    public void Restart() => Control(TweenOperation.Restart);

    /// <summary>Jumps to the end values and fires the completion (and is then killed unless auto-kill is off).</summary>
    public void Complete() => Control(TweenOperation.Complete);

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its end values after firing its completion.</summary>
    public void Kill(bool complete = false) => Control(complete ? TweenOperation.CompleteAndKill : TweenOperation.Kill);

    public bool Equals(Tween other) => ReferenceEquals(_playable, other._playable) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_playable, _version);

    /// <summary>Sets one setting of the live tween (nothing once it is gone) and returns it for chaining.</summary>
    private Tween With<T>(T value, Action<Playable, T> set)
    {
        if (Live is { } p)
        {
            set(p, value);
        }

        return this;
    }

    internal Playable? Resolve() => Live;

    private Playable? Timing(string option)
    {
        var p = Live;
        if (p?.Parent != null)
        {
            Log.Warning($"{option} ignored: the timing of a tween inside a sequence is fixed once it is added");
            return null;
        }

        return p;
    }

    private void Control(TweenOperation operation)
    {
        if (Live is not { } p)
        {
            return;
        }

        if (p.Parent != null)
        {
            Log.Warning($"{operation} ignored: a tween inside a sequence is controlled through its sequence");
            return;
        }

        p.Manager.Run(p, operation);
    }
}
