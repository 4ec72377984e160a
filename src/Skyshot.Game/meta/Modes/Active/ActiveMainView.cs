/*
 * Shows the state of one event run and turns its buttons into calls on the event managers.
 * RefreshView derives everything on screen from the saved player data and the picked team, and the
 * view keeps no copy of either, so calling it again after any change is enough. It runs on Show,
 * after a claim, and, while the view is shown, when the team is completed or the language
 * switches. The click handlers change the run through ActiveDataManager or ActiveRewardDataManager
 * first, and only then refresh or switch screens.
 */
using System.Globalization;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// The event run: the picked team, wins and losses, the next win-count reward with its claim, and the
/// buttons to pick heroes, fight, end the run or go back to the event page.
/// </summary>
public sealed class ActiveMainView : EventScreen<ActiveMainView>
{
    public const string RecordKey = "ActiveMainViewRecord";
    public const string RewardKey = "ActiveMainViewReward";
    public const string AllClaimedKey = "ActiveMainViewAllClaimed";

    /// <summary>The fight button: the battle page starts the event battle.</summary>
    public static event Action? StartRequested;

    /// <summary>
    /// Slots follow pick order, so index 0 is the lead; RefreshView hides the slots past the team's
    /// end.
    /// </summary>
    public List<HeadPic> HeadPicList { get; } = [];

    public Text? RecordTxt;
    public Text? RewardTxt;
    public GameObject? ClaimBtnObj;
    public GameObject? PickBtnObj;
    public GameObject? StartBtnObj;

    public override void Show()
    {
        base.Show();
        RefreshView();
    }

    public void RefreshView()
    {
        var active = DataManager.Instance.PlayerSaveData.ActiveData;
        // A null list counts as an empty team, which hides all heads and offers the pick button.
        var team = ActiveDataManager.Instance.FightIdList ?? [];
        for (var i = 0; i < HeadPicList.Count; i++)
        {
            var shown = i < team.Count;
            HeadPicList[i].GameObject.SetActive(shown);
            if (shown)
            {
                HeadPicList[i].SetData(team[i]);
            }
        }

        if (RecordTxt != null)
        {
            // Only the win count goes through the localized text; the loss count is appended after
            // it in every language.
            RecordTxt.Value = LanguageStrManager.GetStrByKey(RecordKey, active.WinCount.ToString(CultureInfo.InvariantCulture)) + "   "
                + active.FailCount.ToString(CultureInfo.InvariantCulture);
        }

        // Null means every reward row is claimed, which switches the text and hides the claim
        // button.
        var next = NextReward(active);
        if (RewardTxt != null)
        {
            RewardTxt.Value = next == null
                ? LanguageStrManager.GetStrByKey(AllClaimedKey, string.Empty)
                : LanguageStrManager.GetStrByKey(RewardKey, next.WinCount.ToString(CultureInfo.InvariantCulture))
                  + "  " + ScoreReward.PvpScoreRewardView.RewardText(next.NormalType, next.NormalArg1, withIcon: true);
        }

        // Tests only the first unclaimed row: if it needs 3 wins, the button is hidden at 2 and
        // shown from 3.
        ClaimBtnObj?.SetActive(next != null && active.WinCount >= next.WinCount);
        // Pick and start exclude each other: with four heroes only pick shows, with five only
        // start.
        var complete = team.Count >= OpponentLineUp.HeroCount;
        PickBtnObj?.SetActive(!complete);
        StartBtnObj?.SetActive(complete);
    }

    /// <summary>After a battle: the run again, and after a loss the second chance when it is due.</summary>
    public void ShowAfterBattle(bool won)
    {
        // Refreshes the run first, so the new counts are already in place when the second-chance
        // view opens; CanTryAgain is read only after a loss.
        Show();
        if (!won && ActiveResuleManager.CanTryAgain)
        {
            TryAgainView.Instance?.Show();
        }
    }

    public void OnClickPick()
    {
        ButtonSound();
        // Draws the offers and saves the second-chance flag before the selection screen is shown.
        ActiveDataManager.Instance.OpenHeroSelection();
        SelectHeroView.Instance?.Show();
    }

    public void OnClickStart()
    {
        ButtonSound();
        StartRequested?.Invoke();
    }

    public void OnClickClaim()
    {
        ButtonSound();
        // The row is looked up again at the click, so the claim follows the current record and not
        // what was last drawn.
        if (NextReward(DataManager.Instance.PlayerSaveData.ActiveData) is { } row)
        {
            ActiveRewardDataManager.Instance.ClaimReward(row.Id);
        }

        RefreshView();
    }

    public void OnClickEnd()
    {
        ButtonSound();
        // False means a reward is still claimable; the manager has raised its notice and this view
        // stays open. On true the run is already reset and saved.
        if (!ActiveDataManager.Instance.EndActiveRun())
        {
            return;
        }

        Hide();
        ActiveView.Instance?.Show();
    }

    /// <summary>
    /// Leaves without touching the run, so team and counts are still there on return, unlike
    /// OnClickEnd.
    /// </summary>
    public void OnClickBack()
    {
        ButtonSound();
        Hide();
        ActiveView.Instance?.Show();
    }

    /// <summary>A tap outside the buttons: the guide's hint.</summary>
    public void OnClickGuideTips() => PromptView.ShowText(LanguageStrManager.GetStrByKey(GuideInUIView.TipsKey, string.Empty));

    /// <summary>
    /// Each subscription here needs its match in Sleep, otherwise the manager and the dispatcher
    /// would keep calling this view.
    /// </summary>
    protected override void Wake()
    {
        ActiveDataManager.Instance.TeamCompleted += RefreshIfShown;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshIfShown);
    }

    protected override void Sleep()
    {
        ActiveDataManager.Instance.TeamCompleted -= RefreshIfShown;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshIfShown);
    }

    /// <summary>The first reward row not claimed yet, in win-count order.</summary>
    private static ActiveRewardConfigData? NextReward(PlayerActiveData active) =>
        ActiveRewardDataManager.Instance.ConfigDataList.FirstOrDefault(r => active.RewardGotList?.Contains(r.Id) != true);

    /// <summary>
    /// Events that arrive while the view is hidden can be skipped, because Show refreshes
    /// everything anyway.
    /// </summary>
    private void RefreshIfShown()
    {
        if (IsShown)
        {
            RefreshView();
        }
    }
}
