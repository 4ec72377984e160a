/*
 * Keeps save records in memory by file name; nothing is written to disk.
 */
namespace Skyshot.Game.Core.Save;

// Stand-in until the data core lands on this branch; removed at that merge.
public static class SaveDataManager
{
    public const string RoleSaveFileName = "RoleData.save";

    public static Dictionary<string, object> Files { get; } = new();

    public static bool TrySaveData<T>(T data, string fileName)
        where T : class, new()
    {
        // Stores the reference, so later changes to the record show in the stored one too.
        Files[fileName] = data!;
        return true;
    }

    /// <summary>
    /// A given save action replaces the default store, so a new record is then kept only if that
    /// action stores it.
    /// </summary>
    public static T LoadOrCreate<T>(string fileName, Func<T> createNew, out SaveLoadOutcome outcome, Action<T>? save = null)
        where T : class, new()
    {
        if (Files.TryGetValue(fileName, out var file))
        {
            outcome = SaveLoadOutcome.Loaded;
            return (T)file;
        }

        outcome = SaveLoadOutcome.Created;
        var record = createNew();
        (save ?? (r => TrySaveData(r, fileName)))(record);
        return record;
    }
}
