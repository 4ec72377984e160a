using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>Mends the ladder, PvE and event parts of a player record read from disk, so the mode rules can trust them; each repair is logged.</summary>
public static class PlayerProgressRepair
{
    /// <summary>Repairs <paramref name="record"/> in place; true when anything had to change.</summary>
    public static bool Repair(PlayerSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var changed = false;
        if (record.PvpData == null || record.PveData == null || record.ActiveData == null)
        {
            Log.Warning("PlayerData.save: a missing PvP, PvE or event part starts anew");
            record.PvpData ??= new PlayerPvpData();
            record.PveData ??= new PlayerPveData();
            record.ActiveData ??= new PlayerActiveData();
            changed = true;
        }

        changed |= record.PvpData.Repair();
        changed |= record.PveData.Repair();
        changed |= record.ActiveData.Repair();
        return changed;
    }
}
