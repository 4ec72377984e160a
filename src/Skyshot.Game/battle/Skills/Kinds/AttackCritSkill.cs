/*
 * Gives a shot an Arg2 in 100 chance through Roll, and supplies the extra damage as a share
 * through DamageRate, which also switches the tip to Crit.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Critical strike: a shot rolls Arg2 percent; its hits gain Arg1F percent damage with the critical tip.</summary>
public sealed class AttackCritSkill : SkillKind
{
    public override SkillType Type => SkillType.AttackCrit;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int TriggerRank => 1;

    /// <summary>
    /// The chance is the raw table value, in line with UnscaledArgs; a record without config data
    /// rolls 0 out of 100.
    /// </summary>
    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.SkillConfigData?.Arg2 ?? 0, 100);

    public override float DamageRate(SkillEffectControl engine, RoleData record, ref DamageTipType tip)
    {
        tip = DamageTipType.Crit;
        SkillEffectControl.LightPulse();
        // Turns a percent into a fraction, so an Arg1Final of 50 returns 0.5.
        return record.Arg1Final / 100f;
    }
}
