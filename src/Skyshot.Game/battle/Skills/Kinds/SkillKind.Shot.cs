using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>The hooks of a shot: its roll, the shooter's buffs, what the kinds add to speed, attack, rate and damage, energy, extra weapons and replicas.</summary>
public abstract partial class SkillKind
{
    /// <summary>The shot's roll: true keeps the kind in the shot's triggered set.</summary>
    public virtual bool Roll(SkillEffectControl engine, Dictionary<SkillType, RoleData> shot, bool isPlayer, RoleData record, WeaponPlayer weapon) => true;

    /// <summary>Before a lead's or replica's weapon is made: the shooter's own buffs.</summary>
    public virtual void PreAttack(SkillEffectControl engine, RoleData record, PlayerRole role)
    {
    }

    /// <summary>What the kind adds to the attack speed of <paramref name="role"/>'s next shot.</summary>
    public virtual float AttackSpeed(SkillEffectControl engine, RoleData record, PlayerRole role) => 0f;

    /// <summary>What the kind adds to a launched weapon's damage rate.</summary>
    public virtual float AttackRate(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, RoleBase shooter) => 0f;

    /// <summary>What the kind adds to the side lead's attack.</summary>
    public virtual int Attack(SkillEffectControl engine, RoleData record) => 0;

    /// <summary>Flat damage the kind adds to every hit of a shot.</summary>
    public virtual int DamageAdditional(SkillEffectControl engine, RoleData record) => 0;

    /// <summary>Changes a side's energy capacity and refill interval.</summary>
    public virtual void Energy(SkillEffectControl engine, RoleData record, ref int maxEnergy, ref float intervalTime)
    {
    }

    /// <summary>At the lead's attack event: replicas of the lead should appear (<paramref name="judge"/> asks the side with a cooldown).</summary>
    public virtual bool Replicates(SkillEffectControl engine, RoleData record, bool isPlayer, Func<float, bool> judge) => false;

    /// <summary>A launched weapon of a shooter carrying the kind: the extra weapons it adds, noted in <paramref name="shot"/>.</summary>
    public virtual void AddExtraWeapons(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, float force, ref ExtraWeaponShot shot)
    {
    }
}
