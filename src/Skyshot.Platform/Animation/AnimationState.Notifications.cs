/*
 * Events and completions go out at once as Advance moves a clock, while ends wait in _pendingEnds
 * until FirePendingEnds drains it. Exceptions from the state's own handlers are logged, so time
 * keeps advancing.
 */
namespace Skyshot.Platform.Animation;

/// <summary>Notifications: the events, completions and ends fired while time advances.</summary>
public sealed partial class AnimationState
{
    private bool FireEvents(int track, TrackEntry entry, float from, float to, bool includeFrom)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            // The start is exclusive unless includeFrom: an event at 0.5 fires in the step ending
            // at 0.5, not again in the next; first steps and new loops include it, so events at 0
            // fire.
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

            // False tells Advance to stop, leaving the replaced entry's later events unsent.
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
        // Ends that a handler queues here are drained by this same loop.
        while (_pendingEnds.TryDequeue(out var entry))
        {
            entry.EndPending = false;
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
