using System.Numerics;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Battle.Team;

/// <summary>
/// A replica of the lead: 1 hit point, the lead's skills and base attack; after each landed hit of its
/// side it fires one straight, strong shot at what was hit. A request during its own shot is dropped.
/// </summary>
public class ReplicationControl : RoleControlBase, IRecyclable
{
    public const float ShotForce = 1500f;
    public const float ShotSeconds = 0.2f;

    private SkeletonAnimation? _skeletonAnimation;
    private float _zeroAngle;
    private bool _isCannotAttack;

    public PlayerRole? Role { get; private set; }

    public bool IsShooting => _isCannotAttack;

    public void ResetLike(Component template)
    {
        var t = (ReplicationControl)template;
        ResetControlLike(t);
        Role = null;
        _skeletonAnimation = null;
        _zeroAngle = t._zeroAngle;
        _isCannotAttack = t._isCannotAttack;
    }

    public virtual void Init(RoleData roleData, RoleType side, Dictionary<SkillType, RoleData> skillRoleDataDic, int attack)
    {
        Role = GetComponent<PlayerRole>();
        if (Role == null)
        {
            return;
        }

        _skeletonAnimation = Role.SkeletonAnimation;
        Role.RoleType = side;
        Role.IsReplication = true;
        Role.RoleData = roleData;
        Role.SetHp(1, attack);
        Role.SetAttacker(skillRoleDataDic);
        _zeroAngle = 0f;
        _isCanOperate = true;
        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
            _skeletonAnimation.AnimationState.Event += OnAnimationEvent;
        }

        if (PlayResManager.Instance.GetSkillEffectObj(SkillType.Replication) is { Count: > 1 } effects)
        {
            var parent = Role.CenterTrans ?? Role.Transform;
            var effect = CopyPool.For(GameObject.Engine).Take(effects[1], parent);
            effect.SetActive(true);
            GameObject.Destroy(effect, SkillEffectControl.EffectLifetime);
        }
    }

    /// <summary>The upper-body angle that points a replica of <paramref name="side"/> from <paramref name="from"/> at <paramref name="pos"/>.</summary>
    public static float AimAngle(Vector2 from, Vector2 pos, RoleType side)
    {
        var to = pos - from;
        if (to.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        var r = side == RoleType.AI ? -Vector2.UnitX : Vector2.UnitX;
        var a = UnsignedAngle(r, to);
        var b = UnsignedAngle(Vector2.UnitY, to);
        return b > 90f ? -a : a;
    }

    /// <summary>Fires at <paramref name="pos"/>, unless a shot is already under way.</summary>
    public virtual void AttackTarget(Vector2 pos)
    {
        if (_isCannotAttack || Role == null || Role.IsDead || Control.GameControl.Instance is { IsStart: false })
        {
            return;
        }

        _isCannotAttack = true;
        StartCoroutine(Shoot(pos));
    }

    private System.Collections.IEnumerator Shoot(Vector2 pos)
    {
        var from = Role!.CenterTrans?.Position ?? Role.Transform.Position;
        Role.SetUpperBodyAngle(AimAngle(from, pos, Role.RoleType) + _zeroAngle);
        yield return null;
        if (_skeletonAnimation != null)
        {
            _skeletonAnimation.AnimationState.SetAnimation(0, RoleBase.AnimNameAttack, false);
            _skeletonAnimation.AnimationState.AddAnimation(0, RoleBase.AnimNameStart, true);
        }

        Role.Attacking(ShotForce);
        if (_skeletonAnimation == null)
        {
            Role.DelayAttack();
        }

        yield return PooledWait.For(ShotSeconds);
        _isCannotAttack = false;
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        // A replica being removed with its battle still plays out its frame: it must not throw into the next one.
        if (e.Name == RoleBase.EventNameAttack && Role is { IsDead: false } && Control.GameControl.Instance is not { IsStart: false })
        {
            Role.DelayAttack();
        }
    }

    private static float UnsignedAngle(Vector2 u, Vector2 v)
    {
        var cos = Vector2.Dot(u, v) / (u.Length() * v.Length());
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
