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
/// the skill triggering, runs the timed casts of Recover and Blessing, acts on its own attack event
/// (Replication, Ice Wall, the casts) and keeps Incarnation's hit point gift going.
/// </summary>
public class AssistControl : Component
{
    /// <summary>The replicas' fast ability plays at this time scale.</summary>
    public const float ReplicationAnimSpeed = 3f;

    private SkeletonAnimation? _skeletonAnimation;
    private RoleData? _roleData;
    private SkillType _skillType;
    private float _lastRecoverTime;
    private bool _isNotActive;
    private bool _eventsAttached;
    private TrackEntry? _actedEntry;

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
        if (_skillType == SkillType.HeavenLight)
        {
            state.SetAnimation(0, RoleBase.AnimNameAbility2, true);
        }
        else if (_skillType == SkillType.Replication)
        {
            if (state.SetAnimation(0, RoleBase.AnimNameAbility, false) is { } entry)
            {
                entry.TimeScale = ReplicationAnimSpeed;
            }
        }
        else
        {
            state.SetAnimation(0, SkillKinds.Get(_skillType)?.AssistantPlaysAbility == true ? RoleBase.AnimNameAbility : RoleBase.AnimNameAttack, false);
        }

        state.AddAnimation(0, RoleBase.AnimNameStart, true);
    }

    public void SetCharmStatus(bool isNotActive) => Suspend(isNotActive);

    public void SetSilenceStatus(bool isNotActive) => Suspend(isNotActive);

    protected override void Start()
    {
        if (_skillType == SkillType.Incarnation && Role != null)
        {
            SkillEffectControl.Current.HpChange(Role);
        }
    }

    protected override void Update()
    {
        if (Role == null || Role.IsDestroyed)
        {
            return;
        }

        if (Role.IsDead && _skillType == SkillType.Incarnation)
        {
            SkillEffectControl.Current.HpChange(Role);
        }

        if (Role.IsDead || _isNotActive || (_skillType != SkillType.Recover && _skillType != SkillType.Blessing))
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
            Cast();
            return;
        }

        _skeletonAnimation.AnimationState.SetAnimation(0, _skillType == SkillType.Recover ? RoleBase.AnimNameAttack : RoleBase.AnimNameAbility, false);
        _skeletonAnimation.AnimationState.AddAnimation(0, RoleBase.AnimNameStart, true);
    }

    private void Suspend(bool isNotActive)
    {
        _isNotActive = isNotActive;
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
        if (isAct && !ReferenceEquals(entry, _actedEntry))
        {
            _actedEntry = entry;
            OnAttackEvent();
        }

        if (e.Name == RoleBase.EventNameCast && Role.CastEffectParentTrans != null && Role.CastEffectTemplateObj != null)
        {
            GameObject.Destroy(GameObject.Instantiate(Role.CastEffectTemplateObj, Role.CastEffectParentTrans), 5f);
        }
    }

    private void OnAttackEvent()
    {
        var isPlayer = Role!.RoleType != RoleType.AI;
        switch (_skillType)
        {
            case SkillType.Recover:
            case SkillType.Blessing:
                if (!_isNotActive)
                {
                    Cast();
                }

                break;
            case SkillType.Replication:
                SkillEffectControl.Side(isPlayer).CreateReplication();
                break;
            case SkillType.IceWall:
                SkillIceWallManager.Instance.CreateIceWall(SkillEffectControl.Current.GetFightRoleList(isPlayer));
                break;
        }
    }

    private void Cast() => SkillKinds.Get(_skillType)?.Cast(SkillEffectControl.Current, Role!);
}
