using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Holy Light: a shot may land on a hidden hero (the engine's IsTriggerHolyLight).</summary>
public sealed class HolyLightSkill : SkillKind
{
    public override SkillType Type => SkillType.HolyLight;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];
}
