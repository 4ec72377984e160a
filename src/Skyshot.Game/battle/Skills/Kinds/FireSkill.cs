using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Fire: every hit sets the target burning for Arg1F damage a second over Arg2 ticks.</summary>
public sealed class FireSkill : DamageOverTimeSkill
{
    public override SkillType Type => SkillType.Fire;

    public override int HitRank => 2;

    protected override DamageTipType Tip => DamageTipType.Fire;
}
