/*
 * Carries one thrown weapon from launch to landing. Init settles the shot's skills, piercing and
 * attack rate, then Update turns it along its flight until HandleContact accepts a collider.
 * HandleContact sorts the contact by tag and, for a hero, works out the damage;
 * PlayerExplosionEffect shows the hit and TriggerHandler ends the flight. The skill set is rented
 * through ShotSkillSets, so it must be returned before it is replaced or the weapon is destroyed.
 * IsAttack and the collider's Enabled flag are what stop further contacts.
 */
using System.Numerics;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>
/// Every hero's weapon. It turns to face its flight, and on its first contacts decides what it hit:
/// another weapon, a pickup, a floor piece, a body or a head, with dodges, head shots, one-hit kills,
/// executions and piercing; then it sticks, bounces off or burns out.
/// </summary>
public partial class WeaponPlayer : WeaponBase, ITriggerHandler
{
    public const string TagWeapon = "WeaponPlayer";
    public const string TagPickup = "Pickup";
    public const string TagFloor = "Floor";
    public const string TagPerson = "Person";
    /// <summary>
    /// Added to the damage rate, not multiplied: a rate of 1 becomes 1.5 on a head hit.
    /// </summary>
    public const float HeadShotRate = 0.5f;

    public Transform? SkillEffectPosTrans;
    /// <summary>
    /// When true, Init judges no skills and keeps the set, rate and piercing already on the weapon,
    /// as a copied shot needs.
    /// </summary>
    public bool IsNotInitEffect;
    public bool IsTriggerShadow;
    public AudioSource? weaponSource;

    /// <summary>
    /// Owned through ShotSkillSets, except after TakeShotOf, when it is still the original's set
    /// until CloneWeaponData rents a separate one.
    /// </summary>
    protected Dictionary<SkillType, RoleData> _skillDic = [];
    protected float _attackRate = 1f;
    /// <summary>
    /// Stops a piercing weapon, or one touching several colliders of the same hero, from hitting
    /// that hero twice.
    /// </summary>
    private readonly List<RoleBase> _attackOnceRoleList = [];

    /// <summary>The skills that triggered for this shot.</summary>
    public IReadOnlyDictionary<SkillType, RoleData> SkillDic => _skillDic;

    public float AttackRate => _attackRate;

    /// <summary>Heroes this weapon has touched (each at most once).</summary>
    public IReadOnlyList<RoleBase> TouchedRoles => _attackOnceRoleList;

    public override void Init(float force, RoleBase role, int attack)
    {
        base.Init(force, role, attack);
        if (!IsNotInitEffect)
        {
            var shooter = role as PlayerRole;
            IsTriggerShadow = role.IsDisappeared;
            // Hand back the previous set before the field is overwritten, or nothing would hold it
            // to return it later.
            ShotSkillSets.Return(_skillDic, this);
            _skillDic = SkillEffectControl.Current.JudgeTriggerSkill(shooter?.SkillRoleDataDic, role.RoleType == RoleType.Player, this);
            IsThrough = SkillEffectControl.PassesThrough(_skillDic);
            // The current rate is the input, so a reused weapon must first be reset to its
            // template's rate or bonuses would pile up from shot to shot.
            _attackRate = SkillEffectControl.Current.AttackRateChange(_attackRate, _skillDic, this);
            // Comes last, once the skills, piercing and rate that extra weapons copy are settled.
            SkillEffectControl.Current.ExtraWeapon(this, force);
        }

        // A style without a launch sound gives null, and the weapon flies silently.
        if (WeaponSounds.Launch(WeaponStyle) is { } launch)
        {
            BattleSounds.Play(weaponSource, launch);
        }
    }

    /// <summary>Takes over the shot's state from the weapon this one copies (extra weapons of a skill).</summary>
    public void CloneWeaponData(WeaponPlayer other)
    {
        IsTriggerShadow = other.IsTriggerShadow;
        // When both share one set, as after TakeShotOf, returning it would take it from the
        // original, so only a set of its own goes back.
        if (!ReferenceEquals(_skillDic, other._skillDic))
        {
            ShotSkillSets.Return(_skillDic, this);
        }

        // Its own copy: the original may be destroyed, handing its set back, while this one still flies.
        _skillDic = ShotSkillSets.Rent(other._skillDic, this);
        _attackRate = other._attackRate;
        IsThrough = other.IsThrough;
    }

    protected override void OnDestroy()
    {
        ShotSkillSets.Return(_skillDic, this);
        base.OnDestroy();
    }

    public override void DestroyThis()
    {
        // The empty tag matches no cold effect, so only a hot weapon bursts here.
        PlayerExplosionEffect(string.Empty, null);
        base.DestroyThis();
    }

    public void OnTriggerEnter2D(Collider2D other) => HandleContact(other);

    public void OnTriggerExit2D(Collider2D other)
    {
    }

    public void HandleContact(Collider2D other)
    {
        // A cold weapon that has landed is stopped by IsAttack, a burnt-out hot one by its
        // disabled collider. A piercing weapon sets neither and goes on making contacts.
        if (IsAttack || Role == null || (Collider2D != null && !Collider2D.Enabled))
        {
            return;
        }

        var otherObject = other.GameObject;
        if (otherObject.CompareTag(TagWeapon))
        {
            var otherWeapon = other.GetComponentInParent<WeaponBase>();
            // Weapons of the same side pass each other; one with no owner still counts as a clash.
            if (otherWeapon?.Role != null && otherWeapon.Role.RoleType == Role.RoleType)
            {
                return;
            }

            PlayerExplosionEffect("Weapon", null);
            TriggerHandler(other, "Weapon");
            return;
        }

        var role = other.GetComponentInParent<RoleBase>();
        // There is no return here, but a pickup never reaches the damage code: the checks below
        // let only floor and person tags through.
        if (otherObject.CompareTag(TagPickup))
        {
            PickEffectManager.Instance.HitPickUp(Role, BgControl.BgIndex);
            PlayerExplosionEffect("PickUp", null);
            TriggerHandler(other, "Weapon");
        }

        // This runs before the floor check, so a floor piece stops the weapon only when it sits
        // under a hero of the other side.
        if (role == null || role == Role || role.RoleType == Role.RoleType || _attackOnceRoleList.Contains(role))
        {
            return;
        }

        if (otherObject.CompareTag(TagFloor))
        {
            PlayerExplosionEffect("Floor", null);
            TriggerHandler(other, string.Empty);
            return;
        }

        if (!otherObject.CompareTag(TagPerson))
        {
            return;
        }

        // Noted before the invincibility and dodge checks, so a hero who dodged with the body is
        // not tested again when the weapon reaches the head.
        _attackOnceRoleList.Add(role);
        if (role.IsInvincible || role.IsDead)
        {
            return;
        }

        var skills = SkillEffectControl.Current;
        // A crit skips the dodge roll. A dodged weapon is not stopped and flies on.
        if (!skills.IsCrit && skills.IsTriggerMiss(role))
        {
            PromptManager.Instance.ShowSkillLightDanceTip(role.DamageTipTrans?.Position ?? role.Transform.Position);
            return;
        }

        // Done before the vanished check below, so it also applies to a vanished target that then
        // takes no damage.
        if (Role.IsHasMapBuff(3) && PickEffectManager.Instance.GetPlayerInfo(role.RoleType == RoleType.AI) is { } energy)
        {
            energy.bg3Time = Time.time;
            energy.isReChange = true;
        }

        var rate = _attackRate;
        var tip = SkillEffectControl.ShotTip(_skillDic, this);
        // A vanished hero is passed through unless holy light triggers, which may also change the
        // rate and the tip.
        if (role.IsDisappeared && !skills.IsTriggerHolyLight(_skillDic, ref rate, ref tip))
        {
            return;
        }

        var targetRole = otherObject.GetComponent<PlayerRole>();
        // Must precede TriggerHandler, since the blood sprays against the velocity the weapon
        // still has.
        PlayerExplosionEffect("Person", targetRole);
        (Role as PlayerRole)?.WeaponHitPerson(IsTriggerShadow);
        rate += skills.DamageRateChange(_skillDic, ref tip, role);
        // The head is known only by its collider object's name, case-sensitive; renaming that
        // object turns head shots into body hits.
        if (otherObject.Name.Contains("Head", StringComparison.Ordinal))
        {
            AudioDataManager.Instance?.HeadShotClip();
            rate += HeadShotRate;
            tip = DamageTipType.Headshot;
            Vibrate(HapticStrength.Medium);
            if (role.RoleType == RoleType.AI)
            {
                PlayView.Instance?.HeadShotCheck();
            }

            HitFeel.HeadShot();
        }
        else
        {
            BattleSounds.Play(weaponSource, WeaponStyle == WeaponStyle.Knife ? WeaponSounds.Knife : WeaponSounds.Person);
            HitFeel.BodyHit();
        }

        skills.LandingHit(_skillDic, role, ref tip);

        // The scaled part is cut to a whole number before the flat bonus: rate 1.5 with attack 101
        // gives 151, plus the bonus.
        var damage = (int)(rate * Attack) + skills.DamageAdditional(_skillDic, Role);
        var dead = role.Hit(damage, tip, true);
        skills.HitPerson(role, _skillDic, damage, Role);
        skills.HitPersonReflectAttacker(role, damage, Role);
        // Hits by replicas are left out, so a replica's hit does not order another round of
        // replica attacks.
        if (Role is PlayerRole { IsReplication: false })
        {
            var target = role.CenterTrans?.Position ?? role.Transform.Position;
            if (Role.RoleType == RoleType.Player)
            {
                PlayerMgr.Instance.ReplicationRoleAttackTarget(target);
            }
            else
            {
                AIMgr.Instance.ReplicationRoleAttackTarget(target);
            }
        }

        // Hit may report a death already marked on the hero by now; the check keeps the kill from
        // being handled twice.
        if (dead && !role.IsDead)
        {
            role.SetStatus(true);
            TriggerHandler(other, string.Empty);
            HitFeel.Kill();
            GameControl.Instance?.RoleDead(role);
        }
        else
        {
            TriggerHandler(other, string.Empty);
        }
    }

    /// <summary>After a handled contact: stick, bounce off or burn out, unless the weapon pierces.</summary>
    public virtual void TriggerHandler(Collider2D other, string triggerTag)
    {
        if (IsThrough)
        {
            return;
        }

        if (SkeletonAnim != null)
        {
            if (Role != null && Role.RoleType != RoleType.Player)
            {
                SkeletonAnim.Skeleton.ScaleY = -1f;
            }

            SkeletonAnim.AnimationState.SetAnimation(0, "stop", false);
        }

        if (WeaponType == WeaponType.Hot)
        {
            BurnOut();
            return;
        }

        if (Collider2D != null)
        {
            Collider2D.Enabled = false;
        }

        IsAttack = true;
        // Read before the branches below zero the velocity or switch the body off.
        var velocity = Rigidbody2D?.Velocity ?? Vector2.Zero;
        if (triggerTag == "Weapon")
        {
            if (Rigidbody2D != null)
            {
                Rigidbody2D.Velocity = Vector2.Zero;
                // Knocks the weapon back the way it came: a velocity of (8, -2) gives a force of
                // (-80, 20).
                Rigidbody2D.AddForce(-velocity * 10f);
                Rigidbody2D.GravityScale = 2f;
            }

            GameObject.Destroy(GameObject, 5f);
            return;
        }

        // Hangs on the collider it hit, so it moves with the target while it stays visible.
        Transform.SetParent(other.Transform, worldPositionStays: true);
        // Sinks it in by 0.02 seconds of flight: at speed 10, 0.2 units deeper.
        Transform.Position += velocity * 0.02f;
        if (Rigidbody2D != null)
        {
            Rigidbody2D.Simulated = false;
        }

        GameObject.Destroy(GameObject, 1f);
    }

    public virtual void PlayerExplosionEffect(string triggerTag, PlayerRole? targetRole)
    {
        var pos = BloodPosTrans?.Position ?? Transform.Position;
        if (WeaponType == WeaponType.Hot)
        {
            if (ExplosionTemplateObj != null)
            {
                // Made without the weapon as parent, so the burst outlives it.
                var burst = GameObject.Instantiate(ExplosionTemplateObj);
                burst.Transform.Position = pos;
                burst.SetActive(true);
                GameObject.Destroy(burst, 5f);
            }

            BattleSounds.Play(weaponSource, WeaponSounds.Magic);
            return;
        }

        // Body and head sounds are absent here because HandleContact chooses them.
        switch (triggerTag)
        {
            case "Person":
                EffectManager.Instance.CreateBloodBody(pos, -(Rigidbody2D?.Velocity ?? Vector2.Zero));
                break;
            case "Floor":
                EffectManager.Instance.CreateHitFloor(pos);
                BattleSounds.Play(weaponSource, WeaponSounds.Floor);
                break;
            case "Weapon":
                EffectManager.Instance.CreateHitSpark(pos);
                BattleSounds.Play(weaponSource, WeaponSounds.Weapon);
                break;
            case "PickUp":
                EffectManager.Instance.CreateHitSpark(pos);
                BattleSounds.Play(weaponSource, WeaponSounds.Floor);
                break;
        }
    }

    protected virtual void OnUpdate()
    {
        if (Rigidbody2D == null)
        {
            return;
        }

        var v = Rigidbody2D.Velocity;
        // Near standstill the last angle is kept, since Atan2 of a zero vector would snap the
        // weapon to 0 degrees.
        if (v.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        }
    }

    protected override void Update()
    {
        if (IsAttack)
        {
            return;
        }

        OnUpdate();
        if (BattlePhysics.HasLeftPlayArea(Transform.Position))
        {
            // A miss that touched nothing would otherwise fall until the battle ends. It leaves
            // quietly: no burst, since nobody can see it.
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>
    /// Hides the weapon but keeps its object for 2 seconds, so the burst sound on its own source
    /// can play on. ResetForPool switches the renderers back on.
    /// </summary>
    private void BurnOut()
    {
        if (Collider2D != null)
        {
            Collider2D.Enabled = false;
        }

        if (Rigidbody2D != null)
        {
            Rigidbody2D.Simulated = false;
        }

        foreach (var sprite in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            sprite.Enabled = false;
        }

        foreach (var shape in GameObject.GetComponentsInChildren<ShapeRenderer>())
        {
            shape.Enabled = false;
        }

        foreach (var particles in GameObject.GetComponentsInChildren<ParticleEmitter>())
        {
            particles.Stop();
        }

        GameObject.Destroy(GameObject, 2f);
    }

    private static void Vibrate(HapticStrength strength)
    {
        // Without save data, vibration counts as on.
        if (SystemDataManager.Instance.SystemSaveData?.Shake ?? true)
        {
            VibrationController.instance?.Impact(strength);
        }
    }
}
