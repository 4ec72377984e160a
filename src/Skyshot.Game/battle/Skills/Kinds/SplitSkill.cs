/*
 * Adds two copies to a launched weapon when a percent roll passes; SkillEffectControl.ExtraWeapon
 * calls in only when the shooter carries a Split record, and LaunchTurnedCopy builds and launches
 * each copy with the weapon's own attack.
 */
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Split: Arg1F percent for two copies of a launched weapon, turned 15 degrees either way.</summary>
public sealed class SplitSkill : SkillKind
{
    public const float Angle = 15f;

    public override SkillType Type => SkillType.Split;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override bool HasWeaponEffect => true;

    public override int ExtraWeaponRank => 3;

    public override void AddExtraWeapons(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, float force, ref ExtraWeaponShot shot)
    {
        // One roll decides both copies together; when it fails, the shot gets no copy, flash or
        // count.
        if (!engine.DoRandomTriggerSkill(record.Arg1Final, 100))
        {
            return;
        }

        // LaunchTurnedCopy takes a final angle, not an offset: a weapon at 40 degrees gets copies
        // at 55 and 25.
        var z = weapon.Transform.LocalRotation;
        engine.LaunchTurnedCopy(weapon, force, z + Angle, Type);
        engine.LaunchTurnedCopy(weapon, force, z - Angle, Type);
        SkillEffectControl.FlashEffect(Type, 0, weapon.Transform.Position);
        engine.TriggerSkillAssistAnim(Type, shot.IsPlayer);
        engine.TriggerSkillWeaponEffect(weapon, Type);
        SkillTriggerStats.Count(Type);
    }
}
