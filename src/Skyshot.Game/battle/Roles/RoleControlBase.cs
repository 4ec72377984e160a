using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Game.Battle.Roles;

/// <summary>Decides when a hero shoots; the status effects that lock a hero's hands go through here.</summary>
public abstract class RoleControlBase : Component
{
    protected bool _isStunned;
    protected bool _isEntangled;
    protected bool _isCanOperate;
    protected bool _isBufMap6;

    public bool IsCanOperate => _isCanOperate;

    /// <summary>Stunned, entangled or locked by battlefield 6's wave.</summary>
    public bool IsLocked => _isStunned || _isEntangled || _isBufMap6;

    /// <summary>A reused copy's reset: the template's locks, and no longer listening to an animation.</summary>
    protected void ResetControlLike(RoleControlBase template)
    {
        _isStunned = template._isStunned;
        _isEntangled = template._isEntangled;
        _isCanOperate = template._isCanOperate;
        _isBufMap6 = template._isBufMap6;
        _listening = false;
    }

    public virtual void SetMap6Status(bool isBufMap6)
    {
        _isBufMap6 = isBufMap6;
        JudgeIfOperating();
    }

    public virtual void SetStunStatus(bool isStunned)
    {
        _isStunned = isStunned;
        JudgeIfOperating();
    }

    public virtual void SetEntangleStatus(bool isEntangled)
    {
        _isEntangled = isEntangled;
        JudgeIfOperating();
    }

    public virtual void JudgeAttackStatus()
    {
    }

    /// <summary>The hero a shooting lead's control drives (the cast effect and the throw are its).</summary>
    protected virtual PlayerRole? Shooter => null;

    /// <summary>The attack animation's "Attack" event: the weapon leaves the hand.</summary>
    protected virtual void OnAttack()
    {
    }

    /// <summary>
    /// Starts a lead's release: the attack animation at the attack speed its skills give (then "start" again),
    /// the shot recorded at <paramref name="force"/>. Returns the attack-speed rate the cooldown follows.
    /// </summary>
    protected static float PlayRelease(PlayerRole hero, SkeletonAnimation? animation, float force)
    {
        var rate = AttackSpeed.Rate(SkillEffectControl.Current.AttackTimeChange(hero), hero.RoleData?.Id ?? 0);
        if (animation != null)
        {
            animation.TimeScale = rate;
            animation.AnimationState.SetAnimation(0, RoleBase.AnimNameAttack, false);
            animation.AnimationState.AddAnimation(0, RoleBase.AnimNameStart, true);
        }

        hero.Attacking(force);
        return rate;
    }

    /// <summary>Listens (once) to the lead's animation events: "Attack" throws, "Cast" shows the cast effect.</summary>
    protected void ListenToAttackEvents(SkeletonAnimation? animation)
    {
        if (animation != null && !_listening)
        {
            _listening = true;
            animation.AnimationState.Event += OnAnimationEvent;
        }
    }

    private bool _listening;

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent e)
    {
        if (!_isCanOperate)
        {
            return;
        }

        if (e.Name == RoleBase.EventNameAttack)
        {
            OnAttack();
        }
        else if (e.Name == RoleBase.EventNameCast)
        {
            Shooter?.ShowCastEffect();
        }
    }

    private void JudgeIfOperating()
    {
        if (_isCanOperate)
        {
            JudgeAttackStatus();
        }
    }
}
