using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Unparalleled: before a shot, Arg1F percent for a buff of Arg3 tenths of a second (cooldown Arg2F2 tenths): speed + Arg4F percent, no slow.</summary>
public sealed class UnparalleledSkill : SkillKind
{
    public override SkillType Type => SkillType.Unparalleled;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 4), new(SkillValueSource.Table, 3, 10)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [3];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public const string SpeedLog = "无双加攻速";

    public override void PreAttack(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        if (engine.DoRandomTriggerSkill(record.Arg1Final, 100))
        {
            engine.GiveShooterBuff(role, Type, (record.SkillConfigData?.Arg3 ?? 0) / 10f, record.Arg2Final2 / 10f);
        }
    }

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        if (!role.IsHasSkillBuff(Type))
        {
            return 0f;
        }

        Log.Info(SpeedLog);
        return record.Arg4Final / 100f;
    }
}
