using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>The chance rolls: which skills take part in a shot, the shooter's own buffs, dodges, hidden targets and replicas.</summary>
public partial class SkillEffectControl
{
    public const string HeavenLightLog = "触发天国圣光";
    public const string HolyLightLog = "触发圣光十字";

    /// <summary>
    /// The shot's triggered set: a copy of the side's skills in which every rolled kind that failed its
    /// roll is left out. The side's own dictionary is never changed. The set is rented for the weapon,
    /// which hands it back when destroyed.
    /// </summary>
    public virtual Dictionary<SkillType, RoleData> JudgeTriggerSkill(Dictionary<SkillType, RoleData>? baseSkillDic, bool isPlayer, WeaponPlayer weapon)
    {
        var shot = ShotSkillSets.Rent(baseSkillDic, weapon);
        foreach (var kind in SkillKinds.Rolled)
        {
            if (!shot.TryGetValue(kind.Type, out var record))
            {
                continue;
            }

            if (kind.Roll(this, shot, isPlayer, record, weapon))
            {
                TriggerSkillAssistAnim(kind.Type, isPlayer);
                SkillTriggerStats.Count(kind.Type);
            }
            else
            {
                shot.Remove(kind.Type);
            }
        }

        return shot;
    }

    /// <summary>One kind's roll: on success its assistant shows it, on failure it leaves <paramref name="skillDic"/>.</summary>
    public bool DoJudgeTriggerSkill(Dictionary<SkillType, RoleData> skillDic, bool isPlayer, SkillType skillType, int probability, int maxRange)
    {
        if (DoRandomTriggerSkill(probability, maxRange))
        {
            TriggerSkillAssistAnim(skillType, isPlayer);
            return true;
        }

        skillDic.Remove(skillType);
        return false;
    }

    /// <summary>Some hero of the side can still get an ice wall; otherwise Ice Wall leaves the shot.</summary>
    public bool IsCanTriggerSkillIceWall(Dictionary<SkillType, RoleData> skillDic, bool isPlayer)
    {
        if (SkillIceWallManager.Instance.IsCanCreateIceWall(GetFightRoleList(isPlayer)))
        {
            return true;
        }

        skillDic.Remove(SkillType.IceWall);
        return false;
    }

    /// <summary>The other side has no charmed assistant; otherwise Charm leaves the shot.</summary>
    public bool IsCanTriggerSkillCharm(Dictionary<SkillType, RoleData> skillDic, bool isPlayer)
    {
        foreach (var assistant in Side(!isPlayer).AssistantRoleList)
        {
            if (!assistant.IsDead && assistant.IsHasSkillBuff(SkillType.Charm))
            {
                skillDic.Remove(SkillType.Charm);
                return false;
            }
        }

        return true;
    }

    /// <summary>Before a lead's or replica's weapon is made: Avatar, Unparalleled and Woosung may put their buff on it.</summary>
    public virtual void PreAttackJudgeSkill(Dictionary<SkillType, RoleData>? skillDic, PlayerRole role)
    {
        if (skillDic == null)
        {
            return;
        }

        foreach (var kind in SkillKinds.All)
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                kind.PreAttack(this, record, role);
            }
        }
    }

    /// <summary>A lead's or replica's own buff after a successful roll; its assistant shows it.</summary>
    public void GiveShooterBuff(PlayerRole role, SkillType skill, float duration, float cdTime)
    {
        AddSkillBuff(role, skill, duration, cdTime, 0, 0);
        TriggerSkillAssistAnim(skill, role.RoleType == RoleType.Player);
        SkillTriggerStats.Count(skill);
    }

    /// <summary>The hit lead or replica dodges with Light Dance.</summary>
    public virtual bool IsTriggerMiss(RoleBase role)
    {
        if (role is not PlayerRole { SkillRoleDataDic: { } dic } || !dic.TryGetValue(SkillType.LightDance, out var record))
        {
            return false;
        }

        var dodged = RandomSource.Shared.Range(0, 100) < record.Arg1Final;
        if (dodged)
        {
            SkillTriggerStats.Count(SkillType.LightDance);
        }

        return dodged;
    }

    /// <summary>A hidden target can be hit only by a shot with Heaven Light or Holy Light (Heaven Light first).</summary>
    public virtual bool IsTriggerHolyLight(Dictionary<SkillType, RoleData> skillDic, ref float damageRate, ref DamageTipType damageTipType)
    {
        SkillType key;
        if (skillDic.ContainsKey(SkillType.HeavenLight))
        {
            key = SkillType.HeavenLight;
            Log.Info(HeavenLightLog);
        }
        else if (skillDic.ContainsKey(SkillType.HolyLight))
        {
            key = SkillType.HolyLight;
            Log.Info(HolyLightLog);
        }
        else
        {
            return false;
        }

        damageRate += skillDic[key].Arg1Final / 100f;
        damageTipType = DamageTipType.HolyLight;
        SkillTriggerStats.Count(key);
        return true;
    }

    /// <summary>At the lead's attack event: replicas should appear (the roll, then the side's cooldown and no replica alive).</summary>
    public virtual bool IsTriggerReplication(Dictionary<SkillType, RoleData>? skillDic, bool isPlayer, Func<float, bool> judge)
    {
        if (!Has(skillDic, SkillType.Replication, out var record))
        {
            return false;
        }

        if (!DoRandomTriggerSkill(record.Arg1Final, 100) || !judge(record.Arg2Final2 / 10f))
        {
            return false;
        }

        TriggerSkillAssistAnim(SkillType.Replication, isPlayer);
        SkillTriggerStats.Count(SkillType.Replication);
        return true;
    }
}
