using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Poison: every hit poisons the target for Arg1F damage a second over Arg2 ticks.</summary>
public sealed class PoisonSkill : SkillKind
{
    public override SkillType Type => SkillType.Poison;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public override int HitRank => 1;

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        SkillEffectControl.AddDot(Type, target, record.Arg1Final, record.SkillConfigData?.Arg2 ?? 0, DamageTipType.Poison);
}
