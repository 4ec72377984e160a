namespace Skyshot.Platform.Animation;

/// <summary>
/// Bone rotation in degrees added to the setup rotation. Keys interpolate on the values as written, so a
/// key of 0 followed by 360 is one full turn.
/// </summary>
public sealed class RotateTimeline(int boneIndex, IEnumerable<Keyframe<float>> keys) : KeyframeTimeline<float>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (TryEvaluate(time, out var angle))
        {
            var bone = skeleton.Bones[BoneIndex];
            bone.Rotation = bone.Data.Rotation + angle;
        }
    }

    public override void SetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }

    protected override float Interpolate(float from, float to, float percent) => from + (to - from) * percent;

    internal override bool Fits(SkeletonData data) => BoneIndex >= 0 && BoneIndex < data.Bones.Count;
}
