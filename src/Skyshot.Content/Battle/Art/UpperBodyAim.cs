using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Turns a hero's torso and arms to the local rotation of its "Upper" transform every frame, after the
/// animation posed the bones: the waist takes part of the turn, the head a little more, and the shoulder
/// the rest, cancelling whatever the animation did to the spine, so the arms and the launch point always
/// point exactly along the aim.
/// </summary>
public sealed class UpperBodyAim : Component, IRecyclable
{
    public const float WaistShare = 0.3f;
    public const float HeadShare = 0.25f;

    private AimBones _bones;

    public SkeletonAnimation? Skeleton { get; set; }

    public Transform? Upper { get; set; }

    // Its skeleton and upper transform are the copy's own; the bones it turns are found from them.
    public void ResetLike(Component template)
    {
    }

    protected override void OnEnable()
    {
        if (Skeleton != null)
        {
            Skeleton.UpdateLocal += OnPosed;
        }
    }

    protected override void OnDisable()
    {
        if (Skeleton != null)
        {
            Skeleton.UpdateLocal -= OnPosed;
        }
    }

    /// <summary>Bends the bones of <paramref name="skeleton"/> to <paramref name="angle"/> degrees.</summary>
    public static void Apply(Skeleton skeleton, float angle) => Apply(AimBones.Of(skeleton), angle);

    private static void Apply(AimBones bones, float angle)
    {
        if (!bones.IsComplete)
        {
            return;
        }

        var (waist, spine, shoulder, neck) = (bones.Waist!, bones.Spine!, bones.Shoulder!, bones.Neck!);
        waist.Rotation = waist.Data.Rotation + WaistShare * angle;
        var spineTurn = spine.Rotation - spine.Data.Rotation;
        shoulder.Rotation = shoulder.Data.Rotation + (1f - WaistShare) * angle - spineTurn;
        neck.Rotation = neck.Data.Rotation + HeadShare * angle;
    }

    private void OnPosed(SkeletonAnimation animation)
    {
        if (Upper == null)
        {
            return;
        }

        // Looked up once per skeleton: a copy of the rig or a re-initialised player gets its own.
        if (!ReferenceEquals(_bones.Skeleton, animation.Skeleton))
        {
            _bones = AimBones.Of(animation.Skeleton);
        }

        Apply(_bones, Upper.LocalRotation);
    }

    private readonly record struct AimBones(Skeleton? Skeleton, Bone? Waist, Bone? Spine, Bone? Shoulder, Bone? Neck)
    {
        public bool IsComplete => Waist != null && Spine != null && Shoulder != null && Neck != null;

        public static AimBones Of(Skeleton skeleton) => new(
            skeleton,
            skeleton.FindBone(HeroBones.Waist),
            skeleton.FindBone(HeroBones.Spine),
            skeleton.FindBone(HeroBones.Shoulder),
            skeleton.FindBone(HeroBones.Neck));
    }
}
