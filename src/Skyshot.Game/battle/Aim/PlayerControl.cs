/*
 * Turns swipes, keys, a replay's inputs or the AutoAim delegate into throws of the player's lead.
 * Init binds the hero and its strength, SetAttacker makes it operable, and Update then serves one
 * source of input per frame. The sources meet in Aim, which sets angle and force, and Release,
 * which starts the throw; OnAttack then looses the weapon and starts the cooldown, whose end sets
 * _isCanAttack again. Between these steps _isStartShoot, _keyAiming, _isCanAttack and _curForce
 * carry the state, so a change to one step has to leave them as the next expects.
 */
using System.Numerics;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Input;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Aim;

/// <summary>
/// The player's lead: one swipe aims (its direction sets the angle; a swipe to the left pulls back like
/// a sling), the release throws at the fixed force once the side has 20 energy, and the next shot waits
/// for a cooldown set by the attack speed. The keyboard aims too: Up/Down or W/S turn, Space or Enter throws.
/// </summary>
public sealed class PlayerControl : RoleControlBase
{
    public const string EnergyShortLog = "能量不足";
    public const string EnergyShortKey = PlayView.EnergyShortKey;
    public const float KeyboardTurnSpeed = 60f;
    public const float KeyboardStartAngle = 12f;

    public PlayerRole? PlayerRole;

    /// <summary>
    /// When set, the lead aims and throws by itself (simulations, autoplay): asked every frame in which a
    /// throw is possible, it gives the angle to throw at now, or null to wait.
    /// </summary>
    public static Func<PlayerControl, float?>? AutoAim { get; set; }

    private SkeletonAnimation? _skeletonAnimation;
    private LineControl? _lineContrl;
    private readonly int _MaxForce = (int)BattlePhysics.LaunchForce;
    /// <summary>
    /// Base cooldown in seconds, divided by the attack rate: 0.8 s at rate 1, 0.4 s at rate 2.
    /// </summary>
    private readonly float _attackTime = 0.8f;
    private float _attackTimeRate = 1f;
    /// <summary>
    /// Compared with a distance in the parent's local space, not in screen pixels, despite the
    /// name.
    /// </summary>
    private readonly float _forceMinPixel = 0.1f;
    private Vector2 _lastPos;
    /// <summary>
    /// Release throws only while this is above 0. Aim sets it to the launch force; a new swipe, a
    /// swipe back to its start or a refused throw sets it to -1.
    /// </summary>
    private float _curForce = -1f;
    private float _zeroAngleOffset;
    private bool _isStartShoot;
    private bool _isCanAttack = true;
    private bool _isCanShowLine = true;
    private float _aimTime;
    /// <summary>
    /// The last angle given to Aim; float.MinValue marks a swipe that has not aimed yet.
    /// </summary>
    private float _lastAngle;
    private float _useGravityScale = BattlePhysics.WeaponGravityScale;
    /// <summary>
    /// True once the current swipe has settled whether it goes forward or pulls back; letting go
    /// clears it, so the next swipe chooses anew.
    /// </summary>
    private bool _isOnceAttackHasJudgeOperate;
    private bool _isOnceAttackForwordOperate;
    private float _recordUpperAngle;
    private bool _keyAiming;
    /// <summary>
    /// NaN from the release until OnAttack, which lets ReadyFraction tell a throw still in the hand
    /// from a running cooldown.
    /// </summary>
    private float _cooldownStartedAt = float.NaN;
    private DelayedCall? _delayCanShowLine;
    private DelayedCall? _delayCanAttack;
    private readonly List<Vector2> _points = [];
    private Replay.BattleRecorder? _recorder;

    public float UseForece => _curForce;

    public bool IsCanAttack => _isCanAttack;

    /// <summary>The preview may show again (a short moment after the cooldown ends mid-swipe).</summary>
    public bool IsCanShowLine => _isCanShowLine;

    public bool IsAiming => _isStartShoot || _keyAiming;

    /// <summary>How often the lead's hands were locked (stun, entanglement, the wave); a self-aiming lead starts its cycle over.</summary>
    public int LockCount { get; private set; }

    public float AimAngle => _recordUpperAngle;

    public float AttackTimeRate => _attackTimeRate;

    /// <summary>Seconds until the next shot after a throw.</summary>
    public float CooldownSeconds => AttackSpeed.Cooldown(_attackTime, _attackTimeRate);

    public LineControl? Line => _lineContrl;

    /// <summary>
    /// How far the lead is towards its next throw, 0 to 1: 0 from the release until the weapon leaves the
    /// hand, then filling through the cooldown, 1 once it may throw again (energy aside).
    /// </summary>
    public float ReadyFraction
    {
        // With a cooldown of 0.4 s, the value is 0.25 at 0.1 s after the weapon has left the hand.
        // The test for a cooldown of 0 or less avoids the division.
        get
        {
            if (_isCanAttack)
            {
                return 1f;
            }

            if (float.IsNaN(_cooldownStartedAt))
            {
                return 0f;
            }

            var cooldown = CooldownSeconds;
            return cooldown <= 0f ? 1f : Math.Clamp((Time.time - _cooldownStartedAt) / cooldown, 0f, 1f);
        }
    }

    public bool IsPreviewShown => _lineContrl != null && _lineContrl.GameObject.ActiveSelf;

    /// <summary>
    /// Sets health and attack from the hero's data. An active lead gets 1.5 times both; otherwise
    /// the rewards count in thousandths, LevelUpReward for attack and CollectReward for health, so
    /// a LevelUpReward of 250 gives 1.25 times the attack. Both results are cut to whole numbers.
    /// Without a PlayerRole component the lead stays unbound, and SetAttacker and Update do
    /// nothing.
    /// </summary>
    public void Init(RoleData roleData, bool isActive)
    {
        PlayerRole = GetComponent<PlayerRole>();
        if (PlayerRole == null)
        {
            Log.Error($"{GameObject.Name} has no hero component");
            return;
        }

        _skeletonAnimation = PlayerRole.SkeletonAnimation;
        PlayerRole.RoleType = RoleType.Player;
        float attack;
        float factor;
        if (isActive)
        {
            attack = roleData.Attack * 1.5f;
            factor = 0.5f;
        }
        else
        {
            attack = (RoleDataManager.Instance.LevelUpReward / 1000f + 1f) * roleData.Attack;
            factor = RoleDataManager.Instance.CollectReward / 1000f;
        }

        PlayerRole.SetHp((int)((factor + 1f) * roleData.Hp), (int)attack);
        PlayerRole.RoleData = roleData;
    }

    public void SetAttacker(GameObject? lineTemplate, Dictionary<SkillType, RoleData> skillRoleDataDic)
    {
        if (PlayerRole == null)
        {
            return;
        }

        // The preview line is created once and kept, so calling this again does not stack up
        // further lines under the weapon.
        if (lineTemplate != null && PlayerRole.WeaponTrans != null && _lineContrl == null)
        {
            var line = GameObject.Instantiate(lineTemplate, PlayerRole.WeaponTrans);
            _lineContrl = line.GetComponent<LineControl>();
        }

        HideLine();
        PlayerRole.SetAttacker(skillRoleDataDic);
        _isCanOperate = true;
        _isCanAttack = true;
        // BecomeLead needs both Start and this method to have run. Whichever comes second calls
        // it: here if Start is past, otherwise Start does so on seeing _isCanOperate.
        if (Started)
        {
            BecomeLead();
        }
    }

    /// <summary>
    /// A lock drops the aim in progress, so the player has to press again afterwards, and raises
    /// LockCount, by which AutoPlayer notices the break. Unlocking makes the lead ready at once: a
    /// throw broken off by the lock may not reach OnAttack, and then no cooldown would restore
    /// _isCanAttack.
    /// </summary>
    public override void JudgeAttackStatus()
    {
        if (PlayerRole == null || PlayerRole.IsDead)
        {
            return;
        }

        if (IsLocked)
        {
            LockCount++;
            if (_skeletonAnimation != null)
            {
                _skeletonAnimation.TimeScale = 1f;
                _skeletonAnimation.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
            }

            HideLine();
            _isStartShoot = false;
            _keyAiming = false;
        }
        else
        {
            _isCanAttack = true;
            _isCanShowLine = true;
        }
    }

    /// <summary>The preview points for a launch at <paramref name="angle"/> degrees.</summary>
    public List<Vector2> CalculatePos(float angle)
    {
        // The returned list is the single _points instance, used again on each call, so a caller
        // that wants to keep the points must copy them.
        var start = PlayerRole?.WeaponPosition ?? Transform.Position;
        Trajectory.Points(start, angle, _curForce, Physics2D.Gravity.Y, _useGravityScale, Time.time - _aimTime, _points);
        return _points;
    }

    protected override void Start()
    {
        _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
        Started = true;
        if (_isCanOperate)
        {
            BecomeLead();
        }
    }

    protected override void Update()
    {
        // A decided battle takes no more throws: the result is showing.
        if (!_isCanOperate || IsLocked || PlayerRole == null || Skyshot.Game.Battle.Control.GameControl.Instance is { IsStart: false })
        {
            return;
        }

        if (PlayerRole.IsDestroyed || PlayerRole.IsDead)
        {
            HideLine();
            return;
        }

        // While a delegate is set it owns the lead: replay and live input are skipped even in
        // frames where it answers null. It is asked only after the cooldown and energy tests pass,
        // so its own timing does not advance in other frames.
        if (AutoAim != null)
        {
            if (_isCanAttack && PlayView.Instance?.IsCanAttack == true && AutoAim(this) is float angle)
            {
                AutoShoot(angle);
            }

            return;
        }

        var control = Skyshot.Game.Battle.Control.GameControl.Instance;
        if (control?.Replayer is { } replayer)
        {
            Replayed(replayer.Lead());
            return;
        }

        _recorder = control?.Recorder;
        Swipe();
        Keyboard();
    }

    /// <summary>
    /// A replay's step: the same changes, in the same order, as the swipe and the keys made in this step of the
    /// battle (each one checks the lead's state as it did then, so a throw refused then is refused now).
    /// </summary>
    private void Replayed(Replay.LeadInputs input)
    {
        if (input.Press)
        {
            BeginSwipe();
        }

        // HoldSwipe does its work inside this condition. When it returns false the release of this
        // step is skipped, matching the early return in Swipe; when it returns true the release is
        // still handled.
        if (input.Held && input.Swipe is { } reading && !HoldSwipe(reading, input.SwipeAngle))
        {
            // The swipe's step ended there, as it did in the battle.
        }
        else if (input.Release)
        {
            Release();
        }

        // Keyboard notes the turn before testing whether the lead may turn, so the same test is
        // needed here.
        if (input.Turn != 0f && _isCanAttack && !_isStartShoot)
        {
            KeyTurn(input.Turn);
        }

        if (input.KeyThrow)
        {
            KeyThrow();
        }
    }

    private bool Started { get; set; }

    /// <summary>
    /// Takes the gravity scale from the weapon template's own body, so the preview is computed with
    /// that weapon's fall; without a body the default scale stays.
    /// </summary>
    private void BecomeLead()
    {
        _zeroAngleOffset = 0f;
        if (PlayerRole?.WeaponTemplateObj?.GetComponent<Rigidbody2D>() is { } body)
        {
            _useGravityScale = body.GravityScale;
        }

        ListenToAttackEvents(_skeletonAnimation);
    }

    // The live input is read here and turned into the changes a replay repeats (BeginSwipe, HoldSwipe, Release,
    // KeyTurn, KeyThrow); what only interprets the pointer (where the swipe began, its first direction) stays here.
    private void Swipe()
    {
        if (Input.GetMouseButtonDown(0))
        {
            // BeginSwipe is not reached for a press on a widget, so _isStartShoot stays as it was
            // and holding the pointer does not by itself begin an aim.
            if (JudgeClickUI.Instance.IsClickUI())
            {
                _recorder?.Note(Replay.ReplayAct.Hold, 0f);
                return;
            }

            _lastPos = PointerLocal();
            _recorder?.Act(Replay.ReplayAct.Press);
            BeginSwipe();
        }

        if (Input.GetMouseButton(0))
        {
            _recorder?.Note(Replay.ReplayAct.Hold, 1f);
            // A swipe begun during the cooldown is kept, not dropped: _isStartShoot stays true,
            // and aiming begins in the first held frame after _isCanAttack returns.
            if (!_isStartShoot || !_isCanAttack)
            {
                return;
            }

            var (reading, angle) = ReadSwipe();
            _recorder?.NoteSwipe(reading, angle);
            if (!HoldSwipe(reading, angle))
            {
                return;
            }
        }
        else
        {
            _recorder?.Note(Replay.ReplayAct.Hold, 0f);
        }

        if (Input.GetMouseButtonUp(0))
        {
            _isOnceAttackHasJudgeOperate = false;
            _recorder?.Act(Replay.ReplayAct.Release);
            Release();
        }
    }

    /// <summary>
    /// A swipe takes over from keyboard aiming and starts without force, so a tap that never aims
    /// throws nothing.
    /// </summary>
    private void BeginSwipe()
    {
        _isStartShoot = true;
        _keyAiming = false;
        _curForce = -1f;
        _lastAngle = float.MinValue;
    }

    /// <summary>Where the held pointer stands against the swipe's start: too near to aim, turned back, or an angle.</summary>
    private (Replay.ReplayAct Reading, float Angle) ReadSwipe()
    {
        var p = PointerLocal();
        var d = Vector2.Distance(p, _lastPos);
        if (d <= _forceMinPixel)
        {
            return (Replay.ReplayAct.Slack, 0f);
        }

        // The first reading beyond the slack distance fixes the swipe's side. Crossing to the
        // other side of the start later reads as Reversed, so the angle does not jump to its
        // mirror image.
        if (!_isOnceAttackHasJudgeOperate)
        {
            _isOnceAttackHasJudgeOperate = true;
            _isOnceAttackForwordOperate = p.X >= _lastPos.X;
        }
        else if (_isOnceAttackForwordOperate != (p.X >= _lastPos.X))
        {
            return (Replay.ReplayAct.Reversed, 0f);
        }

        var a = MathF.Atan2(p.Y - _lastPos.Y, p.X - _lastPos.X) * 180f / 3.1415927f;
        // A pull to the left is turned by half a circle, so the throw goes opposite to the pull.
        // Pulling to (-3, -3) gives -135 degrees, which becomes 45; pulling to (-3, 3) gives 135,
        // which becomes -45.
        if (p.X < _lastPos.X)
        {
            a = a > 0f ? a - 180f : a + 180f;
        }

        return (Replay.ReplayAct.Aim, a + _zeroAngleOffset);
    }

    /// <summary>One step of a held swipe; false when the step's swipe handling ends here (not aimed yet, or turned back).</summary>
    private bool HoldSwipe(Replay.ReplayAct reading, float angle)
    {
        // Swipe has tested this already, but a replay calls here directly and relies on the test.
        if (!_isStartShoot || !_isCanAttack)
        {
            return false;
        }

        _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameIdle, false);
        switch (reading)
        {
            // Slack drops the force, so letting go near the start cancels the throw. Reversed
            // leaves angle and force as they stand and only redraws the preview.
            case Replay.ReplayAct.Slack:
                HideLine();
                _curForce = -1f;
                return false;
            case Replay.ReplayAct.Reversed:
                DrawTrailLine();
                return false;
            default:
                Aim(angle);
                return true;
        }
    }

    private void Keyboard()
    {
        var pad = InputSystem.For(GameObject.Engine).Controller;
        var keys = (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f);
        // Keys and stick add up before the clamp, so Up with the stick at 0.5 gives 1, not 1.5,
        // and Up with Down cancel out.
        var turn = Math.Clamp(keys + pad.Vertical, -1f, 1f);
        _recorder?.Note(Replay.ReplayAct.Turn, turn);
        if (turn != 0f && _isCanAttack && !_isStartShoot)
        {
            KeyTurn(turn);
        }

        if (!_isStartShoot && (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)
            || pad.GetButtonDown(ControllerButton.A | ControllerButton.RightTrigger)))
        {
            _recorder?.Act(Replay.ReplayAct.KeyThrow);
            KeyThrow();
        }
    }

    private void KeyTurn(float turn)
    {
        if (!_keyAiming)
        {
            _keyAiming = true;
            // The first turn starts at 12 degrees if nothing has been aimed or the last aim was
            // cancelled; otherwise it goes on from the last angle, since a completed throw leaves
            // _curForce set.
            _recordUpperAngle = _lastAngle == float.MinValue || _curForce <= 0f ? KeyboardStartAngle : _recordUpperAngle;
        }

        _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameIdle, false);
        // Scaling by the frame time keeps the turning speed independent of the frame rate: a full
        // turn over 0.02 s moves 1.2 degrees.
        Aim(Math.Clamp(_recordUpperAngle + turn * KeyboardTurnSpeed * Time.deltaTime, -85f, 85f));
    }

    private void KeyThrow()
    {
        if (_isStartShoot)
        {
            return;
        }

        // With no key turn before it, the throw goes out at the starting angle of 12 degrees.
        if (!_keyAiming)
        {
            _keyAiming = true;
            Aim(KeyboardStartAngle);
        }

        // Release throws only with _isStartShoot set, so a key throw borrows the swipe's flag.
        // During the cooldown it stays false and Release returns without effect.
        _isStartShoot = _isCanAttack;
        Release();
        _keyAiming = false;
    }

    private void AutoShoot(float angle)
    {
        if (!_isCanAttack || !PlayView.Instance!.IsCanAttack)
        {
            return;
        }

        // Release would otherwise take this for a press without an aim and only play the start
        // pose.
        _isStartShoot = true;
        Skyshot.Game.Battle.Control.GameControl.Instance?.Recorder?.Act(Replay.ReplayAct.AutoThrow, angle);
        Aim(angle);
        Release();
    }

    /// <summary>
    /// The order matters: DrawTrailLine reads the weapon's angle and _curForce, so the body is
    /// turned and the force set before the preview is drawn.
    /// </summary>
    private void Aim(float angle)
    {
        _recordUpperAngle = angle;
        PlayerRole!.SetUpperBodyAngle(_recordUpperAngle);
        _curForce = _MaxForce;
        DrawTrailLine();
        _lastAngle = _recordUpperAngle;
    }

    /// <summary>
    /// Has four outcomes: nothing during the cooldown, the start pose if nothing is aimed, a throw
    /// if PlayView allows one, and otherwise a refusal that ends the aim without starting a
    /// cooldown.
    /// </summary>
    private void Release()
    {
        if (!_isCanAttack)
        {
            return;
        }

        if (!_isStartShoot || _curForce <= 0f)
        {
            PlayStart();
            return;
        }

        if (PlayView.Instance?.IsCanAttack == true)
        {
            // The rate returned by the release sets the length of the cooldown that OnAttack
            // starts later.
            _attackTimeRate = PlayRelease(PlayerRole!, _skeletonAnimation, _curForce);
            _isStartShoot = false;
            HideLine();
            _isCanAttack = false;
            _cooldownStartedAt = float.NaN;
            _isCanShowLine = false;
            // A delayed call left from the previous cooldown could otherwise set _isCanShowLine
            // again in the middle of this throw.
            _delayCanShowLine?.Cancel();
            PlayView.Instance.AttackOncePlayer();
            if (Skyshot.Game.Battle.Control.GameControl.Instance is { } control)
            {
                control.PlayerShots++;
            }
            // With no skeleton there is no animation event to lead to OnAttack, so it is called
            // directly; otherwise the cooldown would not start and the lead would stay unready.
            if (_skeletonAnimation == null)
            {
                OnAttack();
            }
        }
        else
        {
            Log.Info(EnergyShortLog);
            PlayView.Instance?.RefuseThrow();
            PlayStart();
            HideLine();
            _curForce = -1f;
            _isStartShoot = false;
        }
    }

    protected override PlayerRole? Shooter => PlayerRole;

    /// <summary>
    /// The cooldown counts from here, not from the release, so the time the weapon spends in the
    /// hand comes on top of it. An earlier pending call is cancelled first, or it could end this
    /// cooldown too soon.
    /// </summary>
    protected override void OnAttack()
    {
        PlayerRole!.DelayAttack();
        _delayCanAttack?.Cancel();
        _cooldownStartedAt = Time.time;
        _delayCanAttack = Invoke(DelayCanAttack, CooldownSeconds);
        // A copy is created only when the trigger test passes and the hero's own configured skill
        // is Replication; holding that skill among the others is not enough.
        if (PlayerRole.SkillRoleDataDic is { } skills
            && SkillEffectControl.Current.IsTriggerReplication(skills, true, PlayerMgr.Instance.IsCanTriggerReplication)
            && PlayerRole.RoleData?.ConfigData?.Skill == (int)SkillType.Replication)
        {
            PlayerMgr.Instance.CreateReplication();
        }

        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.TimeScale = 1f;
        }
    }

    /// <summary>
    /// If a swipe is already held when the cooldown ends, the lead takes the idle pose and
    /// IsCanShowLine follows 0.1 s later; otherwise it is set at once. A dead lead stays unready.
    /// </summary>
    private void DelayCanAttack()
    {
        if (PlayerRole == null || PlayerRole.IsDestroyed || PlayerRole.IsDead)
        {
            return;
        }

        _isCanAttack = true;
        if (!_isStartShoot)
        {
            DelayCanShowLine();
        }
        else
        {
            _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameIdle, true);
            _delayCanShowLine = Invoke(DelayCanShowLine, 0.1f);
        }
    }

    private void DelayCanShowLine()
    {
        if (PlayerRole is { IsDead: false })
        {
            _isCanShowLine = true;
        }
    }

    private void DrawTrailLine()
    {
        if (_lineContrl == null || PlayerRole?.WeaponTrans == null)
        {
            return;
        }

        // The aim time is stamped only when the line appears, so the elapsed time passed to
        // Trajectory.Points runs on through a steady aim and restarts after each hiding.
        if (!_lineContrl.GameObject.ActiveSelf)
        {
            _aimTime = Time.time;
            _lineContrl.GameObject.SetActive(true);
        }

        _lineContrl.SetPosition(CalculatePos(PlayerRole.WeaponWorldAngle));
    }

    private void HideLine()
    {
        if (_lineContrl != null && _lineContrl.GameObject.ActiveSelf)
        {
            _lineContrl.GameObject.SetActive(false);
        }
    }

    private void PlayStart() => _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);

    /// <summary>
    /// The swipe's start and its current point both come from here, so they share one space and
    /// their difference gives distance and angle. Without a main camera the raw pointer position
    /// stands in for the world point.
    /// </summary>
    private Vector2 PointerLocal()
    {
        var world = Camera.Main?.ScreenToWorldPoint(Input.mousePosition) ?? Input.mousePosition;
        var parent = Transform.Parent;
        return parent == null ? world : parent.InverseTransformPoint(world);
    }
}
