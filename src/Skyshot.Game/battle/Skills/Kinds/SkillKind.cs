using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// The rules of one skill kind. Every hook gives the answer of a skill that does nothing there; a kind
/// overrides the hooks where it acts. <c>record</c> is the hero record stored under the kind in the
/// dictionary being read: its level-scaled values are the skill's numbers.
/// </summary>
public abstract class SkillKind
{
    public abstract SkillType Type { get; }

    /// <summary>Place in a shot's roll order (1 first); 0 for a kind that takes part without a roll.</summary>
    public virtual int TriggerRank => 0;

    /// <summary>Place in the after-hit order (1 first); 0 for a kind with no after-hit action.</summary>
    public virtual int HitRank => 0;

    /// <summary>
    /// Which of the hero's values fill the skill's value lines on the hero screens (the language keys Str2,
    /// Str3 and Str4 of the "skill" table, in that order).
    /// </summary>
    public virtual IReadOnlyList<SkillValueLine> ValueLines => [];

    /// <summary>The arguments the battle reads as they stand, whatever the level (tick counts, fixed chances, durations): their Add must be 0.</summary>
    public virtual IReadOnlyList<int> UnscaledArgs => [];

    /// <summary>The arguments the battle reads shrunk with the level (cooldowns, thresholds): they must stay above 0 at the top level.</summary>
    public virtual IReadOnlyList<int> ShrinkingArgs => [];

    /// <summary>How the assistant that brings the skill shows it triggering (its attack unless the kind says otherwise).</summary>
    public virtual AssistantAnimation TriggerAnimation => AssistantAnimation.Attack;

    /// <summary>The assistant casts the skill on its own clock (every Arg2 tenths of a second), with <see cref="CastAnimation"/>.</summary>
    public virtual bool CastsOnClock => false;

    /// <summary>The animation of a cast on the assistant's clock; its attack event casts.</summary>
    public virtual string CastAnimation => RoleBase.AnimNameAbility;

    /// <summary>How many effect templates the skill shows (effect 0 is the status a hero carries, where there is one).</summary>
    public virtual int EffectCount => 0;

    /// <summary>The skill puts an effect on the weapons it acts on.</summary>
    public virtual bool HasWeaponEffect => false;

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

    /// <summary>What the kind adds to a landing hit's damage rate (it may change the tip).</summary>
    public virtual float DamageRate(SkillEffectControl engine, RoleData record, ref DamageTipType tip) => 0f;

    /// <summary>Flat damage the kind adds to every hit of a shot.</summary>
    public virtual int DamageAdditional(SkillEffectControl engine, RoleData record) => 0;

    /// <summary>Changes a side's energy capacity and refill interval.</summary>
    public virtual void Energy(SkillEffectControl engine, RoleData record, ref int maxEnergy, ref float intervalTime)
    {
    }

    /// <summary>A weapon of a shot with the kind flies on through the heroes it hits.</summary>
    public virtual bool WeaponPassesThrough => false;

    /// <summary>The kind's mark on a hero is harmful and a cleanse (Blessing) takes it away.</summary>
    public virtual bool Cleansable => false;

    /// <summary>The kind's status effect sits on the hero's head rather than on its body.</summary>
    public virtual bool StatusOnHead => false;

    /// <summary>What the kind's mark on a hero adds to that hero's attack.</summary>
    public virtual int MarkedAttack(Buffs.SkillBuffBase mark) => 0;

    /// <summary>What the kind's mark on a hero adds to that hero's attack speed.</summary>
    public virtual float MarkedAttackSpeed(Buffs.SkillBuffBase mark) => 0f;

    /// <summary>What the kind's mark on a hit hero adds to the damage rate of the hit.</summary>
    public virtual float MarkedDamageRate(Buffs.SkillBuffBase mark) => 0f;

    /// <summary>The status component of the kind's effect on a hero (a plain timed mark unless the kind changes the hero's state).</summary>
    public virtual Buffs.SkillBuffBase CreateBuff() => new();

    /// <summary>Place in the order a hidden target is tried (1 first); 0 for a kind that never hits a hidden hero.</summary>
    public virtual int HiddenHitRank => 0;

    /// <summary>Place in the order of a weapon's extra weapons (1 first); 0 for a kind that adds none.</summary>
    public virtual int ExtraWeaponRank => 0;

    /// <summary>The hit lead or replica carrying the kind dodges.</summary>
    public virtual bool Dodges(SkillEffectControl engine, RoleData record, RoleBase role) => false;

    /// <summary>A shot with the kind may hit a hidden hero: true with the rate and tip of such a hit.</summary>
    public virtual bool HitsHidden(SkillEffectControl engine, RoleData record, ref float damageRate, ref DamageTipType tip) => false;

    /// <summary>At the lead's attack event: replicas of the lead should appear (<paramref name="judge"/> asks the side with a cooldown).</summary>
    public virtual bool Replicates(SkillEffectControl engine, RoleData record, bool isPlayer, Func<float, bool> judge) => false;

    /// <summary>A launched weapon of a shooter carrying the kind: the extra weapons it adds, noted in <paramref name="shot"/>.</summary>
    public virtual void AddExtraWeapons(SkillEffectControl engine, RoleData record, WeaponPlayer weapon, float force, ref ExtraWeaponShot shot)
    {
    }

    /// <summary>An assistant bringing the kind casts it on its own clock.</summary>
    public virtual void Cast(SkillEffectControl engine, PlayerRole assistant)
    {
    }

    /// <summary>The attack event of an assistant bringing the kind; <paramref name="held"/> while a charm or a silence holds it.</summary>
    public virtual void AssistantAttackEvent(SkillEffectControl engine, PlayerRole assistant, bool held)
    {
    }

    /// <summary>A side's skills changed and its lead no longer has the kind: what the kind held on the <paramref name="other"/> side ends.</summary>
    public virtual void SideLost(SkillEffectControl engine, Team.ITeamSide other)
    {
    }

    /// <summary>A hero of the other side died while a living assistant of this side brings the kind.</summary>
    public virtual void EnemyDied(SkillEffectControl engine, RoleData record, PlayerRole dead)
    {
    }

    /// <summary>An assistant bringing the kind enters the battle.</summary>
    public virtual void AssistantStarted(SkillEffectControl engine, PlayerRole assistant)
    {
    }

    /// <summary>Every frame an assistant bringing the kind lies dead.</summary>
    public virtual void AssistantDown(SkillEffectControl engine, PlayerRole assistant)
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
