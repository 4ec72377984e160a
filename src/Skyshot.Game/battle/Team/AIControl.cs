using System.Collections;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// A computer hero. The one made the lead shoots in a repeating cycle: wait for 20 energy and a short
/// random pause, take an angle from the aiming behaviour, turn the upper body to it at 100 degrees a
/// second, play the attack and release at the fixed force at its "Attack" event, then cool down. A stun,
/// an entanglement or battlefield 6's wave pause the cycle; it starts again from the pause when they end.
/// Exactly one cycle runs per lead: every restart retires the routines of the one before.
/// </summary>
public class AIControl : RoleControlBase
{
    public const float EventModeFactor = 1.5f;
    public const float EventModeCollectReward = 0.5f;
    public const float TurnDegreesPerSecond = 100f;
    public const float MinPause = 0.2f;
    public const string CanShootLog = "是否能打";
    public const string HoldFireLog = "停手";
    public const string ResumeLog = "开工";
    public const string CooldownLog = "计算";

    // The logged roll of each cycle (0 to 99), made once rather than every cycle.
    private static readonly string[] RollTexts = [.. Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    public const int HoldFireField = 6;

    public PlayerRole? Role { get; private set; }

    private SkeletonAnimation? _skeletonAnimation;
    private float _force;
    private float _angle;
    private float _startTime;
    private float _previousAngle;
    private readonly int _MaxForce = (int)Weapons.BattlePhysics.LaunchForce;
    private readonly float _attackTime = 0.8f;
    private float _attackTimeRate = 1f;
    private float _collectReward;
    private AiActionBase? _aiAction;
    private float _intervalTimeAttack;

    /// <summary>Holding fire through battlefield 6's wave.</summary>
    public bool stopShooting;

    private bool _started;

    // Which cycle is current: a routine, or a release waiting for its animation event, of an older cycle does nothing.
    private int _cycle;
    private int _releaseCycle = -1;
    private bool _coolingDown;

    // The hold-fire state last written to the log: the check runs every frame of a turn, the line only when it changes.
    private bool? _loggedHold;

    public AiActionBase? AiAction => _aiAction;

    public float CollectRewardFactor => _collectReward;

    public float AttackTimeRate => _attackTimeRate;

    /// <summary>Upper bound of the random pause before each aim, in seconds.</summary>
    public float IntervalTimeAttack => _intervalTimeAttack;

    /// <summary>The angle of the shot being prepared (or last thrown).</summary>
    public float Angle => _angle;

    /// <summary>The cycle is turning the upper body towards <see cref="Angle"/>.</summary>
    public bool IsTurning { get; private set; }

    /// <summary>The attack animation is playing towards its release.</summary>
    public bool IsReleasing => _releaseCycle == _cycle;

    /// <summary>Cycles started so far (each restart is one).</summary>
    public int CycleCount => _cycle;

    public virtual void Init(RoleData roleData, bool isActive)
    {
        Role = GetComponent<PlayerRole>();
        if (Role == null)
        {
            Log.Error($"{GameObject.Name} has no hero component");
            return;
        }

        _skeletonAnimation = Role.SkeletonAnimation;
        Role.RoleType = RoleType.AI;
        float a = roleData.Attack;
        float attack;
        if (isActive)
        {
            attack = a * EventModeFactor;
            _collectReward = EventModeCollectReward;
        }
        else
        {
            var even = AIMgr.Instance.EvenBonuses;
            var l = even ? RoleDataManager.Instance.LevelUpReward : PvpAIHeroGenerate.Instance.GenerateLevelUpReward();
            attack = (l / 1000f + 1f) * a;
            _collectReward = (even ? RoleDataManager.Instance.CollectReward : PvpAIHeroGenerate.Instance.GenerateCollectReward()) / 1000f;
        }

        var hp = (int)((_collectReward + 1f) * roleData.Hp);
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            hp /= 2;
        }

        Role.SetHp(hp, (int)attack);
        Role.RoleData = roleData;
    }

    /// <summary>Makes this hero the shooting lead with the side's skills and the battle's aiming behaviour.</summary>
    public virtual void SetAttacker(Dictionary<SkillType, RoleData> skillRoleDataDic, AiActionBase? aiActionBase)
    {
        Role?.SetAttacker(skillRoleDataDic);
        _isCanOperate = true;
        _aiAction = aiActionBase;
        _intervalTimeAttack = aiActionBase?.AttackTime ?? MinPause;
        if (_started)
        {
            BecomeLead();
        }
    }

    /// <summary>A player assistant died: the behaviour chooses its target again and the cycle starts over.</summary>
    public virtual void ResetTarget()
    {
        if (!_isCanOperate)
        {
            return;
        }

        _aiAction?.ResetTarget();

        // A cooldown runs on into the new target's pause: a death on the other side must not shorten it.
        if (!IsReleasing && !_coolingDown)
        {
            RetireCycle();
            DelayStart();
        }
    }

    public override void JudgeAttackStatus()
    {
        if (Role == null || Role.IsDestroyed || Role.IsDead || stopShooting)
        {
            return;
        }

        if (IsLocked)
        {
            RetireCycle();
            PlayStartLoop();
            return;
        }

        DelayStart();
    }

    /// <summary>True when the lead must not start or go on with a shot.</summary>
    public bool IsCannotAttack()
    {
        if (_loggedHold != stopShooting)
        {
            _loggedHold = stopShooting;
            Log.Info((stopShooting ? "True" : "False") + CanShootLog);
        }

        return Role == null || Role.IsDestroyed || Role.IsDead || GameControl.Instance is not { IsStart: true }
            || _isStunned || _isEntangled || _isBufMap6 || stopShooting;
    }

    /// <summary>Battlefield 6's wave is up: hold fire until it ends.</summary>
    public void IfCanShotOnMap6()
    {
        if (BgControl.BgIndex == HoldFireField && BgControl.Instance?.bg6Buf == true)
        {
            Log.Info(HoldFireLog);
            stopShooting = true;
        }
    }

    protected override void Start()
    {
        PlayStartLoop();
        _started = true;
        if (_isCanOperate)
        {
            BecomeLead();
        }
    }

    protected override void Update()
    {
        if (BgControl.Instance?.bg6Buf != true && stopShooting && _aiAction != null)
        {
            Log.Info(ResumeLog);
            stopShooting = false;
            JudgeAttackStatus();
        }
    }

    private void BecomeLead()
    {
        ListenToAttackEvents(_skeletonAnimation);

        _previousAngle = Role?.UpperBodyAngle ?? 0f;
        DelayStart();
    }

    /// <summary>Starts a cycle from the pause, unless the lead may not shoot or is hidden (it starts when first shown).</summary>
    private void DelayStart()
    {
        // A release already paid for goes on into its own cooldown and pause.
        if (!_started || !GameObject.ActiveInHierarchy || IsReleasing || IsCannotAttack())
        {
            return;
        }

        RetireCycle();
        StartCoroutine(StartShooting(_cycle));
    }

    private void RetireCycle()
    {
        _cycle++;
        _coolingDown = false;
        IsTurning = false;
        StopAllCoroutines();
    }

    private IEnumerator StartShooting(int cycle)
    {
        if (_aiAction != null)
        {
            var r = RandomSource.World.Range(0, 100);
            Log.Info((uint)r < (uint)RollTexts.Length ? RollTexts[r] : r.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!stopShooting && r < 100 - _aiAction.Map6Tmp && BgControl.Instance?.bg6Buf == true)
            {
                IfCanShotOnMap6();
            }
        }

        while (PlayView.Instance?.IsAiCanAttack != true)
        {
            yield return null;
        }

        yield return PooledWait.For(RandomSource.World.Range(MinPause, Math.Max(MinPause, _intervalTimeAttack)));
        if (cycle == _cycle)
        {
            FindAngleAndPower(cycle);
        }
    }

    private void FindAngleAndPower(int cycle)
    {
        if (IsCannotAttack() || _aiAction == null)
        {
            return;
        }

        _angle = _aiAction.GenerateAngle();
        _force = _MaxForce;
        _startTime = Time.time;
        StartCoroutine(Rotate(cycle));
    }

    private IEnumerator Rotate(int cycle)
    {
        _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameIdle, false);
        var total = MathF.Abs(_angle - _previousAngle) / TurnDegreesPerSecond;
        if (total <= float.Epsilon)
        {
            Role!.SetUpperBodyAngle(_angle);
            _previousAngle = _angle;
            LaunchWeapon(cycle);
            yield break;
        }

        IsTurning = true;
        var t = 0f;
        while (t <= 1f)
        {
            t = (Time.time - _startTime) / total;
            Role!.SetUpperBodyAngle(_previousAngle + (_angle - _previousAngle) * Math.Clamp(t, 0f, 1f));
            yield return null;
            if (cycle != _cycle || IsCannotAttack())
            {
                IsTurning = false;
                yield break;
            }
        }

        IsTurning = false;
        _previousAngle = _angle;
        LaunchWeapon(cycle);
    }

    private void LaunchWeapon(int cycle)
    {
        if (IsCannotAttack())
        {
            return;
        }

        _releaseCycle = cycle;
        _attackTimeRate = PlayRelease(Role!, _skeletonAnimation, _force);
        PlayView.Instance?.AttackOnceAi();

        if (_skeletonAnimation == null)
        {
            OnAttack();
        }
    }

    protected override PlayerRole? Shooter => Role;

    protected override void OnAttack()
    {
        // Only the release the current cycle paid for throws, and only once.
        if (_releaseCycle != _cycle || Role == null || Role.IsDestroyed)
        {
            return;
        }

        _releaseCycle = -1;
        Role.DelayAttack();
        if (GameControl.Instance is { } control)
        {
            control.ComputerShots++;
        }

        if (SkillEffectControl.Current.IsTriggerReplication(Role.SkillRoleDataDic, false, AIMgr.Instance.IsCanTriggerReplication)
            && Role.RoleData?.ConfigData?.Skill == (int)SkillType.Replication)
        {
            AIMgr.Instance.CreateReplication();
        }

        StartCoroutine(DelayCanAttack(_cycle));
        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.TimeScale = 1f;
        }
    }

    private IEnumerator DelayCanAttack(int cycle)
    {
        Log.Info(CooldownLog);
        _coolingDown = true;
        yield return PooledWait.For(AttackSpeed.Cooldown(_attackTime, _attackTimeRate));
        _coolingDown = false;
        if (cycle == _cycle)
        {
            yield return StartShooting(cycle);
        }
    }

    private void PlayStartLoop()
    {
        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.TimeScale = 1f;
            _skeletonAnimation.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
        }
    }
}
