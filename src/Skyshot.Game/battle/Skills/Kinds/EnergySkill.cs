using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Energy: capacity + Arg1F; the refill is faster by Arg2F percent.</summary>
public sealed class EnergySkill : SkillKind
{
    public override SkillType Type => SkillType.Energy;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    public override void Energy(SkillEffectControl engine, RoleData record, ref int maxEnergy, ref float intervalTime)
    {
        SkillTriggerStats.Count(Type);
        maxEnergy += record.Arg1Final;
        intervalTime /= record.Arg2Final / 100f + 1f;
    }
}
