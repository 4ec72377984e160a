using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Team;

/// <summary>An assistant: it never shoots; its skill works for the lead while it lives.</summary>
public class AssistControl : Component
{
    public PlayerRole? Role { get; private set; }

    public virtual void Init(PlayerRole role, RoleType side)
    {
        Role = role;
        role.RoleType = side;
        role.SkeletonAnimation?.AnimationState.SetAnimation(0, RoleBase.AnimNameStart, true);
    }
}
