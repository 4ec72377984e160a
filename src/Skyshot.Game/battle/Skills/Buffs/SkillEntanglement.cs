/*
 * Passes the start and end of the effect to the hero's RoleControlBase and replays the growth
 * animation at each start.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>Vines hold the hero: an entangled lead stops shooting until they wither.</summary>
public sealed class SkillEntanglement : SkillBuffBase
{
    public const string GrowAnimation = "start";

    public SkeletonAnimation? EffectAnim;

    public override void SetStatus(bool isActive)
    {
        _role?.GetComponent<RoleControlBase>()?.SetEntangleStatus(isActive);
        // With no effect or no such animation the hero is still held; only the picture is skipped.
        if (isActive && EffectAnim?.Skeleton.Data.FindAnimation(GrowAnimation) != null)
        {
            EffectAnim.AnimationState.SetAnimation(0, GrowAnimation, false);
        }
    }
}
