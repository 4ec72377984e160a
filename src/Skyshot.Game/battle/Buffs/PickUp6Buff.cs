using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Buffs;

/// <summary>Battlefield 6's lock: while it lasts the hero's control stands idle and does not shoot.</summary>
public sealed class PickUp6Buff : PickUpEffectBase
{
    public const string StatusLog = "地图6测试";

    public override void SetStatus(bool isActive)
    {
        Log.Info(StatusLog);
        _role?.GetComponent<RoleControlBase>()?.SetMap6Status(isActive);
    }
}
