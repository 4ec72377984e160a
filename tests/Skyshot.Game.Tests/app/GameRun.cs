using Skyshot.Content;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.App;

/// <summary>
/// One start of the whole game in the headless host, as a new process would make it: the process-wide
/// state is reset, the real scenes, screens, data and scripts are used (the streaming assets the build
/// put beside the tests), and an input script plays the player.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(string dataFolder, string script, string? openScreen = null, (int Width, int Height)? window = null)
    {
        ResetProcessState();
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        StoragePaths.SetPersistentDataPath(dataFolder);
        StoragePaths.SetStreamingAssetsPath(null);
        var scriptFile = Path.Combine(dataFolder, $"input-{Guid.NewGuid():N}.txt");
        File.WriteAllText(scriptFile, script);
        Skyshot.Platform.Log.AddSink(Log);
        Host = new GameHost(new HostOptions
        {
            DataDirectory = dataFolder, InputScriptPath = scriptFile, Seed = 7, OpenScreen = openScreen,
            WindowWidth = window?.Width ?? 540, WindowHeight = window?.Height ?? 960,
        }, new GameBootstrap());
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public MemoryLogSink Log { get; } = new();

    public Engine Engine => Host.Engine;

    public string[] Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    /// <summary>Runs frames (drawing each like the window would) until the script quits or the limit.</summary>
    public void Run(int maxFrames = 60 * 30)
    {
        for (var i = 0; i < maxFrames && !Host.ShouldExit; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 60 * 20)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Frame();
        }

        Assert.Fail($"not reached within {maxFrames} frames; errors: {string.Join(" | ", Errors)}");
    }

    public void Frame()
    {
        Host.Frame(Clock.TargetFrameTime);
        Host.BuildDrawList();
    }

    /// <summary>Quits the game as the window would: every object goes, the exit save runs.</summary>
    public void Dispose()
    {
        Host.Shutdown();
        Skyshot.Platform.Log.RemoveSink(Log);
    }

    /// <summary>What a fresh process starts with: no singletons, no open bundle, no listeners, no texts.</summary>
    internal static void ResetProcessState()
    {
        Singletons.ResetAll();
        LanguageStrManager.Use(new Dictionary<string, LanguageData>());
        Singletons.ResetAll();
        ConfigDataManager.AssetBundle = null;
        EventDispatcher.Clear();
        DebugSwitch.IsOn = false;
        GameManager.IsReset = false;
        Preferences.Reload();
    }
}
