using System.Numerics;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>
/// Where the battle asks the skills what they change: which skills trigger on a shot, how they change
/// attack, damage, energy and attack speed, and what happens after a hit. Every entry point here gives
/// the answer of a side without skills; the skill kinds override what they change.
/// </summary>
public class SkillEffectControl : Component
{
    private static readonly SkillEffectControl Neutral = new();
    private static SkillEffectControl? _current;

    /// <summary>The scene's skill engine, or one without effects before the battle is set up.</summary>
    public static SkillEffectControl Current
    {
        get => _current is { IsDestroyed: false } ? _current : Neutral;
        set => _current = value;
    }

    /// <summary>The last normal hit killed its target (read by the thunder skills).</summary>
    public bool IsThunder { get; set; }

    /// <summary>The shot being judged is a critical one and cannot be dodged.</summary>
    public bool IsCrit { get; set; }

    public virtual void Init() => Current = this;

    public virtual void Clear()
    {
        IsThunder = false;
        IsCrit = false;
    }

    public virtual int AttackChange(int baseAttack, Dictionary<SkillType, RoleData>? skillRoleDataDic) => baseAttack;

    public virtual void PreAttackJudgeSkill(Dictionary<SkillType, RoleData>? skillDic, PlayerRole role)
    {
    }

    public virtual void JudgeSkillAngry(Dictionary<SkillType, RoleData>? skillRoleDataDic, List<GameObject> list, Transform parentTrans)
    {
    }

    public virtual int GetAngryEffectIndex(PlayerRole role) => -1;

    /// <summary>The skills that trigger for one shot.</summary>
    public virtual Dictionary<SkillType, RoleData> JudgeTriggerSkill(Dictionary<SkillType, RoleData>? baseSkillDic, bool isPlayer, WeaponPlayer weapon) => [];

    public virtual float AttackRateChange(float attackRate, Dictionary<SkillType, RoleData> skillDic, WeaponPlayer weapon) =>
        attackRate + PickUpBoosts.DamageRate(weapon.Role);

    public virtual void ExtraWeapon(WeaponPlayer weapon, float force)
    {
    }

    public virtual bool IsTriggerMiss(RoleBase role) => false;

    public virtual bool IsTriggerHolyLight(Dictionary<SkillType, RoleData> skillDic, ref float damageRate, ref DamageTipType damageTipType) => false;

    public virtual float DamageRateChange(Dictionary<SkillType, RoleData> skillDic, ref DamageTipType damageTipType, RoleBase role) => 0f;

    public virtual int DamageAdditional(Dictionary<SkillType, RoleData> skillDic, RoleBase role) => PickUpBoosts.ExtraDamage(role);

    public virtual void ShowOneKillEffect(Vector2 pos)
    {
    }

    public virtual void HitPerson(RoleBase targetRole, Dictionary<SkillType, RoleData> skillDic, int damage, RoleBase attackRole)
    {
    }

    public virtual void HitPersonReflectAttacker(RoleBase hitRole, int damage, RoleBase attackRole)
    {
    }

    /// <summary>The lead's attack speed (1 without skills or pickups).</summary>
    public virtual float AttackTimeChange(RoleBase role) => 1f + PickUpBoosts.AttackSpeed(role);

    public virtual bool IsTriggerReplication(Dictionary<SkillType, RoleData>? skillDic, bool isPlayer, Func<float, bool> judge) => false;

    /// <summary>A side's energy capacity and refill interval in seconds from its lead's skills.</summary>
    public virtual void EnergyChange(Dictionary<SkillType, RoleData>? skillDic, out int maxEnergy, out float intervalTime)
    {
        maxEnergy = 100;
        intervalTime = 1f;
    }

    public virtual void ShowReplicationRoleCreateEffect(Vector2 pos)
    {
    }

    public virtual void ShowReplicationRoleDeadEffect(Vector2 pos)
    {
    }
}
