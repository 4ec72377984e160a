using System.Globalization;
using Skyshot.Game.Core.Clock;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// A folder of replays, one file a battle named by when it was decided, the oldest dropped beyond
/// <see cref="Kept"/>. The game keeps its own in "replays" in the data folder.
/// </summary>
public sealed class ReplayFolder(string path, int kept = ReplayFolder.Kept)
{
    public const int Kept = 50;
    public const string FolderName = "replays";
    public const string Extension = ".replay";

    /// <summary>The game's folder, in the data folder.</summary>
    public static ReplayFolder Game() => new(System.IO.Path.Combine(StoragePaths.PersistentDataPath, FolderName));

    public string FolderPath => path;

    /// <summary>Writes one replay; a folder that cannot be written costs the replay, never the battle.</summary>
    public string? Keep(BattleReplay replay, string? name = null)
    {
        try
        {
            Directory.CreateDirectory(path);
            var file = System.IO.Path.Combine(path, (name ?? DefaultName(replay)) + Extension);
            BattleReplayFile.Save(replay, file);
            Prune();
            return file;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"replay not kept in '{path}': {ex.Message}");
            return null;
        }
    }

    /// <summary>The replays held, oldest first.</summary>
    public List<string> Files() =>
        Directory.Exists(path) ? [.. Directory.GetFiles(path, "*" + Extension).OrderBy(f => f, StringComparer.Ordinal)] : [];

    private void Prune()
    {
        var files = Files();
        for (var i = 0; i < files.Count - kept; i++)
        {
            File.Delete(files[i]);
        }
    }

    private string DefaultName(BattleReplay replay)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{WallClock.Now:yyyyMMdd-HHmmss-fff}-{replay.Mode}");
        var name = stem;
        for (var n = 2; File.Exists(System.IO.Path.Combine(path, name + Extension)); n++)
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
        }

        return name;
    }
}
