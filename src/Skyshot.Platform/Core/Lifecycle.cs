/*
 * Keeps each component's callbacks in step with its state by comparing flags on the component
 * (awoken, live, started) with what its object's activity now calls for. Adding a component or
 * changing activity leads to Refresh, which wakes, enables or disables it and queues its first
 * Start. Once started, a live component sits in the per-frame call lists until it is disabled or
 * torn down. Destruction requests gather in two queues that the engine drains near the end of each
 * frame, after the updates and physics steps. While a suspend scope is open, refreshes are only
 * recorded, then replayed when the outermost scope closes.
 */
namespace Skyshot.Platform;

/// <summary>
/// Drives the per-component lifecycle: Awake when the object is first active, OnEnable / OnDisable as
/// activity changes, Start before the first Update, and deferred destruction at the end of a frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly CallList _update = new(CallList.Slot.Update);
    private readonly CallList _lateUpdate = new(CallList.Slot.LateUpdate);
    private readonly CallList _fixedUpdate = new(CallList.Slot.FixedUpdate);
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startBatch = [];
    private readonly List<Component> _suspended = [];
    /// <summary>
    /// Guards against duplicates in the suspended list, which itself keeps the order in which
    /// components were first refreshed.
    /// </summary>
    private readonly HashSet<Component> _suspendedSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _destroyNow = [];
    /// <summary>
    /// Due is an absolute game time, so the wait follows the scaled clock: a delay of 0.5 asked for
    /// at time 2 falls due at 2.5.
    /// </summary>
    private readonly List<(object Target, float Due)> _destroyLater = [];
    private int _suspendDepth;

    internal Lifecycle(Engine engine) => _engine = engine;

    public int UpdateCount => _update.Count;

    /// <summary>
    /// Holds back Awake / OnEnable until the returned scope ends, so a tree being built or copied
    /// wakes only once it is complete.
    /// </summary>
    public IDisposable Suspend()
    {
        _suspendDepth++;
        return new SuspendScope(this);
    }

    /// <summary>
    /// Safe to repeat: when the flags already match the wanted state, no callback runs. While
    /// suspended, disabling is held back as well as waking.
    /// </summary>
    internal void Refresh(Component c)
    {
        if (_suspendDepth > 0)
        {
            if (_suspendedSet.Add(c))
            {
                _suspended.Add(c);
            }

            return;
        }

        var go = c.GameObject;
        var active = go.ActiveInHierarchy && !c.IsDestroyed;
        if (active && !c.Awoken)
        {
            // Set before the call, so a refresh triggered from inside Awake does not run Awake
            // again.
            c.Awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            // Awake may have destroyed or deactivated its own object, which makes the activity
            // read above stale.
            if (c.IsDestroyed || !go.ActiveInHierarchy)
            {
                return;
            }
        }

        // Enabled is read only after Awake, so a component that switches itself off there never
        // gets OnEnable from this pass.
        var shouldLive = active && c.Enabled && !c.DestroyPending;
        if (shouldLive && !c.Live)
        {
            c.Live = true;
            Call(c, static x => x.OnEnable(), "OnEnable");
            if (c.Started)
            {
                Register(c);
            }
            else if (!c.StartQueued)
            {
                // Per-frame calls begin only once Start has run, from the next update pass.
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            Unregister(c);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    internal void ScheduleDestroy(object target, float delay)
    {
        if (delay > 0f)
        {
            _destroyLater.Add((target, _engine.Clock.Time + delay));
            return;
        }

        // The pending flag lets a target into the immediate queue once, however often its
        // destruction is requested in the frame.
        switch (target)
        {
            case GameObject go when !go.DestroyPending:
                go.DestroyPending = true;
                _destroyNow.Add(go);
                break;
            case Component c when !c.DestroyPending:
                c.DestroyPending = true;
                _destroyNow.Add(c);
                break;
        }
    }

    internal void RunStarts()
    {
        // Start may enable further components; they start in the same pass, a bounded number of rounds.
        for (var round = 0; round < 16 && _pendingStart.Count > 0; round++)
        {
            // Moved to a separate list because a Start that enables another component adds to the
            // pending list during the loop; that component starts in the next round. Any left
            // after 16 rounds wait for the next frame.
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                // Cleared even when the entry is skipped, so a component disabled before its Start
                // can queue again when next enabled.
                c.StartQueued = false;
                if (!c.Live || c.Started)
                {
                    continue;
                }

                c.Started = true;
                Call(c, static x => x.Start(), "Start");
                // Start may have disabled or destroyed the component, which must then stay out of
                // the call lists.
                if (c.Live)
                {
                    Register(c);
                }
            }

            _startBatch.Clear();
        }
    }

    internal void RunUpdate() => _update.Run();

    internal void RunLateUpdate() => _lateUpdate.Run();

    internal void RunFixedUpdate() => _fixedUpdate.Run();

    internal void ProcessDestroys()
    {
        if (_destroyLater.Count > 0)
        {
            var now = _engine.Clock.Time;
            // Walks backwards so that removing an entry does not shift those still to be visited.
            for (var i = _destroyLater.Count - 1; i >= 0; i--)
            {
                var (target, due) = _destroyLater[i];
                if (now >= due)
                {
                    _destroyLater.RemoveAt(i);
                    ScheduleDestroy(target, 0f);
                }
            }
        }

        // Destruction callbacks may destroy more; keep going until nothing is left.
        for (var i = 0; i < _destroyNow.Count; i++)
        {
            switch (_destroyNow[i])
            {
                // Only an object queued itself reaches its recycler; one that goes down as the
                // child of a destroyed parent is really destroyed.
                case GameObject { Recycler: { } recycle, IsDestroyed: false } go:
                    Recycle(go, recycle);
                    break;
                case GameObject go:
                    DestroyImmediate(go);
                    break;
                case Component c:
                    DestroyComponentImmediate(c);
                    break;
            }
        }

        _destroyNow.Clear();
    }

    private void Recycle(GameObject go, Action<GameObject> recycle)
    {
        // Without this reset, later requests to destroy the reused object would be ignored as
        // already pending.
        go.DestroyPending = false;
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_destroyLater[i].Target, go))
            {
                _destroyLater.RemoveAt(i);
            }
        }

        try
        {
            recycle(go);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"taking {go.Name} back failed");
        }
    }

    /// <summary>Destroys an object and its subtree now: OnDisable, then OnDestroy, children first.</summary>
    internal void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.DestroyPending = true;
        // Copied because each destroyed child detaches itself from this list.
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyImmediate(child.GameObject);
        }

        foreach (var c in go.Components.ToArray())
        {
            TearDown(c);
        }

        if (go.Transform.Parent != null)
        {
            go.Transform.DetachFromParentRaw();
        }
        else
        {
            _engine.Scenes.RemoveRoot(go);
        }

        // Marked last, so the object does not yet report itself destroyed while its components'
        // OnDisable and OnDestroy run.
        go.MarkDestroyed();
    }

    private void DestroyComponentImmediate(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        TearDown(c);
        c.GameObject.RemoveComponentInternal(c);
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        // Keeps a refresh made by the callbacks below from bringing the component live again.
        c.DestroyPending = true;
        if (c.Live)
        {
            c.Live = false;
            Unregister(c);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }

        _engine.Routines.StopAll(c);
        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (c.Awoken)
        {
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }

        c.IsDestroyed = true;
    }

    /// <summary>
    /// Bypasses recyclers and clears both queues afterwards, including requests made by the
    /// callbacks on the way.
    /// </summary>
    internal void DestroyEverything()
    {
        foreach (var root in _engine.Scenes.Roots.ToArray())
        {
            DestroyImmediate(root);
        }

        _destroyNow.Clear();
        _destroyLater.Clear();
    }

    private void Register(Component c)
    {
        var info = ComponentTypeInfo.For(c.GetType());
        if (info.HasUpdate)
        {
            _update.Add(c);
        }

        if (info.HasLateUpdate)
        {
            _lateUpdate.Add(c);
        }

        if (info.HasFixedUpdate)
        {
            _fixedUpdate.Add(c);
        }
    }

    /// <summary>
    /// Also reached by components that are live but not yet started, which were never registered.
    /// </summary>
    private void Unregister(Component c)
    {
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _fixedUpdate.Remove(c);
    }

    /// <summary>
    /// Logs a callback's exception and carries on, so one failing component does not stop the
    /// others. Callers set their flags first, so a failed Awake or Start counts as done and is not
    /// retried.
    /// </summary>
    private static void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{what} of {c} failed");
        }
    }

    private void Resume()
    {
        // With two nested scopes the first close takes the depth from 2 to 1 and wakes nothing;
        // the second reaches 0 and replays the batch.
        if (--_suspendDepth > 0)
        {
            return;
        }

        // Wake in creation order: parents before children, components in the order they were added.
        var batch = _suspended.ToArray();
        // Emptied before the replay, since a callback may open a new scope and record components
        // afresh.
        _suspended.Clear();
        _suspendedSet.Clear();
        foreach (var c in batch)
        {
            if (!c.IsDestroyed)
            {
                Refresh(c);
            }
        }
    }

    private sealed class SuspendScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or it would end a scope someone
            // else still holds.
            if (_done)
            {
                return;
            }

            _done = true;
            owner.Resume();
        }
    }
}
