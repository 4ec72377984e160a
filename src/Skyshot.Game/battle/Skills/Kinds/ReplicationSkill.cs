using System.Numerics;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Replication: at the lead's attack event, Arg1F percent for replicas, at most once per Arg2F2 tenths of a second of the side.</summary>
public sealed class ReplicationSkill : SkillKind
{
    public override SkillType Type => SkillType.Replication;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final2, 2, 10)];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [2];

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

    /// <summary>The puff where the replicas appear.</summary>
    public static void ShowAppearing(Vector2 pos) => SkillEffectControl.FlashEffect(SkillType.Replication, 0, pos);

    /// <summary>The puff where a replica goes.</summary>
    public static void ShowGone(Vector2 pos) => SkillEffectControl.FlashEffect(SkillType.Replication, 2, pos);

    /// <summary>The replicas' fast ability plays at this time scale.</summary>
    public const float AnimationSpeed = 3f;

    public override AssistantAnimation TriggerAnimation => new(RoleBase.AnimNameAbility, Speed: AnimationSpeed);

    public override void AssistantAttackEvent(SkillEffectControl engine, PlayerRole assistant, bool held) =>
        SkillEffectControl.Side(assistant.RoleType != RoleType.AI).CreateReplication();
}
