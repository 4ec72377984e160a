/*
 * Joins two bonuses: the inherited HitsHidden raises the damage rate by Arg1Final percent for a
 * hidden hero, and DamageAdditional adds a flat Arg2Final. This class gives the base its log line
 * and its rank.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Heaven Light: every shot may land on a hidden hero (before Holy Light), and its hits + Arg2F damage.</summary>
public sealed class HeavenLightSkill : HiddenTargetSkill
{
    public const string HeavenLightLog = "触发天国圣光";

    public override SkillType Type => SkillType.HeavenLight;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    public override int EffectCount => 1;

    public override int TriggerRank => 4;

    /// <summary>
    /// Asks for 100 in 100 through the engine's usual roll, so no argument of the record affects
    /// the chance.
    /// </summary>
    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(100, 100);

    public override int DamageAdditional(SkillEffectControl engine, RoleData record) => record.Arg2Final;

    public override int HiddenHitRank => 1;

    protected override string HiddenHitLog => HeavenLightLog;

    public override AssistantAnimation TriggerAnimation => new(RoleBase.AnimNameAbility2, Loop: true);
}
