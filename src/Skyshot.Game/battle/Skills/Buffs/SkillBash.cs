using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Buffs;

/// <summary>Stun: a stunned lead stops shooting until it ends.</summary>
public sealed class SkillBash : SkillBuffBase
{
    public override void SetStatus(bool isActive) => _role?.GetComponent<RoleControlBase>()?.SetStunStatus(isActive);
}
