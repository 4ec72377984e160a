/*
 * Draws the event hero pick from the team and the offers held by ActiveDataManager; the screen
 * keeps no copy of either. Show and a confirmed pick that leaves the team short both go through
 * RefreshView, which redraws the slots, the marker and the offers. The offer, name and confirm
 * button lists are matched by index, so their entries must stand in the same order as the offers.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// The event hero pick: the picked heads with a marker on the slot being filled, and three offers;
/// tapping an offer shows its confirm button, confirming adds the hero. With five picked the run's
/// screen comes back. The first visit shows a guide overlay until its button is pressed.
/// </summary>
public sealed class SelectHeroView : EventScreen<SelectHeroView>
{
    public List<HeadPic> PickedList { get; } = [];

    public List<GameObject> SlotMarkerList { get; } = [];

    public List<HeadPic> OfferList { get; } = [];

    public List<Text> OfferNameList { get; } = [];

    public List<GameObject> ConfirmBtnList { get; } = [];

    public GameObject? GuideObj;

    public override void Show()
    {
        base.Show();
        GuideObj?.SetActive(DataManager.Instance.PlayerSaveData.IsFirstInActive);
        RefreshView();
    }

    public void RefreshView()
    {
        // A missing team counts as an empty one, which puts the marker on the first slot.
        var team = ActiveDataManager.Instance.FightIdList ?? [];
        for (var i = 0; i < PickedList.Count; i++)
        {
            PickedList[i].GameObject.SetActive(i < team.Count);
            if (i < team.Count)
            {
                PickedList[i].SetData(team[i]);
            }
        }

        for (var i = 0; i < SlotMarkerList.Count; i++)
        {
            // The team's count is also the index of the next free slot: with two heroes picked,
            // marker 2 (the third) lights up. A count past the last marker lights none.
            SlotMarkerList[i].SetActive(i == team.Count);
        }

        var offers = ActiveDataManager.Instance.OfferIdList;
        for (var i = 0; i < OfferList.Count; i++)
        {
            var shown = i < offers.Count;
            OfferList[i].GameObject.SetActive(shown);
            if (shown)
            {
                OfferList[i].SetData(offers[i]);
                if (i < OfferNameList.Count)
                {
                    OfferNameList[i].Value = RoleDataManager.Instance.GetRoleConfigData(offers[i])?.NameStr ?? string.Empty;
                }
            }
        }

        // Closes the confirm buttons on each redraw, because the offer behind an open one may have
        // changed since it was tapped.
        foreach (var button in ConfirmBtnList)
        {
            button.SetActive(false);
        }
    }

    public void OnClickOffer(int index)
    {
        ButtonSound();
        for (var i = 0; i < ConfirmBtnList.Count; i++)
        {
            ConfirmBtnList[i].SetActive(i == index);
        }
    }

    public void OnClickConfirm(int index)
    {
        ButtonSound();
        var offers = ActiveDataManager.Instance.OfferIdList;
        // The range tests come first, so ConfirmPick is reached only with an offer that exists. A
        // refused pick leaves the screen as it is.
        if (index < 0 || index >= offers.Count || !ActiveDataManager.Instance.ConfirmPick(offers[index]))
        {
            return;
        }

        if (ActiveDataManager.Instance.FightIdList.Count >= OpponentLineUp.HeroCount)
        {
            Hide();
            ActiveMainView.Instance?.Show();
            return;
        }

        RefreshView();
    }

    public void OnClickGuide()
    {
        ButtonSound();
        ActiveDataManager.Instance.FinishFirstVisitGuide();
        GuideObj?.SetActive(false);
    }
}
