using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Replication: at the lead's attack event, Arg1F percent for replicas, at most once per Arg2F2 tenths of a second of the side.</summary>
public sealed class ReplicationSkill : SkillKind
{
    public override SkillType Type => SkillType.Replication;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2, 10)];

    public override int EffectCount => 3;

    public override bool Replicates(SkillEffectControl engine, RoleData record, bool isPlayer, Func<float, bool> judge)
    {
        if (!engine.DoRandomTriggerSkill(record.Arg1Final, 100) || !judge(record.Arg2Final2 / 10f))
        {
            return false;
        }

        engine.TriggerSkillAssistAnim(Type, isPlayer);
        SkillTriggerStats.Count(Type);
        return true;
    }
}
