namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Energy: capacity + Arg1F; the refill is faster by Arg2F percent.</summary>
public sealed class EnergySkill : EnergyCapacitySkill
{
    public override SkillType Type => SkillType.Energy;

    protected override int CapacityArg => 1;

    protected override int RefillArg => 2;
}
