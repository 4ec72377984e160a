using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// An assistant: it never aims. Its skill works through the lead's skill dictionary; this control shows
/// the skill triggering as the skill's kind says, runs the casts of a kind that casts on a clock, and
/// hands its attack event, its start and its death to the kind.
/// </summary>
public class AssistControl : Component
{
    private SkeletonAnimation? _skeletonAnimation;
    private RoleData? _roleData;
    private SkillType _skillType;
    private SkillKind? _kind;
    private float _lastRecoverTime;
    private bool _isNotActive;
    private bool _eventsAttached;
    private long _actedSerial;

    public PlayerRole? Role { get; private set; }

    public SkillType SkillType => _skillType;

    /// <summary>Held by a Charm or a Silence: no casts.</summary>
    public bool IsNotActive => _isNotActive;

    public virtual void Init(PlayerRole role, RoleType side)
    {
        Role = role;
        role.RoleType = side;
        _skeletonAnimation = role.SkeletonAnimation;
        _roleData = role.RoleData;
        _skillType = _roleData?.SkillType ?? 0;
        _kind = SkillKinds.Get(_skillType);
        _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
        if (_skeletonAnimation != null && !_eventsAttached)
        {
            _eventsAttached = true;
            _skeletonAnimation.AnimationState.Event += OnAnimationEvent;
        }
    }

    public void ShowTriggerSkillAnim()
    {
        if (Role == null || Role.IsDestroyed || Role.IsDead || _skeletonAnimation == null)
        {
            return;
        }

        var state = _skeletonAnimation.AnimationState;
        var look = _kind?.TriggerAnimation ?? AssistantAnimation.Attack;
        if (state.SetAnimation(0, look.Name, look.Loop) is { } entry && look.Speed != 1f)
        {
            entry.TimeScale = look.Speed;
        }

        state.AddAnimation(0, RoleBase.AnimNameStart, true);
    }

    public void SetCharmStatus(bool isNotActive) => Suspend(isNotActive);

    public void SetSilenceStatus(bool isNotActive) => Suspend(isNotActive);

    protected override void Start()
    {
        if (Role != null)
        {
            _kind?.AssistantStarted(SkillEffectControl.Current, Role);
        }
    }

    protected override void Update()
    {
        if (Role == null || Role.IsDestroyed)
        {
            return;
        }

        if (Role.IsDead)
        {
            _kind?.AssistantDown(SkillEffectControl.Current, Role);
        }

        if (Role.IsDead || _isNotActive || _kind is not { CastsOnClock: true } kind)
        {
            return;
        }

        var period = (_roleData?.SkillConfigData?.Arg2 ?? 0) / 10f;
        if (period <= 0f || Time.time - _lastRecoverTime < period)
        {
            return;
        }

        _lastRecoverTime = Time.time;
        if (_skeletonAnimation == null)
        {
            // Without a rig there is no attack event to wait for: cast at once.
            kind.Cast(SkillEffectControl.Current, Role);
            return;
        }

        _skeletonAnimation.AnimationState.SetAnimation(0, kind.CastAnimation, false);
        _skeletonAnimation.AnimationState.AddAnimation(0, RoleBase.AnimNameStart, true);
    }

    private void Suspend(bool isNotActive)
    {
        _isNotActive = isNotActive;
        // Lifting the suspension needs no animation change. The cast timer kept running meanwhile,
        // so a cast that fell due is made on the next Update.
        if (isNotActive)
        {
            _skeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
        }
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        if (Role == null || Role.IsDestroyed || Role.IsDead)
        {
            return;
        }

        // The rigs' ability animations mark their moment with "Cast" only: for the skills that act from
        // an ability it stands in for "Attack", once per played animation.
        var isAct = e.Name == RoleBase.EventNameAttack
            || (e.Name == RoleBase.EventNameCast && entry.Animation.Name != RoleBase.AnimNameAttack);
        if (isAct && entry.Serial != _actedSerial)
        {
            _actedSerial = entry.Serial;
            OnAttackEvent();
        }

        if (e.Name == RoleBase.EventNameCast && Role.CastEffectParentTrans != null && Role.CastEffectTemplateObj != null)
        {
            GameObject.Destroy(CopyPool.For(GameObject.Engine).Take(Role.CastEffectTemplateObj, Role.CastEffectParentTrans), 5f);
        }
    }

    private void OnAttackEvent() => _kind?.AssistantAttackEvent(SkillEffectControl.Current, Role!, _isNotActive);
}
