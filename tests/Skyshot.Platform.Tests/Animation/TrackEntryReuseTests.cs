/*
 * Checks when an animation state may hand out a used track entry again. An entry that has ended
 * returns as a clean play, while one still mixing, playing or queued must be left alone. Both
 * tests drive the state with small updates, since an entry is freed only as frames pass.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class TrackEntryReuseTests
{
    [Fact]
    public void An_ended_entry_comes_back_as_a_fresh_play_with_a_new_serial_and_none_of_its_listeners()
    {
        var state = new AnimationState(TestRigs.Hero());
        var attack = state.SetAnimation(0, "attack", false)!;
        var oldEnds = 0;
        attack.End += _ => oldEnds++;
        state.Update(0.1f);
        var attackSerial = attack.Serial;
        state.SetAnimation(0, "idle", true);
        state.Update(0.1f);
        Assert.Equal(1, oldEnds);
        state.Update(0.1f); // the frame after its End: put aside

        var hit = state.SetAnimation(0, "hit", false)!;

        Assert.Same(attack, hit);
        // The object is the same, so only the serial tells a holder of the old reference that it
        // now stands for another play.
        Assert.NotEqual(attackSerial, hit.Serial);
        Assert.Equal("hit", hit.Animation.Name);
        Assert.False(hit.HasStarted || hit.HasEnded || hit.IsComplete);
        Assert.Equal(0f, hit.TrackTime);
        Assert.Equal(1f, hit.TimeScale);
        state.Update(0.1f);
        // Ends the reused entry: a listener surviving from the attack would raise the count to 2.
        state.SetAnimation(0, "idle", true);
        state.Update(0.1f);
        Assert.Equal(1, oldEnds);
    }

    [Fact]
    public void Entries_still_fading_queued_or_waiting_to_end_are_not_reused()
    {
        var state = new AnimationState(TestRigs.Hero());
        // The half-second mix outlasts the two 0.1 updates after idle starts, so attack is still
        // fading when new entries are requested.
        state.SetMix("attack", "idle", 0.5f);
        var attack = state.SetAnimation(0, "attack", false)!;
        state.Update(0.1f);
        var idle = state.SetAnimation(0, "idle", true)!;
        var queued = state.AddAnimation(0, "hit", false)!;
        state.Update(0.1f);
        state.Update(0.1f);

        var made = new[] { state.SetAnimation(1, "attack", false)!, state.AddAnimation(1, "hit", false)! };

        Assert.Same(attack, idle.MixingFrom);
        Assert.Same(queued, idle.Next);
        Assert.DoesNotContain(made, e => ReferenceEquals(e, attack) || ReferenceEquals(e, idle) || ReferenceEquals(e, queued));
    }
}
