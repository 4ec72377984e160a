using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Replication: rolled at the lead's attack event (the engine's IsTriggerReplication).</summary>
public sealed class ReplicationSkill : SkillKind
{
    public override SkillType Type => SkillType.Replication;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2, 10)];

    public override int EffectCount => 3;
}
