/*
 * Marks a shot as a killing one when its rare roll succeeds. Roll runs first and puts the effect
 * on the weapon; Landing runs just before the hit deals its damage and switches the tip, with a
 * heavy pulse and the slash as feedback.
 */
using System.Numerics;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>One Kill: a shot rolls Arg1F per mille; its hit takes all the target's hit points.</summary>
public sealed class OneKillSkill : SkillKind
{
    public override SkillType Type => SkillType.OneKill;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1, 10)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool HasWeaponEffect => true;

    public override int TriggerRank => 3;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon)
    {
        // The roll is out of 1000, not 100: an Arg1Final of 25 means 2.5 percent.
        if (!engine.DoRandomTriggerSkill(record.Arg1Final, 1000))
        {
            return false;
        }

        // Comes after the won roll, so a shot that fails it gets no effect on its weapon.
        engine.TriggerSkillWeaponEffect(weapon, Type);
        return true;
    }

    /// <summary>The slash over a hero taken by One Kill.</summary>
    public static void ShowKill(Vector2 pos) => SkillEffectControl.FlashEffect(SkillType.OneKill, 0, pos);

    public override void Landing(SkillEffectControl engine, RoleData record, RoleBase target, ref DamageTipType tip)
    {
        // The tip is passed by reference, so the caller carries on with this value; no damage is
        // changed here.
        tip = DamageTipType.OneKill;
        SkillEffectControl.Pulse(HapticStrength.Heavy);
        ShowKill(target.CenterTrans?.Position ?? target.Transform.Position);
    }
}
