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
public class HeroPageBenchmark : MainPageBenchmark
{
    private static readonly string HeroViewAddress = ScreenAddresses.Ui("HeroView");

    protected override string FolderName => "heropage";

    protected override int Page => MainView.HeroPage;

    protected override bool PageLoaded() => HeroListView.Instance != null;

    protected override void PreparePlayer()
    {
        var roster = RoleDataManager.Instance;
        roster.AddRoleListData(roster.GetNoGotRoleList().Select(c => c.Id).ToList(), roster.GetNoGotRoleList().Select(_ => 3).ToList());
    }

    protected override MainViewScrollRectUnit FlungList() =>
        HeroListView.Instance!.ListContent!.Parent!.GameObject.GetComponent<MainViewScrollRectUnit>()!;

    /// <summary>Instantiates a second hero page and runs frames until its list is built, then removes it.</summary>
    [Benchmark]
    public int BuildHeroPage()
    {
        var parent = MainView.Instance!.ContentParentTrans;
        var handle = AssetCatalog.For(Host.Engine).InstantiateAsync(HeroViewAddress, parent);
        var frames = 0;
        while (!handle.IsDone || handle.Result!.GetComponent<HeroListView>()!.HasGotCells.Count < 41)
        {
            Host.Frame(Clock.TargetFrameTime);
            frames++;
        }

        var page = handle.Result!;
        GameObject.Destroy(page);
        Host.Frame(Clock.TargetFrameTime);
        return frames;
    }

    /// <summary>An idle frame with its draw list built.</summary>
    [Benchmark]
    public void IdleFrameWithDrawList()
    {
        Host.Frame(Clock.TargetFrameTime);
        Host.BuildDrawList();
    }
}
