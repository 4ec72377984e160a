using Skyshot.Game.Core.Features;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// Mends what the general repair of the player record cannot know: each mode's part checked against its
/// tables (claims of rewards that do not exist, a best score below the score, more attempts than a day
/// gives), as the features declare. Runs after <see cref="PlayerSaveDataRepair"/>; each repair is logged.
/// </summary>
public static class PlayerProgressRepair
{
    /// <summary>Repairs <paramref name="record"/> in place; true when anything had to change.</summary>
    public static bool Repair(PlayerSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var changed = false;
        foreach (var repair in GameFeatures.Declared.RecordRepairs)
        {
            changed |= repair(record);
        }

        return changed;
    }
}
