using Skyshot.Game.App.Home;
using Skyshot.Game.App.Paging;
using Skyshot.Game.Meta.Economy.Shop.Page;

namespace Skyshot.Benchmarks;

/// <summary>
/// The shop page with its countdowns running: the offers' countdown is rewritten once a second, in the
/// idle frames and while the list glides.
/// </summary>
public class ShopPageBenchmark : MainPageBenchmark
{
    protected override string FolderName => "shoppage";

    protected override int Page => MainView.ShopPage;

    protected override bool PageLoaded() => ShopView.Instance != null;

    protected override MainViewScrollRectUnit FlungList() => ShopView.Instance!.ScrollUnit!;
}
