using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>The animation an assistant plays to show its skill triggering: its name, whether it loops, and its speed.</summary>
public readonly record struct AssistantAnimation(string Name, bool Loop = false, float Speed = 1f)
{
    public static AssistantAnimation Attack => new(RoleBase.AnimNameAttack);

    public static AssistantAnimation Ability => new(RoleBase.AnimNameAbility);
}
