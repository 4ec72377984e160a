/*
 * Checks the ways from the battle page and the ladder to the chest, award, task, recharge and
 * rules screens, with the whole game running without a window. StartAtHub waits for the shared
 * screens; a test then calls the page's click handlers directly, while ScreenTaps presses buttons
 * inside the opened screens and lets frames or seconds pass. Chest tests follow one path:
 * ChestShowView opens with a chest id and a button kind, its button is tapped, and GetAwardView
 * must appear for the same id once the opening has played. Most tests end by checking that the run
 * logged no errors.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Meta.Economy.Screens;

namespace Skyshot.Game.Tests.Battle.Entry;

/// <summary>The battle page and the ladder leading to the reward screens in the whole game in the headless host.</summary>
public sealed class BattlePageRewardScreensTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_third_ladder_loss_in_a_row_offers_the_consolation_chest_for_an_advertisement()
    {
        using var run = StartAtHub();
        var taps = new ScreenTaps(run);
        var control = GameControl.Instance!;
        for (var loss = 1; loss <= PvpResultManager.FailChestLossCount; loss++)
        {
            // Checked at the start of each round, so the chest is shown to be absent before the
            // first loss and after each loss but the last; only the final one may open it.
            Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView), $"no chest before loss {loss}");
            BattleView.Instance!.OnClickStartPvp();
            run.RunUntil(() => control.IsStart);
            control.Fail();
            run.RunUntil(() => ResultViewPvp.Instance!.IsShown); // after the Defeat banner
            ResultViewPvp.Instance!.OnClickBtn();
            run.Frame();
        }

        Assert.True(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
        Assert.Equal(PvpResultManager.FailChestId, ChestShowView.Data!.Id);
        Assert.Equal(ChestShowView.AdsButton, ChestShowView.BtnShowTag);

        // The screen gets 20 frames to come up before its button is tapped.
        taps.Frames(20);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        // The wait is read from the chest's own ChestOpening component, so the test keeps pace if
        // the length of the opening changes.
        taps.Seconds(ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!.TotalSeconds);
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.Equal(PvpResultManager.FailChestId, GetAwardView.ChestId);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_key_chest_button_opens_the_chest_screen_which_takes_the_keys_only_when_they_are_enough()
    {
        using var run = StartAtHub();
        var taps = new ScreenTaps(run);
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        // Brings the count to exactly one below the price, whatever it was before. With a price of
        // 10 and 3 keys in hand the change is 10 - 1 - 3 = 6, which gives 9.
        pve.ChangeKeyCount(PlayerPveData.NeedKeyCount - 1 - pve.KeyCount, true);

        BattleView.Instance!.OnClickPveTreasure();
        Assert.True(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
        Assert.Equal(PveDataManager.KeyChestId, ChestShowView.Data!.Id);
        Assert.Equal(ChestShowView.KeyButton, ChestShowView.BtnShowTag);
        taps.Frames(20);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        Assert.True(ScreenTaps.IsOpen(ScreenNames.ChestShowView), "one key short: the chest stays shut");
        // The refused tap must not take any keys; the prompt checked next is the only thing it may
        // bring up.
        Assert.Equal(PlayerPveData.NeedKeyCount - 1, pve.KeyCount);
        Assert.Equal(LanguageStrManager.GetStrByKey(ChestShowView.KeyNotEnoughKey, string.Empty), PromptView.Instance!.Txt!.Value);

        // The missing key makes the count exactly equal to the price, the smallest amount that
        // opens the chest, so the full price comes off and 0 remains.
        pve.ChangeKeyCount(1, true);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        Assert.Equal(0, pve.KeyCount);
        // The label on the battle page behind the chest screen must show the new count at once, as
        // no frame is run between the tap and this check.
        Assert.Equal("0/" + PlayerPveData.NeedKeyCount, BattleView.Instance.BattleViewTop2!.KeyCountTxt!.Value);
        taps.Seconds(ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!.TotalSeconds);
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.Equal(PveDataManager.KeyChestId, GetAwardView.ChestId);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_daily_task_badge_follows_the_task_data_as_it_changes()
    {
        using var run = StartAtHub();
        var badge = BattleView.Instance!.BattleViewTop2!.DailyTaskTips!;
        var tasks = DailyTaskDataManager.Instance;
        // Sets the badge to the opposite of what the data asks for, so it can be right at the end
        // only if the change of task data refreshed it.
        badge.SetActive(!tasks.IsBadgeShown());

        tasks.StatDailyTask(DailyTaskEnum.PvpWinContinue, 99);

        Assert.True(tasks.IsBadgeShown());
        Assert.True(badge.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(ScreenNames.FirstRechargeView)]
    [InlineData(ScreenNames.DailyTaskView)]
    public void The_battle_page_offer_buttons_open_their_screens(string viewName)
    {
        using var run = StartAtHub();
        // StartAtHub does not wait for these two screens, so the test does it before clicking.
        run.RunUntil(() => LuaCommonView.GetInstance(viewName) != null);

        // Every name but FirstRechargeView falls through to the daily task button, so another
        // InlineData row also needs a branch of its own here.
        if (viewName == ScreenNames.FirstRechargeView)
        {
            BattleView.Instance!.OnClickFirstRecharge();
        }
        else
        {
            BattleView.Instance!.OnClickDailyTask();
        }

        Assert.True(ScreenTaps.IsOpen(viewName));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_pve_question_mark_explains_the_attempts_and_keys_and_its_button_closes_it()
    {
        using var run = StartAtHub();
        var taps = new ScreenTaps(run);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PveTipsView) != null);

        BattleView.Instance!.OnClickTipsPve();
        taps.Frames(20);

        Assert.True(ScreenTaps.IsOpen(ScreenNames.PveTipsView));
        var rules = ScreenTaps.View(ScreenNames.PveTipsView).Transform;
        // Expected texts come from the language table with the figures filled in, so the check
        // holds in whichever language the game starts. The 5 is written out here, while the key
        // price comes from the constant the game uses.
        Assert.Equal(LanguageStrManager.GetStrByKey("PveTipsViewRule1", "5"), rules.FindDeep("RuleTxt1")!.GameObject.GetComponent<Skyshot.Platform.UI.Text>()!.Value);
        Assert.Equal(LanguageStrManager.GetStrByKey("PveTipsViewRule3", PlayerPveData.NeedKeyCount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            rules.FindDeep("RuleTxt3")!.GameObject.GetComponent<Skyshot.Platform.UI.Text>()!.Value);
        taps.Tap(ScreenNames.PveTipsView, "OkButton");
        Assert.False(ScreenTaps.IsOpen(ScreenNames.PveTipsView));
        Assert.Empty(run.Errors);
    }

    private GameRun StartAtHub()
    {
        var run = HomeRun.Start(_folder);
        // Besides the battle screens this waits for the chest and award screens, which
        // LuaCommonView.GetInstance gives as null until they are registered.
        run.RunUntil(() => BattleView.Instance != null && GameControl.Instance != null && MatchView.Instance != null
            && ResultViewPvp.Instance != null && LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null
            && LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        run.Frame();
        return run;
    }
}
