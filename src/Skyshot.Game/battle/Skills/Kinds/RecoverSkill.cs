using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Recover: the assistant heals on its own clock (its cast is the engine's Recover).</summary>
public sealed class RecoverSkill : SkillKind
{
    public override SkillType Type => SkillType.Recover;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)];

    public override int EffectCount => 1;
}
