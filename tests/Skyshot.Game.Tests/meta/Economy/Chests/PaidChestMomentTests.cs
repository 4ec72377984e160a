/*
 * Follows chests that are granted outside the chest screen from the claim to the award, and then
 * across a restart. Claim sets up and taps one of the two sources, after which the first test
 * compares the save with amounts worked out from the state before the claim: once while the first
 * hero is out, once after the summary and once in a second game on the same folder. The other test
 * grants two chests back to back to check the order in which their moments and awards appear.
 * Copies and Saved count a hero's copies alike, so memory and save can be compared.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Meta.Economy.Screens;
using Skyshot.Platform.Storage;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

/// <summary>
/// Chests paid away from the chest screen (a sign-in day, the daily tasks' advertisement) open with the same
/// moment, through the real pointer: paid and saved before it plays, shown once, and never paid again.
/// </summary>
public sealed class PaidChestMomentTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Selects the route taken in Claim and also the check made after the restart, so a new source
    /// needs a branch in both places.
    /// </summary>
    public enum Source
    {
        SignInDay,
        TaskAdvertisement,
    }

    [Theory]
    [InlineData(Source.SignInDay, ChestEnum.SignIn)]
    [InlineData(Source.TaskAdvertisement, ChestEnum.Silver)]
    public void The_chest_opens_hero_by_hero_before_its_award_and_a_restart_pays_it_no_second_time(Source source, ChestEnum chest)
    {
        Dictionary<int, int> expected;
        int gold;
        using (var run = HomeRun.Start(_temp.Path))
        {
            var taps = new ScreenTaps(run);
            run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null && LuaCommonView.GetInstance(ScreenNames.DailyTaskView) != null);
            var before = Copies(RoleDataManager.Instance.RoleSaveData);
            // The expected gold is worked out before the claim, because the claim pays at once;
            // reading it afterwards would count the chest twice.
            gold = DataManager.Instance.PlayerSaveData.CurrencyData.Gold + ShopChestDataManager.Instance.GetChestConfigData((int)chest)!.Gold;
            Claim(taps, source);

            Assert.True(ScreenTaps.IsOpen(ScreenNames.ChestShowView), "the chest opens in front of the player");
            Assert.Equal((int)chest, ChestShowView.Data!.Id);
            Assert.False(ScreenTaps.View(ScreenNames.ChestShowView).Transform.FindDeep("OpenButton")!.GameObject.ActiveSelf, "a paid chest has no price to press");
            var opening = ScreenTaps.View(ScreenNames.ChestShowView).GetComponent<ChestOpening>()!;
            var reveal = ShopChestDataManager.Instance.LastReveal;
            Assert.NotEmpty(reveal);
            // The same list instance, not merely an equal one: the moment plays exactly the reveal
            // of the chest just granted.
            Assert.Same(reveal, opening.Timeline.Entries);
            // A hero not owned before starts from 0, so one drawn twice with 1 and 2 copies is
            // expected at 3.
            expected = reveal.GroupBy(e => e.HeroId).ToDictionary(g => g.Key, g => before.GetValueOrDefault(g.Key) + g.Sum(e => e.Count));

            taps.Seconds(ChestOpening.OpeningSeconds + 0.2f);
            Assert.True(opening.IsPlaying && opening.Card!.ShownIndex == 0, "the first hero is out");
            Assert.False(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the award waits for the moment");
            // The save must already hold everything while only the first hero is out, so quitting
            // in mid-moment loses nothing.
            Assert.Equal(expected, Saved(expected.Keys));
            Assert.Equal(gold, SavedGold());

            // Plays only what is left: with a total of 8 s and 3 s elapsed, this runs 5.1 s, just
            // past the end.
            taps.Seconds(opening.TotalSeconds - opening.Elapsed + 0.1f);
            Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
            Assert.True(ScreenTaps.IsOpen(ScreenNames.GetAwardView), "the summary follows the last hero");
            Assert.Equal((int)chest, GetAwardView.ChestId);
            // Repeated after the summary has opened, since a second grant at that point would
            // leave the earlier check untouched.
            Assert.Equal(expected, Saved(expected.Keys));
            Assert.Equal(gold, SavedGold());
            Assert.Empty(run.Errors);
        }

        // Starts again on the same folder, so what it reads is what the first game left in its
        // save.
        using var second = HomeRun.Start(_temp.Path, "0.5 key Enter\n");
        Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView) || ScreenTaps.IsOpen(ScreenNames.GetAwardView), "nothing is shown again");
        Assert.Equal(expected, Saved(expected.Keys));
        Assert.Equal(gold, SavedGold());
        if (source == Source.SignInDay)
        {
            // The claimed day pays nothing when pressed again.
            var taps = new ScreenTaps(second);
            second.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null);
            ScreenTaps.View(ScreenNames.SignInView).Show();
            taps.Frames(20);
            taps.Tap(ScreenNames.SignInView, "Day4");
            Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
            Assert.Equal(expected, Saved(expected.Keys));
        }
        else
        {
            // Still 1 after the restart, so the advertisement's reward stays recorded as taken
            // once.
            Assert.Equal(1, SaveDataManager.LoadData<DailyTaskSaveData>(DailyTaskDataManager.FileName).AdsRewardGetTag);
        }
    }

    [Fact]
    public void Two_chests_paid_at_once_open_one_after_the_other_and_their_awards_follow_in_order()
    {
        using var run = HomeRun.Start(_temp.Path);
        var taps = new ScreenTaps(run);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null && LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);

        // No frame runs between the two calls, so the second chest arrives while the first has yet
        // to play and has to wait for its turn.
        ShopChestDataManager.Instance.OpenChestGetAward(ChestEnum.Silver, true);
        var second = ShopChestDataManager.Instance.OpenChestGetAward(ChestEnum.Golden, true)!;

        Assert.Equal((int)ChestEnum.Silver, ChestShowView.Data!.Id);
        taps.PlayOutChestMoment();
        Assert.Equal((int)ChestEnum.Golden, ChestShowView.Data!.Id);
        // LastReveal has belonged to the golden chest since the second call, so it can be compared
        // with the screen only now that this chest is the one showing.
        Assert.Same(ShopChestDataManager.Instance.LastReveal, ChestShowView.Reveal);
        taps.PlayOutChestMoment();
        Assert.False(ScreenTaps.IsOpen(ScreenNames.ChestShowView));
        // Both awards wait until the last moment is over. The silver one comes first, and the
        // golden one appears only when it is closed.
        Assert.Equal((int)ChestEnum.Silver, GetAwardView.ChestId);
        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        Assert.Equal((int)ChestEnum.Golden, GetAwardView.ChestId);
        Assert.Same(second, GetAwardView.Data);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Makes the claim by tapping the real screen and expects that screen's view to exist already.
    /// The sign-in route first rewrites the saved days so that the chest day is claimable.
    /// </summary>
    private static void Claim(ScreenTaps taps, Source source)
    {
        if (source == Source.SignInDay)
        {
            // Three days signed in before: day 4 (the sign-in chest) is ready.
            var days = SignInDataManager.Instance.SignInSaveData.DataList;
            days.Clear();
            days.AddRange([SignInSaveData.Claimed, SignInSaveData.Claimed, SignInSaveData.Claimed, SignInSaveData.Claimable,
                SignInSaveData.Locked, SignInSaveData.Locked, SignInSaveData.Locked]);
            // Saved before the screen is shown, so that memory and file agree on the prepared days
            // when the claim is tapped.
            Assert.True(SignInDataManager.Instance.SaveData());
            ScreenTaps.View(ScreenNames.SignInView).Show();
            taps.Frames(20);
            taps.Tap(ScreenNames.SignInView, "ClaimButton");
            // Index 3 is day 4, as the list counts from 0; it must be stored as claimed right
            // after the tap.
            Assert.Equal(SignInSaveData.Claimed, SaveDataManager.LoadData<SignInSaveData>(SignInDataManager.FileName).DataList[3]);
        }
        else
        {
            ScreenTaps.View(ScreenNames.DailyTaskView).Show();
            taps.Frames(20);
            taps.Tap(ScreenNames.DailyTaskView, "AdsButton");
        }
    }

    private static Dictionary<int, int> Copies(RoleSaveData roster) =>
        roster.RoleDataDic.Values.ToDictionary(r => r.Id, r => r.Count + 1);

    /// <summary>
    /// Reads the stored roster and gives 0 for a hero it lacks, so a grant that was never saved
    /// shows as a wrong number and not as an exception.
    /// </summary>
    private static Dictionary<int, int> Saved(IEnumerable<int> heroes)
    {
        var stored = SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName).RoleDataDic;
        return heroes.ToDictionary(id => id, id => stored.TryGetValue(id, out var r) ? r.Count + 1 : 0);
    }

    private static int SavedGold() => SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName).CurrencyData.Gold;
}
