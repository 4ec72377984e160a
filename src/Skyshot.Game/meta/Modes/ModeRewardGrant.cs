using Skyshot.Game.Core;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes;

/// <summary>Credits one score-tier or event reward to the player, without saving the player record.</summary>
public static class ModeRewardGrant
{
    /// <summary>
    /// Gold and diamonds are credited, a hero is granted (a piece when owned), a chest is handed to
    /// <paramref name="openChest"/> (the chest opener shows its award screen). False (logged) for a kind that does not exist.
    /// </summary>
    public static bool Grant(int type, int arg, Action<int>? openChest)
    {
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        switch ((ModeRewardType)type)
        {
            case ModeRewardType.Gold:
                currency.ChangeGold(arg, false);
                return true;
            case ModeRewardType.Diamond:
                currency.ChangeDiamond(arg, false);
                return true;
            case ModeRewardType.Hero:
                RoleDataManager.Instance.AddRoleData(arg, 1);
                return true;
            case ModeRewardType.Chest:
                openChest?.Invoke(arg);
                return true;
            default:
                Log.Error($"reward kind {type} does not exist; nothing is granted");
                return false;
        }
    }
}
