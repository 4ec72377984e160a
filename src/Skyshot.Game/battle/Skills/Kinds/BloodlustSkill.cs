using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Bloodlust: every hit heals the living shooter by Arg1F per mille of its damage; a wounded shooter shows the sign for 2 seconds.</summary>
public sealed class BloodlustSkill : SkillKind
{
    public override SkillType Type => SkillType.Bloodlust;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1, 10)];

    public override int EffectCount => 1;

    public const float SignSeconds = 2f;

    public override int HitRank => 13;

    public override void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
        if (attacker.Hp < attacker.MaxHp)
        {
            engine.AddSkillBuff(attacker, Type, SignSeconds, 0f, 0, 0);
        }
    }

    public override void Dealt(SkillEffectControl engine, RoleData record, RoleBase attacker, int damage)
    {
        SkillTriggerStats.Count(Type);
        attacker.RecoverHp((int)(record.Arg1Final / 1000f * damage));
    }
}
