using BenchmarkDotNet.Attributes;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Hosting;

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
    private ListFling _fling = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder("heropage");
        _host = HeadlessGame.Launch(_folder);
        HeadlessGame.RunUntilLoaded(_host, () => HeroListView.Instance != null);

        DataManager.Instance.PlayerSaveData.InfoData.Name = "Bench";
        var roster = RoleDataManager.Instance;
        roster.AddRoleListData(roster.GetNoGotRoleList().Select(c => c.Id).ToList(), roster.GetNoGotRoleList().Select(_ => 3).ToList());
        HeadlessGame.RunFrames(_host, 120);

        MainView.Instance!.JumpToPage(MainView.HeroPage);
        var list = HeroListView.Instance!.ListContent!.Parent!.GameObject.GetComponent<MainViewScrollRectUnit>()!;
        _fling = new ListFling(_host, list);
        _host.Frame(Clock.TargetFrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Shutdown();
        HeadlessGame.DeleteDataFolder(_folder);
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
    public void FlingFrame() => _fling.Frame();

    /// <summary>The same with the frame's draw list built, as the window does (the cells' geometry follows the list).</summary>
    [Benchmark]
    public void FlingFrameWithDrawList()
    {
        _fling.Frame();
        _host.BuildDrawList();
    }

    /// <summary>An idle frame with its draw list built.</summary>
    [Benchmark]
    public void IdleFrameWithDrawList()
    {
        _host.Frame(Clock.TargetFrameTime);
        _host.BuildDrawList();
    }
}
