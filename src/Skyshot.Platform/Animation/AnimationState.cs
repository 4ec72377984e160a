namespace Skyshot.Platform.Animation;

/// <summary>
/// Plays animations of one rig on numbered tracks (track 0 is the base; higher tracks override what they key).
/// <see cref="Update"/> advances time and fires the notifications; <see cref="Apply"/> poses a skeleton.
/// Notifications (Start, Complete, End, Event) fire only inside Update, the entry's handlers before the
/// state's; a handler may set or queue animations, and what it replaces stops firing at once.
/// </summary>
public sealed class AnimationState : ICloneOnInstantiate
{
    private const int MaxSwitchesPerUpdate = 64;
    private const int MaxLoopsPerUpdate = 1000;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly Queue<TrackEntry> _pendingEnds = new();
    private readonly List<Animation> _pendingSlotResets = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private readonly PoseSnapshot _basePose = new();
    private readonly PoseSnapshot _fromPose = new();

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, AnimationEvent>? Event;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track; 0 or less holds them still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Crossfade length used between animations without a mix of their own; 0 cuts.</summary>
    public float DefaultMix { get; set; }

    public int TrackCount => _tracks.Count;

    public void SetMix(string from, string to, float duration) => _mixes[(from, to)] = MathF.Max(0f, duration);

    public float GetMix(Animation from, Animation to) =>
        _mixes.TryGetValue((from.Name, to.Name), out var duration) ? duration : DefaultMix;

    /// <summary>The entry playing on a track (possibly still waiting out its delay), or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays an animation now, dropping whatever was playing or queued on the track. Null (and an error) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var animation = Find(animationName);
        return animation == null ? null : SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        var current = _tracks[track];
        if (current != null)
        {
            current.Next = null;
            RetireMixingFrom(current);
            var mix = current.HasStarted ? GetMix(current.Animation, animation) : 0f;
            if (mix > 0f)
            {
                entry.MixDuration = mix;
                entry.MixingFrom = current;
            }
            else
            {
                _pendingSlotResets.Add(current.Animation);
            }

            if (current.HasStarted)
            {
                _pendingEnds.Enqueue(current);
            }
        }

        _tracks[track] = entry;
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. A delay above 0 starts it that many seconds into
    /// the previous entry; 0 or less starts it when the previous one ends (the end of its current loop when
    /// looping), moved earlier by a negative delay and by the crossfade. On an empty track it starts after
    /// the delay. Null (and an error) for an unknown name.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var animation = Find(animationName);
        return animation == null ? null : AddAnimation(track, animation, loop, delay);
    }

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(animation);
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        var last = _tracks[track];
        if (last == null)
        {
            entry.Delay = MathF.Max(0f, delay);
            _tracks[track] = entry;
            return entry;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        last.Next = entry;
        entry.MixDuration = GetMix(last.Animation, animation);
        if (delay > 0f)
        {
            entry.Delay = delay;
        }
        else
        {
            var duration = last.Animation.Duration;
            var end = last.Loop && duration > 0f
                ? (last.CompletedLoops + 1) * duration
                : MathF.Max(duration, last.TrackTime);
            entry.Delay = MathF.Max(0f, end + delay - entry.MixDuration);
        }

        return entry;
    }

    /// <summary>Stops a track; the stopped entry's End fires on the next Update and the skeleton keeps its last pose.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current == null)
        {
            return;
        }

        current.Next = null;
        RetireMixingFrom(current);
        _pendingSlotResets.Add(current.Animation);
        if (current.HasStarted)
        {
            _pendingEnds.Enqueue(current);
        }

        _tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> (times <see cref="TimeScale"/>) and fires what happened.</summary>
    public void Update(float deltaTime)
    {
        var delta = deltaTime * TimeScale;
        if (!(delta > 0f))
        {
            delta = 0f;
        }

        for (var track = 0; track < _tracks.Count; track++)
        {
            UpdateTrack(track, delta);
        }

        FirePendingEnds();
    }

    /// <summary>
    /// Poses the skeleton's bones (from the setup pose) and slots from what the tracks play. With nothing
    /// playing the skeleton keeps its pose. Call <see cref="Skeleton.UpdateWorldTransform"/> afterwards.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(skeleton.Data, Data))
        {
            throw new ArgumentException($"skeleton of '{skeleton.Data.Name}' cannot play animations of '{Data.Name}'", nameof(skeleton));
        }

        // Slots keep what an animation gave them until another one keys them; animations that stopped
        // playing hand their slots back to the setup pose.
        foreach (var animation in _pendingSlotResets)
        {
            var timelines = animation.Timelines;
            for (var i = 0; i < timelines.Count; i++)
            {
                var timeline = timelines[i];
                if (timeline is ColorTimeline or AttachmentTimeline)
                {
                    timeline.SetToSetup(skeleton);
                }
            }
        }

        _pendingSlotResets.Clear();

        var posed = false;
        foreach (var entry in _tracks)
        {
            if (entry == null || entry.IsWaiting)
            {
                continue;
            }

            if (!posed)
            {
                skeleton.SetBonesToSetupPose();
                posed = true;
            }

            var from = entry.MixingFrom;
            if (from != null && entry.MixDuration > 0f)
            {
                var alpha = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                _basePose.Capture(skeleton);
                from.Animation.Apply(skeleton, from.AnimationTime);
                _fromPose.Capture(skeleton);
                _basePose.Restore(skeleton);
                entry.Animation.Apply(skeleton, entry.AnimationTime);
                _fromPose.BlendInto(skeleton, alpha);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    public object CloneForInstantiate(CloneMap map)
    {
        var copy = new AnimationState(Data) { TimeScale = TimeScale, DefaultMix = DefaultMix };
        foreach (var (key, duration) in _mixes)
        {
            copy._mixes[key] = duration;
        }

        foreach (var entry in _tracks)
        {
            if (entry == null)
            {
                copy._tracks.Add(null);
                continue;
            }

            var entryCopy = entry.CopyWithoutListeners();
            if (entry.MixingFrom != null)
            {
                entryCopy.MixingFrom = entry.MixingFrom.CopyWithoutListeners();
            }

            var tail = entryCopy;
            for (var next = entry.Next; next != null; next = next.Next)
            {
                tail.Next = next.CopyWithoutListeners();
                tail = tail.Next;
            }

            copy._tracks.Add(entryCopy);
        }

        return copy;
    }

    private Animation? Find(string animationName)
    {
        var animation = Data.FindAnimation(animationName);
        if (animation == null)
        {
            Log.Error($"rig '{Data.Name}' has no animation '{animationName}'");
        }

        return animation;
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }
    }

    private void RetireMixingFrom(TrackEntry entry)
    {
        if (entry.MixingFrom != null)
        {
            _pendingSlotResets.Add(entry.MixingFrom.Animation);
            entry.MixingFrom = null;
        }
    }

    private bool IsCurrent(int track, TrackEntry entry) => ReferenceEquals(_tracks[track], entry);

    private void UpdateTrack(int track, float delta)
    {
        FirePendingEnds();
        var entry = _tracks[track];
        if (entry == null)
        {
            return;
        }

        var remaining = delta;
        if (entry.IsWaiting)
        {
            entry.Delay -= remaining;
            if (entry.Delay > 0f)
            {
                return;
            }

            remaining = -entry.Delay;
            entry.Delay = 0f;
        }

        for (var switches = 0; switches < MaxSwitchesPerUpdate; switches++)
        {
            if (!IsCurrent(track, entry))
            {
                // A handler replaced or cleared the entry: carry on with what is current now, from its time 0.
                FirePendingEnds();
                remaining = 0f;
                var current = _tracks[track];
                if (current == null || current.IsWaiting)
                {
                    return;
                }

                entry = current;
            }

            if (!entry.HasStarted)
            {
                entry.HasStarted = true;
                entry.RaiseStart();
                Invoke(Start, entry);
                if (!IsCurrent(track, entry))
                {
                    continue;
                }
            }

            var scale = entry.TimeScale > 0f ? entry.TimeScale : 0f;
            var step = remaining * scale;
            UpdateMix(entry, remaining);

            var next = entry.Next;
            if (next != null && entry.TrackTime + step >= next.Delay)
            {
                var target = MathF.Max(entry.TrackTime, next.Delay);
                var used = target - entry.TrackTime;
                if (!Advance(track, entry, target, enterNextLoop: false))
                {
                    continue;
                }

                remaining = scale > 0f ? MathF.Max(0f, remaining - used / scale) : remaining;
                BeginQueued(track, entry, next);
                entry = next;
                continue;
            }

            if (Advance(track, entry, entry.TrackTime + step))
            {
                return;
            }
        }

        Log.Error($"rig '{Data.Name}' track {track}: animation handlers keep replacing each other; stopped for this frame");
    }

    private void BeginQueued(int track, TrackEntry entry, TrackEntry next)
    {
        entry.Next = null;
        next.Delay = 0f;
        RetireMixingFrom(entry);
        if (next.MixDuration > 0f)
        {
            next.MixingFrom = entry;
        }
        else
        {
            _pendingSlotResets.Add(entry.Animation);
        }

        _tracks[track] = next;
        _pendingEnds.Enqueue(entry);
        FirePendingEnds();
    }

    private void UpdateMix(TrackEntry entry, float delta)
    {
        var from = entry.MixingFrom;
        if (from == null)
        {
            return;
        }

        // The faded-out animation keeps moving under the fade but fires nothing.
        from.TrackTime += delta * MathF.Max(0f, from.TimeScale);
        var duration = from.Animation.Duration;
        if (from.Loop && duration > 0f)
        {
            while (from.TrackTime >= (from.CompletedLoops + 1) * duration)
            {
                from.CompletedLoops++;
            }
        }

        entry.MixTime += delta * MathF.Max(0f, entry.TimeScale);
        if (entry.MixTime >= entry.MixDuration)
        {
            entry.MixingFrom = null;
            _pendingSlotResets.Add(from.Animation);
        }
    }

    /// <summary>
    /// Moves an entry's clock to <paramref name="newTime"/>, firing events and completions in time order.
    /// False when a handler replaced the entry (nothing more fires for it). An entry handing over to the
    /// next one exactly at a loop's end does not enter (nor fire the start of) another loop.
    /// </summary>
    private bool Advance(int track, TrackEntry entry, float newTime, bool enterNextLoop = true)
    {
        var old = entry.TrackTime;
        var first = !entry.Advanced;
        entry.Advanced = true;
        entry.TrackTime = newTime;
        var duration = entry.Animation.Duration;

        if (duration <= 0f)
        {
            if (!first)
            {
                return true;
            }

            if (!FireEvents(track, entry, 0f, 0f, true))
            {
                return false;
            }

            entry.CompletedLoops++;
            return RaiseComplete(track, entry);
        }

        if (!entry.Loop)
        {
            if (old >= duration && !first)
            {
                return true;
            }

            if (!FireEvents(track, entry, old, MathF.Min(newTime, duration), first))
            {
                return false;
            }

            if (old < duration && newTime >= duration)
            {
                entry.CompletedLoops++;
                return RaiseComplete(track, entry);
            }

            return true;
        }

        var inclusive = first;
        for (var loops = 0; loops < MaxLoopsPerUpdate; loops++)
        {
            var loopStart = entry.CompletedLoops * duration;
            var from = MathF.Max(0f, old - loopStart);
            if (newTime < (entry.CompletedLoops + 1) * duration)
            {
                return FireEvents(track, entry, from, newTime - loopStart, inclusive);
            }

            if (!FireEvents(track, entry, from, duration, inclusive))
            {
                return false;
            }

            entry.CompletedLoops++;
            if (!RaiseComplete(track, entry))
            {
                return false;
            }

            old = entry.CompletedLoops * duration;
            if (!enterNextLoop && newTime <= old)
            {
                return true;
            }

            inclusive = true;
        }

        // Absurdly many loops in one step: skip ahead without firing the rest.
        entry.CompletedLoops = (int)(newTime / duration);
        return true;
    }

    private bool FireEvents(int track, TrackEntry entry, float from, float to, bool includeFrom)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time < from || (e.Time == from && !includeFrom))
            {
                continue;
            }

            if (e.Time > to)
            {
                break;
            }

            entry.RaiseEvent(e);
            var handler = Event;
            if (handler != null)
            {
                try
                {
                    handler(entry, e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"animation event '{e.Name}' of '{entry.Animation.Name}'");
                }
            }

            if (!IsCurrent(track, entry))
            {
                return false;
            }
        }

        return true;
    }

    private bool RaiseComplete(int track, TrackEntry entry)
    {
        entry.RaiseComplete();
        Invoke(Complete, entry);
        return IsCurrent(track, entry);
    }

    private void FirePendingEnds()
    {
        while (_pendingEnds.TryDequeue(out var entry))
        {
            entry.HasEnded = true;
            entry.RaiseEnd();
            Invoke(End, entry);
        }
    }

    private static void Invoke(Action<TrackEntry>? handler, TrackEntry entry)
    {
        if (handler == null)
        {
            return;
        }

        try
        {
            handler(entry);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"animation handler of '{entry.Animation.Name}'");
        }
    }
}
