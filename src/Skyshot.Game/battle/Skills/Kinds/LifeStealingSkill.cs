/*
 * Turns a won roll into a drain on the hero the shot hits. Roll decides whether the kind stays in
 * the shot's triggered set, and Hit later hangs an effect on the target whose SkillSteal is set up
 * from the same hero record. The kind stores nothing itself, so each drain's state sits on its
 * spawned object.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Life Stealing: a shot rolls Arg2 percent; its hit drains Arg1F per mille of the target's maximum hit points a second for Arg3 ticks.</summary>
public sealed class LifeStealingSkill : SkillKind
{
    public override SkillType Type => SkillType.LifeStealing;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1, 10), new(SkillValueSource.Table, 3)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2, 3];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override int TriggerRank => 14;

    public override int HitRank => 5;

    /// <summary>
    /// The chance comes from the table, not from a level-scaled value; a record without config
    /// rolls with 0 of 100.
    /// </summary>
    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.SkillConfigData?.Arg2 ?? 0, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        var obj = SkillEffectControl.SpawnEffect(Type, 0, target.BodyTrans ?? target.Transform);
        var steal = obj.AddComponent<SkillSteal>();
        // The strength is level-scaled while the tick count is read as it stands, hence Arg3 among
        // the unscaled arguments.
        steal.Init(target, record.Arg1Final, record.SkillConfigData?.Arg3 ?? 0, DamageTipType.Normal, attacker);
        target.AddDotObj(obj);
    }
}
