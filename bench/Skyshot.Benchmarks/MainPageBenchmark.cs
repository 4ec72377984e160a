using BenchmarkDotNet.Attributes;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;

namespace Skyshot.Benchmarks;

/// <summary>
/// One page of the main screen in the headless host: an idle frame as the baseline, and frames while
/// the page's list glides after a fling, with and without the draw list.
/// </summary>
[MemoryDiagnoser]
public abstract class MainPageBenchmark
{
    private readonly NullLogSink _log = new();
    private string _folder = null!;
    private ListFling _fling = null!;

    protected GameHost Host { get; private set; } = null!;

    /// <summary>The data folder's name, so two benchmarks never share one.</summary>
    protected abstract string FolderName { get; }

    /// <summary>The main screen's page index to turn to.</summary>
    protected abstract int Page { get; }

    /// <summary>True once the page's view has woken.</summary>
    protected abstract bool PageLoaded();

    /// <summary>Changes the player's data before the page settles (nothing by default).</summary>
    protected virtual void PreparePlayer()
    {
    }

    /// <summary>The list the fling moves.</summary>
    protected abstract MainViewScrollRectUnit FlungList();

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder(FolderName);
        Host = HeadlessGame.Launch(_folder);
        HeadlessGame.RunUntilLoaded(Host, PageLoaded);

        DataManager.Instance.PlayerSaveData.InfoData.Name = "Bench";
        PreparePlayer();
        HeadlessGame.RunFrames(Host, 120);

        MainView.Instance!.JumpToPage(Page);
        _fling = new ListFling(Host, FlungList());
        Host.Frame(Clock.TargetFrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Host.Shutdown();
        HeadlessGame.DeleteDataFolder(_folder);
        Log.RemoveSink(_log);
    }

    /// <summary>A frame of the page without anything moving (the baseline of the others).</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => Host.Frame(Clock.TargetFrameTime);

    /// <summary>One frame of the list gliding; a new fling starts before the old one dies out.</summary>
    [Benchmark]
    public void FlingFrame() => _fling.Frame();

    /// <summary>The same with the frame's draw list built, as the window does.</summary>
    [Benchmark]
    public void FlingFrameWithDrawList()
    {
        _fling.Frame();
        Host.BuildDrawList();
    }
}
