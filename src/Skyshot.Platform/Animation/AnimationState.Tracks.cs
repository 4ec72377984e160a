namespace Skyshot.Platform.Animation;

/// <summary>Track switching: playing, queueing and stopping animations on the tracks.</summary>
public sealed partial class AnimationState
{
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
        var entry = NewEntry(track, animation, loop);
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
                QueueEnd(current);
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
        var entry = NewEntry(track, animation, loop);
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
            QueueEnd(current);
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

    private void RetireMixingFrom(TrackEntry entry)
    {
        if (entry.MixingFrom != null)
        {
            _pendingSlotResets.Add(entry.MixingFrom.Animation);
            entry.MixingFrom = null;
        }
    }

    private bool IsCurrent(int track, TrackEntry entry) => ReferenceEquals(_tracks[track], entry);

    private void QueueEnd(TrackEntry entry)
    {
        entry.EndPending = true;
        _pendingEnds.Enqueue(entry);
    }

    private TrackEntry NewEntry(int track, Animation animation, bool loop)
    {
        TrackEntry entry;
        if (_spareEntries.TryPop(out var spare))
        {
            spare.Init(track, animation, loop);
            entry = spare;
        }
        else
        {
            entry = new TrackEntry(track, animation, loop);
        }

        _madeEntries.Add(entry);
        return entry;
    }

    // Called before a frame's clocks move, when no handler is running: entries the tracks let go of since
    // the last call, their End sent, are put aside for the next plays.
    private void ReclaimEntries()
    {
        var kept = 0;
        for (var i = 0; i < _madeEntries.Count; i++)
        {
            var entry = _madeEntries[i];
            if (entry.EndPending || IsHeld(entry))
            {
                _madeEntries[kept++] = entry;
            }
            else
            {
                _spareEntries.Push(entry);
            }
        }

        _madeEntries.RemoveRange(kept, _madeEntries.Count - kept);
    }

    private bool IsHeld(TrackEntry entry)
    {
        var track = entry.TrackIndex;
        if (track >= _tracks.Count || _tracks[track] is not { } current)
        {
            return false;
        }

        if (ReferenceEquals(current.MixingFrom, entry))
        {
            return true;
        }

        for (var e = current; e != null; e = e.Next)
        {
            if (ReferenceEquals(e, entry))
            {
                return true;
            }
        }

        return false;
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
        QueueEnd(entry);
        FirePendingEnds();
    }
}
