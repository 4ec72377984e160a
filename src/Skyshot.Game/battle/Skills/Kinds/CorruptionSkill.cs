/*
 * Marks the target on a hit and leaves the extra damage to be read back from the mark. Roll
 * decides with Arg1Final out of 100, Hit puts the raw Arg2 into the buff, and MarkedDamageRate
 * turns the stored number into a fraction.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Corruption: a shot rolls Arg1F percent; its hit makes the target take Arg2 percent more damage (and damage over time) for Arg3 seconds.</summary>
public sealed class CorruptionSkill : SkillKind
{
    public override SkillType Type => SkillType.Corruption;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2), new(SkillValueSource.Table, 3)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2, 3];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool Cleansable => true;

    public override int TriggerRank => 7;

    public override int HitRank => 6;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);

    /// <summary>
    /// Strength and duration both come unscaled from the table, and both are 0 without config data.
    /// </summary>
    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        engine.AddSkillBuff(target, Type, record.SkillConfigData?.Arg3 ?? 0, 0f, record.SkillConfigData?.Arg2 ?? 0, 0);

    /// <summary>
    /// Reads the mark and not the record, so the strength is the one stored with the buff; 25 gives
    /// 0.25.
    /// </summary>
    public override float MarkedDamageRate(SkillBuffBase mark) => mark.EffectArg1 / 100f;
}
