/*
 * Adds one delayed copy of a launched weapon, with the ExtraWeaponShot passed by reference to
 * share results between the extra-weapon kinds. FocusOnSkill, with the lower ExtraWeaponRank, has
 * to act first, because its Repeated flag is read here.
 */
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Double Attack: unless Focus On already copied the weapon, Arg1F percent for one copy along its path 0.1 s later.</summary>
public sealed class DoubleAttackSkill : SkillKind
{
    public override SkillType Type => SkillType.DoubleAttack;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override bool HasWeaponEffect => true;

    public override int ExtraWeaponRank => 2;

    public override void AddExtraWeapons(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, float force, ref ExtraWeaponShot shot)
    {
        // Repeated is tested first, so no roll is made once copies already follow the weapon.
        if (shot.Repeated || !engine.DoRandomTriggerSkill(record.Arg1Final, 100))
        {
            return;
        }

        engine.LaunchCopyLater(weapon, force, 0.1f, Type);
        engine.TriggerSkillAssistAnim(Type, shot.IsPlayer);
        SkillTriggerStats.Count(Type);
        shot.TrailEffect = Type;
    }
}
