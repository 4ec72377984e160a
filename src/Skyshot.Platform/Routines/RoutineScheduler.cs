/*
 * Holds routines and delayed calls and advances them against one clock, routines first, whenever
 * Tick runs. New work goes into separate pending lists that Tick merges, so a routine or action
 * can schedule more without altering the list being walked. Stopping and cancelling only set
 * flags; Tick sweeps out the flagged entries afterwards.
 */
using System.Collections;

namespace Skyshot.Platform;

/// <summary>Runs the engine's routines and delayed calls once per frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _started = [];
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _newCalls = [];
    private readonly Clock _clock;

    internal RoutineScheduler(Clock clock) => _clock = clock;

    public int RunningCount => _routines.Count + _started.Count;

    /// <summary>
    /// Starts a routine. Its body runs at once up to its first yield, then on later frames.
    /// </summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner);
        // A body that ends or throws in its first stretch is never listed; the caller gets back a
        // routine that is no longer running.
        if (routine.Step(_clock))
        {
            _started.Add(routine);
        }

        return routine;
    }

    public DelayedCall Delay(float seconds, Action action, bool unscaled = false, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var now = unscaled ? _clock.UnscaledTime : _clock.Time;
        // A negative delay counts as zero. Even then the action waits for a Tick and does not run
        // inside this call.
        var call = new DelayedCall(now + Math.Max(0f, seconds), unscaled, action, owner);
        _newCalls.Add(call);
        return call;
    }

    public void StopAll(Component owner)
    {
        // The pending lists are covered as well as the active ones. Only flags change, so a
        // routine or action may call this while Tick is walking the lists.
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }

        foreach (var r in _started)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }

        foreach (var c in _calls)
        {
            if (ReferenceEquals(c.Owner, owner))
            {
                c.Cancel();
            }
        }

        foreach (var c in _newCalls)
        {
            if (ReferenceEquals(c.Owner, owner))
            {
                c.Cancel();
            }
        }
    }

    internal void Tick()
    {
        // Routines started during this frame already ran their first stretch; they resume next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.Step(_clock))
            {
                r.Stop();
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
        _routines.AddRange(_started);
        _started.Clear();

        // Merging after the routines have stepped lets a zero delay requested by one of them run
        // in this same Tick. A call added by an action below waits for the next Tick.
        _calls.AddRange(_newCalls);
        _newCalls.Clear();
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled || call.HasRun)
            {
                continue;
            }

            var now = call.Unscaled ? _clock.UnscaledTime : _clock.Time;
            if (now < call.Due)
            {
                continue;
            }

            // Set before the action runs, so one that throws is still swept out and not repeated
            // every frame.
            call.HasRun = true;
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "delayed call failed");
            }
        }

        _calls.RemoveAll(static c => c.IsCancelled || c.HasRun);
    }

    internal void Clear()
    {
        // Stopping each routine before dropping it makes handles held elsewhere report that it has
        // ended.
        foreach (var r in _routines)
        {
            r.Stop();
        }

        foreach (var r in _started)
        {
            r.Stop();
        }

        _routines.Clear();
        _started.Clear();
        _calls.Clear();
        _newCalls.Clear();
    }
}
