/*
 * Writes one bone's local scale from keyed factors, leaving the bone untouched when the base class
 * yields no value for the time.
 */
using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>Bone scale multiplying the setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyframeTimeline<Vector2>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (TryEvaluate(time, out var scale))
        {
            var bone = skeleton.Bones[BoneIndex];
            // Starts from the setup scale, not the current one, so repeated calls do not compound:
            // setup 2 with key 1.5 stays 3.
            bone.ScaleX = bone.Data.ScaleX * scale.X;
            bone.ScaleY = bone.Data.ScaleY * scale.Y;
        }
    }

    public override void SetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float percent) => from + (to - from) * percent;

    internal override bool Fits(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
