using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Focus On: the engine's extra weapons (one or two copies later along the same path).</summary>
public sealed class FocusOnSkill : SkillKind
{
    public override SkillType Type => SkillType.FocusOn;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 2)];

    public override bool AssistantPlaysAbility => true;

    public override bool HasWeaponEffect => true;
}
