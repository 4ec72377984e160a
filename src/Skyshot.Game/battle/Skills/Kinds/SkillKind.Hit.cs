using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>The hooks of a hit: dodges, hidden targets, the hit's rate and tip, what follows it, the marks a hero carries, and the other side's losses.</summary>
public abstract partial class SkillKind
{
    /// <summary>
    /// The tip of a landing hit of <paramref name="weapon"/> before its rate and a head shot change it, or
    /// null where the kind has no say; <paramref name="carried"/> tells whether the shot carries the kind.
    /// </summary>
    public virtual DamageTipType? ShotTip(Weapons.WeaponPlayer weapon, bool carried) => null;

    /// <summary>What the kind adds to a landing hit's damage rate (it may change the tip).</summary>
    public virtual float DamageRate(SkillEffectControl engine, RoleData record, ref DamageTipType tip) => 0f;

    /// <summary>What the kind's mark on a hero adds to that hero's attack.</summary>
    public virtual int MarkedAttack(Buffs.SkillBuffBase mark) => 0;

    /// <summary>What the kind's mark on a hero adds to that hero's attack speed.</summary>
    public virtual float MarkedAttackSpeed(Buffs.SkillBuffBase mark) => 0f;

    /// <summary>What the kind's mark on a hit hero adds to the damage rate of the hit.</summary>
    public virtual float MarkedDamageRate(Buffs.SkillBuffBase mark) => 0f;

    /// <summary>The hit lead or replica carrying the kind dodges.</summary>
    public virtual bool Dodges(SkillEffectControl engine, RoleData record, RoleBase role) => false;

    /// <summary>A shot with the kind may hit a hidden hero: true with the rate and tip of such a hit.</summary>
    public virtual bool HitsHidden(SkillEffectControl engine, RoleData record, ref float damageRate, ref DamageTipType tip) => false;

    /// <summary>A side's skills changed and its lead no longer has the kind: what the kind held on the <paramref name="other"/> side ends.</summary>
    public virtual void SideLost(SkillEffectControl engine, Team.ITeamSide other)
    {
    }

    /// <summary>A hero of the other side died while a living assistant of this side brings the kind.</summary>
    public virtual void EnemyDied(SkillEffectControl engine, RoleData record, PlayerRole dead)
    {
    }

    /// <summary>After a hit on a lead or replica carrying the kind, with the shooter still alive.</summary>
    public virtual void Struck(SkillEffectControl engine, RoleData record, RoleBase hitRole, int damage, RoleBase attacker)
    {
    }

    /// <summary>After a hit by a shooter carrying the kind, with the shooter alive at the time of the hit.</summary>
    public virtual void Dealt(SkillEffectControl engine, RoleData record, RoleBase attacker, int damage)
    {
    }

    /// <summary>Just before a landing hit of a shot with the kind deals its damage; the kind may change the hit's tip.</summary>
    public virtual void Landing(SkillEffectControl engine, RoleData record, RoleBase target, ref DamageTipType tip)
    {
    }

    /// <summary>After a landed hit, on the target (which may have just died).</summary>
    public virtual void Hit(SkillEffectControl engine, RoleData record, RoleBase target, int damage, RoleBase attacker)
    {
    }
}
