/*
 * Plays the player info screen with pointer taps and queued text: choosing a portrait, renaming,
 * and resetting the win rate for diamonds. Each test first waits for the screens it needs to be
 * loaded, then steps frames between inputs so that popups settle and typed text is taken in. The
 * checks compare the live PlayerSaveData with what the screens show and, for accepted changes,
 * with the save file read back from disk.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.App;

public sealed class PlayerInfoViewTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_portrait_opens_the_screen_whose_portrait_opens_the_choice_and_a_chosen_portrait_and_a_new_name_are_kept_and_shown_on_the_bar()
    {
        using var run = HomeRun.Start(_folder);
        // HomeRun.Start does not wait for these two screens, and GetInstance gives null until they
        // exist.
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PlayerInfoView) != null && LuaCommonView.GetInstance("ChangeHeadPicView") != null);
        var input = InputSystem.For(run.Engine);
        var bar = CurrencyView.Instance!;
        Tap(run, input, Centre(bar.HeadImg!.Transform));
        var view = LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!;
        Assert.True(view.GameObject.ActiveSelf);
        // The centre of the next target is worked out at the moment of the tap, so the popup gets
        // time to reach its place first.
        Frames(run, 20);

        Tap(run, input, Centre(view.Transform.FindDeep("Portrait")!));
        var choice = LuaCommonView.GetInstance("ChangeHeadPicView")!;
        Assert.True(choice.GameObject.ActiveSelf, "the portrait opens the portrait choice");
        Frames(run, 20);
        // Each portrait in the choice is named "Portrait" plus its head id, and its "On" child
        // marks the current one. The default is marked and 5 is not, so the change to 5 below is a
        // real one.
        Assert.True(choice.Transform.FindDeep("Portrait" + PlayerInfoData.DefaultHeadId)!.FindDeep("On")!.GameObject.ActiveSelf);
        Assert.False(choice.Transform.FindDeep("Portrait5")!.FindDeep("On")!.GameObject.ActiveSelf);
        Tap(run, input, Centre(choice.Transform.FindDeep("Portrait5")!));
        Frames(run, 20);
        // The same live object is read again after the renaming, so both changes have to land in
        // it.
        var info = DataManager.Instance.PlayerSaveData.InfoData;
        Assert.Equal(5, info.HeadId);
        Assert.False(choice.GameObject.ActiveSelf, "a choice closes the portrait choice");
        // The bar and the player info screen must both follow the choice without being reopened.
        Assert.Equal("PlayerHeadPic5", bar.HeadImg.Sprite?.Name);
        Assert.Equal("PlayerHeadPic5", view.Transform.FindDeep("Portrait")!.GetComponent<Image>()!.Sprite?.Name);

        // The tap gives the field the focus before the text is queued, and the two frames let the
        // text arrive before the button reads it.
        Tap(run, input, Centre(view.Transform.FindDeep("NameInput")!));
        input.QueueText("Lan");
        Frames(run, 2);
        Tap(run, input, Centre(view.Transform.FindDeep("RenameButton")!));

        Assert.Equal("Lan", info.Name);
        Assert.Equal("Lan", bar.NameTxt!.Value);
        // Loads the file instead of the live object. The test never asks for a save, so the choice
        // and the renaming must have written it themselves.
        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal(5, saved.InfoData.HeadId);
        Assert.Equal("Lan", saved.InfoData.Name);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_win_rate_reset_refuses_a_player_short_of_diamonds_and_a_paid_one_clears_the_record_and_doubles_the_price()
    {
        using var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PlayerInfoView) != null && LuaCommonView.GetInstance(ResetWinRateViewName) != null);
        var input = InputSystem.For(run.Engine);
        var player = DataManager.Instance.PlayerSaveData;
        // 3 wins out of 4 battles make the 75 % expected below, and 49 diamonds are one short of
        // the price of 50.
        player.PvpData.WinCount = 3;
        player.PvpData.FailCount = 1;
        player.PvpData.ContinuityWin = 2;
        player.CurrencyData.Diamond = 49;
        LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!.Show();
        Frames(run, 20);
        Tap(run, input, Centre(LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!.Transform.FindDeep("ResetWinRateButton")!));
        var view = LuaCommonView.GetInstance(ResetWinRateViewName)!;
        Assert.True(view.GameObject.ActiveSelf);
        Frames(run, 20);
        Assert.Equal(LanguageStrManager.GetStrByKey("PlayerInfoViewWinRate", "75"), TextOf(view, "RateTxt"));
        Assert.Equal("50", TextOf(view, "Price"));

        Tap(run, input, Centre(view.Transform.FindDeep("ResetButton")!));
        // The order is wins, losses, streak, resets, diamonds. A refused reset has to leave all
        // five as they were.
        Assert.Equal((3, 1, 2, 0, 49), (player.PvpData.WinCount, player.PvpData.FailCount, player.PvpData.ContinuityWin, player.PvpData.WinRateResetCount,
            player.CurrencyData.Diamond));
        Assert.Equal("50", TextOf(view, "Price"));

        // The balance is changed behind the open screen's back, so the button must look at it when
        // tapped and not when the screen was shown.
        player.CurrencyData.Diamond = 120;
        Tap(run, input, Centre(view.Transform.FindDeep("ResetButton")!));
        // The reset costs 50, so 120 diamonds become 70. The record goes to zero, and the reset
        // count of 1 goes with a next price of 100.
        Assert.Equal((0, 0, 0, 1, 70), (player.PvpData.WinCount, player.PvpData.FailCount, player.PvpData.ContinuityWin, player.PvpData.WinRateResetCount,
            player.CurrencyData.Diamond));
        // With no battles left the rate is shown as 0, so the empty record must not end in a
        // division by zero.
        Assert.Equal(LanguageStrManager.GetStrByKey("PlayerInfoViewWinRate", "0"), TextOf(view, "RateTxt"));
        Assert.Equal("100", TextOf(view, "Price"));
        var saved = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
        Assert.Equal((0, 1, 70), (saved.PvpData.WinCount, saved.PvpData.WinRateResetCount, saved.CurrencyData.Diamond));
        Assert.Empty(run.Errors);
    }

    private const string ResetWinRateViewName = "ResetWinRateView";

    /// <summary>
    /// The text may sit below the named object, as a button's label does. An object without a text
    /// gives null and fails the comparison, while a missing object throws.
    /// </summary>
    private static string? TextOf(LuaCommonView view, string name) => view.Transform.FindDeep(name)!.GameObject.GetComponentInChildren<Text>()?.Value;

    /// <summary>
    /// The second value is the name expected afterwards; null means the typed one is refused and
    /// the old name stays.
    /// </summary>
    [Theory]
    [InlineData("   ", null)]
    [InlineData("a*b", null)]
    // The rename field stops at 12 characters, so an overlong paste becomes its first 12.
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx", "xxxxxxxxxxxx")]
    public void A_blank_or_masked_name_is_refused_and_an_overlong_one_is_cut_at_the_limit(string typed, string? renamed)
    {
        using var run = HomeRun.Start(_folder);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.PlayerInfoView) != null && LuaCommonView.GetInstance("ChangeHeadPicView") != null);
        var input = InputSystem.For(run.Engine);
        Tap(run, input, Centre(CurrencyView.Instance!.HeadImg!.Transform));
        var view = LuaCommonView.GetInstance(ScreenNames.PlayerInfoView)!;
        Frames(run, 20);
        // Read before any typing, as the expected result of the rows with null.
        var before = DataManager.Instance.PlayerSaveData.InfoData.Name;

        Tap(run, input, Centre(view.Transform.FindDeep("NameInput")!));
        input.QueueText(typed);
        Frames(run, 2);
        Tap(run, input, Centre(view.Transform.FindDeep("RenameButton")!));

        Assert.Equal(renamed ?? before, DataManager.Instance.PlayerSaveData.InfoData.Name);
        // The screen stays open whether the name was refused or taken.
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }
}
