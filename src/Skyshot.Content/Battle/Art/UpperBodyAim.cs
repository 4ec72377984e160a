using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Turns a hero's torso and arms to the local rotation of its "Upper" transform every frame, after the
/// animation posed the bones: the waist takes part of the turn, the head a little more, and the shoulder
/// the rest, cancelling whatever the animation did to the spine, so the arms and the launch point always
/// point exactly along the aim.
/// </summary>
public sealed class UpperBodyAim : Component
{
    public const float WaistShare = 0.3f;
    public const float HeadShare = 0.25f;

    public SkeletonAnimation? Skeleton { get; set; }

    public Transform? Upper { get; set; }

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
    public static void Apply(Skeleton skeleton, float angle)
    {
        var waist = skeleton.FindBone(HeroBones.Waist);
        var spine = skeleton.FindBone(HeroBones.Spine);
        var shoulder = skeleton.FindBone(HeroBones.Shoulder);
        var neck = skeleton.FindBone(HeroBones.Neck);
        if (waist == null || spine == null || shoulder == null || neck == null)
        {
            return;
        }

        waist.Rotation = waist.Data.Rotation + WaistShare * angle;
        var spineTurn = spine.Rotation - spine.Data.Rotation;
        shoulder.Rotation = shoulder.Data.Rotation + (1f - WaistShare) * angle - spineTurn;
        neck.Rotation = neck.Data.Rotation + HeadShare * angle;
    }

    private void OnPosed(SkeletonAnimation animation)
    {
        if (Upper != null)
        {
            Apply(animation.Skeleton, Upper.LocalRotation);
        }
    }
}
