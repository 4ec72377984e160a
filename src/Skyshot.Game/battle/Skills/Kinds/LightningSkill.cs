/*
 * Adds a flat, level-scaled amount to a shot's damage; with no trigger rank it takes part without
 * a roll, so each query counts as a trigger.
 */
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Lightning: every hit + Arg1F damage.</summary>
public sealed class LightningSkill : SkillKind
{
    public override SkillType Type => SkillType.Lightning;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int DamageAdditional(SkillEffectControl engine, RoleData record)
    {
        SkillTriggerStats.Count(Type);
        return record.Arg1Final;
    }
}
