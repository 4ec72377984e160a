using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>What the battlefields' pickups do to the heroes; the pickups themselves come with the battlefields.</summary>
public class PickEffectManager : Component
{
    private static readonly PickEffectManager Neutral = new();
    private static PickEffectManager? _instance;

    public static PickEffectManager Instance => _instance is { IsDestroyed: false } ? _instance : Neutral;

    public virtual void Init() => _instance = this;

    /// <summary>A weapon of <paramref name="targetRole"/> took the pickup of battlefield <paramref name="bgIndex"/>.</summary>
    public virtual void HitPickUp(RoleBase targetRole, int bgIndex)
    {
    }

    /// <summary>The energy bar of one team.</summary>
    public virtual PlayEnergyView? GetPlayerInfo(bool isAI) =>
        isAI ? PlayView.Instance?.AIPlayInfoView?.PlayEnergyView : PlayView.Instance?.PlayerPlayInfoView?.PlayEnergyView;

    public virtual void Map6CanNotAttack(RoleBase targetRole)
    {
    }
}
