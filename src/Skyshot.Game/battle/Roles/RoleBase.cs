/*
 * Keeps the combat state of one hero and turns a released shot into a flying weapon. A throw takes
 * two calls: Attacking records force, position and angle at release, and DelayAttack later builds
 * the weapon from those fields. Hit and DotHit lower the hit points and report when none are left,
 * but IsDead changes only through SetStatus or a reset, so the caller has to act on the result.
 * Skill effects are held by SkillType and map effects by background index, one for each key.
 * Subclasses hook in through OnAwake, OnStart, OnUpdate, PreAttackJudge and AttackOnceJudge.
 */
using System.Numerics;
using Skyshot.Game.Battle.Buffs;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Roles;

/// <summary>
/// A hero standing on the battlefield: hit points, attack, death, invincibility, status effects and the
/// launch of its weapon. The anchors and the weapon template are set by the hero's template.
/// </summary>
public class RoleBase : Component
{
    public const string AnimNameStart = "start";
    public const string AnimNameIdle = "idle";
    public const string AnimNameAttack = "attack";
    public const string AnimNameDie = "die";
    public const string AnimNameMove = "move";
    public const string AnimNameHit = "hit";
    public const string AnimNameEmpty = "empty";
    public const string AnimNameAbility = "ability";
    public const string AnimNameAbility2 = "ability2";
    public const string EventNameAttack = "Attack";
    public const string EventNameCast = "Cast";
    public const float BlinkStep = 0.15f;

    public RoleType RoleType;
    public RoleSex Sex;
    public Transform? HeadTrans;
    public Transform? BodyTrans;
    public Transform? CenterTrans;
    public Transform? DamageTipTrans;
    public Transform? FloorTrans;
    public Transform? WeaponTrans;
    public Transform? UpperTrans;
    public AudioSource? PlayerAudio;
    public SkeletonAnimation? SkeletonAnimation;
    public GameObject? WeaponTemplateObj;
    public Transform? CastEffectParentTrans;
    public GameObject? CastEffectTemplateObj;
    public bool IsDead;
    public int MaxHp;
    public int Hp;
    public bool IsDisappeared;
    public bool IsInvincible;

    /// <summary>
    /// A factor on the attack that the plain Attack property here ignores; PlayerRole multiplies
    /// its own result by it.
    /// </summary>
    protected float _attackRate = 1f;
    protected int _attack;
    /// <summary>
    /// Force, position and rotation form one recorded shot: Attacking writes them together and
    /// DelayAttack reads them, so the weapon flies from where the hand was at release even if the
    /// animation has moved it since.
    /// </summary>
    protected float _force;
    protected Vector2 _pos;
    protected float _rotation;

    private readonly List<GameObject> _dotObjList = [];
    private readonly List<GameObject> _dufObjList = [];
    private readonly Dictionary<SkillType, SkillBuffBase> _buffDic = [];
    private readonly Dictionary<int, PickUpEffectBase> _mapBuffDic = [];
    private Routine? _invincibleRoutine;
    private Routine? _blinkRoutine;

    public bool IsFullHp => Hp >= MaxHp;

    /// <summary>
    /// The cast keeps the fraction, so 30 of 120 gives 0.25 rather than 0, and a hero whose MaxHp
    /// is not set yet reads as 0 instead of dividing by zero.
    /// </summary>
    public float HpPercent => MaxHp <= 0 ? 0f : (float)Hp / MaxHp;

    public int BaseAttack => _attack;

    public virtual int Attack => _attack;

    /// <summary>The launch force recorded at the last release.</summary>
    public float RecordedForce => _force;

    /// <summary>
    /// The launch direction in the world, in degrees (0 = right, 90 = up): the aim of the upper body,
    /// turned about for a hero that faces left. The hand's own swing in the throw does not change it.
    /// </summary>
    public float WeaponWorldAngle => Transform.IsMirrored ? 180f - UpperBodyAngle : UpperBodyAngle;

    public Vector2 WeaponPosition => WeaponTrans?.Position ?? Transform.Position;

    /// <summary>
    /// Fills the hero up to the new maximum and drops any attack factor left from before.
    /// </summary>
    public void SetHp(int hp, int damage)
    {
        MaxHp = Hp = hp;
        _attackRate = 1f;
        _attack = damage;
    }

    public virtual void RecoverHp(int hp)
    {
        if (hp <= 0)
        {
            return;
        }

        var old = Hp;
        Hp += hp;
        // The tip shows what was really gained: at 90 of 100, a recovery of 30 is cut to 100 and
        // shows 10. A hero already full gains 0 and gets no tip.
        var shown = hp;
        if (Hp > MaxHp)
        {
            Hp = MaxHp;
            shown = MaxHp - old;
        }

        if (shown > 0)
        {
            PromptManager.Instance.ShowDamageTip(TipPosition, DamageTipType.Recover, shown, this);
        }
    }

    /// <summary>
    /// Passing false clears only the flag; hit points and animation stay as they are, so a revival
    /// has to restore them separately.
    /// </summary>
    public virtual void SetStatus(bool isDead)
    {
        if (isDead)
        {
            // The unguarded setter levels the body even if the hero is already marked dead, when
            // SetUpperBodyAngle would do nothing.
            SetUpperBodyAngleAlways(0f);
            SkeletonAnimation?.AnimationState.SetAnimation(0, AnimNameDie, false);
        }

        IsDead = isDead;
    }

    /// <summary>A weapon's hit. True when the hero has no hit points left; the caller marks the death.</summary>
    public void PlayHurtVoice() => BattleSounds.Play(PlayerAudio, HurtVoice.Pick(Sex));

    public virtual bool Hit(int damage, DamageTipType damageTipType, bool isShowHitAnim)
    {
        PlayHurtVoice();
        ShowHit(damage, damageTipType, isShowHitAnim);
        // The loss is capped at the hit points left, so 50 damage on 30 takes 30, and a one-hit
        // kill takes them all whatever the damage says. A negative damage becomes a loss of 0
        // below and cannot heal.
        var loss = damageTipType == DamageTipType.OneKill ? Hp : Math.Min(damage, Hp);
        Hp = Math.Max(0, Hp - Math.Max(0, loss));
        // Normal shares its value 8 with Thorn, Lightning, LifeStealing and DemonThunder, so a
        // killing hit of any of these sets the flag as well. Each later Hit on any hero overwrites
        // it, while DotHit leaves it alone.
        SkillEffectControl.Current.IsThunder = damageTipType == DamageTipType.Normal && Hp < 1;
        return Hp < 1;
    }

    /// <summary>Damage over time (poison, steal): no voice, no one-hit kill.</summary>
    public virtual bool DotHit(int damage, DamageTipType damageTipType, bool isShowHitAnim)
    {
        ShowHit(damage, damageTipType, isShowHitAnim);
        Hp = Math.Max(0, Hp - Math.Max(0, Math.Min(damage, Hp)));
        return Hp < 1;
    }

    /// <summary>
    /// Aiming stops at death, which keeps the fallen hero at the level angle set by SetStatus.
    /// </summary>
    public virtual void SetUpperBodyAngle(float angle)
    {
        if (!IsDead)
        {
            SetUpperBodyAngleAlways(angle);
        }
    }

    public float UpperBodyAngle => UpperTrans?.LocalRotation ?? 0f;

    /// <summary>Records the shot at release; the weapon leaves later, on the attack animation's event.</summary>
    public virtual void Attacking(float force)
    {
        if (IsDead)
        {
            return;
        }

        _force = force;
        _pos = WeaponPosition;
        // The angle is already mirrored for a hero facing left: an upper body at 30 degrees is
        // recorded as 150.
        _rotation = WeaponWorldAngle;
    }

    /// <summary>
    /// Needs an earlier Attacking call, since the recorded shot is used as it stands. An active map
    /// effect under key 6 holds the throw back; a missing GameControl does not, because the pattern
    /// matches only an existing one that is out of game.
    /// </summary>
    public virtual void DelayAttack()
    {
        // After the battle ended nothing leaves a hand: an unlock or an animation event in the last frame would leave a stray weapon.
        if (IsDead || IsHasMapBuff(6) || GameControl.Instance is { IsInGame: false })
        {
            return;
        }

        if (BgControl.Instance is { bg6Buf: true } && BgControl.BgIndex == 6)
        {
            PickEffectManager.Instance.Map6CanNotAttack(this);
        }

        // Runs before Attack is read for Init, so whatever the skills change here can still count
        // in this shot's damage.
        PreAttackJudge();
        if (WeaponTemplateObj == null)
        {
            Log.Error($"{GameObject.Name} has no weapon template");
            return;
        }

        // The template is kept switched off inside the hero; the shot itself flies free of it.
        var weaponObject = WeaponPool.For(GameObject.Engine).Take(WeaponTemplateObj, Transform.Parent);
        // The copy is placed while still switched off, so it does not appear first at some other
        // position.
        weaponObject.Transform.Position = _pos;
        weaponObject.Transform.Rotation = _rotation;
        weaponObject.SetActive(true);
        var weapon = weaponObject.GetComponent<WeaponBase>();
        if (weapon == null)
        {
            Log.Error($"the weapon template of {GameObject.Name} has no weapon component");
            GameObject.Destroy(weaponObject);
            return;
        }

        // The weapon gets its force, owner and damage before the manager and the throw hook see
        // it; AttackOnceJudge comes last and can rely on a weapon that is set up and registered.
        weapon.Init(_force, this, Attack);
        WeaponManager.Instance.Add(weapon);
        AttackOnceJudge(weapon);
    }

    /// <summary>Shows the hero's optional cast effect for a few seconds (on the "Cast" animation event).</summary>
    public void ShowCastEffect()
    {
        if (CastEffectParentTrans == null || CastEffectTemplateObj == null)
        {
            return;
        }

        // Templates are kept switched off, so the copy has to be switched on.
        var effect = CopyPool.For(GameObject.Engine).Take(CastEffectTemplateObj, CastEffectParentTrans);
        effect.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        effect.SetActive(true);
        GameObject.Destroy(effect, 5f);
    }

    /// <summary>A reused copy's reset: the template's values; anchors and templates stay the copy's own.</summary>
    protected void ResetRoleLike(RoleBase template)
    {
        RoleType = template.RoleType;
        Sex = template.Sex;
        IsDead = template.IsDead;
        MaxHp = template.MaxHp;
        Hp = template.Hp;
        IsDisappeared = template.IsDisappeared;
        IsInvincible = template.IsInvincible;
        _attackRate = template._attackRate;
        _attack = template._attack;
        _force = template._force;
        _pos = template._pos;
        _rotation = template._rotation;
        // Only the references are dropped here: the objects and effects of the previous use are
        // not destroyed, and the coroutines are not stopped, by this reset.
        _dotObjList.Clear();
        _dufObjList.Clear();
        _buffDic.Clear();
        _mapBuffDic.Clear();
        _invincibleRoutine = null;
        _blinkRoutine = null;
    }

    public void SetInvincible(float duration)
    {
        IsInvincible = true;
        // An older timer would end the new protection early: with 3 seconds granted again after 2,
        // it would switch IsInvincible off only 1 second later. The old blink is stopped too, so
        // that two do not fight over the scale.
        StopCoroutine(_invincibleRoutine);
        StopCoroutine(_blinkRoutine);
        _invincibleRoutine = StartCoroutine(EndInvincible(duration));
        _blinkRoutine = StartCoroutine(Blink(BlinkStep));
    }

    public void AddSkillBuff(SkillType type, SkillBuffBase buff)
    {
        // An effect whose object is already gone (it ended this frame) leaves its place to the new one.
        if (_buffDic.TryGetValue(type, out var old) && !old.IsDestroyed && !ReferenceEquals(old, buff))
        {
            Log.Error($"{GameObject.Name} already carries a {type} effect");
            return;
        }

        _buffDic[type] = buff;
    }

    /// <summary>
    /// Returns the stored effect even when it is deactivated or its object is gone; IsHasSkillBuff
    /// is the test for one that still acts.
    /// </summary>
    public SkillBuffBase? GetSkillBuff(SkillType type) => _buffDic.GetValueOrDefault(type);

    public bool IsHasSkillBuff(SkillType type) => _buffDic.TryGetValue(type, out var buff) && buff.IsActivation;

    public void DeactivateSkillBuff(SkillType type)
    {
        if (_buffDic.TryGetValue(type, out var buff))
        {
            // The entry stays in the dictionary under its type; only its activation is addressed
            // here.
            buff.Deactivate(true);
        }
    }

    /// <summary>A cleanse: every harmful mark the hero carries goes.</summary>
    public void ClearSkillBuff()
    {
        foreach (var kind in SkillKinds.All)
        {
            if (kind.Cleansable)
            {
                RemoveBuff(kind.Type);
            }
        }
    }

    /// <summary>
    /// The first effect for an index stays: a second one is ignored silently until ReMoveMapBuf
    /// frees the key.
    /// </summary>
    public void AddMapBuff(int bgIndex, PickUpEffectBase effect) => _mapBuffDic.TryAdd(bgIndex, effect);

    public PickUpEffectBase? GetPickBuff(int bgIndex) => _mapBuffDic.GetValueOrDefault(bgIndex);

    public void ReMoveMapBuf(int bgIndex) => _mapBuffDic.Remove(bgIndex);

    public bool IsHasMapBuff(int bgIndex) => _mapBuffDic.TryGetValue(bgIndex, out var effect) && effect.IsActivation;

    public void AddDotObj(GameObject obj) => _dotObjList.Add(obj);

    public void ClearDotObj()
    {
        foreach (var obj in _dotObjList)
        {
            // Some of these objects may have ended by themselves, and they are skipped.
            if (!obj.IsDestroyed)
            {
                GameObject.Destroy(obj);
            }
        }

        _dotObjList.Clear();
    }

    public void AddDeBuf(GameObject obj) => _dufObjList.Add(obj);

    public bool CheckDotObj(SkillType type) => false;

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    public virtual void PreAttackJudge()
    {
    }

    public virtual void AttackOnceJudge(WeaponBase weapon)
    {
    }

    protected override void Awake()
    {
        // A replica's template brings its floor along.
        if (FloorTrans is { ChildCount: 0 } && PlayResManager.Instance.GetFloorObj(BgControl.BgIndex) is { } floor)
        {
            GameObject.Instantiate(floor, FloorTrans);
        }

        // The hook comes after the floor, so a subclass finds it in place when one was available.
        OnAwake();
    }

    protected override void Start() => OnStart();

    protected override void Update() => OnUpdate();

    private Vector2 TipPosition => DamageTipTrans?.Position ?? Transform.Position;

    private void ShowHit(int damage, DamageTipType damageTipType, bool isShowHitAnim)
    {
        if (IsDead)
        {
            return;
        }

        PromptManager.Instance.ShowDamageTip(TipPosition, damageTipType, damage, this);
        // Only a hero in its looping start animation flinches, so a hit does not break off an
        // attack or another movement. The start loop is queued behind the flinch to bring the hero
        // back.
        if (isShowHitAnim && SkeletonAnimation?.AnimationState is { } state
            && state.GetCurrent(0)?.Animation.Name == AnimNameStart)
        {
            state.SetAnimation(0, AnimNameHit, false);
            state.AddAnimation(0, AnimNameStart, true);
        }
    }

    private void SetUpperBodyAngleAlways(float angle)
    {
        if (UpperTrans != null)
        {
            UpperTrans.LocalRotation = angle;
        }
    }

    private void RemoveBuff(SkillType type)
    {
        // An effect that is no longer active is left alone, entry included. Otherwise the object
        // goes and the key is freed at once, so a new effect of this type can be added in the same
        // frame.
        if (_buffDic.TryGetValue(type, out var buff) && buff.IsActivation)
        {
            GameObject.Destroy(buff.GameObject);
            _buffDic.Remove(type);
        }
    }

    private System.Collections.IEnumerator EndInvincible(float duration)
    {
        yield return PooledWait.For(duration);
        IsInvincible = false;
    }

    /// <summary>
    /// Flashes by squeezing the content to zero width, which leaves the hero active and updating.
    /// With BlinkStep it takes three rounds of 0.3 seconds and a last 0.1, so 1 second in all,
    /// however long the invincibility lasts.
    /// </summary>
    private System.Collections.IEnumerator Blink(float step)
    {
        var content = Transform.FindDeep("Content");
        if (content == null)
        {
            yield break;
        }

        var hidden = new Vector2(0f, 1f);
        for (var i = 0; i < 3; i++)
        {
            content.LocalScale = hidden;
            yield return PooledWait.For(step);
            content.LocalScale = Vector2.One;
            yield return PooledWait.For(step);
        }

        content.LocalScale = hidden;
        yield return PooledWait.For(0.1f);
        content.LocalScale = Vector2.One;
    }
}
