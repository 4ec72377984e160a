using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Attack speed: every shot of the side is faster by Arg1F percent.</summary>
public sealed class AttackSpeedSkill : SkillKind
{
    public override SkillType Type => SkillType.AttackSpeed;

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        SkillTriggerStats.Count(Type);
        return record.Arg1Final / 100f;
    }
}
