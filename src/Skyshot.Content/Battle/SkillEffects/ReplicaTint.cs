using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.SkillEffects;

/// <summary>Sits on a replica and tints its whole body see-through in the replica colour, so it reads as a copy of its lead.</summary>
public sealed class ReplicaTint : Component
{
    public Color Tint = Color.White;

    protected override void Start()
    {
        if (GetComponentInParent<RoleBase>()?.SkeletonAnimation is { } animation)
        {
            animation.Skeleton.Color = Tint;
        }
    }
}
