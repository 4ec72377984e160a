using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Poison: every hit poisons the target for Arg1F damage a second over Arg2 ticks.</summary>
public sealed class PoisonSkill : DamageOverTimeSkill
{
    public override SkillType Type => SkillType.Poison;

    public override int HitRank => 1;

    protected override DamageTipType Tip => DamageTipType.Poison;
}
