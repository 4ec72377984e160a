using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Energy Growth: capacity + Arg2F; the refill is faster by Arg1F percent.</summary>
public sealed class EnergyGrowthSkill : SkillKind
{
    public override SkillType Type => SkillType.EnergyGrowth;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    public override void Energy(SkillEffectControl engine, RoleData record, ref int maxEnergy, ref float intervalTime)
    {
        SkillTriggerStats.Count(Type);
        maxEnergy += record.Arg2Final;
        intervalTime /= record.Arg1Final / 100f + 1f;
    }
}
