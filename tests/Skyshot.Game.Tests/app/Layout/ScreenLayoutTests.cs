using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Mail;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.App.Layout;

public sealed class ScreenLayoutTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Every_screen_in_both_languages_and_both_window_shapes_shows_its_texts_whole_and_apart()
    {
        using var run = HomeRun.Start(_temp.Path);
        // Three ladder battles fought: the task claim popup has a stage to show.
        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.Pvp, 3);
        var walk = new ScreenWalk(run);
        var season = 0;
        walk.Preparations["SeasonEndView"] = () => EmailDataManager.Instance.AddSeasonMail(++season, 2);
        var faults = walk.Walk([(540, 960), (1280, 720)], [LanguageEnum.En, LanguageEnum.Cn]);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // Only the long lists (the daily tasks, the shop scrolled into its grid) may leave a prompt no clear place.
        Assert.Subset(new SortedSet<string> { "DailyTaskView", "ShopView", "ShopView:1" }, walk.Crowded);
        Assert.Empty(run.Errors);
    }
}
