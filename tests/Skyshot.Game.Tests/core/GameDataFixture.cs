using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.Core;

/// <summary>
/// A fresh process' worth of game data for one test: an empty data folder of its own, a new engine,
/// a clock the test sets, the config bundle the build made, fresh managers and a log to read.
/// </summary>
public sealed class GameDataFixture : IDisposable
{
    public GameDataFixture(DateTime? now = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "skyshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        StoragePaths.SetPersistentDataPath(DataFolder);
        Preferences.Reload();

        Now = now ?? new DateTime(2024, 3, 5, 10, 0, 0);
        WallClock.Use(() => Now);
        Engine = new Engine();
        RandomSource.Shared.Reseed(12345);
        ResetManagers();
        Log.AddSink(Logged);
    }

    public string DataFolder { get; }

    public Engine Engine { get; }

    /// <summary>What <see cref="WallClock.Now"/> gives.</summary>
    public DateTime Now { get; set; }

    public MemoryLogSink Logged { get; } = new();

    public static string BundlePath => Path.Combine(AppContext.BaseDirectory, StoragePaths.StreamingAssetsFolderName, ConfigDataManager.BundleFileName);

    public string SaveFile(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>The file names in the data folder, sorted.</summary>
    public string[] Files() => Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Opens the config bundle the build wrote beside the tests.</summary>
    public void OpenConfig() => ConfigDataManager.OpenBundle();

    /// <summary>The start-up as far as the data goes: login record, clock, the player-data start-up.</summary>
    public DataManager StartGame()
    {
        OpenConfig();
        PlayerDataManager.Instance.InitData();
        DateTimeRecordManager.Instance.Init();
        DataManager.Instance.Init();
        return DataManager.Instance;
    }

    /// <summary>Forgets every manager's state, as a new launch of the game would.</summary>
    public static void ResetManagers()
    {
        Singletons.ResetAll();
        LanguageStrManager.Use(new Dictionary<string, LanguageData>(StringComparer.Ordinal));
        EventDispatcher.Clear();
        PlayerPveData.NeedKeyCount = 0;
        DebugSwitch.IsOn = false;
        SaveFailures.Clear();
        UnsavedRecords.Clear();
        SaveDataManager.ForgetRecovery();
    }

    public void Step(int frames = 1, float dt = Clock.TargetFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(dt);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Engine.Shutdown();
        ResetManagers();
        WallClock.Use(null);
        DataKeys.Reset();
        ConfigDataManager.AssetBundle = null;
        StoragePaths.SetPersistentDataPath(null);
        Preferences.Reload();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
