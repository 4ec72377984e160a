namespace Skyshot.Platform.Animation;

/// <summary>
/// Keeps its object on a bone of a <see cref="SkeletonAnimation"/> (its own by default, else the nearest
/// one up the hierarchy): position every LateUpdate, and optionally the bone's rotation and mirroring.
/// </summary>
public sealed class BoneFollower : Component
{
    private Bone? _bone;
    private string? _missingBoneName;

    public SkeletonAnimation? SkeletonAnimation { get; set; }

    public string BoneName { get; set; } = "";

    public bool FollowRotation { get; set; } = true;

    /// <summary>Mirror the object with the bone (a hero facing left); only with <see cref="FollowRotation"/>.</summary>
    public bool FollowMirror { get; set; } = true;

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves the object onto the bone now.</summary>
    public void Follow()
    {
        var animation = SkeletonAnimation ??= GetComponentInParent<SkeletonAnimation>();
        if (animation == null || !TryResolve(animation.Skeleton, out var bone))
        {
            return;
        }

        var world = animation.GetBoneWorldMatrix(bone);
        Transform.Position = world.Translation;
        if (!FollowRotation)
        {
            return;
        }

        var (rotation, _, mirrored) = Transform.Decompose(world);
        if (FollowMirror)
        {
            var parentMirrored = Transform.Parent?.IsMirrored ?? false;
            Transform.LocalMirrored = mirrored ^ parentMirrored;
            Transform.Rotation = rotation;
        }
        else
        {
            Transform.Rotation = MathF.Atan2(world.M12, world.M11) * MathUtil.Rad2Deg;
        }
    }

    private bool TryResolve(Skeleton skeleton, out Bone bone)
    {
        // Resolved again when the player got a new skeleton (re-initialised, or this object is a copy).
        if (_bone == null || !ReferenceEquals(_bone.Skeleton, skeleton) || _bone.Name != BoneName)
        {
            _bone = skeleton.FindBone(BoneName);
        }

        if (_bone == null)
        {
            if (_missingBoneName != BoneName && skeleton.Bones.Count > 0)
            {
                Log.Warning($"{GameObject.Name}: bone follower names bone '{BoneName}' missing from rig '{skeleton.Data.Name}'");
                _missingBoneName = BoneName;
            }

            bone = null!;
            return false;
        }

        bone = _bone;
        return true;
    }
}
