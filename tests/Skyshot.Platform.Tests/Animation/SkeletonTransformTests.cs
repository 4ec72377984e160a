/*
 * Checks how bones combine into skeleton space: each bone's place follows from its parent's
 * position, rotation and scale, and the skeleton's own scale applies to the whole result. Changing
 * a bone's local values has no effect on world values until UpdateWorldTransform runs, so the
 * tests call it after each change. The last tests cover resetting to the setup pose and refusing
 * unknown names. The vector comparison at the end also serves other test classes.
 */
using System.Numerics;
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class SkeletonTransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Chain_inherits_parent_rotation_and_position()
    {
        // A new skeleton is already placed in its setup pose, so no update is needed before
        // reading world values.
        var skeleton = new Skeleton(TestRigs.Hero());

        AssertNear(new Vector2(0f, 1.2f), skeleton.FindBone("torso")!.WorldPosition);
        AssertNear(new Vector2(0f, 1.7f), skeleton.FindBone("head")!.WorldPosition);
        AssertNear(new Vector2(0f, 1.6f), skeleton.FindBone("arm")!.WorldPosition);
        // The torso points up from (0, 1.2) and the arm starts 0.4 along it, at (0, 1.6). The
        // arm's -90 cancels the torso's 90, so the hand lies 0.3 to the right.
        AssertNear(new Vector2(0.3f, 1.6f), skeleton.FindBone("hand")!.WorldPosition);
        Assert.Equal(90f, skeleton.FindBone("torso")!.WorldRotation, Tolerance);
        Assert.Equal(0f, skeleton.FindBone("arm")!.WorldRotation, Tolerance);
    }

    [Fact]
    public void Turning_a_parent_swings_the_whole_subtree()
    {
        var skeleton = new Skeleton(TestRigs.Hero());
        skeleton.FindBone("torso")!.Rotation = 0f; // lie the torso flat: the arm now points down
        skeleton.UpdateWorldTransform();

        AssertNear(new Vector2(0.5f, 1.2f), skeleton.FindBone("head")!.WorldPosition);
        // With the torso flat the arm starts at (0.4, 1.2) and points down, so the hand ends 0.3
        // below, at (0.4, 0.9).
        AssertNear(new Vector2(0.4f, 0.9f), skeleton.FindBone("hand")!.WorldPosition);
        Assert.Equal(-90f, skeleton.FindBone("hand")!.WorldRotation, Tolerance);
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-2f, 0.5f)]
    public void Skeleton_scale_mirrors_every_bone(float scaleX, float scaleY)
    {
        var plain = new Skeleton(TestRigs.Hero());
        var scaled = new Skeleton(TestRigs.Hero()) { ScaleX = scaleX, ScaleY = scaleY };
        plain.FindBone("torso")!.Rotation = 60f;
        scaled.FindBone("torso")!.Rotation = 60f;
        plain.UpdateWorldTransform();
        scaled.UpdateWorldTransform();

        for (var i = 0; i < plain.Bones.Count; i++)
        {
            var expected = plain.Bones[i].WorldPosition * new Vector2(scaleX, scaleY);
            AssertNear(expected, scaled.Bones[i].WorldPosition);
            // Flipping one axis mirrors a bone, while flipping both would only turn it by half a
            // circle. That is why the sign of the product decides.
            Assert.Equal(scaleX * scaleY < 0f, scaled.Bones[i].IsWorldMirrored);
        }

        // A bone pointing up-right on the plain rig points up-left when mirrored left to right.
        var hand = scaled.FindBone("hand")!;
        // Subtracting the bone's own position leaves just its x axis. Both directions are
        // normalized before comparing, because the scale changes their length as well.
        var direction = hand.LocalToSkeleton(Vector2.UnitX) - hand.WorldPosition;
        var plainHand = plain.FindBone("hand")!;
        var plainDirection = plainHand.LocalToSkeleton(Vector2.UnitX) - plainHand.WorldPosition;
        AssertNear(Vector2.Normalize(plainDirection * new Vector2(scaleX, scaleY)), Vector2.Normalize(direction));
    }

    [Fact]
    public void Mirrored_rig_reports_the_mirrored_direction()
    {
        var skeleton = new Skeleton(TestRigs.Hero()) { ScaleX = -1f };
        skeleton.FindBone("torso")!.Rotation = 30f;
        skeleton.UpdateWorldTransform();

        // The direction (cos 30, sin 30) becomes (-cos 30, sin 30), which is 180 - 30 = 150
        // degrees.
        Assert.Equal(150f, skeleton.FindBone("torso")!.WorldRotation, Tolerance);
    }

    [Fact]
    public void Local_points_round_trip_through_non_uniform_scale()
    {
        var skeleton = new Skeleton(TestRigs.Hero()) { ScaleX = -1f };
        var torso = skeleton.FindBone("torso")!;
        // Unequal scale together with the mirrored skeleton means the way back must undo the full
        // matrix; reversing a rotation alone would miss the point.
        torso.ScaleX = 2f;
        torso.ScaleY = 0.5f;
        skeleton.UpdateWorldTransform();
        var hand = skeleton.FindBone("hand")!;

        var local = new Vector2(0.25f, -0.4f);
        var inSkeleton = hand.LocalToSkeleton(local);

        AssertNear(local, hand.SkeletonToLocal(inSkeleton));
        // The method and the exposed matrix must describe the same mapping, so callers may use
        // either.
        AssertNear(inSkeleton, Vector2.Transform(local, hand.SkeletonMatrix));
    }

    [Fact]
    public void SetToSetupPose_restores_bones_and_slots()
    {
        var skeleton = new Skeleton(TestRigs.Hero());
        skeleton.FindBone("arm")!.Rotation = 45f;
        skeleton.FindSlot("body")!.Color = Color.Red;
        // Asserted so that the later check for the sword proves a reset and not a swap that never
        // happened.
        Assert.True(skeleton.SetAttachment("weapon", "axe"));

        skeleton.SetToSetupPose();

        Assert.Equal(-90f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
        Assert.Equal("sword", skeleton.FindSlot("weapon")!.Attachment!.Name);
        // Resetting also restores an empty slot: fx has no attachment in the setup pose.
        Assert.Null(skeleton.FindSlot("fx")!.Attachment);
    }

    [Fact]
    public void Unknown_slot_or_attachment_is_refused_with_a_warning()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var skeleton = new Skeleton(TestRigs.Hero());
            // A failed swap returns false, names the unknown attachment or slot in the log and
            // leaves the current attachment in place.
            Assert.False(skeleton.SetAttachment("weapon", "bow"));
            Assert.False(skeleton.SetAttachment("shield", "axe"));
            Assert.Equal("sword", skeleton.FindSlot("weapon")!.Attachment!.Name);
            Assert.True(log.Contains("bow"));
            Assert.True(log.Contains("shield"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Compares by straight-line distance, not per component, and a distance equal to the tolerance
    /// passes. A NaN coordinate fails, because no comparison with NaN is true.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = Tolerance)
    {
        Assert.True(
            Vector2.Distance(expected, actual) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
