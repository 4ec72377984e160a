using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Attack speed: every shot of the side is faster by Arg1F percent.</summary>
public sealed class AttackSpeedSkill : SkillKind
{
    public override SkillType Type => SkillType.AttackSpeed;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        SkillTriggerStats.Count(Type);
        return record.Arg1Final / 100f;
    }
}
