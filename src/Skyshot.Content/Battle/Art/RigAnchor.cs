using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Keeps an anchor of a hero rig on a bone right after the skeleton was posed. The bone is placed in the
/// frame of the rig's root, not of "Content", so the invincibility blink (which squashes "Content" to
/// zero width) never moves the anchors or turns the launch direction.
/// </summary>
public sealed class RigAnchor : Component, IRecyclable
{
    private Bone? _bone;

    public SkeletonAnimation? Skeleton { get; set; }

    public string BoneName { get; set; } = "";

    /// <summary>A point in the bone's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Turn with the bone's x axis (the launch point); otherwise only follow its position.</summary>
    public bool FollowRotation { get; set; }

    public void ResetLike(Component template)
    {
        var t = (RigAnchor)template;
        BoneName = t.BoneName;
        Offset = t.Offset;
        FollowRotation = t.FollowRotation;
        _bone = null;
    }

    protected override void OnEnable()
    {
        if (Skeleton != null)
        {
            Skeleton.UpdateComplete += OnPosed;
            Follow();
        }
    }

    protected override void OnDisable()
    {
        if (Skeleton != null)
        {
            Skeleton.UpdateComplete -= OnPosed;
        }
    }

    /// <summary>Moves the anchor onto its bone now.</summary>
    public void Follow()
    {
        var animation = Skeleton;
        if (animation == null)
        {
            return;
        }

        // Looked up again when the player got a new skeleton (a copy of the rig, or a re-initialised one).
        if (_bone == null || !ReferenceEquals(_bone.Skeleton, animation.Skeleton))
        {
            _bone = animation.Skeleton.FindBone(BoneName);
            if (_bone == null)
            {
                return;
            }
        }

        var frame = animation.Transform.Parent?.LocalToWorld ?? Matrix3x2.Identity;
        var world = _bone.SkeletonMatrix * frame;
        Transform.Position = Vector2.Transform(Offset, world);
        if (FollowRotation)
        {
            Transform.Rotation = MathF.Atan2(world.M12, world.M11) * MathUtil.Rad2Deg;
        }
    }

    private void OnPosed(SkeletonAnimation _) => Follow();
}
