/*
 * Moves one bone over time: Apply samples the keyframes and writes setup position plus offset,
 * SetToSetup puts the setup position back, and Fits tells whether the bone index exists in a
 * skeleton's data.
 */
using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>Bone position offset added to the setup position, in the parent bone's space.</summary>
public sealed class TranslateTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyframeTimeline<Vector2>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (TryEvaluate(time, out var offset))
        {
            var bone = skeleton.Bones[BoneIndex];
            // Assigned from the setup position, not added to the current X, so repeated calls do
            // not accumulate.
            bone.X = bone.Data.X + offset.X;
            bone.Y = bone.Data.Y + offset.Y;
        }
    }

    public override void SetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float percent) => from + (to - from) * percent;

    internal override bool Fits(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
