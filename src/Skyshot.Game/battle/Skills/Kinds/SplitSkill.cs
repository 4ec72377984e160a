using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Split: the engine's extra weapons (two copies turned 15 degrees either way).</summary>
public sealed class SplitSkill : SkillKind
{
    public override SkillType Type => SkillType.Split;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override bool AssistantPlaysAbility => true;

    public override int EffectCount => 1;

    public override bool HasWeaponEffect => true;
}
