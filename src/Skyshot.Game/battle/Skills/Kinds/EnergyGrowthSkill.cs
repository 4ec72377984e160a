namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Energy Growth: capacity + Arg2F; the refill is faster by Arg1F percent.</summary>
public sealed class EnergyGrowthSkill : EnergyCapacitySkill
{
    public override SkillType Type => SkillType.EnergyGrowth;

    protected override int CapacityArg => 2;

    protected override int RefillArg => 1;
}
