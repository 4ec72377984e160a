using BenchmarkDotNet.Attributes;
using Skyshot.Game.App.Home;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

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
    private ListFling _fling = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder("shoppage");
        _host = HeadlessGame.Launch(_folder);
        HeadlessGame.RunUntilLoaded(_host, () => ShopView.Instance != null);

        DataManager.Instance.PlayerSaveData.InfoData.Name = "Bench";
        HeadlessGame.RunFrames(_host, 120);

        MainView.Instance!.JumpToPage(MainView.ShopPage);
        _fling = new ListFling(_host, ShopView.Instance!.ScrollUnit!);
        _host.Frame(Clock.TargetFrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Shutdown();
        HeadlessGame.DeleteDataFolder(_folder);
        Log.RemoveSink(_log);
    }

    /// <summary>A frame of the shop page without anything moving, the countdowns still ticking.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => _host.Frame(Clock.TargetFrameTime);

    /// <summary>One frame of the list gliding while the countdowns tick; a new fling starts before the old one dies out.</summary>
    [Benchmark]
    public void FlingFrame() => _fling.Frame();

    /// <summary>The same with the frame's draw list built, as the window does.</summary>
    [Benchmark]
    public void FlingFrameWithDrawList()
    {
        _fling.Frame();
        _host.BuildDrawList();
    }
}
