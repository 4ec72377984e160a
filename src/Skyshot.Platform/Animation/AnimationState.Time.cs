namespace Skyshot.Platform.Animation;

/// <summary>Time advance: moving each track's clock, its crossfade and the hand-over to the next entry.</summary>
public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="deltaTime"/> (times <see cref="TimeScale"/>) and fires what happened.</summary>
    public void Update(float deltaTime)
    {
        ReclaimEntries();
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
}
