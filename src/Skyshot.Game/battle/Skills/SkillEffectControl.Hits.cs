/*
 * Carries out skill effects once the rolls and hits are decided. A landed hit goes through
 * HitPerson, which passes it to the triggered kinds in rank order; these call back into
 * AddSkillBuff, AddDot or ChainLightning. HitPersonReflectAttacker handles what the hit does to
 * the shooter. ExtraWeapon clones a thrown weapon: Split copies fly at once, while delayed ones
 * wait hidden in _waitingCopies until the DelayAddForce coroutine launches or destroys them.
 * Recover and Blessing share WoundedFirst to choose whom to heal.
 */
using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Save;
using Skyshot.Platform.Audio;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>What the skills do: status effects, after-hit skills, thorns and bloodlust, extra weapons and the assistants' casts.</summary>
public partial class SkillEffectControl
{
    public const string BlessingLog = "触发祝福";
    public const string BlessingEffectLog = "已经添加了特效";
    public const float CastEffectLifetime = 3f;
    public const float SplitAngle = 15f;

    // Hidden extra weapons not launched yet: the weapon list does not know them, so the end of a battle clears them here.
    private readonly List<GameObject> _waitingCopies = [];

    /// <summary>Puts a status effect of <paramref name="skillType"/> on a hero, or re-activates the one it carries.</summary>
    public void AddSkillBuff(RoleBase targetRole, SkillType skillType, float duration, float cdTime, int effectArg1, int effectArg2)
    {
        // A live effect of the same type is only re-activated: the duration, cooldown and
        // arguments of this call are not passed on, so the numbers given at its creation stay.
        if (targetRole.GetSkillBuff(skillType) is { IsDestroyed: false } existing)
        {
            existing.Activate();
            return;
        }

        // Bash hangs at the head and other effects at the centre; a hero lacking that point gets
        // the effect on its root transform.
        var parent = skillType == SkillType.Bash ? targetRole.HeadTrans : targetRole.CenterTrans;
        var obj = SpawnEffect(skillType, 0, parent ?? targetRole.Transform);
        var buff = obj.GetComponent<SkillBuffBase>();
        // A spawned effect may already carry its status component. Otherwise the kind supplies
        // one, such as SkillCharm for Charm, and a type with no registered kind gets a plain timed
        // mark.
        if (buff == null)
        {
            buff = SkillKinds.Get(skillType)?.CreateBuff() ?? new SkillBuffBase();
            obj.AddComponent(buff);
        }

        buff.SkillType = skillType;
        buff.Init(targetRole, duration, cdTime, effectArg1, effectArg2);
        buff.SetStatus(true);
        targetRole.AddSkillBuff(skillType, buff);
    }

    /// <summary>The after-hit skills of a landed weapon, in their order; a target that has just died still receives them.</summary>
    public virtual void HitPerson(RoleBase targetRole, Dictionary<SkillType, RoleData> skillDic, int damage, RoleBase attackRole)
    {
        // The order comes from HitRank, not from the dictionary, so Poison (1) acts before Chain
        // Lightning (4) whatever order the shot rolled them in.
        foreach (var kind in SkillKinds.AfterHit)
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                kind.Hit(this, record, targetRole, damage, attackRole);
            }
        }
    }

    /// <summary>After a hit: the hit lead's or replica's Thorn strikes the shooter back, and the shooter's Bloodlust heals it.</summary>
    public virtual void HitPersonReflectAttacker(RoleBase hitRole, int damage, RoleBase attackRole)
    {
        // A shooter already dead or destroyed is neither struck back nor healed.
        if (attackRole.IsDestroyed || attackRole.IsDead)
        {
            return;
        }

        if (hitRole is PlayerRole { SkillRoleDataDic: { } hitSkills } && hitSkills.TryGetValue(SkillType.Thorn, out var thorn))
        {
            // Arg1Final is a percentage and the cast drops the fraction: 50 percent of 75 damage
            // gives 37.
            var back = (int)(thorn.Arg1Final / 100f * damage);
            SkillTriggerStats.Count(SkillType.Thorn);
            // A true result from Hit is handled as a death, so the shooter's status is set and the
            // battle control is told.
            if (attackRole.Hit(back, DamageTipType.Normal, false))
            {
                attackRole.SetStatus(true);
                GameControl.Instance?.RoleDead(attackRole);
            }
        }

        // Bloodlust counts per mille, not percent: 250 on 90 damage heals 22, after the fraction
        // is dropped.
        if (attackRole is PlayerRole { SkillRoleDataDic: { } own } && own.TryGetValue(SkillType.Bloodlust, out var bloodlust))
        {
            SkillTriggerStats.Count(SkillType.Bloodlust);
            attackRole.RecoverHp((int)(bloodlust.Arg1Final / 1000f * damage));
        }
    }

    /// <summary>Lightning jumping from a hit target to the one or two nearest other living heroes of its side.</summary>
    public void ChainLightning(RoleBase target, RoleData record, int damage)
    {
        // The flag selects the target's own side, so the lightning stays among its allies; the
        // target is then removed because the weapon has already hit it.
        var list = GetFightRoleList(target.RoleType != RoleType.AI);
        list.Remove(target);
        // Walks backwards so that RemoveAt does not shift an entry still to be checked.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].IsDestroyed || list[i].IsDead || !list[i].GameObject.ActiveInHierarchy)
            {
                list.RemoveAt(i);
            }
        }

        if (list.Count == 0)
        {
            return;
        }

        // Nearest needs at least two heroes to fill its result, so it is called only when there
        // are three or more to choose from.
        if (list.Count > 2)
        {
            list = Nearest(list, target.Transform.Position);
        }

        SkillTriggerStats.Count(SkillType.ChainLightning);
        for (var k = 0; k < list.Count; k++)
        {
            var hero = list[k];
            FlashEffect(SkillType.ChainLightning, 0, hero.CenterTrans?.Position ?? hero.Transform.Position);
            // The first hero takes Arg2Final percent and the second Arg3Final. With 50 and 25, an
            // 80 damage hit deals 40 and then 20.
            var share = k == 0 ? record.Arg2Final : record.Arg3Final;
            if (hero.Hit((int)(share / 100f * damage), DamageTipType.ChainLightning, true))
            {
                hero.SetStatus(true);
                GameControl.Instance?.RoleDead(hero);
            }
        }
    }

    /// <summary>The extra weapons of Focus On, Double Attack and Split for a weapon that judged its own skills.</summary>
    public virtual void ExtraWeapon(WeaponPlayer weapon, float force)
    {
        if (weapon.Role is not PlayerRole { SkillRoleDataDic: { } d } role)
        {
            return;
        }

        var isPlayer = role.RoleType == RoleType.Player;
        SkillType? launchedEffect = null;
        var focused = false;
        if (d.TryGetValue(SkillType.FocusOn, out var focus))
        {
            // The two-copy roll comes first, and the one-copy roll is made only if it fails. With
            // Arg2Final 20 and Arg1Final 50 as plain percentages, that is 20 percent for two
            // copies, 40 for one and 40 for none.
            if (DoRandomTriggerSkill(focus.Arg2Final, 100))
            {
                DelayedCopy(weapon, force, 0.1f, SkillType.FocusOn);
                DelayedCopy(weapon, force, 0.2f, SkillType.FocusOn);
                launchedEffect = SkillType.FocusOn;
                focused = true;
            }
            else if (DoRandomTriggerSkill(focus.Arg1Final, 100))
            {
                // The single copy gets no weapon effect, and launchedEffect stays null so the
                // source weapon gets none either.
                DelayedCopy(weapon, force, 0.1f, null);
                focused = true;
            }

            if (focused)
            {
                TriggerSkillAssistAnim(SkillType.FocusOn, isPlayer);
                SkillTriggerStats.Count(SkillType.FocusOn);
            }
        }

        // Double Attack rolls only when Focus On launched nothing, so the two never add copies to
        // the same shot.
        if (!focused && d.TryGetValue(SkillType.DoubleAttack, out var doubleAttack) && DoRandomTriggerSkill(doubleAttack.Arg1Final, 100))
        {
            DelayedCopy(weapon, force, 0.1f, SkillType.DoubleAttack);
            TriggerSkillAssistAnim(SkillType.DoubleAttack, isPlayer);
            SkillTriggerStats.Count(SkillType.DoubleAttack);
            launchedEffect = SkillType.DoubleAttack;
        }

        // Split rolls independently of the two above and can join either of them. A weapon at 40
        // degrees sends copies at 55 and 25.
        if (d.TryGetValue(SkillType.Split, out var split) && DoRandomTriggerSkill(split.Arg1Final, 100))
        {
            var z = weapon.Transform.LocalRotation;
            SplitCopy(weapon, force, z + SplitAngle);
            SplitCopy(weapon, force, z - SplitAngle);
            FlashEffect(SkillType.Split, 0, weapon.Transform.Position);
            TriggerSkillAssistAnim(SkillType.Split, isPlayer);
            TriggerSkillWeaponEffect(weapon, SkillType.Split);
            SkillTriggerStats.Count(SkillType.Split);
        }

        // Applied last, so the copies above are cloned before the source weapon receives this
        // effect.
        if (launchedEffect is { } effect)
        {
            TriggerSkillWeaponEffect(weapon, effect);
        }
    }

    /// <summary>Waits, then launches a hidden copy along its source's path; nothing is launched once the battle has ended.</summary>
    public System.Collections.IEnumerator DelayAddForce(GameObject copy, WeaponPlayer weapon, float force, float delayTime)
    {
        // Remembered before the wait: if another battle has begun meanwhile, IsStart may be true
        // again and only the changed number shows that this copy is stale.
        var battle = GameControl.Instance?.BattleNumber ?? 0;
        yield return new WaitForSeconds(delayTime);
        if (copy.IsDestroyed || GameControl.Instance is { IsStart: false } || (GameControl.Instance?.BattleNumber ?? 0) != battle
            || weapon.Role is not { IsDestroyed: false } shooter)
        {
            if (!copy.IsDestroyed)
            {
                GameObject.Destroy(copy);
            }

            yield break;
        }

        // From here WeaponManager tracks the copy, so it must leave the list of waiting ones.
        _waitingCopies.Remove(copy);
        copy.SetActive(true);
        var extra = copy.GetComponent<WeaponPlayer>()!;
        extra.IsNotInitEffect = true;
        extra.Init(force, shooter, weapon.Attack);
        // Comes after Init, so where both write the same value the source weapon's one stands.
        extra.CloneWeaponData(weapon);
        WeaponManager.Instance.Add(extra);
    }

    /// <summary>A Recover assistant's cast: the two most wounded other heroes of its side are healed.</summary>
    public void Recover(PlayerRole role)
    {
        var members = WoundedFirst(role);
        var amount = role.RoleData?.Arg1Final ?? 0;
        var healed = 0;
        foreach (var member in members)
        {
            if (member.IsFullHp)
            {
                // Heroes at full health are passed over without using up one of the two heals.
                continue;
            }

            member.RecoverHp(amount);
            GameObject.Destroy(SpawnEffect(SkillType.Recover, 0, member.CenterTrans ?? member.Transform), CastEffectLifetime);
            if (++healed == 2)
            {
                break;
            }
        }

        if (healed > 0)
        {
            SkillTriggerStats.Count(SkillType.Recover);
        }
    }

    /// <summary>A Blessing assistant's cast: every other hero of its side is cleansed, and the wounded healed.</summary>
    public void Blessing(PlayerRole role)
    {
        Log.Info(BlessingLog);
        var amount = role.RoleData?.Arg1Final ?? 0;
        foreach (var member in WoundedFirst(role))
        {
            // Cleansing comes before the health check, so unhurt heroes also lose their status
            // effects and damage over time.
            member.ClearSkillBuff();
            member.ClearDotObj();
            if (!member.IsFullHp)
            {
                member.RecoverHp(amount);
                GameObject.Destroy(SpawnEffect(SkillType.Blessing, 0, member.CenterTrans ?? member.Transform), CastEffectLifetime);
                Log.Info(BlessingEffectLog);
            }
        }

        // Counted for each cast even if nobody was healed, unlike Recover.
        SkillTriggerStats.Count(SkillType.Blessing);
    }

    /// <summary>Damage over time on <paramref name="target"/> (poison, burning): <paramref name="damage"/> a second for <paramref name="ticks"/> ticks.</summary>
    public static void AddDot(SkillType skill, RoleBase target, int damage, int ticks, DamageTipType tip)
    {
        var obj = SpawnEffect(skill, 0, target.BodyTrans ?? target.Transform);
        obj.AddComponent<SkillPoison>().Init(target, damage, ticks, tip);
        // Registers the effect with the hero, whose ClearDotObj is what Blessing calls to cleanse
        // it.
        target.AddDotObj(obj);
        SkillTriggerStats.Count(skill);
    }

    /// <summary>A light haptic pulse when vibration is on (criticals).</summary>
    public static void LightPulse()
    {
        // Vibration counts as on while no system save data is loaded.
        if (SystemDataManager.Instance.SystemSaveData?.Shake ?? true)
        {
            VibrationController.instance?.Impact(HapticStrength.Light);
        }
    }

    public virtual void ShowReplicationRoleCreateEffect(Vector2 pos) => FlashEffect(SkillType.Replication, 0, pos);

    public virtual void ShowReplicationRoleDeadEffect(Vector2 pos) => FlashEffect(SkillType.Replication, 2, pos);

    public virtual void ShowOneKillEffect(Vector2 pos) => FlashEffect(SkillType.OneKill, 0, pos);

    public void ShowExecuteEffect(Vector2 pos)
    {
    }

    private void DelayedCopy(WeaponPlayer weapon, float force, float delay, SkillType? effect)
    {
        var copy = GameObject.Instantiate(weapon.GameObject, weapon.Transform.Parent);
        // The copy starts from the launch point, not from where the source has flown to, and is
        // hidden until its delay ends.
        copy.Transform.Position = weapon.LaunchPosition;
        copy.Transform.Rotation = weapon.Transform.Rotation;
        copy.SetActive(false);
        if (copy.GetComponent<WeaponPlayer>() is { } extra)
        {
            if (extra.Rigidbody2D != null)
            {
                // The source may already be moving, so any velocity cloned with it is cleared
                // before the copy gets its own force.
                extra.Rigidbody2D.Velocity = Vector2.Zero;
            }

            if (effect is { } kind)
            {
                TriggerSkillWeaponEffect(extra, kind);
            }
        }

        _waitingCopies.Add(copy);
        StartCoroutine(DelayAddForce(copy, weapon, force, delay));
    }

    /// <summary>
    /// Launches its copy immediately, so it needs neither the waiting list nor the battle checks of
    /// DelayAddForce.
    /// </summary>
    private void SplitCopy(WeaponPlayer weapon, float force, float angle)
    {
        var copy = GameObject.Instantiate(weapon.GameObject, weapon.Transform.Parent);
        copy.Transform.Position = weapon.LaunchPosition;
        copy.Transform.LocalRotation = angle;
        copy.SetActive(true);
        if (copy.GetComponent<WeaponPlayer>() is not { } extra || weapon.Role == null)
        {
            return;
        }

        if (extra.Rigidbody2D != null)
        {
            extra.Rigidbody2D.Velocity = Vector2.Zero;
        }

        extra.IsNotInitEffect = true;
        extra.Init(force, weapon.Role, weapon.Attack);
        extra.CloneWeaponData(weapon);
        TriggerSkillWeaponEffect(extra, SkillType.Split);
        WeaponManager.Instance.Add(extra);
    }

    private List<RoleBase> WoundedFirst(PlayerRole role)
    {
        var members = GetFightRoleList(role.RoleType != RoleType.AI);
        members.Remove(role);
        // Lowest health share first; Sort is not stable, so heroes with equal shares come in no
        // fixed order.
        members.Sort(static (a, b) => a.HpPercent.CompareTo(b.HpPercent));
        return members;
    }

    /// <summary>
    /// Finds the two closest in one pass, nearest first. For distances 5, 3, 4: 5 leads, 3 pushes
    /// it to second, then 4 replaces 5, giving 3 and 4. The list must hold at least two heroes, or
    /// the result contains null.
    /// </summary>
    private static List<RoleBase> Nearest(List<RoleBase> list, Vector2 to)
    {
        RoleBase? first = null;
        RoleBase? second = null;
        var d1 = float.MaxValue;
        var d2 = float.MaxValue;
        foreach (var hero in list)
        {
            var d = Vector2.Distance(hero.Transform.Position, to);
            if (d < d1)
            {
                (second, d2) = (first, d1);
                (first, d1) = (hero, d);
            }
            else if (d < d2)
            {
                (second, d2) = (hero, d);
            }
        }

        return [first!, second!];
    }
}
