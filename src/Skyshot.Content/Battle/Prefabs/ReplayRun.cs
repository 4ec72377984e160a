using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Replay;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// Opens the file of <c>--replay</c> and plays it through <paramref name="play"/> (headless or in a window), with
/// the saves in a folder of their own that goes afterwards, so a replay never touches the player's data.
/// A missing, damaged or foreign file is refused with one line and exit code 2.
/// </summary>
public static class ReplayRun
{
    public static int Run(string path, bool shown, TextWriter output, TextWriter error, Func<ReplayPlayback, int> play)
    {
        BattleReplay replay;
        try
        {
            replay = BattleReplayFile.Load(path);
        }
        catch (ReplayException ex)
        {
            Log.Error(ex.Message);
            error.WriteLine("Skyshot: " + ex.Message);
            return 2;
        }

        var folder = Path.Combine(Path.GetTempPath(), "skyshot-replay", Guid.NewGuid().ToString("N"));
        var previous = StoragePaths.PersistentDataPath;
        Directory.CreateDirectory(folder);
        StoragePaths.SetPersistentDataPath(folder);
        try
        {
            Log.Info($"replay {path}: {replay.Mode} on battlefield {replay.Battlefield}, {replay.Inputs.Count} inputs");
            return play(new ReplayPlayback(replay, shown, output));
        }
        finally
        {
            // The playback set up the process for its battle (line-ups, behaviours, hit stops): none of it outlives it.
            BattleState.Reset();
            HitFeel.Enabled = true;
            StoragePaths.SetPersistentDataPath(previous);
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder; the system clears what is left.
            }
        }
    }
}
