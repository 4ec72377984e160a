using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>
/// Runs the tweens and sequences of one engine, once a frame after LateUpdate. Tweens and sequences come
/// from pools sized by <see cref="SetCapacity"/>, so a running tween allocates nothing per frame and,
/// within the capacity, starting one allocates nothing in the library either. In <see cref="SafeMode"/>
/// a tween whose target was destroyed is killed silently, and an exception from a callback or a
/// target is logged and kills only that tween.
/// </summary>
public sealed class TweenManager : IEngineSystem
{
    public const int DefaultTweenCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    private static Engine? _lastEngine;
    private static TweenManager? _lastManager;

    private readonly List<Playable> _active = [];
    private readonly Stack<TweenState> _tweenPool = new();
    private readonly Stack<SequenceState> _sequencePool = new();
    private int _tweensMade;
    private int _sequencesMade;
    private bool _needsCleanUp;
    private bool _warnedTweenGrowth;
    private bool _warnedSequenceGrowth;

    private TweenManager(Engine engine)
    {
        Engine = engine;
        SetCapacity(DefaultTweenCapacity, DefaultSequenceCapacity);
    }

    /// <summary>The tween manager of the current engine.</summary>
    public static TweenManager Current => For(Engine.Current);

    public Engine Engine { get; }

    public EnginePhase Phase => EnginePhase.PostLateUpdate;

    /// <summary>Kill tweens of destroyed targets silently and contain errors of callbacks (on by default).</summary>
    public bool SafeMode { get; set; } = true;

    /// <summary>The ease of new tweens (sequences, shakes and punches start out linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int TweenCapacity { get; private set; }

    public int SequenceCapacity { get; private set; }

    /// <summary>Live tweens and sequences that are not nested in a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var p in _active)
            {
                if (p.IsAlive && p.Parent == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The engine's tween manager, created and added to the engine the first time it is asked for.</summary>
    public static TweenManager For(Engine engine)
    {
        if (ReferenceEquals(engine, _lastEngine) && _lastManager != null)
        {
            return _lastManager;
        }

        var manager = engine.GetSystem<TweenManager>();
        if (manager == null)
        {
            manager = new TweenManager(engine);
            engine.AddSystem(manager);
        }

        _lastEngine = engine;
        _lastManager = manager;
        return manager;
    }

    /// <summary>
    /// Makes room for <paramref name="tweens"/> tweens and <paramref name="sequences"/> sequences alive at
    /// once without allocating: the pools are filled up front. Capacity only grows.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        if (tweens < 0 || sequences < 0)
        {
            Log.Warning($"tween capacity {tweens}/{sequences} is negative; using 0 for the negative part");
        }

        TweenCapacity = Math.Max(TweenCapacity, tweens);
        SequenceCapacity = Math.Max(SequenceCapacity, sequences);
        while (_tweensMade < TweenCapacity)
        {
            _tweenPool.Push(new TweenState(this));
            _tweensMade++;
        }

        while (_sequencesMade < SequenceCapacity)
        {
            _sequencePool.Push(new SequenceState(this));
            _sequencesMade++;
        }

        _active.Capacity = Math.Max(_active.Capacity, TweenCapacity + SequenceCapacity);
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Spawn(TweenKind.FloatProperty, null, new Vector4(end, 0f, 0f, 0f), duration);
        tween.FloatGetter = getter;
        tween.FloatSetter = setter;
        return new Tween(tween);
    }

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Spawn(TweenKind.Vector2Property, null, new Vector4(end.X, end.Y, 0f, 0f), duration);
        tween.Vector2Getter = getter;
        tween.Vector2Setter = setter;
        return new Tween(tween);
    }

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Spawn(TweenKind.ColorProperty, null, new Vector4(end.R, end.G, end.B, end.A), duration);
        tween.ColorGetter = getter;
        tween.ColorSetter = setter;
        return new Tween(tween);
    }

    /// <summary>A value running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var tween = Spawn(TweenKind.FloatValue, null, new Vector4(to, 0f, 0f, 0f), duration);
        tween.FixStart(new Vector4(from, 0f, 0f, 0f));
        tween.FloatSetter = onValue;
        return new Tween(tween);
    }

    /// <summary>A tween that only takes time: a pause inside a sequence, or a timer.</summary>
    public Tween Interval(float seconds) => new(Spawn(TweenKind.Interval, null, default, seconds));

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/>.</summary>
    public Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = Spawn(TweenKind.Interval, null, default, seconds);
        tween.CompleteCallback = callback;
        tween.IgnoreTimeScale = ignoreTimeScale;
        return new Tween(tween);
    }

    public Sequence CreateSequence()
    {
        var sequence = _sequencePool.Count > 0 ? _sequencePool.Pop() : MakeSequence();
        sequence.Activate(Ease.Linear);
        _active.Add(sequence);
        return new Sequence(sequence);
    }

    /// <summary>
    /// Kills the tweens and sequences whose target is <paramref name="target"/>; with <paramref name="complete"/>
    /// they first jump to their end values and fire their completion. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false) =>
        target == null ? 0 : ForEachMatching(target, null, complete ? TweenOperation.CompleteAndKill : TweenOperation.Kill);

    public int KillById(object id, bool complete = false) =>
        id == null ? 0 : ForEachMatching(null, id, complete ? TweenOperation.CompleteAndKill : TweenOperation.Kill);

    public int KillAll(bool complete = false) =>
        ForEachMatching(null, null, complete ? TweenOperation.CompleteAndKill : TweenOperation.Kill);

    /// <summary>Sends the target's tweens to their end values and fires their completion.</summary>
    public int Complete(object target) => target == null ? 0 : ForEachMatching(target, null, TweenOperation.Complete);

    public int CompleteAll() => ForEachMatching(null, null, TweenOperation.Complete);

    public int Pause(object target) => target == null ? 0 : ForEachMatching(target, null, TweenOperation.Pause);

    public int Play(object target) => target == null ? 0 : ForEachMatching(target, null, TweenOperation.Play);

    public int PauseAll() => ForEachMatching(null, null, TweenOperation.Pause);

    public int PlayAll() => ForEachMatching(null, null, TweenOperation.Play);

    /// <summary>Whether a live tween or sequence has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var p in _active)
        {
            if (p.IsAlive && p.Parent == null && ReferenceEquals(p.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public void Tick(Engine engine)
    {
        var scaled = engine.Clock.DeltaTime;
        var unscaled = engine.Clock.UnscaledDeltaTime;
        var count = _active.Count; // tweens started by callbacks wait for the next frame
        try
        {
            for (var i = 0; i < count; i++)
            {
                var p = _active[i];
                if (!p.IsAlive || p.Parent != null || p.Paused || p.Completed)
                {
                    continue;
                }

                if (SafeMode && p.HasDestroyedTarget())
                {
                    Discard(p, fireCallback: false);
                    continue;
                }

                var delta = p.IgnoreTimeScale ? unscaled : scaled;
                if (delta > 0f || !p.Started)
                {
                    Run(p, TweenOperation.Advance, delta);
                }
            }
        }
        finally
        {
            if (_needsCleanUp)
            {
                CleanUp();
            }
        }
    }

    internal static bool IsDestroyed(object? target) => target switch
    {
        Component component => component.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        _ => false,
    };

    internal TweenState Spawn(TweenKind kind, object? subject, Vector4 end, float duration)
    {
        var tween = _tweenPool.Count > 0 ? _tweenPool.Pop() : MakeTween();
        tween.Activate(kind is TweenKind.ShakeLocalPosition or TweenKind.PunchLocalScale ? Ease.Linear : DefaultEase);
        tween.Setup(kind, subject, end);
        tween.Duration = SanitizeSeconds(duration, "duration");
        _active.Add(tween);
        return tween;
    }

    internal static float SanitizeSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0f)
        {
            return seconds;
        }

        Log.Warning($"tween {what} {seconds} is not a time; using 0");
        return 0f;
    }

    /// <summary>Runs one operation on a tween; in safe mode an exception is logged and kills the tween.</summary>
    internal void Run(Playable p, TweenOperation operation, float delta = 0f)
    {
        if (!SafeMode)
        {
            Execute(p, operation, delta);
            return;
        }

        try
        {
            Execute(p, operation, delta);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"tween on {p.Target?.ToString() ?? "no target"} failed and was killed");
            var top = p;
            while (top.Parent != null)
            {
                top = top.Parent;
            }

            Discard(top, fireCallback: false);
        }
    }

    internal void Discard(Playable p, bool fireCallback)
    {
        _needsCleanUp = true;
        p.MarkKilled(fireCallback);
    }

    /// <summary>A tween became part of a sequence and leaves the list of independent tweens.</summary>
    internal void NoteNested() => _needsCleanUp = true;

    internal void ReturnTween(TweenState tween) => _tweenPool.Push(tween);

    internal void ReturnSequence(SequenceState sequence) => _sequencePool.Push(sequence);

    private static void Execute(Playable p, TweenOperation operation, float delta)
    {
        switch (operation)
        {
            case TweenOperation.Advance:
                p.Advance(delta);
                break;
            case TweenOperation.Complete:
                p.CompleteNow();
                break;
            case TweenOperation.CompleteAndKill:
                p.CompleteNow();
                p.Manager.Discard(p, fireCallback: true);
                break;
            case TweenOperation.Kill:
                p.Manager.Discard(p, fireCallback: true);
                break;
            case TweenOperation.Restart:
                p.RewindToStart();
                p.Paused = false;
                break;
            case TweenOperation.Pause:
                p.Paused = true;
                break;
            case TweenOperation.Play:
                p.Paused = false;
                break;
        }
    }

    /// <summary>Runs the operation on every independent tween with the target, else with the id, else on all.</summary>
    private int ForEachMatching(object? target, object? id, TweenOperation operation)
    {
        var matched = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _active[i];
            if (!p.IsAlive || p.Parent != null)
            {
                continue;
            }

            var matches = target != null ? ReferenceEquals(p.Target, target)
                : id == null || Equals(p.Id, id);
            if (matches)
            {
                matched++;
                Run(p, operation);
            }
        }

        return matched;
    }

    /// <summary>Drops dead and nested entries from the list, recycling the dead.</summary>
    private void CleanUp()
    {
        _needsCleanUp = false;
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var p = _active[read];
            if (p.InPool || p.Parent != null)
            {
                continue; // recycled with its sequence already, or driven by a sequence now
            }

            if (!p.IsAlive)
            {
                p.Recycle();
                continue;
            }

            _active[write++] = p;
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    private TweenState MakeTween()
    {
        _tweensMade++;
        if (_tweensMade > TweenCapacity && !_warnedTweenGrowth)
        {
            _warnedTweenGrowth = true;
            Log.Warning($"more than {TweenCapacity} tweens alive at once; the tween pool grows (raise the capacity)");
        }

        return new TweenState(this);
    }

    private SequenceState MakeSequence()
    {
        _sequencesMade++;
        if (_sequencesMade > SequenceCapacity && !_warnedSequenceGrowth)
        {
            _warnedSequenceGrowth = true;
            Log.Warning($"more than {SequenceCapacity} sequences alive at once; the sequence pool grows (raise the capacity)");
        }

        return new SequenceState(this);
    }
}
