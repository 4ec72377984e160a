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

/// <summary>What the skills do: status effects, after-hit skills, the answers to a hit, extra weapons and their copies.</summary>
public partial class SkillEffectControl
{
    public const float CastEffectLifetime = 3f;

    // Hidden extra weapons not launched yet: the weapon list does not know them, so the end of a battle clears them here.
    private readonly List<GameObject> _waitingCopies = [];

    /// <summary>The tip of a landing hit of <paramref name="weapon"/> before its rate and a head shot change it: the first kind with a say decides.</summary>
    public static DamageTipType ShotTip(Dictionary<SkillType, RoleData> skillDic, WeaponPlayer weapon)
    {
        foreach (var kind in SkillKinds.ShotTips)
        {
            if (kind.ShotTip(weapon, skillDic.ContainsKey(kind.Type)) is { } tip)
            {
                return tip;
            }
        }

        return DamageTipType.Normal;
    }

    /// <summary>Puts a status effect of <paramref name="skillType"/> on a hero, or re-activates the one it carries.</summary>
    public void AddSkillBuff(RoleBase targetRole, SkillType skillType, float duration, float cdTime, int effectArg1, int effectArg2)
    {
        if (targetRole.GetSkillBuff(skillType) is { IsDestroyed: false } existing)
        {
            existing.Activate();
            return;
        }

        var parent = SkillKinds.Get(skillType)?.StatusOnHead == true ? targetRole.HeadTrans : targetRole.CenterTrans;
        var obj = SpawnEffect(skillType, 0, parent ?? targetRole.Transform);
        var buff = obj.GetComponent<SkillBuffBase>();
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

    /// <summary>Just before a landing hit deals its damage: the shot's kinds may mark it (One Kill, Execute).</summary>
    public virtual void LandingHit(Dictionary<SkillType, RoleData> skillDic, RoleBase target, ref DamageTipType tip)
    {
        foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Landing)))
        {
            if (skillDic.TryGetValue(kind.Type, out var record))
            {
                kind.Landing(this, record, target, ref tip);
            }
        }
    }

    /// <summary>After a hit: the hit lead's or replica's kinds answer the shooter (Thorn), then the shooter's own kinds act (Bloodlust).</summary>
    public virtual void HitPersonReflectAttacker(RoleBase hitRole, int damage, RoleBase attackRole)
    {
        if (attackRole.IsDestroyed || attackRole.IsDead)
        {
            return;
        }

        if (hitRole is PlayerRole { SkillRoleDataDic: { } hitSkills })
        {
            foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Struck)))
            {
                if (hitSkills.TryGetValue(kind.Type, out var record))
                {
                    kind.Struck(this, record, hitRole, damage, attackRole);
                }
            }
        }

        if (attackRole is PlayerRole { SkillRoleDataDic: { } own })
        {
            foreach (var kind in SkillKinds.Overriding(nameof(SkillKind.Dealt)))
            {
                if (own.TryGetValue(kind.Type, out var record))
                {
                    kind.Dealt(this, record, attackRole, damage);
                }
            }
        }
    }

    /// <summary>The extra weapons the shooter's kinds add to a weapon that judged its own skills (Focus On, Double Attack, Split).</summary>
    public virtual void ExtraWeapon(WeaponPlayer weapon, float force)
    {
        if (weapon.Role is not PlayerRole { SkillRoleDataDic: { } d } role)
        {
            return;
        }

        var shot = new ExtraWeaponShot(role.RoleType == RoleType.Player);
        foreach (var kind in SkillKinds.ExtraWeapons)
        {
            if (d.TryGetValue(kind.Type, out var record))
            {
                kind.AddExtraWeapons(this, record, weapon, force, ref shot);
            }
        }

        if (shot.TrailEffect is { } effect)
        {
            TriggerSkillWeaponEffect(weapon, effect);
        }
    }

    /// <summary>Waits, then launches a hidden copy along its source's path; nothing is launched once the battle has ended.</summary>
    public System.Collections.IEnumerator DelayAddForce(GameObject copy, WeaponPlayer weapon, float force, float delayTime)
    {
        var battle = GameControl.Instance?.BattleNumber ?? 0;
        yield return PooledWait.For(delayTime);
        var extra = copy.IsDestroyed ? null : copy.GetComponent<WeaponPlayer>();
        if (extra == null || GameControl.Instance is { IsStart: false } || (GameControl.Instance?.BattleNumber ?? 0) != battle
            || extra.Role is not { IsDestroyed: false } shooter)
        {
            if (!copy.IsDestroyed)
            {
                GameObject.Destroy(copy);
            }

            yield break;
        }

        _waitingCopies.Remove(copy);
        copy.SetActive(true);
        extra.IsNotInitEffect = true;
        extra.Init(force, shooter, extra.Attack);
        extra.CloneWeaponData(extra);
        WeaponManager.Instance.Add(extra);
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
    public static void LightPulse() => Pulse(HapticStrength.Light);

    /// <summary>A haptic pulse when vibration is on.</summary>
    public static void Pulse(HapticStrength strength)
    {
        if (SystemDataManager.Instance.SystemSaveData?.Shake ?? true)
        {
            VibrationController.instance?.Impact(strength);
        }
    }

    /// <summary>A hidden copy of <paramref name="weapon"/> that follows it along its path <paramref name="delay"/> seconds later, showing <paramref name="effect"/>'s weapon effect.</summary>
    public void LaunchCopyLater(WeaponPlayer weapon, float force, float delay, SkillType? effect)
    {
        var copy = NewExtraWeapon(weapon);
        copy.Transform.Rotation = weapon.Transform.Rotation;
        copy.SetActive(false);
        if (copy.GetComponent<WeaponPlayer>() is { } extra)
        {
            if (extra.Rigidbody2D != null)
            {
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

    /// <summary>A copy of <paramref name="weapon"/> launched at once, turned to <paramref name="angle"/>, showing <paramref name="effect"/>'s weapon effect.</summary>
    public void LaunchTurnedCopy(WeaponPlayer weapon, float force, float angle, SkillType effect)
    {
        var copy = NewExtraWeapon(weapon);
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
        TriggerSkillWeaponEffect(extra, effect);
        WeaponManager.Instance.Add(extra);
    }

    /// <summary>
    /// Every extra weapon is made here: a copy of <paramref name="weapon"/> at its launch position, not yet
    /// launched, switched on, carrying copies of the effects the weapon already shows.
    /// </summary>
    private static GameObject NewExtraWeapon(WeaponPlayer weapon)
    {
        if (weapon.PoolTemplate is not { IsDestroyed: false } template)
        {
            var clone = GameObject.Instantiate(weapon.GameObject, weapon.Transform.Parent);
            clone.Transform.Position = weapon.LaunchPosition;
            return clone;
        }

        var copy = WeaponPool.For(weapon.GameObject.Engine).Take(template, weapon.Transform.Parent);
        copy.Transform.Position = weapon.Transform.Position;
        copy.Transform.Rotation = weapon.Transform.Rotation;
        copy.SetActive(true);
        copy.GetComponent<WeaponPlayer>()!.TakeShotOf(weapon);
        copy.Transform.Position = weapon.LaunchPosition;
        return copy;
    }

    /// <summary>The other fighting heroes of <paramref name="role"/>'s side, the most wounded first.</summary>
    public List<RoleBase> WoundedFirst(PlayerRole role)
    {
        var members = GetFightRoleList(role.RoleType != RoleType.AI);
        members.Remove(role);
        members.Sort(static (a, b) => a.HpPercent.CompareTo(b.HpPercent));
        return members;
    }
}
