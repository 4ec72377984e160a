namespace Skyshot.Platform.Tweening;

/// <summary>
/// The timeline shared by tweens and sequences: an optional delay, then <see cref="Loops"/> passes of
/// <see cref="Duration"/> seconds, with the callbacks fired along the way. Instances are pooled by
/// their manager; <see cref="Version"/> tells a handle whether it still refers to the same use.
/// </summary>
internal abstract class Playable
{
    /// <summary>
    /// Frame times summed in floats fall short of round numbers (sixty 1/60 s frames make 0.99999994 s);
    /// times this close to an end or a loop boundary count as on it, so a tween ends on its last frame.
    /// </summary>
    internal const float SnapSeconds = 1e-4f;

    protected Playable(TweenManager manager) => Manager = manager;

    internal TweenManager Manager { get; }

    /// <summary>Bumped every time the object goes back to the pool, so older handles go stale.</summary>
    internal int Version { get; private set; }

    internal bool IsAlive { get; private set; }

    internal bool InPool { get; private set; } = true;

    internal SequenceState? Parent { get; set; }

    internal float Delay { get; set; }

    internal float Duration { get; set; }

    /// <summary>Number of passes; negative for endless.</summary>
    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal bool IgnoreTimeScale { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal Ease Ease { get; set; }

    internal float EaseParameter { get; set; } = float.NaN;

    internal Func<float, float>? CustomEase { get; set; }

    internal object? Target { get; set; }

    internal object? Id { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool Paused { get; set; }

    /// <summary>Position on the timeline, from 0 through the delay to <see cref="EndTime"/>.</summary>
    internal float Time { get; private set; }

    /// <summary>The start values have been taken (the delay has passed once).</summary>
    internal bool Started { get; private set; }

    internal bool Completed { get; private set; }

    internal int LoopIndex { get; private set; }

    private bool StartFired { get; set; }

    internal bool IsInfinite => Loops < 0;

    internal float EndTime => IsInfinite ? float.PositiveInfinity : Delay + Duration * Loops;

    internal float Elapsed => Math.Max(0f, Time - Delay);

    internal bool IsPlaying => IsAlive && !Completed && (Parent?.IsPlaying ?? !Paused);

    internal void Activate(Ease ease)
    {
        InPool = false;
        IsAlive = true;
        Parent = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IgnoreTimeScale = false;
        AutoKill = true;
        Ease = ease;
        EaseParameter = float.NaN;
        Paused = false;
        Time = 0f;
        Started = false;
        StartFired = false;
        Completed = false;
        LoopIndex = 0;
        OnActivate();
    }

    /// <summary>Marks this dead; the manager recycles it at its next clean-up.</summary>
    internal void MarkKilled(bool fireCallback)
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        OnKilled(fireCallback);
        if (fireCallback)
        {
            KillCallback?.Invoke();
        }
    }

    /// <summary>Drops every reference (so pooled objects keep nothing alive) and invalidates handles.</summary>
    private void Release()
    {
        Version++;
        IsAlive = false;
        InPool = true;
        Parent = null;
        Target = null;
        Id = null;
        CustomEase = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        OnRelease();
    }

    internal void Advance(float delta) => GotoTime(Time + delta);

    /// <summary>Moves to a point of the timeline, applying values and firing what was passed.</summary>
    internal void GotoTime(float time)
    {
        if (!IsAlive)
        {
            return;
        }

        var end = EndTime;
        time = float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, end);
        if (end - time < SnapSeconds)
        {
            time = end;
        }

        Time = time;
        if (time < end)
        {
            Completed = false;
        }

        if (time < Delay - SnapSeconds)
        {
            if (Started)
            {
                // A sequence going backwards, or a restarted tween waiting out its delay: show the start values.
                RewindValues();
            }

            return;
        }

        var elapsed = Math.Max(0f, time - Delay);
        int loop;
        float progress;
        if (Duration <= 0f)
        {
            loop = IsInfinite ? 0 : Loops - 1;
            progress = 1f;
        }
        else
        {
            var passes = elapsed / Duration;
            var nearest = MathF.Round(passes);
            if (MathF.Abs(passes - nearest) * Duration < SnapSeconds)
            {
                passes = nearest;
            }

            loop = passes >= int.MaxValue ? int.MaxValue - 1 : (int)passes;
            if (!IsInfinite && loop >= Loops)
            {
                loop = Loops - 1;
                progress = 1f;
            }
            else
            {
                progress = passes - loop;
            }
        }

        Apply(loop, progress, reachedEnd: time >= end);
    }

    /// <summary>Jumps to the end values and completes; an endless tween ends its current pass.</summary>
    internal void CompleteNow()
    {
        if (!IsAlive || Completed)
        {
            return;
        }

        if (IsInfinite)
        {
            Apply(LoopIndex, 1f, reachedEnd: true);
        }
        else
        {
            GotoTime(EndTime);
        }
    }

    /// <summary>Back to the start values, waiting out the delay again.</summary>
    internal void RewindToStart()
    {
        if (Started)
        {
            RewindValues();
        }

        Time = 0f;
        Completed = false;
        LoopIndex = 0;
    }

    internal float EaseProgress(float progress) =>
        CustomEase?.Invoke(progress) ?? Easing.Evaluate(Ease, progress, EaseParameter);

    /// <summary>Progress through the current pass as it is shown: backwards on the odd passes of a yoyo.</summary>
    internal float Directed(int loop, float progress) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - progress : progress;

    internal virtual bool HasDestroyedTarget() => TweenManager.IsDestroyed(Target);

    /// <summary>Invalidates handles and hands the object (and anything nested in it) back to the pools.</summary>
    internal void Recycle()
    {
        Release();
        ReturnToPool();
    }

    protected abstract void ReturnToPool();

    /// <summary>Takes the start values, once, when the delay first ends.</summary>
    protected abstract void Startup();

    /// <summary>Shows pass <paramref name="loop"/> at <paramref name="progress"/> (0 to 1, before easing).</summary>
    protected abstract void Evaluate(int loop, float progress);

    protected abstract void RewindValues();

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnKilled(bool fireCallbacks)
    {
    }

    protected virtual void OnRelease()
    {
    }

    private void Apply(int loop, float progress, bool reachedEnd)
    {
        if (!Started)
        {
            Started = true;
            Startup();
        }

        if (!StartFired)
        {
            StartFired = true;
            StartCallback?.Invoke();
            if (!IsAlive)
            {
                return;
            }
        }

        if (loop < LoopIndex)
        {
            LoopIndex = loop; // driven backwards by a sequence
        }
        else if (loop > LoopIndex)
        {
            LoopIndex = loop;
            StepCompleteCallback?.Invoke();
            if (!IsAlive)
            {
                return;
            }
        }

        Evaluate(loop, progress);
        if (!IsAlive)
        {
            return;
        }

        UpdateCallback?.Invoke();
        if (!IsAlive || !reachedEnd || Completed)
        {
            return;
        }

        Completed = true;
        StepCompleteCallback?.Invoke();
        if (!IsAlive)
        {
            return;
        }

        CompleteCallback?.Invoke();
        if (IsAlive && Parent == null && AutoKill)
        {
            Manager.Discard(this, fireCallback: true);
        }
    }
}
