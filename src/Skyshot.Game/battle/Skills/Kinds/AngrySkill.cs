using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>Fury: from the first tenth of hit points lost, speed and damage rate grow by (Arg1F + 10 × stage) percent.</summary>
public sealed class AngrySkill : SkillKind
{
    public override SkillType Type => SkillType.Angry;

    public override IReadOnlyList<SkillValueLine> ValueLines { get; } = [new(SkillValueSource.Final, 1)];

    public override int EffectCount => 3;

    public override bool HasWeaponEffect => true;

    public override float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role) => Bonus(record, role);

    public override float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter)
    {
        var bonus = Bonus(record, shooter);
        if (bonus > 0f)
        {
            engine.TriggerSkillWeaponEffect(weapon, Type);
            SkillTriggerStats.Count(Type);
        }

        return bonus;
    }

    private static float Bonus(RoleData record, RoleBase role)
    {
        var stage = SkillEffectControl.AngryStage(role);
        return stage > 0 ? (record.Arg1Final + 10 * stage) / 100f : 0f;
    }
}
