using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>The numbers the skills change: attack speed, damage rate, attack, extra damage and energy.</summary>
public partial class SkillEffectControl
{
    /// <summary>Battlefield 7's pickup: attack speed and every weapon's rate.</summary>
    public const float Map7Bonus = 0.5f;

    /// <summary>Battlefield 4's pickup: flat damage on every hit.</summary>
    public const int Map4Damage = 50;

    /// <summary>The lead's attack speed for its next shot (the attack animation's time scale).</summary>
    public virtual float AttackTimeChange(RoleBase role)
    {
        var x = 1f;
        if (role is PlayerRole { SkillRoleDataDic: { } dic } hero)
        {
            foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.AttackSpeed)))
            {
                if (dic.TryGetValue(kind.Type, out var record))
                {
                    x += kind.AttackSpeed(this, record, hero);
                }
            }
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.MarkedAttackSpeed)))
        {
            if (role.IsHasSkillBuff(kind.Type) && role.GetSkillBuff(kind.Type) is { } mark)
            {
                x += kind.MarkedAttackSpeed(mark);
            }
        }

        return x + PickupAttackSpeedBonus(role);
    }

    /// <summary>A launched weapon's damage rate from its triggered set and its shooter's state.</summary>
    public virtual float AttackRateChange(float attackRate, Dictionary<SkillType, RoleData> skillDic, WeaponPlayer weapon)
    {
        var r = attackRate;
        if (weapon.Role is not { } shooter)
        {
            return r;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.AttackRate)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                r += kind.AttackRate(this, record, weapon, shooter);
            }
        }

        return r + PickupRateBonus(shooter);
    }

    /// <summary>A lead's attack with its side's attack skills (Curse and the attack rate are applied by the hero).</summary>
    public virtual int AttackChange(int baseAttack, Dictionary<SkillType, RoleData>? skillRoleDataDic)
    {
        var attack = baseAttack;
        if (skillRoleDataDic == null)
        {
            return attack;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Attack)))
        {
            if (skillRoleDataDic.TryGetValue(kind.Type, out var record))
            {
                attack += kind.Attack(this, record);
            }
        }

        return attack;
    }

    /// <summary>What a landing hit adds to its damage rate: criticals, and the marks the target carries (Corruption).</summary>
    public virtual float DamageRateChange(Dictionary<SkillType, RoleData> skillDic, ref DamageTipType damageTipType, RoleBase role)
    {
        var x = 0f;
        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.DamageRate)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                x += kind.DamageRate(this, record, ref damageTipType);
            }
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.MarkedDamageRate)))
        {
            if (role.IsHasSkillBuff(kind.Type) && role.GetSkillBuff(kind.Type) is { } mark)
            {
                x += kind.MarkedDamageRate(mark);
            }
        }

        return x;
    }

    /// <summary>Flat damage added to every hit of a shot by <paramref name="role"/>.</summary>
    public virtual int DamageAdditional(Dictionary<SkillType, RoleData> skillDic, RoleBase role)
    {
        var extra = 0;
        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.DamageAdditional)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                extra += kind.DamageAdditional(this, record);
            }
        }

        return extra + PickupExtraDamage(role);
    }

    /// <summary>A side's energy capacity and refill interval in seconds from its lead's skills.</summary>
    public virtual void EnergyChange(Dictionary<SkillType, RoleData>? skillDic, out int maxEnergy, out float intervalTime)
    {
        maxEnergy = 100;
        intervalTime = 1f;
        if (skillDic == null)
        {
            return;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Energy)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                kind.Energy(this, record, ref maxEnergy, ref intervalTime);
            }
        }
    }

    /// <summary>What a hero's pickup effects add to its attack speed.</summary>
    protected virtual float PickupAttackSpeedBonus(RoleBase role) => role.IsHasMapBuff(7) ? Map7Bonus : 0f;

    /// <summary>What a shooter's pickup effects add to its weapons' rate.</summary>
    protected virtual float PickupRateBonus(RoleBase shooter) => shooter.IsHasMapBuff(7) ? Map7Bonus : 0f;

    /// <summary>Flat damage a shooter's pickup effects add to its hits.</summary>
    protected virtual int PickupExtraDamage(RoleBase shooter) => shooter.IsHasMapBuff(4) ? Map4Damage : 0;
}
