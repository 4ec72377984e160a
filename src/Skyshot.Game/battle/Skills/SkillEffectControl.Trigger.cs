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

    /// <summary>Before a lead's or replica's weapon is made: Avatar, Unparalleled and Woosung may put their buff on it.</summary>
    public virtual void PreAttackJudgeSkill(Dictionary<SkillType, RoleData>? skillDic, PlayerRole role)
    {
        if (skillDic == null)
        {
            return;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.PreAttack)))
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

    /// <summary>A weapon of a shot with <paramref name="skillDic"/> flies on through the heroes it hits (Through).</summary>
    public static bool PassesThrough(Dictionary<SkillType, RoleData> skillDic)
    {
        foreach (var kind in SkillKinds.All)
        {
            if (kind.WeaponPassesThrough && skillDic.ContainsKey(kind.Type))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hit lead or replica dodges (Light Dance).</summary>
    public virtual bool IsTriggerMiss(RoleBase role)
    {
        if (role is not PlayerRole { SkillRoleDataDic: { } dic })
        {
            return false;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Dodges)))
        {
            if (dic.TryGetValue(kind.Type, out var record) && kind.Dodges(this, record, role))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hidden target can be hit only by a shot with a kind that reaches it (Heaven Light before Holy Light).</summary>
    public virtual bool IsTriggerHolyLight(Dictionary<SkillType, RoleData> skillDic, ref float damageRate, ref DamageTipType damageTipType)
    {
        foreach (var kind in SkillKinds.HiddenHit)
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                return kind.HitsHidden(this, record, ref damageRate, ref damageTipType);
            }
        }

        return false;
    }

    /// <summary>At the lead's attack event: replicas should appear (the roll, then the side's cooldown and no replica alive).</summary>
    public virtual bool IsTriggerReplication(Dictionary<SkillType, RoleData>? skillDic, bool isPlayer, Func<float, bool> judge)
    {
        if (skillDic == null)
        {
            return false;
        }

        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Replicates)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record) && kind.Replicates(this, record, isPlayer, judge))
            {
                return true;
            }
        }

        return false;
    }
}
