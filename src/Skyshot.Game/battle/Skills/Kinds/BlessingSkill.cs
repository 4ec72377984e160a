using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Blessing: the assistant cleanses and heals on its own clock (its cast is the engine's Blessing).</summary>
public sealed class BlessingSkill : SkillKind
{
    public override SkillType Type => SkillType.Blessing;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)];

    public override int EffectCount => 1;
}
