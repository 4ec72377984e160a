/*
 * Slows a target through a mark: Roll uses the raw Arg2 out of 100, Hit stores Arg1Final in a buff
 * lasting Arg3 seconds, and MarkedAttackSpeed reads it back as a negative share.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Frostbolt: a shot rolls Arg2 percent; its hit slows the target by Arg1F percent for Arg3 seconds, unless it is Unparalleled.</summary>
public sealed class FrostboltSkill : SkillKind
{
    public override SkillType Type => SkillType.Frostbolt;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Table, 2), new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 3)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2, 3];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool Cleansable => true;

    public override int TriggerRank => 8;

    public override int HitRank => 8;

    /// <summary>
    /// Without config data the chance is 0 out of 100.
    /// </summary>
    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.SkillConfigData?.Arg2 ?? 0, 100);

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        // The target's immunity is checked on the hit, not in the roll, so a shot can carry the
        // skill and still leave no mark.
        if (!target.IsHasSkillBuff(SkillType.Unparalleled))
        {
            engine.AddSkillBuff(target, Type, record.SkillConfigData?.Arg3 ?? 0, 0f, record.Arg1Final, 0);
        }
    }

    /// <summary>
    /// A stored 30 gives -0.3; the sign is turned here because the buff holds the slow as a
    /// positive percent.
    /// </summary>
    public override float MarkedAttackSpeed(SkillBuffBase mark) => -(mark.EffectArg1 / 100f);
}
