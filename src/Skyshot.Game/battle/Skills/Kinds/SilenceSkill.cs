/*
 * Silences the hero hit by a shot that passed both a cooldown and a chance. Roll checks them and
 * restarts the cooldown, Hit puts the timed buff on the target, and CreateBuff supplies the
 * SkillSilence component for it. The time of the last success is kept on the engine, as the
 * registry holds a single instance of the kind.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Silence: a shot rolls Arg1 percent, at most once per Arg2F2 tenths of a second; its hit takes the target's own skill from its side for 2 seconds.</summary>
public sealed class SilenceSkill : SkillKind
{
    public override SkillType Type => SkillType.Silence;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Table, 1), new(SkillValueSource.Final2, 2, 10)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [1];

    public override IReadOnlyList<int> ShrinkingArgs { get; } = [2];

    public override AssistantAnimation TriggerAnimation => AssistantAnimation.Ability;

    public override int EffectCount => 1;

    public const float Seconds = 2f;

    public override int TriggerRank => 15;

    public override int HitRank => 12;

    public override bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon)
    {
        // The cooldown is tested first, so no chance is rolled while it runs. Arg2Final2 is in
        // tenths: 80 blocks further rolls for 8 seconds.
        if (Time.time - engine.SilenceTime < record.Arg2Final2 / 10f || !engine.DoRandomTriggerSkill(record.SkillConfigData?.Arg1 ?? 0, 100))
        {
            return false;
        }

        // The cooldown starts with the won roll, whether or not the shot goes on to hit.
        engine.SilenceTime = Time.time;
        return true;
    }

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker) =>
        engine.AddSkillBuff(target, Type, Seconds, 0f, 0, 0);

    public override SkillBuffBase CreateBuff() => new SkillSilence();
}
