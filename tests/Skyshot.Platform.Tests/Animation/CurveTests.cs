/*
 * Checks how curves shape progress between two keys and how timelines turn keys into a pose.
 * Curves are tested alone first, then inside rotate, translate and scale timelines applied
 * directly to a fresh skeleton. Key values are relative to the setup pose: rotation and
 * translation are added to it, while scale multiplies it. The expected numbers therefore depend on
 * the setup values in the rig.
 */
using System.Numerics;
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// The bezier results are rounded to five decimals, hence the 1e-4 tolerance in the test.
    /// EaseIn and EaseOut mirror each other, so their half-way values add up to 1 (0.31536 +
    /// 0.68464).
    /// </summary>
    public static TheoryData<Curve, float, float> CurveValues => new()
    {
        { Curve.Linear, 0.3f, 0.3f },
        { Curve.Stepped, 0.999f, 0f },
        { Curve.Stepped, 1f, 1f },
        { Curve.Bezier(0f, 0f, 1f, 1f), 0.3f, 0.3f }, // control points on the diagonal: still linear
        { Curve.EaseIn, 0.5f, 0.31536f },
        { Curve.EaseOut, 0.5f, 0.68464f },
        { Curve.EaseInOut, 0.25f, 0.12916f },
        { Curve.EaseInOut, 0.5f, 0.5f },
        { Curve.Bezier(0.25f, 0.1f, 0.25f, 1f), 0.1f, 0.09480f },
        { Curve.Bezier(0.25f, 0.1f, 0.25f, 1f), 0.5f, 0.80240f },
        { Curve.Bezier(0.25f, 0.1f, 0.25f, 1f), 0f, 0f },
        { Curve.Bezier(0.25f, 0.1f, 0.25f, 1f), 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(CurveValues))]
    public void Curve_maps_progress(Curve curve, float percent, float expected)
    {
        Assert.Equal(expected, curve.Apply(percent), 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 5f)]     // linear half-way to the 0.5 key
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 10f)]    // stepped: held until the next key
    [InlineData(0.99f, 10f)]
    [InlineData(1f, -20f)]
    [InlineData(3f, -20f)]      // held after the last key
    public void Timeline_interpolates_between_keys_with_the_keys_curve(float time, float expectedOffset)
    {
        var data = TestRigs.Hero();
        // A key's curve governs the stretch from that key to the next. The stepped key at 0.5
        // therefore holds 10 until time 1, where the value jumps to -20.
        var timeline = new RotateTimeline(data.FindBone("arm")!.Index,
        [
            new Keyframe<float>(0f, 0f),
            new Keyframe<float>(0.5f, 10f, Curve.Stepped),
            new Keyframe<float>(1f, -20f),
        ]);
        var skeleton = new Skeleton(data);

        timeline.Apply(skeleton, time);

        // The arm's setup rotation is -90, so at time 0.25 the offset of 5 gives -85.
        Assert.Equal(-90f + expectedOffset, skeleton.FindBone("arm")!.Rotation, 1e-4f);
    }

    [Fact]
    public void Keys_before_the_first_leave_the_setup_pose_alone()
    {
        var data = TestRigs.Hero();
        var timeline = new TranslateTimeline(data.FindBone("hip")!.Index, [new Keyframe<Vector2>(0.5f, new Vector2(1f, 2f))]);
        var skeleton = new Skeleton(data);

        timeline.Apply(skeleton, 0.25f);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(skeleton.RootBone!.X, skeleton.RootBone.Y));

        // At exactly the key's time the key counts: (0, 1) + (1, 2) = (1, 3).
        timeline.Apply(skeleton, 0.5f);
        Assert.Equal(new Vector2(1f, 3f), new Vector2(skeleton.RootBone.X, skeleton.RootBone.Y));
    }

    [Fact]
    public void Scale_keys_multiply_the_setup_scale_and_bezier_eases_them()
    {
        var rig = new SkeletonBuilder("scaled")
            .Bone("root", scaleX: 2f)
            .Animation("grow", a => a.Scale("root", 0f, 1f, 1f, Curve.EaseIn).Scale("root", 1f, 3f, 1f))
            .Build();
        var skeleton = new Skeleton(rig);

        rig.FindAnimation("grow")!.Apply(skeleton, 0.5f);

        // 2 × (1 + (3 - 1) × easeIn(0.5))
        Assert.Equal(2f * (1f + 2f * 0.31536f), skeleton.RootBone!.ScaleX, 1e-3f);
    }
}
