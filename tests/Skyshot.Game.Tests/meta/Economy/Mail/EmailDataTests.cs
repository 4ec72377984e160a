/*
 * Tests the mailbox from a single mail's status up to whole runs of the home screen. The run-based
 * tests start HomeRun on a temporary folder, act through pointer taps or the mail manager, and
 * compare the currency before and after. Starting a second run on the same folder shows what
 * survived on disk, so the first run must be disposed before the second begins. The season test
 * also replaces the shared WallClock and has to put it back.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Economy.Mail;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.Meta.Economy.Mail;

public sealed class EmailDataTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Expiry is decided before collection: with -5 minutes left a collected mail still reads as
    /// Expired, and exactly 0 minutes already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(60, false, EmailData.Uncollected)]
    [InlineData(60, true, EmailData.Collected)]
    [InlineData(0, false, EmailData.Expired)]
    [InlineData(-5, true, EmailData.Expired)]
    public void A_mail_is_open_or_collected_while_time_is_left_and_expired_after(int minutesLeft, bool collected, int status) =>
        Assert.Equal(status, new EmailData { duringTime = TimeSpan.FromMinutes(minutesLeft), alGet = collected }.GetStatus());

    [Fact]
    public void The_welcome_mail_is_collected_once_by_its_button_and_stays_collected_across_a_restart()
    {
        // Declared outside the using block because the second run compares its balances with the
        // ones from before the first collection.
        int gold, diamond;
        using (var run = HomeRun.Start(_temp.Path))
        {
            var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
            gold = currency.Gold;
            diamond = currency.Diamond;
            var badge = MailBadge();
            Assert.True(badge.ActiveSelf, "the badge shows while the welcome mail waits");

            var mail = OpenMail(run);
            var collect = mail.Transform.FindDeep("Mail1")!.FindDeep("CollectButton")!.GameObject.GetComponent<Button>()!;
            // The position is taken while the button is visible, so the same spot can be tapped
            // again once the button has gone.
            var at = PointerTaps.Centre(collect.Transform);
            PointerTaps.Tap(run, InputSystem.For(run.Engine), at);

            Assert.Equal(gold + 1000, currency.Gold);
            Assert.Equal(diamond + 50, currency.Diamond);
            Assert.False(collect.GameObject.ActiveSelf, "a collected mail has no button");
            Assert.False(badge.ActiveSelf);
            // Repeats the claim in two ways, by tapping where the button was and by calling
            // Collect directly. The direct call shows that the manager refuses too, not just that
            // the button is hidden.
            PointerTaps.Tap(run, InputSystem.For(run.Engine), at);
            Assert.Null(EmailDataManager.Instance.Collect(EmailDataManager.Instance.EmailConfigDataList[0].Id));
            Assert.Equal(gold + 1000, currency.Gold);
            Assert.Empty(run.Errors);
        }

        // A new run on the same folder loads the saved mailbox. Exactly one mail means the welcome
        // mail was not added again.
        using var second = HomeRun.Start(_temp.Path, "0.5 key Enter\n");
        var box = EmailDataManager.Instance.EmailConfigDataList;
        Assert.Single(box);
        Assert.Equal(EmailData.Collected, box[0].GetStatus());
        Assert.Null(EmailDataManager.Instance.Collect(box[0].Id));
        Assert.Equal(gold + 1000, DataManager.Instance.PlayerSaveData.CurrencyData.Gold);
        Assert.Equal(diamond + 50, DataManager.Instance.PlayerSaveData.CurrencyData.Diamond);
        Assert.False(MailBadge().ActiveSelf);
    }

    [Fact]
    public void A_season_end_mails_its_reward_per_tier_reached_once()
    {
        using var run = HomeRun.Start(_temp.Path);
        var manager = EmailDataManager.Instance;
        // The repeated call for season 1 must add no second mail, while season 2 with tier 0 still
        // gets one that pays nothing.
        manager.AddSeasonMail(1, 3);
        manager.AddSeasonMail(1, 3);
        manager.AddSeasonMail(2, 0);

        // The filter on ConfigId leaves the welcome mail out of the comparison.
        var seasons = manager.EmailConfigDataList.Where(m => m.ConfigId == 2).ToList();
        // Three tiers at 300 gold and 10 diamonds each give 900 and 30; zero tiers give 0 and 0.
        Assert.Equal([(1, 900, 30), (2, 0, 0)], seasons.Select(m => (m.Arg, m.Gold, m.Diamond)));
        // A mail with no gold and no diamonds cannot be collected, so Collect returns null.
        Assert.Null(manager.Collect(seasons[1].Id));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_season_ended_in_play_is_summed_up_once_on_the_battle_page_and_its_reward_collected_there_once()
    {
        int gold;
        try
        {
            using (var run = HomeRun.Start(_temp.Path))
            {
                var pvp = DataManager.Instance.PlayerSaveData.PvpData;
                // Adds just the score that the second entry needs, so the player ends the season
                // on tier 2 and is owed 2 * 300 = 600 gold.
                pvp.AddScore(LadderRules.ScoreTiers[1].Need);
                var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
                gold = currency.Gold;
                // Read before the clock moves. The lambda then returns a fixed moment one minute
                // past this season's end, even if the manager goes on to a new season.
                var end = PvpScoreRewardDataManager.Instance.CurEndTime;
                WallClock.Use(() => end.AddMinutes(1));
                Frames(run, 90);

                var summary = LuaCommonView.GetInstance(ScreenNames.SeasonEndView)!;
                Assert.True(summary.GameObject.ActiveSelf, "the summary opens on the battle page");
                Assert.Equal(0, pvp.Score);
                Assert.Equal("Tier reached: 2", summary.Transform.FindDeep("TierTxt")!.GetComponent<Text>()!.Value);
                // Lets the opened summary run some frames before the tap on its button.
                Frames(run, 20);
                Tap(run, InputSystem.For(run.Engine), Centre(summary.Transform.FindDeep("CollectButton")!));
                Assert.Equal(gold + 2 * 300, currency.Gold);
                Assert.False(summary.GameObject.ActiveSelf);
                Frames(run, 60);
                Assert.False(summary.GameObject.ActiveSelf, "a summary comes once");
                Assert.Empty(run.Errors);
            }

            // The clock is still past the season's end here, so this restart would show the
            // summary again if its collection had not been saved.
            using var second = HomeRun.Start(_temp.Path, "0.5 key Enter\n");
            Frames(second, 60);
            Assert.False(LuaCommonView.GetInstance(ScreenNames.SeasonEndView)!.GameObject.ActiveSelf);
            Assert.Null(EmailDataManager.Instance.PendingSeasonSummary);
            Assert.Equal(gold + 2 * 300, DataManager.Instance.PlayerSaveData.CurrencyData.Gold);
        }
        finally
        {
            // WallClock is shared by the whole process, so it is reset even when an assertion
            // fails; otherwise later tests would run at the moved time.
            WallClock.Use(null);
        }
    }

    /// <summary>
    /// Inactive objects are searched too, and Single throws unless there is exactly one mail
    /// button.
    /// </summary>
    private static MailButton MailWay() => MainView.Instance!.GameObject.GetComponentsInChildren<MailButton>(includeInactive: true).Single();

    private static GameObject MailBadge() => MailWay().Badge!;

    private static LuaCommonView OpenMail(GameRun run)
    {
        PointerTaps.Tap(run, InputSystem.For(run.Engine), PointerTaps.Centre(MailWay().Transform));
        // One more frame after the tap before the view is checked for being open.
        run.Frame();
        var view = LuaCommonView.GetInstance(ScreenNames.EmailView)!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        return view;
    }
}
