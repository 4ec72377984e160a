namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Replication: rolled at the lead's attack event (the engine's IsTriggerReplication).</summary>
public sealed class ReplicationSkill : SkillKind
{
    public override SkillType Type => SkillType.Replication;
}
