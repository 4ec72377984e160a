namespace Skyshot.Game.Core.Save;

/// <summary>
/// Mends what the general repair of the player record cannot know: the ladder, PvE and event parts
/// checked against the mode tables (claims of rewards that do not exist, a best score below the
/// score, more attempts than a day gives). Runs after <see cref="PlayerSaveDataRepair"/>; each repair is logged.
/// </summary>
public static class PlayerProgressRepair
{
    /// <summary>Repairs <paramref name="record"/> in place; true when anything had to change.</summary>
    public static bool Repair(PlayerSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var changed = record.PvpData?.Repair() ?? false;
        changed |= record.PveData?.Repair() ?? false;
        changed |= record.ActiveData?.Repair() ?? false;
        return changed;
    }
}
