/*
 * Pins down the order and timing of component callbacks, of deferred and delayed destruction, and
 * of recycling. Most tests attach a Recorder, step a TestEngine and compare the shared
 * Recorder.Calls list with the exact expected sequence. The small components Spawner, Thrower and
 * AddsOnAwake create the awkward moments: an object born during Update, an Update that throws, and
 * a component added during Awake.
 */
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders, so calls from different objects land in one sequence.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Label = "r";

        protected internal override void Awake() => Calls.Add($"{Label}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Label}.Start");
        protected internal override void Update() => Calls.Add($"{Label}.Update");
        protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    private sealed class Spawner : Component
    {
        public GameObject? Spawned;

        protected internal override void Update()
        {
            if (Spawned == null)
            {
                // On an active object AddComponent runs Awake before it returns, which would
                // record the default label "r". Switching the object off first lets the label be
                // set before the callbacks run.
                Spawned = new GameObject("child");
                Spawned.SetActive(false);
                Spawned.AddComponent<Recorder>().Label = "late";
                Spawned.SetActive(true);
            }
        }
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so this clears what earlier tests left in the
    /// static list.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void Callbacks_follow_awake_enable_start_update_late_update_then_disable_destroy()
    {
        var t = new TestEngine();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Calls);

        // Two frames show that Start runs once, ahead of the first Update, and is not repeated.
        t.Step(2);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed); // deferred to the end of the frame
        t.Step();
        Assert.True(go.IsDestroyed);
        // The object still gets its full last frame; OnDisable and OnDestroy follow LateUpdate.
        Assert.Equal(["r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], Recorder.Calls);
        Assert.Equal("a", go.Name); // still readable by code that holds it
        Assert.DoesNotContain(go, t.Engine.Scenes.Roots);
    }

    [Fact]
    public void Inactive_objects_wake_only_when_first_activated()
    {
        var t = new TestEngine();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        // The child is active itself, but its parent is not, so adding the component wakes
        // nothing.
        child.AddComponent<Recorder>();
        t.Step();
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Calls);
        // Switching off and on again repeats only OnDisable and OnEnable; Awake is not run a
        // second time.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable"], Recorder.Calls);
    }

    [Fact]
    public void Disabled_component_is_awake_but_gets_no_enable_or_update()
    {
        var t = new TestEngine();
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // Has to be set while the object is inactive, or OnEnable would already have run on
        // activation.
        r.Enabled = false;
        go.SetActive(true);
        t.Step();
        Assert.Equal(["r.Awake"], Recorder.Calls);

        r.Enabled = true;
        t.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void Object_created_during_update_starts_and_updates_from_the_next_frame()
    {
        var t = new TestEngine();
        new GameObject("spawner").AddComponent<Spawner>();
        t.Step();
        // Awake and OnEnable run at once, inside the spawner's Update. Start, Update and even
        // LateUpdate wait for the next frame.
        Assert.Equal(["late.Awake", "late.OnEnable"], Recorder.Calls);
        t.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void Destroy_with_delay_waits_for_scaled_time_and_destroys_children_too()
    {
        var t = new TestEngine();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        GameObject.Destroy(parent, 0.5f);
        t.Run(0.4f);
        Assert.False(parent.IsDestroyed);
        // With the scale at 0 the frames go on but scaled time stands still at about 0.4 s. The
        // last 0.2 s then bring it to about 0.6 s, past the 0.5 s delay.
        t.Engine.Clock.TimeScale = 0f;
        t.Run(2f);
        Assert.False(parent.IsDestroyed);
        t.Engine.Clock.TimeScale = 1f;
        t.Run(0.2f);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void A_recycled_object_is_handed_back_when_its_destruction_is_due_and_its_other_destructions_are_dropped()
    {
        var t = new TestEngine();
        var pooled = new GameObject("pooled");
        var handedBack = new List<GameObject>();
        // With a Recycler set, a destruction that falls due calls it instead of destroying the
        // object.
        pooled.Recycler = go =>
        {
            handedBack.Add(go);
            go.SetActive(false);
        };
        GameObject.Destroy(pooled, 0.3f);
        GameObject.Destroy(pooled, 1f); // a stale one: it must not catch the object in its next use

        t.Run(0.2f);
        Assert.Empty(handedBack);
        // About 0.4 s have passed, so the 0.3 s destruction is due and the hand-back happens once.
        t.Run(0.2f);
        Assert.Equal([pooled], handedBack);
        Assert.False(pooled.IsDestroyed);

        pooled.SetActive(true);
        // Runs well past the 1 s mark. Had the second destruction survived, it would hand the
        // object back again and switch it off.
        t.Run(1.5f);
        Assert.Single(handedBack);
        Assert.True(pooled.ActiveSelf);

        // Without a Recycler, Destroy is final again.
        pooled.Recycler = null;
        GameObject.Destroy(pooled);
        t.Run(0.1f);
        Assert.True(pooled.IsDestroyed);
    }

    [Fact]
    public void A_failing_update_is_logged_and_does_not_stop_the_others()
    {
        var t = new TestEngine();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The throwing object is created ahead of the good one, so an exception that ended the
            // update pass could keep "r.Update" from being recorded.
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Recorder>();
            t.Step();
            Assert.Contains("r.Update", Recorder.Calls);
            Assert.True(log.Contains("Update of Thrower on bad failed"));
        }
        finally
        {
            // Log is shared by the whole process, so the sink must come off even when an assertion
            // fails.
            Log.RemoveSink(log);
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class AddsOnAwake : Component
    {
        protected internal override void Awake() => GameObject.AddComponent<Recorder>().Label = "added";
    }

    [Fact]
    public void Awake_may_add_components_while_its_object_is_being_activated()
    {
        var t = new TestEngine();
        var go = new GameObject("host");
        go.SetActive(false);
        go.AddComponent<AddsOnAwake>();
        go.SetActive(true);
        t.Step();
        // Looks at Start because it comes with the later Step, when the label set after
        // AddComponent is certainly in place.
        Assert.Contains("added.Start", Recorder.Calls);
    }
}
