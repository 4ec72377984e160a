/*
 * Checks how tracks hand over from one animation to the next: queueing with delays, replacing,
 * clearing, crossfading and layering. SetAnimation replaces what a track plays and AddAnimation
 * queues behind it, but the switch and its notifications happen during Update. Apply then writes
 * the pose to a skeleton, so pose tests call Update first. Times follow from the Hero rig, where
 * hit lasts 0.3 s, attack 0.5 s and one idle loop 1 s; the arm rests at -90 degrees.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class AnimationQueueTests
{
    /// <summary>
    /// The two steps make 0.6 s, 0.1 s past the end of attack, and that rest goes to idle. Without
    /// it each handover would lose part of a frame.
    /// </summary>
    [Fact]
    public void Queued_animation_follows_at_the_end_and_keeps_the_leftover_time()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "attack", false);
        state.AddAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        state.Update(0.3f);
        Assert.Equal("attack", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.3f);

        Assert.Equal(
            ["Start:attack", "Event:Cast", "Event:Attack", "Complete:attack", "End:attack", "Start:idle", "Event:Breathe"],
            recorder.Lines);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.1f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// The switch comes at 0.2 s of attack, so its event at 0.3 and its Complete never fire, and
    /// hit is already 0.05 s in.
    /// </summary>
    [Fact]
    public void Positive_delay_cuts_in_that_far_into_the_previous_entry()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "attack", false);
        state.AddAnimation(0, "hit", false, delay: 0.2f);
        var recorder = new NotificationRecorder(state);

        state.Update(0.25f);

        Assert.Equal(["Start:attack", "Event:Cast", "End:attack", "Start:hit"], recorder.Lines);
        Assert.Equal(0.05f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// The negative value is resolved when the entry is added: 0.5 - 0.1 gives a Delay of 0.4,
    /// counted from the start of attack.
    /// </summary>
    [Fact]
    public void Negative_delay_starts_that_much_before_the_end()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "attack", false);
        var hit = state.AddAnimation(0, "hit", false, delay: -0.1f)!;

        Assert.Equal(0.4f, hit.Delay, 1e-5f);
        state.Update(0.45f);
        Assert.Same(hit, state.GetCurrent(0));
    }

    /// <summary>
    /// Added at 1.4 s, the entry waits for the loop end at 2.0, not for the next whole second after
    /// the call. Idle's Breathe at 2.0 does not fire, because attack takes over there.
    /// </summary>
    [Fact]
    public void Queued_after_a_loop_waits_for_the_end_of_the_current_loop()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "idle", true);
        state.Update(1.4f);
        // Attached after the first step, so the lines leave out what fired up to 1.4 s.
        var recorder = new NotificationRecorder(state);
        state.AddAnimation(0, "attack", false);

        state.Update(0.5f); // 1.9 s: still in the second loop
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f); // 2.1 s

        Assert.Equal(["Event:Blink", "Complete:idle", "End:idle", "Start:attack"], recorder.Lines);
        Assert.Equal(0.1f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// Of the 1.0 s, hit uses 0.3 and attack 0.5, which leaves 0.2 for idle. Each entry raises its
    /// full set of notifications although no frame ended inside it.
    /// </summary>
    [Fact]
    public void A_chain_of_queued_animations_plays_through_in_one_large_step()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "hit", false);
        state.AddAnimation(0, "attack", false);
        state.AddAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        state.Update(1.0f);

        Assert.Equal(
            [
                "Start:hit", "Complete:hit", "End:hit",
                "Start:attack", "Event:Cast", "Event:Attack", "Complete:attack", "End:attack",
                "Start:idle", "Event:Breathe",
            ],
            recorder.Lines);
        Assert.Equal(0.2f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// With nothing to follow, the delay counts from the track's own time: still waiting at 0.4 s,
    /// and 0.1 s into attack at 0.6 s, just enough for Cast.
    /// </summary>
    [Fact]
    public void Adding_to_an_empty_track_waits_out_the_delay()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var entry = state.AddAnimation(0, "attack", false, delay: 0.5f)!;
        var recorder = new NotificationRecorder(state);
        var skeleton = new Skeleton(data);
        // A value no animation would produce, so any write by Apply while waiting shows; the check
        // needs no tolerance.
        skeleton.FindBone("arm")!.Rotation = 33f;

        state.Update(0.4f);
        state.Apply(skeleton);
        Assert.Empty(recorder.Lines);
        Assert.Equal(33f, skeleton.FindBone("arm")!.Rotation); // nothing posed while waiting

        state.Update(0.2f);
        Assert.Equal(["Start:attack", "Event:Cast"], recorder.Lines);
        Assert.Equal(0.1f, entry.TrackTime, 1e-4f);
    }

    /// <summary>
    /// Attack was queued and is dropped, so it appears in no line. Hit completes but gets no End,
    /// since a finished animation stays current until something replaces it.
    /// </summary>
    [Fact]
    public void SetAnimation_replaces_the_queue_and_ends_the_current_on_the_next_update()
    {
        var state = new AnimationState(TestRigs.Hero());
        state.SetAnimation(0, "start-missing-on-purpose", true); // unknown: refused
        state.SetAnimation(0, "idle", true);
        state.AddAnimation(0, "attack", false);
        state.Update(0.1f);
        var recorder = new NotificationRecorder(state);

        state.SetAnimation(0, "hit", false);
        Assert.Empty(recorder.Lines); // notifications only fire during Update
        state.Update(1f);

        Assert.Equal(["End:idle", "Start:hit", "Complete:hit"], recorder.Lines);
        Assert.Equal("hit", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// Hit ends 0.2 s before the first step does, but an animation set by a handler starts at 0 and
    /// does not get that time. Only the second step counts, hence 0.1; a queued entry would have
    /// kept the rest.
    /// </summary>
    [Fact]
    public void Complete_handler_can_queue_the_next_animation()
    {
        var state = new AnimationState(TestRigs.Hero());
        var hit = state.SetAnimation(0, "hit", false)!;
        hit.Complete += _ => state.SetAnimation(0, "idle", true);
        var recorder = new NotificationRecorder(state);

        state.Update(0.5f);
        state.Update(0.1f);

        Assert.Equal(["Start:hit", "Complete:hit", "End:hit", "Start:idle", "Event:Breathe"], recorder.Lines);
        Assert.Equal(0.1f, state.GetCurrent(0)!.TrackTime, 1e-4f);
    }

    /// <summary>
    /// End waits for the next Update, like other notifications. With no entry left Apply writes
    /// nothing, so the arm keeps the -150 it had at 0.2 s of attack.
    /// </summary>
    [Fact]
    public void ClearTrack_ends_the_entry_and_leaves_the_pose()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "attack", false);
        state.Update(0.2f);
        state.Apply(skeleton);
        var recorder = new NotificationRecorder(state);

        state.ClearTracks();
        state.Update(0.1f);
        state.Apply(skeleton);

        Assert.Equal(["End:attack"], recorder.Lines);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(-150f, skeleton.FindBone("arm")!.Rotation, 1e-3f);
    }

    /// <summary>
    /// A refused call returns null and changes nothing: idle stays current and its Next stays
    /// empty, so callers must check the result before using it.
    /// </summary>
    [Fact]
    public void Unknown_animation_is_refused_with_an_error_and_the_current_keeps_playing()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var state = new AnimationState(TestRigs.Hero());
            state.SetAnimation(0, "idle", true);

            Assert.Null(state.SetAnimation(0, "dance", false));
            Assert.Null(state.AddAnimation(0, "dance", false));
            Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
            Assert.Null(state.GetCurrent(0)!.Next);
            Assert.True(log.Contains("dance"));
        }
        finally
        {
            // The static Log outlives the test, so the sink is taken out whether or not the
            // assertions pass.
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Hit leaves the arm at its -90 rest. Half-way through the 0.2 s fade the attack alone would
    /// give -90 - 40 = -130, so the blend is (-130 - 90) / 2 = -110.
    /// </summary>
    [Fact]
    public void Crossfade_blends_from_the_old_pose_to_the_new()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        state.SetMix("attack", "hit", 0.2f);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "attack", false);
        state.Update(0.2f); // arm at -60 offset
        state.SetAnimation(0, "hit", false);

        state.Update(0.1f);
        state.Apply(skeleton);

        // Half-way through the fade. The attack kept moving under it (0.3 s: arm eased back to -40).
        var attack = data.FindAnimation("attack")!;
        // Poses a second skeleton straight from the animation, which gives the expected value
        // without going through the track code.
        var reference = new Skeleton(data);
        attack.Apply(reference, 0.3f);
        var armFromAttack = reference.FindBone("arm")!.Rotation;
        Assert.Equal((armFromAttack + -90f) / 2f, skeleton.FindBone("arm")!.Rotation, 1e-3f);
        // The root moves with the same weight: half of the 0.1 that attack sets.
        Assert.Equal(0.05f, skeleton.RootBone!.X, 1e-4f);

        // Brings the fade to 0.3 s, past its 0.2 s, so the old entry must be released and have no
        // influence left.
        state.Update(0.2f);
        state.Apply(skeleton);
        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation, 1e-4f);
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
    }

    /// <summary>
    /// Track 1 is applied over track 0. Attack has no keys for the torso, so idle's 100 shows
    /// through, while the arm and root take attack's values.
    /// </summary>
    [Fact]
    public void Higher_track_overrides_only_what_it_keys()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "idle", true);
        state.SetAnimation(1, "attack", false);

        state.Update(0.5f);
        state.Apply(skeleton);

        Assert.Equal(100f, skeleton.FindBone("torso")!.Rotation, 1e-3f); // idle at its peak
        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation, 1e-3f);   // attack held at its end
        Assert.Equal(0.1f, skeleton.RootBone!.X, 1e-4f);
    }
}
