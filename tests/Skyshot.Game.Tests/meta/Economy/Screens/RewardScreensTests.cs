/*
 * Plays the idle reward, the cumulative reward tiers and the choice of a legendary hero in the
 * whole game, including what must survive a restart. Start launches a new player's game and waits
 * for one view; tests about returning players edit the saved record between two runs on the same
 * folder. Taps go through TapAt, which turns a control's place into a screen point and queues real
 * pointer events. Saved reads the player file back, while the managers give the live state.
 */
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Meta.Economy.Screens;

/// <summary>The idle reward and cumulative reward screens of the whole game in the headless host, pressed through the real pointer.</summary>
public sealed class RewardScreensTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Loads the file anew on each access. To change the record, keep it in a local, edit that and
    /// save it; an edit made straight on Saved would be lost.
    /// </summary>
    private static PlayerSaveData Saved => SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    [Fact]
    public void The_idle_screen_counts_the_minutes_away_and_its_double_button_pays_twice_then_closes()
    {
        using var run = Start("HangUpRewardView");
        var player = DataManager.Instance.PlayerSaveData;
        player.goldNum = 0;
        // The idle reward is 2 gold for each whole minute: 90.5 minutes count as 90 and give 180.
        // The extra half minute keeps the time the test itself takes from tipping the count to 91.
        player.Time = WallClock.Now.AddMinutes(-90.5);
        var view = LuaCommonView.GetInstance("HangUpRewardView")!;
        view.Show();
        Frames(run, 30);

        Assert.Equal("180", Find<Text>(view, "GoldTxt").Value);
        Tap(run, view, "Tick");
        // CanShowHangUp set to true mutes the idle screen at later starts, as Relaunch below
        // relies on.
        Assert.True(player.CanShowHangUp);
        Assert.True(view.Transform.FindDeep("Mark")!.GameObject.ActiveSelf);
        Tap(run, view, "DoubleButton");

        Assert.False(view.GameObject.ActiveSelf);
        // Twice 180 is paid, and the waiting gold is saved as 0, so the same minutes cannot be
        // collected again.
        Assert.Equal((360, 0, true), (Saved.CurrencyData.Gold, Saved.goldNum, Saved.CanShowHangUp));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_tier_claimed_on_the_cumulative_screen_is_paid_saved_and_shown_as_claimed()
    {
        using var run = Start("CumulativeRechargeView");
        var tier = CumuRewardDataManager.Instance.ConfigDataList[0];
        // Raises the money spent to exactly the tier's threshold, which must be enough to claim
        // it.
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(tier.MoneyCount, true);
        var pieces = RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.Sum(r => r.Count + 1);
        var view = LuaCommonView.GetInstance("CumulativeRechargeView")!;
        view.Show();
        Frames(run, 30);
        var cell = view.GameObject.GetComponentsInChildren<CumuRewardCell>()[0];
        Assert.True(cell.GetBtn!.GameObject.ActiveSelf);

        TapAt(run, cell.GetBtn.Transform);

        // The tier's parts go to different places: Piece1Arg1 is gold, Piece1Arg2 and Piece2Arg
        // are diamonds, and the other three arguments are hero pieces.
        Assert.Equal([tier.Id], Saved.CurrencyData.RewardGotList);
        Assert.Equal((tier.Piece1Arg1, tier.Piece1Arg2 + tier.Piece2Arg), (Saved.CurrencyData.Gold, Saved.CurrencyData.Diamond));
        Assert.Equal(pieces + tier.Piece3Arg + tier.Piece4Arg + tier.Piece5Arg, RoleDataManager.Instance.RoleSaveData.RoleDataDic.Values.Sum(r => r.Count + 1));
        Assert.True(cell.GotObj!.ActiveSelf);
        Assert.False(cell.GetBtn.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_legendary_pick_left_open_by_quitting_is_offered_again_after_a_restart_and_paid_once()
    {
        // Both values outlive the first run, which is disposed to act as the quit before they are
        // compared with the second run.
        var tier = 0;
        var pieces = 0;
        using (var run = Start("LegendSelfSelectionView"))
        {
            var row = CumuRewardDataManager.Instance.ConfigDataList.First(r => r.FirstPartKind == CumuFirstPartKind.ChosenLegendary);
            tier = row.Id;
            DataManager.Instance.PlayerSaveData.CurrencyData.ChangeMoney(row.MoneyCount, true);
            var view = LuaCommonView.GetInstance("CumulativeRechargeView")!;
            view.Show();
            Frames(run, 30);
            TapAt(run, CellOf(view, tier).GetBtn!.Transform);
            Assert.True(LuaCommonView.GetInstance("LegendSelfSelectionView")!.GameObject.ActiveSelf);
            // Counted after the tier was claimed and before a hero is picked, so the pick alone
            // accounts for the one piece gained later.
            pieces = LegendaryPieces();
        }

        // An unfinished pick is on record in both lists: the tier counts as claimed, and
        // LegendChoiceList remembers that its hero is still owed.
        Assert.Contains(tier, Saved.CurrencyData.RewardGotList!);
        Assert.Equal([tier], Saved.CurrencyData.LegendChoiceList);
        var record = Saved;
        // Makes the next start that of a returning player with the idle screen muted, so that
        // screen does not open over the one under test.
        record.IsFirstGetIn = false;
        record.CanShowHangUp = true;
        SaveDataManager.SaveData(record, SaveDataManager.PlayerSaveFileName);

        using var again = new GameRun(_folder, "0.5  key Enter");
        again.RunUntil(() => LuaCommonView.GetInstance("LegendSelfSelectionView") != null && Skyshot.Game.App.Startup.GameManager.Instance?.IsLoadComplete == true);
        Frames(again, 30);
        var cumulative = LuaCommonView.GetInstance("CumulativeRechargeView")!;
        cumulative.Show();
        Frames(again, 30);
        var cell = CellOf(cumulative, tier);
        // A tier with its pick open shows the choose button in place of the claim button and still
        // counts as a reward to collect.
        Assert.True(cell.ChooseBtn!.GameObject.ActiveSelf);
        Assert.False(cell.GetBtn!.GameObject.ActiveSelf);
        Assert.True(CumuRewardDataManager.Instance.HasRewardCanGet());

        TapAt(again, cell.ChooseBtn.Transform);
        var choice = LuaCommonView.GetInstance("LegendSelfSelectionView")!;
        Assert.True(choice.GameObject.ActiveSelf);
        var hero = choice.GameObject.GetComponentsInChildren<LegendHeroCell>()[0];
        TapAt(again, hero.Transform);
        Tap(again, choice, "ConfirmButton");

        Assert.False(choice.GameObject.ActiveSelf);
        Assert.Equal(pieces + 1, LegendaryPieces());
        Assert.Empty(Saved.CurrencyData.LegendChoiceList!);
        Assert.False(cell.ChooseBtn.GameObject.ActiveSelf);
        Assert.True(cell.GotObj!.ActiveSelf);
        // With the choice list empty a further confirmation is refused, so the hero cannot be
        // granted twice.
        Assert.False(CumuRewardDataManager.Instance.ConfirmChosenLegendary(hero.HeroId));
        Assert.Equal(pieces + 1, LegendaryPieces());
        Assert.Empty(again.Errors);
    }

    [Fact]
    public void A_returning_player_away_for_minutes_gets_the_idle_screen_after_loading_unless_muted()
    {
        // Runs the game once just to leave a player record in the folder, which Relaunch then
        // edits.
        using (Start("HangUpRewardView"))
        {
        }

        Relaunch(minutesAway: 10, muted: true, expectOpen: false);
        Relaunch(minutesAway: 10, muted: false, expectOpen: true);
    }

    /// <summary>
    /// Rewrites the saved record before the game starts, because time away and muting take effect
    /// while it loads. Then checks whether the idle screen opened and, if so, that it counted 2
    /// gold a minute: 10 minutes give 20.
    /// </summary>
    private void Relaunch(int minutesAway, bool muted, bool expectOpen)
    {
        var record = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        record.IsFirstGetIn = false;
        record.CanShowHangUp = muted;
        record.Time = WallClock.Now.AddMinutes(-minutesAway);
        SaveDataManager.SaveData(record, SaveDataManager.PlayerSaveFileName);

        using var run = new GameRun(_folder, string.Empty, "ShopView");
        run.RunUntil(() => LuaCommonView.GetInstance("HangUpRewardView") != null && Skyshot.Game.App.Startup.GameManager.Instance?.IsLoadComplete == true);
        Frames(run, 120);
        // The first-recharge offer comes first in the chain; closing it goes on to the idle reward.
        if (LuaCommonView.GetInstance("FirstRechargeView") is { GameObject.ActiveSelf: true } offer)
        {
            Tap(run, offer, "CloseButton");
            Frames(run, 30);
        }

        var view = LuaCommonView.GetInstance("HangUpRewardView")!;
        Assert.Equal(expectOpen, view.GameObject.ActiveSelf);
        if (expectOpen)
        {
            Assert.Equal(minutesAway * 2, DataManager.Instance.PlayerSaveData.goldNum);
        }
    }

    /// <summary>
    /// Finds the cell by its tier id, not its position; First throws if no cell shows that tier.
    /// </summary>
    private static CumuRewardCell CellOf(LuaCommonView view, int tier) =>
        view.GameObject.GetComponentsInChildren<CumuRewardCell>().First(c => c.Id == tier);

    /// <summary>
    /// A role's rarity stands in the config table, not in the save, so each saved hero is looked up
    /// there by its key before its pieces are summed.
    /// </summary>
    private static int LegendaryPieces() => RoleDataManager.Instance.RoleSaveData.RoleDataDic
        .Where(p => RoleDataManager.Instance.ConfigDic[p.Key].Rare == (int)RoleRareEnum.Legendary)
        .Sum(p => p.Value.Count + 1);

    /// <summary>
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    private GameRun Start(string screen)
    {
        var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(screen) != null);
        Frames(run, 3);
        return run;
    }

    private static T Find<T>(LuaCommonView view, string name)
        where T : Component => view.Transform.FindDeep(name)!.GameObject.GetComponent<T>()!;

    private static void Tap(GameRun run, LuaCommonView view, string name) => TapAt(run, view.Transform.FindDeep(name)!);

    /// <summary>
    /// Takes the centre of the control's rectangle through its world transform and the root canvas
    /// to a screen point, so layout and scaling are part of the test. The target needs a
    /// RectTransform under a Canvas. Press and release are queued in separate frames so that the
    /// game sees the button held before it is let go, and two more frames let the click take
    /// effect.
    /// </summary>
    private static void TapAt(GameRun run, Transform target)
    {
        var input = InputSystem.For(run.Engine);
        var rt = (RectTransform)target;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var at = canvas.RootCanvas().CanvasToScreenPoint(Vector2.Transform(rt.Rect.Center, rt.LocalToWorld));
        input.QueuePointerDown(at);
        run.Frame();
        input.QueuePointerUp(at);
        Frames(run, 2);
    }

    private static void Frames(GameRun run, int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Frame();
        }
    }
}
