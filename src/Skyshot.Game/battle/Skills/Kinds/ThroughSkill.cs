/*
 * Answers a percent roll for a shot and declares that its weapon passes through; it moves no
 * weapon and deals no damage itself.
 */
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Through: a shot rolls Arg1F percent; the weapon pierces (the weapon reads it).</summary>
public sealed class ThroughSkill : SkillKind
{
    public override SkillType Type => SkillType.Through;

    public override bool WeaponPassesThrough => true;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int TriggerRank => 13;

    /// <summary>
    /// Only Arg1Final is read from the arguments, so other skills in the shot's set do not alter
    /// the chance.
    /// </summary>
    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) =>
        engine.DoRandomTriggerSkill(record.Arg1Final, 100);
}
