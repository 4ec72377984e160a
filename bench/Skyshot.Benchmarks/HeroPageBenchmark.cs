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
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Input;
using Skyshot.Platform.Storage;

namespace Skyshot.Benchmarks;

/// <summary>
/// The hero page of a player owning all 41 heroes, in the headless host: building the page (the
/// template's builder, waking, and the list's 41 cells), a frame without it for comparison, and one
/// frame while the hero list glides after a fling.
/// </summary>
[MemoryDiagnoser]
public class HeroPageBenchmark
{
    private static readonly string HeroViewAddress = ScreenAddresses.Ui("HeroView");
    private readonly NullLogSink _log = new();
    private string _folder = null!;
    private GameHost _host = null!;
    private MainViewScrollRectUnit _list = null!;
    private int _flingFrames;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = Path.Combine(Path.GetTempPath(), $"skyshot-bench-heropage-{Environment.ProcessId}");
        Directory.CreateDirectory(_folder);
        StoragePaths.SetPersistentDataPath(_folder);
        ResetProcessState();
        _host = new GameHost(new HostOptions { DataDirectory = _folder, Seed = 1 }, new GameBootstrap());
        var pressed = false;
        for (var frames = 0; frames < 3000 && !(GameManager.Instance?.IsLoadComplete == true && HeroListView.Instance != null); frames++)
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
        var roster = RoleDataManager.Instance;
        roster.AddRoleListData(roster.GetNoGotRoleList().Select(c => c.Id).ToList(), roster.GetNoGotRoleList().Select(_ => 3).ToList());
        for (var i = 0; i < 120; i++)
        {
            _host.Frame(Clock.TargetFrameTime);
        }

        MainView.Instance!.JumpToPage(MainView.HeroPage);
        _list = HeroListView.Instance!.ListContent!.Parent!.GameObject.GetComponent<MainViewScrollRectUnit>()!;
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

    /// <summary>A frame of the main screen without anything moving (the baseline of the other two).</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => _host.Frame(Clock.TargetFrameTime);

    /// <summary>Instantiates a second hero page and runs frames until its list is built, then removes it.</summary>
    [Benchmark]
    public int BuildHeroPage()
    {
        var parent = MainView.Instance!.ContentParentTrans;
        var handle = AssetCatalog.For(_host.Engine).InstantiateAsync(HeroViewAddress, parent);
        var frames = 0;
        while (!handle.IsDone || handle.Result!.GetComponent<HeroListView>()!.HasGotCells.Count < 41)
        {
            _host.Frame(Clock.TargetFrameTime);
            frames++;
        }

        var page = handle.Result!;
        GameObject.Destroy(page);
        _host.Frame(Clock.TargetFrameTime);
        return frames;
    }

    /// <summary>One frame of the list gliding; a new fling starts before the old one dies out.</summary>
    [Benchmark]
    public void FlingFrame() => Fling();

    /// <summary>The same with the frame's draw list built, as the window does (the cells' geometry follows the list).</summary>
    [Benchmark]
    public void FlingFrameWithDrawList()
    {
        Fling();
        _host.BuildDrawList();
    }

    /// <summary>An idle frame with its draw list built.</summary>
    [Benchmark]
    public void IdleFrameWithDrawList()
    {
        _host.Frame(Clock.TargetFrameTime);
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
