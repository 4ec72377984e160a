/*
 * Plays one event run from ticket to end by calling the click handlers of the screens in the order
 * a player meets them. After a click it checks which view or button is shown and what the player
 * record holds. The steps build on each other: the ticket opens the picks, five picks allow a
 * battle, the loss is taken back, and the win earns the reward that blocks the end of the run
 * until it is claimed. Frames are run where the game needs time, at loading, battle start and the
 * result banners.
 */
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Game.App.Home;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;

namespace Skyshot.Game.Tests.Meta.Modes.Active;

/// <summary>An event run through its screens in the whole game: ticket, picks, battles, the second chance and the end of the run.</summary>
public sealed class EventScreensTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_run_buys_its_ticket_picks_five_fights_takes_a_loss_back_and_ends_only_once_rewards_are_claimed()
    {
        using var run = HomeRun.Start(_folder);
        // The views are created while the game loads, and the steps below use them without null
        // checks, so the test waits for the whole set.
        run.RunUntil(() => ActiveView.Instance != null && ArenaConfirmView.Instance != null && SelectHeroView.Instance != null
            && ActiveMainView.Instance != null && TryAgainView.Instance != null && NoticeView.Instance != null && ResultViewActive.Instance != null);
        run.Frame();
        var record = DataManager.Instance.PlayerSaveData;
        MainView.Instance!.JumpToPage(3);

        ActiveView.Instance!.OnClickArena();
        Assert.True(ArenaConfirmView.Instance!.IsShown);
        // The player cannot pay yet, so the click must leave the ticket unbought and the dialog
        // open.
        ArenaConfirmView.Instance.OnClickBuy();
        Assert.False(record.IsBuyActiveTicket);
        Assert.True(ArenaConfirmView.Instance.IsShown);

        record.CurrencyData.ChangeDiamond(ActiveDataManager.TicketDiamond.ReadNumber(), true);
        // Read after the diamonds are added, so the difference below is the ticket price alone.
        var diamonds = record.CurrencyData.Diamond;
        ArenaConfirmView.Instance.OnClickBuy();
        Assert.True(record.IsBuyActiveTicket);
        Assert.Equal(diamonds - ActiveDataManager.TicketDiamond.ReadNumber(), record.CurrencyData.Diamond);
        var main = ActiveMainView.Instance!;
        // A ticket without a team offers picking and no start.
        Assert.True(main.IsShown && main.PickBtnObj!.ActiveSelf && !main.StartBtnObj!.ActiveSelf);

        main.OnClickPick();
        var select = SelectHeroView.Instance!;
        Assert.True(select.GuideObj!.ActiveSelf);
        // The guide covers the first visit; dismissing it clears the first-time flag.
        select.OnClickGuide();
        Assert.False(record.IsFirstInActive);
        for (var pick = 0; pick < 5; pick++)
        {
            Assert.True(select.SlotMarkerList[pick].ActiveSelf);
            // Choosing an offer reveals its own confirm button, here the middle one, and the slot
            // marker moves on with each pick.
            select.OnClickOffer(1);
            Assert.True(select.ConfirmBtnList[1].ActiveSelf && !select.ConfirmBtnList[0].ActiveSelf);
            select.OnClickConfirm(1);
        }

        Assert.False(select.IsShown);
        Assert.True(main.IsShown && main.StartBtnObj.ActiveSelf);
        Assert.Equal(5, RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList.Count);
        Assert.Equal("Reward at 1 win:  <sprite name=coin>×1000", main.RewardTxt!.Value);
        // The reward text has to follow a language change while the screen stays open; English is
        // restored for the remaining steps.
        SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(LanguageEnum.Cn);
        Assert.StartsWith("1 胜奖励", main.RewardTxt.Value, StringComparison.Ordinal);
        SystemDataManager.Instance.SystemSaveData.SwitchLanguage(LanguageEnum.En);

        var control = GameControl.Instance!;
        main.OnClickStart();
        // The battle starts some frames after the click, and a result is forced only once it is
        // running.
        run.RunUntil(() => control.IsStart);
        control.Fail();
        run.RunUntil(() => ResultViewActive.Instance!.IsShown); // after the Defeat banner
        Assert.True(ResultViewActive.Instance!.LoseObj!.ActiveSelf);
        ResultViewActive.Instance.OnClickBtn();
        Assert.True(TryAgainView.Instance!.IsShown);
        // Accepting the second chance takes the loss back, so the count returns to 0 and the run
        // goes on.
        TryAgainView.Instance.OnClickBtn();
        Assert.Equal(0, record.ActiveData.FailCount);

        main.OnClickStart();
        run.RunUntil(() => control.IsStart);
        control.Success();
        run.RunUntil(() => ResultViewActive.Instance.IsShown); // after the Victory banner
        Assert.True(ResultViewActive.Instance.WinObj!.ActiveSelf);
        ResultViewActive.Instance.OnClickBtn();
        // The second chance belongs to a loss, so closing a won result must not open it.
        Assert.False(TryAgainView.Instance.IsShown);
        Assert.Equal(1, record.ActiveData.WinCount);
        Assert.False(control.IsInGame);

        // The win left a reward unclaimed: the first attempt to end shows the notice and keeps the
        // ticket. After the claim, the same click closes the run.
        main.OnClickEnd();
        Assert.True(NoticeView.Instance!.IsShown);
        Assert.True(record.IsBuyActiveTicket);
        NoticeView.Instance.OnClickBtn();
        Assert.True(main.ClaimBtnObj!.ActiveSelf);
        main.OnClickClaim();
        main.OnClickEnd();

        Assert.False(main.IsShown);
        Assert.True(ActiveView.Instance.IsShown);
        Assert.False(record.IsBuyActiveTicket);
        Assert.Empty(RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList);
        Assert.Empty(run.Errors);
    }
}
