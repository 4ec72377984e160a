/*
 * Roll reads the engine's IsThunder flag to choose between full odds and Arg2Final out of 100. For
 * a shot that carries the skill, DamageAdditional supplies a flat bonus, while Hit only shows the
 * effect on the target. The flag is read here but neither set nor cleared.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Demon Thunder: a shot rolls Arg2F percent, certain after a kill by a normal hit; its hits + Arg1F damage under thunder.</summary>
public sealed class DemonThunderSkill : SkillKind
{
    public override SkillType Type => SkillType.DemonThunder;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 2), new(SkillValueSource.Final, 1)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public const string CertainLog = "必定触发";

    public override int TriggerRank => 5;

    public override int ShotTipRank => 1;

    public override DamageTipType? ShotTip(WeaponPlayer weapon, bool carried) => carried ? DamageTipType.ChainLightning : null;

    public override int HitRank => 3;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon)
    {
        if (engine.IsThunder)
        {
            Log.Info(CertainLog);
            // Uses the same engine call as the normal case, with odds of 100 in 100, so both paths
            // are handled alike.
            return engine.DoRandomTriggerSkill(100, 100);
        }

        return engine.DoRandomTriggerSkill(record.Arg2Final, 100);
    }

    /// <summary>
    /// This is a flat amount, not a fraction like the damage rates: an Arg1Final of 40 returns 40.
    /// </summary>
    public override int DamageAdditional(SkillEffectControl engine, RoleData record) => record.Arg1Final;

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        SkillEffectControl.FlashEffect(Type, 0, target.CenterTrans?.Position ?? target.Transform.Position);
}
