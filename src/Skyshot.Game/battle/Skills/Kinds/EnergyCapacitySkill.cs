using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>A kind that enlarges its side's energy by one argument and speeds up its refill by another, in percent.</summary>
public abstract class EnergyCapacitySkill : SkillKind
{
    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    /// <summary>The argument added to the energy capacity.</summary>
    protected abstract int CapacityArg { get; }

    /// <summary>The argument that speeds up the refill, in percent.</summary>
    protected abstract int RefillArg { get; }

    public override void Energy(SkillEffectControl engine, RoleData record, ref int maxEnergy, ref float intervalTime)
    {
        SkillTriggerStats.Count(Type);
        maxEnergy += record.GetArgFinal(CapacityArg);
        intervalTime /= record.GetArgFinal(RefillArg) / 100f + 1f;
    }
}
