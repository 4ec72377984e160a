using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>A finished ladder battle as the result screen shows it (not saved).</summary>
public sealed class PvpResultData
{
    public bool IsWin;

    /// <summary>The winning side's five heroes, in line-up order.</summary>
    public List<RoleData> FightRoleDataListSuccess = [];

    public PvpResultPlayerInfoData PlayerInfoSuccess = new();

    /// <summary>The losing side's five heroes; filled only on a loss.</summary>
    public List<RoleData>? FightRoleDataListFail;

    /// <summary>The losing side; filled only on a loss.</summary>
    public PvpResultPlayerInfoData? PlayerInfoFail;

    /// <summary>The reward breakdown; filled only on a win.</summary>
    public PvpResultRewardData? RewardData;
}
