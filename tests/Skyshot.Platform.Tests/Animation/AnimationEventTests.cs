/*
 * Checks when AnimationState fires its notifications, in what order, and how time scales, loops
 * and handlers affect them. Most tests set an animation, attach a NotificationRecorder, advance
 * time with Update and compare the recorded lines. Start is raised by Update and not by
 * SetAnimation, so a recorder attached in between still sees it. The expected numbers rest on the
 * Hero rig: attack lasts 0.5 s with Cast at 0.1 and Attack at 0.3, and idle loops each second with
 * Breathe at 0 and Blink at 0.5.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// At half speed Attack is due at 0.3 / 0.5 = 0.6 s, at double speed at 0.15 s. Events fire on
    /// the first frame that reaches them, so the upper bound allows one frame more.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Event_fires_at_its_time_under_the_components_TimeScale(float timeScale)
    {
        var t = new TestEngine();
        var player = new SkeletonAnimation(TestRigs.Hero());
        new GameObject("hero").AddComponent(player);
        player.TimeScale = timeScale;
        player.AnimationState.SetAnimation(0, "attack", false);
        var firedAt = new List<(string Name, float Time)>();
        player.AnimationState.Event += (_, e) => firedAt.Add((e.Name, t.Engine.Clock.Time));

        t.Run(2f);

        Assert.Equal(["Cast", "Attack"], firedAt.Select(f => f.Name));
        Assert.InRange(firedAt[1].Time, 0.3f / timeScale - 1e-4f, 0.3f / timeScale + Clock.TargetFrameTime + 1e-4f);
        Assert.InRange(firedAt[0].Time, 0.1f / timeScale - 1e-4f, 0.1f / timeScale + Clock.TargetFrameTime + 1e-4f);
    }

    /// <summary>
    /// Dividing each step by the combined speed puts the animation at 0.29 and then 0.31 in all
    /// three cases, just before and just after Attack. For 4 and 0.5 the speed is 2 and the steps
    /// are 0.145 and 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(4f, 0.5f)]
    public void State_and_entry_time_scales_multiply(float stateScale, float entryScale)
    {
        var state = new AnimationState(TestRigs.Hero()) { TimeScale = stateScale };
        state.SetAnimation(0, "attack", false)!.TimeScale = entryScale;
        var recorder = new NotificationRecorder(state);
        var speed = stateScale * entryScale;

        state.Update(0.29f / speed);
        Assert.DoesNotContain("Event:Attack", recorder.Lines);

        state.Update(0.02f / speed);
        Assert.Contains("Event:Attack", recorder.Lines);
        // TrackTime counts scaled time, so it reads 0.31 whatever the speed.
        Assert.Equal(0.31f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// Breathe leads Blink by one because it sits at time 0 and so also fires as the fourth loop
    /// begins.
    /// </summary>
    [Fact]
    public void Looping_fires_each_event_and_complete_once_per_loop()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        for (var frame = 0; frame < 195; frame++)
        {
            state.Update(1f / 60f); // 3.25 s
        }

        Assert.Equal(4, recorder.Count("Event:Breathe")); // 0, 1, 2, 3
        Assert.Equal(3, recorder.Count("Event:Blink"));   // 0.5, 1.5, 2.5
        Assert.Equal(3, recorder.Count("Complete:idle"));
        Assert.Equal(3, state.GetCurrent(0)!.CompletedLoops);
        Assert.Equal(0.25f, state.GetCurrent(0)!.AnimationTime, 1e-3f);
    }

    /// <summary>
    /// 2.6 s covers two full loops and 0.6 s of a third, which reaches Blink but not the end.
    /// Complete must come before the next loop's Breathe.
    /// </summary>
    [Fact]
    public void One_large_step_fires_everything_it_crosses_in_order()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        state.Update(2.6f);

        Assert.Equal(
            [
                "Start:idle",
                "Event:Breathe", "Event:Blink", "Complete:idle",
                "Event:Breathe", "Event:Blink", "Complete:idle",
                "Event:Breathe", "Event:Blink",
            ],
            recorder.Lines);
    }

    /// <summary>
    /// A step includes the time it ends on and excludes the time it starts from. Landing on 1.0
    /// therefore fires Complete and Breathe at once, and the step from 1.0 to 1.25 adds nothing.
    /// </summary>
    [Fact]
    public void Loop_wrap_landing_exactly_on_the_end_does_not_repeat_events()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        state.Update(0.5f);
        state.Update(0.5f); // exactly the end of loop 1: start of loop 2 fires Breathe now
        state.Update(0.25f);
        state.Update(0.25f);

        Assert.Equal(
            ["Start:idle", "Event:Breathe", "Event:Blink", "Complete:idle", "Event:Breathe", "Event:Blink"],
            recorder.Lines);
    }

    /// <summary>
    /// The second 5 s step must add no lines: a finished single play stays current, with its time
    /// held at the 0.5 s end.
    /// </summary>
    [Fact]
    public void Single_play_fires_once_and_holds_its_last_pose()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "attack", false)!;
        var recorder = new NotificationRecorder(state);
        var skeleton = new Skeleton(data);

        state.Update(5f);
        state.Update(5f);
        state.Apply(skeleton);

        Assert.Equal(["Start:attack", "Event:Cast", "Event:Attack", "Complete:attack"], recorder.Lines);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.5f, entry.AnimationTime);
        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation, 1e-4f);
        Assert.Equal(0.1f, skeleton.RootBone!.X, 1e-4f); // stepped translate key held
    }

    /// <summary>
    /// The order interleaves per event: both handlers see Cast before either sees Attack. The 0.4 s
    /// step passes both events but not the end.
    /// </summary>
    [Fact]
    public void Entry_handlers_carry_the_payload_and_run_before_the_states()
    {
        var state = new AnimationState(TestRigs.Hero());
        var order = new List<string>();
        AnimationEvent? attack = null;
        var entry = state.SetAnimation(0, "attack", false)!;
        entry.Event += (_, e) =>
        {
            order.Add("entry:" + e.Name);
            if (e.Name == "Attack")
            {
                attack = e;
            }
        };
        state.Event += (_, e) => order.Add("state:" + e.Name);

        state.Update(0.4f);

        Assert.Equal(["entry:Cast", "state:Cast", "entry:Attack", "state:Attack"], order);
        Assert.Equal((7, 1.5f, "throw"), (attack!.Int, attack.Float, attack.String));
    }

    /// <summary>
    /// Start is still raised while the entry is held, and a negative scale does not rewind it below
    /// 0.
    /// </summary>
    [Fact]
    public void Zero_or_negative_TimeScale_holds_the_animation()
    {
        var state = new AnimationState(TestRigs.Hero());
        var entry = state.SetAnimation(0, "attack", false)!;
        var recorder = new NotificationRecorder(state);

        entry.TimeScale = 0f;
        state.Update(1f);
        entry.TimeScale = -1f;
        state.Update(1f);

        Assert.Equal(0f, entry.TrackTime);
        Assert.Equal(["Start:attack"], recorder.Lines);
    }

    /// <summary>
    /// The 1 s step would also cross Attack and the end, but the switch at Cast drops both, so End
    /// comes without Complete. Blink is missing as well: the new animation does not receive the
    /// remaining 0.9 s, which would have passed 0.5.
    /// </summary>
    [Fact]
    public void Handler_that_switches_animation_stops_the_rest_of_the_old_ones_events()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "attack", false);
        var recorder = new NotificationRecorder(state);
        state.Event += (_, e) =>
        {
            if (e.Name == "Cast")
            {
                state.SetAnimation(0, "idle", true);
            }
        };

        state.Update(1f);

        Assert.Equal(["Start:attack", "Event:Cast", "End:attack", "Start:idle", "Event:Breathe"], recorder.Lines);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Throwing_handler_is_logged_and_play_goes_on()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var state = new AnimationState(TestRigs.Hero());
            // Throws at both Cast and Attack. The recorder still gets Attack, so a failing handler
            // stops neither the others nor later events.
            state.SetAnimation(0, "attack", false)!.Event += (_, _) => throw new InvalidOperationException("boom");
            var recorder = new NotificationRecorder(state);

            state.Update(1f);

            Assert.Contains("Event:Attack", recorder.Lines);
            Assert.Contains("Complete:attack", recorder.Lines);
            Assert.True(log.Contains("boom"));
        }
        finally
        {
            // Sinks are registered on the static Log, so this one is removed even when an
            // assertion fails.
            Log.RemoveSink(log);
        }
    }
}
