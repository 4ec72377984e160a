/*
 * Plays the reward screens by tapping their buttons in a running game and checks what each claim
 * left on disk. The usual path is to start HomeRun on a temporary folder, wait for the views, show
 * one, tap through the claim and its award screen, then read the save file with Load. Many tests
 * tap again after the claim, so an exact balance shows that neither the second tap nor the award
 * display paid again. Load switches the shared storage path for a moment and restores it before
 * the run continues.
 */
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Screens;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Tests.App;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.Meta.Economy.Screens;

/// <summary>
/// The reward screens played through the real pointer in the headless host: each claim changes the saved
/// records once, and the award screen shows what was paid without paying it again.
/// </summary>
public sealed class DailyRewardScreensTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Claiming_the_first_sign_in_day_saves_it_claimed_and_the_gold_once_while_the_coins_fly()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        // Index 0 is day 1: the oldest day that can be claimed on a new save.
        Assert.Equal(0, SignInDataManager.Instance.GetOldestIndexCanGet());
        ScreenTaps.View(ScreenNames.SignInView).Show();
        taps.Frames(20);

        taps.Tap(ScreenNames.SignInView, "ClaimButton");

        // Checked straight after the tap, while the coins are still flying, so the claim and its
        // gold are on disk before the animation ends.
        Assert.Equal(SignInSaveData.Claimed, Load<SignInSaveData>(SignInDataManager.FileName).DataList[0]);
        Assert.Equal(2000, Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        var show = ScreenTaps.View(ScreenNames.GetAwardView).GetComponent<AwardShowView>()!;
        Assert.True(show.GoldAni!.IsPlaying);
        Assert.Equal(12, show.GoldAni.IconCount);
        // The request for 50 gold is refused because the first animation is still running; the
        // claim's own animation is not restarted.
        Assert.False(show.GetAni(GetAwardData.CreateAwardDataCurrency(50, 0)), "a running widget ignores a second request");

        // Waits through the burst, the pause and half of CollectDuration. By then the widget has
        // stopped and its Icons child is gone.
        taps.Seconds(show.GoldAni.BurstDuration + show.GoldAni.PauseDuration + show.GoldAni.CollectDuration / 2f);
        Assert.False(show.GoldAni.IsPlaying);
        Assert.Null(show.GoldAni.Transform.Find("Icons"));
        // The flying coins are display only: the balance is still 2000 after they land.
        Assert.Equal(2000, DataManager.Instance.PlayerSaveData.CurrencyData.Gold);

        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        // Taps the day that is already claimed. Reading 2000 from the file again shows that no
        // second payment was saved.
        taps.Tap(ScreenNames.SignInView, "Day1");
        Assert.Equal(2000, Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Claiming_three_task_stages_and_then_the_first_stage_reward_saves_each_claim_once()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        // Five PvP battles: the PvP task's stages 1, 3 and 5 can be claimed (50, 60 and 100 gold).
        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.Pvp, 5);
        ScreenTaps.View("DailyTaskView").Show();
        taps.Frames(20);

        // Each round claims one stage, confirms it in the second view and closes the award screen,
        // which has to go before the task list can be tapped again.
        for (var i = 0; i < 3; i++)
        {
            taps.Tap("DailyTaskView", "Task1/ClaimButton");
            taps.Tap("DailyTaskAwardGetView", "ClaimButton");
            taps.Tap(ScreenNames.GetAwardView, "OkButton");
        }

        // With its three stages claimed the task shows DoneTxt in place of the button. This tap
        // must claim nothing, so the count below stays at 3.
        taps.Tap("DailyTaskView", "Task1/DoneTxt");
        taps.Tap("DailyTaskView", "Stage1");

        var tasks = Load<DailyTaskSaveData>(DailyTaskDataManager.FileName);
        Assert.Equal(3, tasks.TaskDataDic[(int)DailyTaskEnum.Pvp].CountGetAward);
        Assert.True(tasks.IsRewardHasGot(1));
        // The claim of stage 1 must not mark stage 2 as taken.
        Assert.False(tasks.IsRewardHasGot(2));
        // The three task stages give 50 + 60 + 100 = 210 gold, and the stage reward is added once
        // on top.
        Assert.Equal(50 + 60 + 100 + DailyStageReward.Get(1).Gold, Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold);
        Assert.False(ScreenTaps.View("DailyTaskView").Transform.FindDeep("Task1")!.FindDeep("ClaimButton")!.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Buying_the_hero_and_currency_pack_saves_it_bought_once_and_covers_its_panel()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        var heroId = DailySuperSaleManager.Instance.HeroCurrencyId;
        // Counted before the purchase, because a new player may already own this hero; the check
        // below looks for one more copy, not for a fixed number.
        var copies = HeroCopies(heroId);
        // WaitForRewardScreens does not wait for the gift view, so it needs its own wait.
        run.RunUntil(() => LuaCommonView.GetInstance("ShopGiftView") != null);
        ScreenTaps.View("ShopGiftView").Show();
        taps.Frames(20);
        taps.Tap("ShopGiftView", "SuperSale/OpenButton");
        Assert.True(ScreenTaps.IsOpen("DailySuperSaleView"), "the gift page opens the daily super sale");
        taps.Frames(20);

        taps.Tap("DailySuperSaleView", "HeroCurrencyPanel/BuyButton");
        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        // Presses the button again after the purchase. The balances below equal a single pack, so
        // the second press bought nothing.
        taps.Tap("DailySuperSaleView", "HeroCurrencyPanel/BuyButton");

        var sale = Load<DailySuperSaleSaveData>(DailySuperSaleManager.FileName);
        Assert.True(sale.IsHasBoughtHeroCurrency);
        // The packs have separate flags: buying this one leaves the hero pack available.
        Assert.False(sale.IsHasBoughtHero);
        var currency = Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;
        Assert.Equal(DailySuperSaleManager.Instance.HeroCurrencyGold, currency.Gold);
        Assert.Equal(DailySuperSaleManager.Instance.HeroCurrencyDiamond, currency.Diamond);
        Assert.Equal(DailySuperSaleManager.HeroCurrencyPackMoney, currency.Money);
        Assert.Equal(copies + 1, HeroCopies(heroId));
        Assert.True(ScreenTaps.View("DailySuperSaleView").Transform.FindDeep("HeroCurrencyPanel")!.FindDeep("Bought")!.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_bought_chest_is_paid_before_it_opens_and_its_award_waits_for_the_opening_moment()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        var chest = ShopChestDataManager.Instance.GetChestConfigData((int)ChestEnum.Primary)!;

        ChestShowView.Show(chest, ChestShowView.DiamondButton);
        taps.Frames(20);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        // The new player cannot pay yet. The refusal must leave the chest view open, show no award
        // and give the reason in the prompt.
        Assert.True(ScreenTaps.IsOpen(ScreenNames.ChestShowView), "short of diamonds: the chest stays shut");
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.Equal(LanguageStrManager.GetStrByKey("DiamondNotEnough", string.Empty), PromptView.Instance!.Txt!.Value);

        // Gives the price plus 5, so whatever the chest costs the saved balance must be exactly 5
        // after paying.
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeDiamond(chest.Diamond + 5, true);
        taps.Tap(ScreenNames.ChestShowView, "OpenButton");
        // Read while the opening still plays: the diamonds are already taken on disk, so leaving
        // during the animation does not undo the payment.
        Assert.Equal(5, Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Diamond);
        Assert.True(ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!.IsPlaying);
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the award waits while the chest opens");

        // Runs for the length the opening itself reports, so the test follows along if the
        // animation's timing changes.
        taps.Seconds(ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!.TotalSeconds);
        Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.Equal((int)ChestEnum.Primary, GetAwardView.ChestId);
        // The hero counts of the award add up to the chest's Piece1, however the draw spread them
        // over heroes.
        Assert.Equal(chest.Piece1, GetAwardView.Data!.HeroCountList.Sum());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_first_recharge_pack_is_saved_paid_once_and_shows_its_chest_then_the_whole_pack()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        ScreenTaps.View(ScreenNames.FirstRechargeView).Show();
        taps.Frames(20);

        taps.Tap(ScreenNames.FirstRechargeView, "BuyButton");
        taps.PlayOutChestMoment();

        // Loaded before the pack's own award is shown, which proves that gold and diamonds are
        // saved at purchase and not when they are displayed.
        var player = Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.True(player.IsBuyFirstRecharge);
        Assert.Equal(99, player.CurrencyData.Money);
        Assert.Equal(2000, player.CurrencyData.Gold);
        Assert.Equal(500, player.CurrencyData.Diamond);
        Assert.Equal((int)ChestEnum.Dimaond, GetAwardView.ChestId);
        // The first award shows just the chest's contents, so its gold is 0 although 2000 is
        // already in the save.
        Assert.Equal(0, GetAwardView.Data!.Gold);

        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the whole pack follows the chest");
        // The second award lists the currency with chest kind 0, so it appears as a plain award
        // and not as another chest.
        Assert.Equal((2000, 500, 0), (GetAwardView.Data!.Gold, GetAwardView.Data.Diamond, GetAwardView.ChestId));
        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.True(ScreenTaps.View(ScreenNames.FirstRechargeView).Transform.FindDeep("BoughtTxt")!.GameObject.ActiveSelf);
        // Still 2000 after both award screens closed: showing the pack did not add its gold again.
        Assert.Equal(2000, DataManager.Instance.PlayerSaveData.CurrencyData.Gold);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_task_screens_advertisement_opens_the_silver_chest_with_the_reward_granted_moment_and_saves_its_claim()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        ScreenTaps.View("DailyTaskView").Show();
        taps.Frames(20);

        taps.Tap("DailyTaskView", "AdsButton");

        // Compares with the localized text for the key, so the check does not depend on the
        // wording or the language.
        Assert.Equal(LanguageStrManager.GetStrByKey(RewardScreenSeams.AdsRewardGrantedKey, string.Empty), PromptView.Instance!.Txt!.Value);
        // The claim is on disk before the chest's opening moment has been played out.
        Assert.Equal(1, Load<DailyTaskSaveData>(DailyTaskDataManager.FileName).AdsRewardGetTag);
        taps.PlayOutChestMoment();
        Assert.Equal((int)ChestEnum.Silver, GetAwardView.ChestId);
        Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Buying_the_month_card_twice_through_its_prompt_saves_sixty_days_and_pays_its_diamonds_each_time()
    {
        using var run = HomeRun.Start(_folder);
        var taps = new ScreenTaps(run);
        WaitForRewardScreens(run, taps);
        // This view is not covered by WaitForRewardScreens either, so it is awaited before use.
        run.RunUntil(() => LuaCommonView.GetInstance("MonthCardPromptView") != null);
        ScreenTaps.View("MonthCardPromptView").Show();
        taps.Frames(20);

        taps.Tap("MonthCardPromptView", "BuyButton");
        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        // Unlike the one-time packs, the card can be bought again while it is valid, so this
        // second press must pay and extend.
        taps.Tap("MonthCardPromptView", "BuyButton");
        taps.Tap(ScreenNames.GetAwardView, "OkButton");

        var card = Load<MonthCardData>(MonthCardDataManager.FileName);
        Assert.True(card.IsHasBought);
        Assert.Equal(2, card.BuyCount);
        var currency = Load<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData;
        // Both purchases pay in full: the diamonds and the money are each exactly twice the amount
        // of one purchase.
        Assert.Equal(2 * MonthCardDataManager.PurchaseDiamond, currency.Diamond);
        Assert.Equal(2 * MonthCardDataManager.PurchaseMoney, currency.Money);
        var days = ScreenTaps.View("MonthCardPromptView").Transform.FindDeep("RestDayTxt")!.GameObject.GetComponent<Skyshot.Platform.UI.Text>()!;
        // Two purchases on the same day give 30 + 30 = 60 days. Only the number is looked for, as
        // the text around it may vary.
        Assert.Contains("60", days.Value, StringComparison.Ordinal);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Counts the hero itself as one copy on top of its extra pieces: 0 when not owned, 1 when
    /// owned with Count 0. This makes a first hero and a duplicate both raise the result by one.
    /// </summary>
    private static int HeroCopies(int heroId)
    {
        var roster = Skyshot.Game.Meta.Roster.RoleDataManager.Instance;
        return roster.IsOwned(heroId) ? roster.GetRoleData(heroId)!.Count + 1 : 0;
    }

    /// <summary>
    /// Waits until the sale and task views are registered, then runs two more frames before the
    /// caller uses them. Showing a view earlier would fail, because GetInstance still returns null
    /// for it.
    /// </summary>
    private static void WaitForRewardScreens(GameRun run, ScreenTaps taps)
    {
        run.RunUntil(() => LuaCommonView.GetInstance("DailySuperSaleView") != null && LuaCommonView.GetInstance("DailyTaskView") != null);
        taps.Frames(2);
    }

    /// <summary>
    /// Reads a record from the save file instead of the running manager, so an assertion on it
    /// proves that the change was written. The constraint on T matches what LoadData needs to
    /// create a record.
    /// </summary>
    private T Load<T>(string file)
        where T : class, new()
    {
        // The path is static and shared with the running game, so it is remembered here and put
        // back in the finally block even when loading throws.
        var previous = StoragePaths.PersistentDataPath;
        StoragePaths.SetPersistentDataPath(_folder);
        try
        {
            return SaveDataManager.LoadData<T>(file);
        }
        finally
        {
            StoragePaths.SetPersistentDataPath(previous);
        }
    }
}
