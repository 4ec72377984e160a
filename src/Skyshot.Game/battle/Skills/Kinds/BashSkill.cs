using Skyshot.Game.Battle.Skills.Buffs;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Bash: a shot rolls Arg1F percent; its hit stuns the target for Arg2 seconds, unless it is an Avatar.</summary>
public sealed class BashSkill : HoldSkill
{
    public override SkillType Type => SkillType.Bash;

    public override int TriggerRank => 10;

    public override int HitRank => 9;

    public override bool StatusOnHead => true;

    public override SkillBuffBase CreateBuff() => new SkillBash();
}
