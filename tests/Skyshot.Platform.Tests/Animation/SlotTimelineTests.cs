/*
 * Checks how animation drives slots: attachment switches, tint blending, the return to setup and
 * skin swaps. The animation tests follow one path: a fresh hero rig supplies the data,
 * AnimationState advances its clock in Update, and Apply writes the pose to the Skeleton, whose
 * slots are then read. Expected values come from the key times in TestRigs, so the two must change
 * together.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class SlotTimelineTests
{
    /// <summary>
    /// The times sit around the "flash" keys: 0.05 is before the fx key at 0.1, and 0.1 falls
    /// exactly on it, so a key counts from its own time onward. 0.3 lies between the axe key (0.25)
    /// and the null key (0.4), and 0.45 is past both.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "sword", false)]
    [InlineData(0.1f, "sword", true)]
    [InlineData(0.3f, "axe", true)]
    [InlineData(0.45f, null, true)]
    public void AttachmentTimeline_switches_at_its_keys(float time, string? weapon, bool glowShown)
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "flash", false);

        state.Update(time);
        state.Apply(skeleton);

        Assert.Equal(weapon, skeleton.FindSlot("weapon")!.Attachment?.Name);
        Assert.Equal(glowShown, skeleton.FindSlot("fx")!.Attachment != null);
    }

    [Fact]
    public void ColorTimeline_interpolates_the_slot_tint()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "flash", false);

        // Halfway between the white key at 0 and the red key at 0.5, so green and blue have
        // dropped from 1 to 0.5.
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal(new Color(1f, 0.5f, 0.5f), skeleton.FindSlot("body")!.Color);
    }

    [Fact]
    public void Slots_go_back_to_setup_when_the_animation_keying_them_stops()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        state.SetAnimation(0, "flash", false);
        // By 0.45 all three slots differ from setup: body is tinted, weapon is empty and fx glows.
        // "idle" keys no slot, so nothing in it could restore them.
        state.Update(0.45f);
        state.Apply(skeleton);

        state.SetAnimation(0, "idle", true);
        state.Update(0.1f);
        state.Apply(skeleton);

        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
        Assert.Equal("sword", skeleton.FindSlot("weapon")!.Attachment?.Name);
        Assert.Null(skeleton.FindSlot("fx")!.Attachment);
    }

    [Fact]
    public void Attachment_set_by_code_survives_animations_that_do_not_key_it()
    {
        var data = TestRigs.Hero();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        skeleton.SetAttachment("weapon", null); // the hero has thrown its weapon
        state.SetAnimation(0, "attack", false);
        state.AddAnimation(0, "idle", true);

        // Sixty steps make one second, enough to finish "attack" (last key at 0.5) and be inside
        // the queued "idle".
        for (var i = 0; i < 60; i++)
        {
            state.Update(1f / 60f);
            state.Apply(skeleton);
        }

        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Assert.Null(skeleton.FindSlot("weapon")!.Attachment);
    }

    [Fact]
    public void Skin_swap_keeps_slots_on_the_same_attachment_names()
    {
        var data = new SkeletonBuilder("skinned")
            .Bone("root")
            .Slot("body", "root")
            .Circle("body", "body", 1f, Color.White)
            .Circle("body", "body", 2f, Color.Red, skin: "red")
            .Build();
        var skeleton = new Skeleton(data);

        Assert.True(skeleton.SetSkin("red"));
        Assert.Equal(2f, ((ShapeAttachment)skeleton.FindSlot("body")!.Attachment!).Radius);

        // The cast picks the overload taking a Skin, since a bare null could also mean a name.
        // Without a skin the slot finds "body" among the default attachments, radius 1.
        skeleton.SetSkin((Skin?)null);
        Assert.Equal(1f, ((ShapeAttachment)skeleton.FindSlot("body")!.Attachment!).Radius);
    }
}
