/*
 * Cast is reached from ClockCastSkill.AssistantAttackEvent when the assistant is not held, and
 * walks the heroes that WoundedFirst returns. Each one loses its skill buffs and damage over time,
 * but only those below full hit points are healed and shown the effect.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Blessing: on the assistant's own clock, every other hero of its side is cleansed, and the wounded healed by Arg1F.</summary>
public sealed class BlessingSkill : ClockCastSkill
{
    public override SkillType Type => SkillType.Blessing;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public const string BlessingLog = "触发祝福";
    public const string BlessingEffectLog = "已经添加了特效";

    public override void Cast(SkillEffectControl engine, PlayerRole assistant)
    {
        Log.Info(BlessingLog);
        // Without role data the heal is 0, yet the cleansing below still runs.
        var amount = assistant.RoleData?.Arg1Final ?? 0;
        foreach (var member in engine.WoundedFirst(assistant))
        {
            // Cleansing comes before the hit point test so that heroes at full health are cleansed
            // too.
            member.ClearSkillBuff();
            member.ClearDotObj();
            if (!member.IsFullHp)
            {
                member.RecoverHp(amount);
                SkillEffectControl.ShowEffect(Type, 0, member.CenterTrans ?? member.Transform, SkillEffectControl.CastEffectLifetime);
                Log.Info(BlessingEffectLog);
            }
        }

        SkillTriggerStats.Count(Type);
    }
}
