using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;

namespace Skyshot.Game.Battle.Replay;

/// <summary>The ten heroes a battle started with, the player's five first, each side as its HUD shows it.</summary>
public static class FieldedHeroes
{
    public static List<(bool PlayerSide, PlayerRole Hero)> List() =>
    [
        .. PlayerMgr.Instance.StartFightRoleList.Select(h => (true, h)),
        .. AIMgr.Instance.StartFightRoleList.Select(h => (false, h)),
    ];
}
