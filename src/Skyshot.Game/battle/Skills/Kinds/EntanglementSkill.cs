using Skyshot.Game.Battle.Skills.Buffs;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Entanglement: a shot rolls Arg1F percent; its hit holds the target in vines for Arg2 seconds, unless it is an Avatar.</summary>
public sealed class EntanglementSkill : HoldSkill
{
    public override SkillType Type => SkillType.Entanglement;

    public override int TriggerRank => 11;

    public override int HitRank => 10;

    public override SkillBuffBase CreateBuff() => new SkillEntanglement();
}
