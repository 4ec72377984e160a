/*
 * Heals up to two wounded heroes of the assistant's side with each cast. Cast walks the list from
 * WoundedFirst in its order, heals by the level-scaled amount and shows the effect on each hero
 * healed.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Recover: on the assistant's own clock, the two most wounded other heroes of its side are healed by Arg1F.</summary>
public sealed class RecoverSkill : ClockCastSkill
{
    public override SkillType Type => SkillType.Recover;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2, 10)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public override string CastAnimation => RoleBase.AnimNameAttack;

    public override void Cast(SkillEffectControl engine, PlayerRole assistant)
    {
        var amount = assistant.RoleData?.Arg1Final ?? 0;
        var healed = 0;
        foreach (var member in engine.WoundedFirst(assistant))
        {
            // A hero at full hit points is passed over without using up a place: with one full and
            // three wounded, the first two wounded in the list are healed.
            if (member.IsFullHp)
            {
                continue;
            }

            member.RecoverHp(amount);
            SkillEffectControl.ShowEffect(Type, 0, member.CenterTrans ?? member.Transform, SkillEffectControl.CastEffectLifetime);
            if (++healed == 2)
            {
                break;
            }
        }

        // A cast counts once however many it healed, and not at all when nobody was wounded.
        if (healed > 0)
        {
            SkillTriggerStats.Count(Type);
        }
    }
}
