using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>The numbers the skills change: attack speed, damage rate, attack, extra damage, energy and Incarnation's hit points.</summary>
public partial class SkillEffectControl
{
    public const string IncarnationAiLog = "ai加血";
    public const string IncarnationPlayerLog = "右方加血";
    public const string IncarnationGiveLog = "生命提升";
    public const string IncarnationTakeBackLog = "生命衰减";

    /// <summary>Battlefield 7's pickup: attack speed and every weapon's rate.</summary>
    public const float Map7Bonus = 0.5f;

    /// <summary>Battlefield 4's pickup: flat damage on every hit.</summary>
    public const int Map4Damage = 50;

    private readonly int[] _hpOffset = new int[2];
    private readonly HashSet<RoleBase>[] _incarnated = [[], []];

    /// <summary>The hit points Incarnation added to the side's heroes this battle.</summary>
    public int HpOffset(bool isPlayer) => _hpOffset[isPlayer ? 0 : 1];

    /// <summary>Angry stage of a hero: whole tenths of hit points lost.</summary>
    public static int AngryStage(RoleBase role) => role.MaxHp <= 0 ? 0 : (int)((1f - (float)role.Hp / role.MaxHp) * 10f);

    /// <summary>The lead's attack speed for its next shot (the attack animation's time scale).</summary>
    public virtual float AttackTimeChange(RoleBase role)
    {
        var x = 1f;
        if (role is PlayerRole { SkillRoleDataDic: { } dic } hero)
        {
            foreach (var kind in SkillKinds.All)
            {
                if (dic.TryGetValue(kind.Type, out var record))
                {
                    x += kind.AttackSpeed(this, record, hero);
                }
            }
        }

        if (role.IsHasSkillBuff(SkillType.Frostbolt) && role.GetSkillBuff(SkillType.Frostbolt) is { } frost)
        {
            x -= frost.EffectArg1 / 100f;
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

        foreach (var kind in SkillKinds.All)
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

        foreach (var kind in SkillKinds.All)
        {
            if (skillRoleDataDic.TryGetValue(kind.Type, out var record))
            {
                attack += kind.Attack(this, record);
            }
        }

        return attack;
    }

    /// <summary>What a landing hit adds to its damage rate: criticals, and the target's Corruption.</summary>
    public virtual float DamageRateChange(Dictionary<SkillType, RoleData> skillDic, ref DamageTipType damageTipType, RoleBase role)
    {
        var x = 0f;
        foreach (var kind in SkillKinds.All)
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                x += kind.DamageRate(this, record, ref damageTipType);
            }
        }

        if (role.IsHasSkillBuff(SkillType.Corruption) && role.GetSkillBuff(SkillType.Corruption) is { } corruption)
        {
            x += corruption.EffectArg1 / 100f;
        }

        return x;
    }

    /// <summary>Flat damage added to every hit of a shot by <paramref name="role"/>.</summary>
    public virtual int DamageAdditional(Dictionary<SkillType, RoleData> skillDic, RoleBase role)
    {
        var extra = 0;
        foreach (var kind in SkillKinds.All)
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

        foreach (var kind in SkillKinds.All)
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                kind.Energy(this, record, ref maxEnergy, ref intervalTime);
            }
        }
    }

    /// <summary>Which Angry stage object a hero shows: 0 for stages 1 to 3, 1 for 4 to 6, 2 for 7 to 9, else −1.</summary>
    public virtual int GetAngryEffectIndex(PlayerRole role) => AngryStage(role) switch
    {
        >= 1 and <= 3 => 0,
        >= 4 and <= 6 => 1,
        >= 7 and <= 9 => 2,
        _ => -1,
    };

    /// <summary>Creates a lead's Angry stage objects (one per stage, hidden until its stage comes).</summary>
    public virtual void JudgeSkillAngry(Dictionary<SkillType, RoleData>? skillRoleDataDic, List<GameObject> list, Transform parentTrans)
    {
        if (skillRoleDataDic?.ContainsKey(SkillType.Angry) != true)
        {
            return;
        }

        for (var k = 0; k < 3; k++)
        {
            var obj = SpawnEffect(SkillType.Angry, k, parentTrans);
            obj.SetActive(false);
            list.Add(obj);
        }
    }

    /// <summary>
    /// Incarnation, for the side of the Incarnation assistant <paramref name="role"/>: while it lives, every
    /// other hero of the side fighting at the start gains its share of hit points once and is healed to
    /// full; when it has died, exactly those heroes lose it again (keeping their fraction, never below 1).
    /// </summary>
    public void HpChange(PlayerRole role)
    {
        var isPlayer = role.RoleType != RoleType.AI;
        var side = Side(isPlayer);
        var index = isPlayer ? 0 : 1;
        RoleData? source = null;
        foreach (var assistant in side.AssistantRoleList)
        {
            if (!assistant.IsDead && assistant.RoleData?.SkillType == SkillType.Incarnation)
            {
                source = assistant.RoleData;
                break;
            }
        }

        var members = GetFightRoleList(isPlayer);
        members.Remove(role);
        if (source != null)
        {
            if (role.HpAdded)
            {
                return;
            }

            Log.Info(isPlayer ? IncarnationPlayerLog : IncarnationAiLog);
            Log.Info(IncarnationGiveLog);
            var add = source.Arg1Final * source.Hp / 100;
            foreach (var member in members)
            {
                member.MaxHp += add;
                member.Hp = member.MaxHp;
                _incarnated[index].Add(member);
                Log.Info($"{member.GameObject.Name} {member.RoleType} {member.MaxHp}");
            }

            _hpOffset[index] = add;
            role.HpAdded = true;
            SkillTriggerStats.Count(SkillType.Incarnation);
            return;
        }

        if (!role.HpAdded)
        {
            return;
        }

        Log.Info(IncarnationTakeBackLog);
        foreach (var member in _incarnated[index])
        {
            if (member.IsDestroyed || member.IsDead)
            {
                continue;
            }

            var fraction = member.HpPercent;
            member.MaxHp = Math.Max(1, member.MaxHp - _hpOffset[index]);
            member.Hp = Math.Max(1, (int)(fraction * member.MaxHp));
            Log.Info($"{member.GameObject.Name} {member.MaxHp}");
        }

        _incarnated[index].Clear();
        _hpOffset[index] = 0;
        role.HpAdded = false;
    }

    /// <summary>What a hero's pickup effects add to its attack speed.</summary>
    protected virtual float PickupAttackSpeedBonus(RoleBase role) => role.IsHasMapBuff(7) ? Map7Bonus : 0f;

    /// <summary>What a shooter's pickup effects add to its weapons' rate.</summary>
    protected virtual float PickupRateBonus(RoleBase shooter) => shooter.IsHasMapBuff(7) ? Map7Bonus : 0f;

    /// <summary>Flat damage a shooter's pickup effects add to its hits.</summary>
    protected virtual int PickupExtraDamage(RoleBase shooter) => shooter.IsHasMapBuff(4) ? Map4Damage : 0;
}
