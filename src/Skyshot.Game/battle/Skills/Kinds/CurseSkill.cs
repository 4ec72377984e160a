/*
 * Lowers attack through a mark that each hit places without a roll: Hit stores Arg1Final in the
 * buff and MarkedAttack returns it negated.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Curse: every hit lowers the target's attack by Arg1F for Arg2 seconds.</summary>
public sealed class CurseSkill : SkillKind
{
    public override SkillType Type => SkillType.Curse;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1), new(SkillValueSource.Table, 2)];

    public override IReadOnlyList<int> UnscaledArgs { get; } = [2];

    public override int EffectCount => 1;

    public override bool Cleansable => true;

    public override int HitRank => 7;

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        SkillTriggerStats.Count(Type);
        // The duration is the raw table value, 0 without config data, while the amount is the
        // record's final value.
        engine.AddSkillBuff(target, Type, record.SkillConfigData?.Arg2 ?? 0, 0f, record.Arg1Final, 0);
    }

    /// <summary>
    /// The mark holds a positive amount, so 12 becomes a change of -12.
    /// </summary>
    public override int MarkedAttack(SkillBuffBase mark) => -mark.EffectArg1;
}
