/*
 * Makes up to two rolls for delayed copies of a launched weapon and records the outcome in the
 * shared ExtraWeaponShot, where DoubleAttackSkill looks at Repeated before it acts.
 */
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Focus On: a launched weapon gets two copies along its path 0.1 and 0.2 s later with Arg2F percent, else one plain copy with Arg1F percent.</summary>
public sealed class FocusOnSkill : SkillKind
{
    public override SkillType Type => SkillType.FocusOn;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override bool HasWeaponEffect => true;

    public override int ExtraWeaponRank => 1;

    public override void AddExtraWeapons(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, float force, ref ExtraWeaponShot shot)
    {
        // The better result is tried first, and Arg1Final is rolled only if it fails. With
        // Arg2Final 20 and Arg1Final 50 as plain percentages, that means 20 percent for two
        // copies, 40 for one and 40 for none.
        if (engine.DoRandomTriggerSkill(record.Arg2Final, 100))
        {
            engine.LaunchCopyLater(weapon, force, 0.1f, Type);
            engine.LaunchCopyLater(weapon, force, 0.2f, Type);
            shot.TrailEffect = Type;
        }
        else if (engine.DoRandomTriggerSkill(record.Arg1Final, 100))
        {
            // The single copy is launched with no skill type, and TrailEffect is left as it was.
            engine.LaunchCopyLater(weapon, force, 0.1f, null);
        }
        else
        {
            return;
        }

        shot.Repeated = true;
        engine.TriggerSkillAssistAnim(Type, shot.IsPlayer);
        SkillTriggerStats.Count(Type);
    }
}
