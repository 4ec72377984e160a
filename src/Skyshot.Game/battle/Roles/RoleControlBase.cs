using Skyshot.Platform;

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

    private void JudgeIfOperating()
    {
        if (_isCanOperate)
        {
            JudgeAttackStatus();
        }
    }
}
