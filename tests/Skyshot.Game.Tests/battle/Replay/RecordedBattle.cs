using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Replay;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

namespace Skyshot.Game.Tests.Battle.Replay;

/// <summary>
/// A quick battle a new player fights from a script in the whole game (a swipe, the d-pad's turn, a throw key,
/// a swipe back like a sling), kept in the game's replay folder; and its playback in a fresh process's state.
/// </summary>
internal static class RecordedBattle
{
    public const string Script = """
        4.5  type Ming
        5.0  key Enter
        9.0  down 540 1200
        9.2  move 640 1180
        9.4  move 740 1158
        9.5  up 740 1158
        11.0  pad DPadUp 0.4
        12.0  key Space
        14.0  down 500 1300
        14.3  move 700 1200
        14.4  up 700 1200
        16.0  pad A
        20.0  down 300 1300
        20.2  move 200 1350
        20.3  move 100 1400
        20.4  up 100 1400
        """;

    /// <summary>
    /// Fights the battle to its decision, each frame of the display lasting what <paramref name="displayFrame"/>
    /// gives (null: the host's own fixed frames, one a call). Returns the battle's logged result line and its replay.
    /// </summary>
    public static (string ResultLine, BattleReplay Replay) Fight(string dataFolder, Func<double>? displayFrame = null)
    {
        var previous = BattleLaunchOptions.Current;
        BattleLaunchOptions.Current = new BattleLaunchOptions { QuickBattle = true };
        try
        {
            using var run = new GameRun(dataFolder, Script);
            var folder = Path.Combine(dataFolder, ReplayFolder.FolderName);
            for (var i = 0; i < 60 * 200 && !Directory.Exists(folder); i++)
            {
                if (displayFrame == null)
                {
                    run.Frame();
                }
                else
                {
                    run.Host.Advance(displayFrame());
                    run.Host.BuildDrawList();
                }
            }

            var file = Assert.Single(Directory.GetFiles(folder, "*" + ReplayFolder.Extension));
            var result = Assert.Single(run.Log.Lines, l => l.Message.StartsWith("battle result:", StringComparison.Ordinal)).Message;
            Assert.Empty(run.Errors);
            return (result, BattleReplayFile.Load(file));
        }
        finally
        {
            BattleLaunchOptions.Current = previous;
        }
    }

    /// <summary>Plays <paramref name="replay"/> headless as <c>--replay</c> does; <paramref name="drive"/> may stand in for the loop.</summary>
    public static ReplayPlayback Play(BattleReplay replay, string dataFolder, Action<GameHost, ReplayPlayback>? drive = null)
    {
        GameRun.ResetProcessState();
        var file = Path.Combine(dataFolder, "played" + ReplayFolder.Extension);
        BattleReplayFile.Save(replay, file);
        ReplayPlayback? played = null;
        var code = ReplayRun.Run(file, shown: drive != null, TextWriter.Null, TextWriter.Null, playback =>
        {
            played = playback;
            var options = new HostOptions { Headless = true, DataDirectory = dataFolder };
            if (drive == null)
            {
                playback.RunHeadless(options).Shutdown();
            }
            else
            {
                var host = new GameHost(options, playback);
                drive(host, playback);
                host.Shutdown();
            }

            return playback.ExitCode(TextWriter.Null, stoppedEarly: false);
        });
        Assert.True(code == 0, played?.Replayer.Difference ?? played?.LoadFailure ?? $"exit code {code}");
        return played!;
    }
}
