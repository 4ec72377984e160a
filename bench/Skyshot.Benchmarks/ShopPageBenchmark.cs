using BenchmarkDotNet.Attributes;
using Skyshot.Content;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Input;
using Skyshot.Platform.Storage;

namespace Skyshot.Benchmarks;

/// <summary>
/// The shop page in the headless host with its countdowns running: an idle frame for comparison, and
/// one frame while the list glides after a fling (the offers' countdown is rewritten once a second).
/// </summary>
[MemoryDiagnoser]
public class ShopPageBenchmark
{
    private readonly NullLogSink _log = new();
    private string _folder = null!;
    private GameHost _host = null!;
    private MainViewScrollRectUnit _list = null!;
    private int _flingFrames;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = Path.Combine(Path.GetTempPath(), $"skyshot-bench-shoppage-{Environment.ProcessId}");
        Directory.CreateDirectory(_folder);
        StoragePaths.SetPersistentDataPath(_folder);
        ResetProcessState();
        _host = new GameHost(new HostOptions { DataDirectory = _folder, Seed = 1 }, new GameBootstrap());
        var pressed = false;
        for (var frames = 0; frames < 3000 && !(GameManager.Instance?.IsLoadComplete == true && ShopView.Instance != null); frames++)
        {
            _host.Frame(Clock.TargetFrameTime);
            if (!pressed && LoginView.Instance is { } login && login.IsPageOn(LoginPages.HealthNotice))
            {
                pressed = true;
                _host.Input.QueueKeyDown(Key.Enter);
                _host.Input.QueueKeyUp(Key.Enter);
            }
        }

        DataManager.Instance.PlayerSaveData.InfoData.Name = "Bench";
        for (var i = 0; i < 120; i++)
        {
            _host.Frame(Clock.TargetFrameTime);
        }

        MainView.Instance!.JumpToPage(MainView.ShopPage);
        _list = ShopView.Instance!.ScrollUnit!;
        _host.Frame(Clock.TargetFrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Shutdown();
        StoragePaths.SetPersistentDataPath(null);
        Directory.Delete(_folder, recursive: true);
        Log.RemoveSink(_log);
    }

    /// <summary>A frame of the shop page without anything moving, the countdowns still ticking.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => _host.Frame(Clock.TargetFrameTime);

    /// <summary>One frame of the list gliding while the countdowns tick; a new fling starts before the old one dies out.</summary>
    [Benchmark]
    public void FlingFrame() => Fling();

    /// <summary>The same with the frame's draw list built, as the window does.</summary>
    [Benchmark]
    public void FlingFrameWithDrawList()
    {
        Fling();
        _host.BuildDrawList();
    }

    private void Fling()
    {
        if (_flingFrames-- <= 0)
        {
            _list.SetPos(_list.ContentPosition with { Y = 0f });
            _list.SetPos(_list.ContentPosition with { Y = 80f });
            _list.StartInertia();
            _flingFrames = 40;
        }

        _host.Frame(Clock.TargetFrameTime);
    }

    private static void ResetProcessState()
    {
        DataManager.ResetInstance();
        PlayerDataManager.ResetInstance();
        SystemDataManager.ResetInstance();
        LanguageStrManager.ResetInstance();
        DateTimeRecordManager.ResetInstance();
        TimeWatch.ResetInstance();
        ScreenControl.ResetInstance();
        MaterialManager.ResetInstance();
        ConfigDataManager.AssetBundle = null;
        EventDispatcher.Clear();
        Preferences.Reload();
    }
}
