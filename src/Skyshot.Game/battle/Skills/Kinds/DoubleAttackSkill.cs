using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Double Attack: the engine's extra weapon (one copy 0.1 s later) when Focus On did not fire.</summary>
public sealed class DoubleAttackSkill : SkillKind
{
    public override SkillType Type => SkillType.DoubleAttack;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override bool AssistantPlaysAbility => true;

    public override bool HasWeaponEffect => true;
}
