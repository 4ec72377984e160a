/*
 * Adds a flat Arg1Final to attack with no roll or condition, and counts a trigger on each call of
 * Attack, not on each shot.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Attack power: the lead's attack + Arg1F.</summary>
public sealed class AttackPowerUpSkill : SkillKind
{
    public override SkillType Type => SkillType.AttackPowerUp;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int Attack(SkillEffectControl engine, RoleData record)
    {
        SkillTriggerStats.Count(Type);
        return record.Arg1Final;
    }
}
