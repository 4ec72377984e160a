using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Chain Lightning: a shot rolls Arg1F percent; its hit jumps to the two nearest allies of the target for Arg2F and Arg3F percent.</summary>
public sealed class ChainLightningSkill : SkillKind
{
    public override SkillType Type => SkillType.ChainLightning;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 3)];

    public override bool AssistantPlaysAbility => true;

    public override int EffectCount => 1;

    public override int TriggerRank => 6;

    public override int HitRank => 4;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        engine.ChainLightning(target, record, damage);
}
