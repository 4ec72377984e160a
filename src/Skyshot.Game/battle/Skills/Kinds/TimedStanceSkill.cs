using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// A kind that, before a shot, gives the shooter a stance with Arg1F percent: it lasts Arg3 tenths of a
/// second and may come again after Arg2F2 tenths; what the stance gives (Arg4F percent of something) is
/// the kind's own.
/// </summary>
public abstract class TimedStanceSkill : SkillKind
{
    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Final, 4), new(SkillValueSource.Table, 3, 10)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [3];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public override void PreAttack(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
        if (engine.DoRandomTriggerSkill(record.Arg1Final, 100))
        {
            engine.GiveShooterBuff(role, Type, (record.SkillConfigData?.Arg3 ?? 0) / 10f, record.Arg2Final2 / 10f);
        }
    }
}
