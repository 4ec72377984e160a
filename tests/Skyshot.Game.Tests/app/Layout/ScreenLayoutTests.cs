using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Modes.ScoreReward;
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
        AddRewardScenes(walk);
        var faults = walk.Walk([(540, 960), (1280, 720)], [LanguageEnum.En, LanguageEnum.Cn]);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // Only the long lists (the daily tasks, the tier list, the shop scrolled into its grid) may leave a prompt no clear place.
        Assert.Subset(new SortedSet<string> { ScreenNames.DailyTaskView, "PvpScoreRewardView", "ShopView", "ShopView:1" }, walk.Crowded);
        Assert.Empty(run.Errors);
    }

    // The popups reached from buttons and moments: the tier list with tiers to claim, a chest's moment at
    // its legendary hero and its summary, and the award card of a hero with gold and diamonds.
    private static void AddRewardScenes(ScreenWalk walk)
    {
        walk.Scenes["PvpScoreRewardView"] = () =>
        {
            var pvp = DataManager.Instance.PlayerSaveData.PvpData;
            pvp.AddScore(Math.Max(0, 400 - pvp.Score));
            PvpScoreRewardView.Instance!.Show();
            walk.Frames(ScreenWalk.SettleFrames);
        };
        walk.Scenes["ChestShowView:legendary"] = () =>
        {
            var opening = OpenDiamondChest(walk);
            while (opening.IsPlaying && opening.Card!.Shown is not { IsLegendary: true })
            {
                walk.Frames(1);
            }

            walk.Frames((int)(ChestRevealCard.LegendaryChargeSeconds * 60f) + ScreenWalk.SettleFrames);
            Assert.True(opening.IsPlaying, "the legendary hero is out");
        };
        walk.Scenes["GetAwardView:summary"] = () =>
        {
            OpenDiamondChest(walk).Skip();
            walk.Frames(ScreenWalk.SettleFrames);
            Assert.True(GetAwardView.Data is { HasHeroes: true });
        };
        walk.Scenes["GetAwardView:hero"] = () =>
        {
            GetAwardView.ShowOneHeroCurrency(6, 10, 2000, 500);
            walk.Frames(ScreenWalk.SettleFrames);
        };
    }

    private static ChestOpening OpenDiamondChest(ScreenWalk walk)
    {
        ShopChestDataManager.Instance.OpenChestGetAward(ChestEnum.Dimaond, true);
        var opening = LuaCommonView.GetInstance(ScreenNames.ChestShowView)!.GetComponent<ChestOpening>()!;
        Assert.True(opening.IsPlaying);
        walk.Frames((int)(ChestOpening.SkipGuardSeconds * 60f) + 1);
        return opening;
    }
}
