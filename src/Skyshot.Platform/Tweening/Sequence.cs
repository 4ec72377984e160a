namespace Skyshot.Platform.Tweening;

/// <summary>
/// A handle to a timeline of tweens and callbacks, built before it first runs:
/// <c>Sequence.Create().Append(a).Join(b).AppendInterval(0.5f).Append(c).OnComplete(Done)</c>.
/// Tweens added to it are driven by it (their own delay and loops count as part of their length) and
/// can no longer be controlled on their own. Like <see cref="Tween"/>, a handle goes stale once the
/// sequence is killed; it converts to a <see cref="Tween"/> to be nested in another sequence.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceState? _state;
    private readonly Tween _tween;

    internal Sequence(SequenceState state)
    {
        _state = state;
        _tween = new Tween(state);
    }

    public bool IsActive => _tween.IsActive;

    public bool IsPlaying => _tween.IsPlaying;

    public bool IsComplete => _tween.IsComplete;

    public float Elapsed => _tween.Elapsed;

    /// <summary>Seconds of one pass: up to the end of the last item or interval.</summary>
    public float Duration => _tween.Duration;

    public int CompletedLoops => _tween.CompletedLoops;

    private SequenceState? Live => _tween.IsActive ? _state : null;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>A new empty sequence in the current engine.</summary>
    public static Sequence Create() => TweenManager.Current.CreateSequence();

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Add(tween, Live?.Duration ?? 0f);

    /// <summary>Adds a tween starting together with the item added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, Live?.LastStart ?? 0f);

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Add(tween, TweenManager.SanitizeSeconds(time, "insert time"));

    public Sequence AppendInterval(float seconds)
    {
        if (Open() is { } s)
        {
            s.AppendInterval(TweenManager.SanitizeSeconds(seconds, "interval"));
        }

        return this;
    }

    /// <summary>Adds time at the start, moving everything added so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Open() is { } s)
        {
            s.PrependInterval(TweenManager.SanitizeSeconds(seconds, "interval"));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Live?.Duration ?? 0f, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Open() is { } s)
        {
            s.InsertCallback(callback, TweenManager.SanitizeSeconds(time, "callback time"));
        }

        return this;
    }

    /// <summary>An ease over the whole sequence (linear by default).</summary>
    public Sequence SetEase(Ease ease) => Wrap(_tween.SetEase(ease));

    public Sequence SetEase(Func<float, float> curve) => Wrap(_tween.SetEase(curve));

    public Sequence SetDelay(float seconds) => Wrap(_tween.SetDelay(seconds));

    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => Wrap(_tween.SetLoops(loops, loopType));

    public Sequence SetUpdate(bool ignoreTimeScale) => Wrap(_tween.SetUpdate(ignoreTimeScale));

    public Sequence SetAutoKill(bool autoKill) => Wrap(_tween.SetAutoKill(autoKill));

    public Sequence SetTarget(object? target) => Wrap(_tween.SetTarget(target));

    public Sequence SetId(object? id) => Wrap(_tween.SetId(id));

    public Sequence OnStart(Action callback) => Wrap(_tween.OnStart(callback));

    public Sequence OnUpdate(Action callback) => Wrap(_tween.OnUpdate(callback));

    public Sequence OnStepComplete(Action callback) => Wrap(_tween.OnStepComplete(callback));

    public Sequence OnComplete(Action callback) => Wrap(_tween.OnComplete(callback));

    public Sequence OnKill(Action callback) => Wrap(_tween.OnKill(callback));

    public void Pause() => _tween.Pause();

    public void Play() => _tween.Play();

    public void Restart() => _tween.Restart();

    public void Complete() => _tween.Complete();

    public void Kill(bool complete = false) => _tween.Kill(complete);

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _tween.GetHashCode();

    private Sequence Wrap(Tween _) => this;

    private SequenceState? Open()
    {
        var s = Live;
        if (s is { IsOpen: false })
        {
            Log.Warning("a sequence can only be built before it starts and while it is not nested");
            return null;
        }

        return s;
    }

    private Sequence Add(Tween tween, float start)
    {
        if (Open() is not { } s)
        {
            return this;
        }

        var child = tween.Resolve();
        if (child == null)
        {
            Log.Warning("a killed tween cannot be added to a sequence");
        }
        else if (ReferenceEquals(child, s) || !ReferenceEquals(child.Manager, s.Manager))
        {
            Log.Warning("a sequence cannot hold itself or a tween of another engine");
        }
        else if (child.Parent != null || child.Started || child.Time > 0f)
        {
            Log.Warning("a tween already in a sequence or already running cannot be added to a sequence");
        }
        else
        {
            s.Insert(child, start);
            s.Manager.NoteNested();
        }

        return this;
    }
}
