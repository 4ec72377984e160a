using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Thorn: a hit on the lead or a replica strikes back (the engine's HitPersonReflectAttacker).</summary>
public sealed class ThornSkill : SkillKind
{
    public override SkillType Type => SkillType.Thorn;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];
}
