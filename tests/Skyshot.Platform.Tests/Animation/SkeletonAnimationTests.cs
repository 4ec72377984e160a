/*
 * Runs a skeleton player inside a stepped test engine and checks what comes out of it: bone
 * positions in world space, objects that follow bones, and copies that share no playing state. The
 * tests build a rig from TestRigs, attach the player to a game object, then step the engine so the
 * pose and its world placement are worked out before anything is read. Copies and reset players
 * are compared with one another instead of with fixed numbers.
 */
using System.Numerics;
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class SkeletonAnimationTests
{
    [Fact]
    public void Bone_WorldPosition_goes_through_the_objects_transform()
    {
        var t = new TestEngine();
        var parent = new GameObject("side");
        parent.Transform.Position = new Vector2(5f, 0f);
        var hero = new GameObject("hero", parent.Transform);
        hero.Transform.LocalMirrored = true;
        var player = new SkeletonAnimation(TestRigs.Hero());
        hero.AddComponent(player);
        t.Step();

        // The hand rests at (0.3, 1.6) in the rig; mirroring makes x -0.3 and the parent adds 5,
        // giving 4.7. A bone pointing along +x likewise turns to 180 degrees.
        SkeletonTransformTests.AssertNear(new Vector2(4.7f, 1.6f), player.GetBoneWorldPosition("hand"));
        Assert.Equal(180f, player.GetBoneWorldRotation(player.Skeleton.FindBone("hand")!), 1e-3f);
        Assert.False(player.TryGetBoneWorldPosition("tail", out _));
    }

    [Fact]
    public void BoneFollower_tracks_position_rotation_and_mirror()
    {
        var t = new TestEngine();
        var hero = new GameObject("hero");
        hero.Transform.Position = new Vector2(-3f, 0f);
        var player = new SkeletonAnimation(TestRigs.Hero(), "attack", loop: false);
        hero.AddComponent(player);
        // Here the skeleton is flipped and the hero's transform is not, so the anchor can only
        // learn of the mirroring through the bone.
        player.Skeleton.ScaleX = -1f;
        var anchor = new GameObject("weapon anchor");
        var follower = anchor.AddComponent<BoneFollower>();
        follower.SkeletonAnimation = player;
        follower.BoneName = "hand";

        t.Run(0.15f);

        var hand = player.Skeleton.FindBone("hand")!;
        SkeletonTransformTests.AssertNear(player.BoneToWorld(hand, Vector2.Zero), anchor.Transform.Position);
        // Subtracting the bone's origin from a point one unit along its axis leaves the axis
        // direction in world space; normalizing removes any scale before it is compared with the
        // anchor's own axis.
        SkeletonTransformTests.AssertNear(
            Vector2.Normalize(player.BoneToWorld(hand, Vector2.UnitX) - anchor.Transform.Position),
            anchor.Transform.Right);
        SkeletonTransformTests.AssertNear(
            Vector2.Normalize(player.BoneToWorld(hand, Vector2.UnitY) - anchor.Transform.Position),
            anchor.Transform.Up);
        Assert.True(anchor.Transform.IsMirrored);
    }

    [Fact]
    public void Follower_under_the_hero_finds_its_player_and_warns_once_about_a_missing_bone()
    {
        var log = new MemoryLogSink();
        // The log is shared static state, so the sink is taken out again in the finally block even
        // when an assertion fails.
        Log.AddSink(log);
        try
        {
            var t = new TestEngine();
            var hero = new GameObject("hero");
            hero.AddComponent(new SkeletonAnimation(TestRigs.Hero()));
            // No player is assigned to either follower; they have to find the one on the parent
            // hero themselves.
            var head = new GameObject("head anchor", hero.Transform).AddComponent<BoneFollower>();
            head.BoneName = "head";
            var lost = new GameObject("lost anchor", hero.Transform).AddComponent<BoneFollower>();
            lost.BoneName = "tail";

            // Three steps give the missing bone three chances to be reported, while the check
            // below accepts exactly one line naming it.
            t.Step(3);

            SkeletonTransformTests.AssertNear(new Vector2(0f, 1.7f), head.Transform.Position);
            Assert.Single(log.Lines, l => l.Message.Contains("'tail'"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void UpdateLocal_bends_bones_before_their_placement_is_worked_out()
    {
        var t = new TestEngine();
        var player = new SkeletonAnimation(TestRigs.Hero(), "idle");
        new GameObject("hero").AddComponent(player);
        // The handler must run after the idle animation has set the bones and before world
        // placement. Run earlier, its rotation could be overwritten; run later, the head would not
        // move. With the torso level, the head lies 0.5 along x at height 1.2 instead of standing
        // at (0, 1.7).
        player.UpdateLocal += p => p.Skeleton.FindBone("torso")!.Rotation = 0f; // aim straight ahead

        t.Step();

        SkeletonTransformTests.AssertNear(new Vector2(0.5f, 1.2f), player.GetBoneWorldPosition("head"));
    }

    [Fact]
    public void Instantiated_copy_plays_on_its_own_skeleton()
    {
        var t = new TestEngine();
        var template = new GameObject("hero");
        var player = new SkeletonAnimation(TestRigs.Hero(), "idle");
        template.AddComponent(player);
        var templateEvents = 0;
        player.AnimationState.Event += (_, _) => templateEvents++;
        t.Step();
        // Changed after the player was set up, so the copy has to take over the present colour,
        // not the rig's starting one.
        player.Skeleton.Color = Color.White.WithAlpha(0.3f);

        var copy = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;

        Assert.NotSame(player.Skeleton, copy.Skeleton);
        Assert.NotSame(player.AnimationState, copy.AnimationState);
        Assert.Equal(0.3f, copy.Skeleton.Color.A);
        Assert.Equal("idle", copy.AnimationState.GetCurrent(0)?.Animation.Name);

        // Only the copy is advanced from here. A shared animation state would move both clocks
        // together, which the track time comparison below would catch.
        var eventsBefore = templateEvents;
        copy.Advance(1f);
        Assert.Equal(eventsBefore, templateEvents);
        Assert.NotEqual(player.AnimationState.GetCurrent(0)!.TrackTime, copy.AnimationState.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void A_used_player_reset_like_its_template_plays_as_a_fresh_copy_does()
    {
        var t = new TestEngine();
        var template = new GameObject("hero");
        template.AddComponent(new SkeletonAnimation(TestRigs.Hero(), "idle"));
        t.Step();
        var original = template.GetComponent<SkeletonAnimation>()!;
        var used = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        var oldListener = 0;
        // From here the player is made as unlike its template as possible: a listener, another
        // animation with one queued behind it, a faded colour and double speed. Whatever the reset
        // leaves behind would show against the fresh copy.
        used.AnimationState.Event += (_, _) => oldListener++;
        used.AnimationState.SetAnimation(0, "flash", false);
        used.AnimationState.AddAnimation(0, "attack", false);
        used.Skeleton.Color = Color.White.WithAlpha(0.3f);
        used.TimeScale = 2f;
        used.Advance(0.3f);
        var heardBefore = oldListener;

        used.ResetLike(original);
        var fresh = GameObject.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        var events = new List<string>[] { [], [] };
        used.AnimationState.Event += (_, e) => events[0].Add(e.Name);
        fresh.AnimationState.Event += (_, e) => events[1].Add(e.Name);
        foreach (var player in new[] { used, fresh })
        {
            // Both play the same attack for the same 0.35 seconds, so a leftover time scale of 2
            // would put the used one at 0.7 and change its pose or events.
            player.AnimationState.SetAnimation(0, "attack", false);
            player.Advance(0.35f);
        }

        // The listener added before the reset must have heard nothing of the attack played after
        // it.
        Assert.Equal(heardBefore, oldListener);
        Assert.Equal(events[1], events[0]);
        Assert.Equal(fresh.TimeScale, used.TimeScale);
        Assert.Equal(fresh.Skeleton.Color, used.Skeleton.Color);
        Assert.Equal(fresh.Skeleton.Slots.Select(s => (s.Attachment, s.Color)), used.Skeleton.Slots.Select(s => (s.Attachment, s.Color)));
        Assert.Equal(fresh.Skeleton.Bones.Select(b => b.WorldPosition), used.Skeleton.Bones.Select(b => b.WorldPosition));
    }

    [Fact]
    public void Player_without_a_rig_is_harmless()
    {
        var t = new TestEngine();
        // Added without skeleton data, the player still has to get through engine steps and a
        // geometry request, yielding no items.
        var player = new GameObject("empty").AddComponent<SkeletonAnimation>();
        var items = new List<SkeletonDrawItem>();

        t.Step(2);
        player.BuildGeometry(items, []);

        Assert.False(player.IsValid);
        Assert.Empty(items);
    }
}
