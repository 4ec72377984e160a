using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Incarnation: the assistant's hit point gift (the engine's HpChange, called by the assistant).</summary>
public sealed class IncarnationSkill : SkillKind
{
    public override SkillType Type => SkillType.Incarnation;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];
}
