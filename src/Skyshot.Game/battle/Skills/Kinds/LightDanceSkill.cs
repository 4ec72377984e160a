using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Light Dance: the lead or a replica dodges (the engine's IsTriggerMiss).</summary>
public sealed class LightDanceSkill : SkillKind
{
    public override SkillType Type => SkillType.LightDance;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];
}
