/*
 * Shows the score pass offer and records a purchase in the player's ladder record. Instance is set
 * in Awake and cleared on destruction, so it can be null. Whether the buy button or the bought
 * mark shows is read from the record on every Refresh, not kept in the view.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>The score pass offer: buying it once unlocks every tier's special reward for good (it survives season resets).</summary>
public sealed class PvpScoreRewardBuyView : Component
{
    public static PvpScoreRewardBuyView? Instance { get; private set; }

    public GameObject? BuyBtnObj;
    public GameObject? BoughtObj;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        Refresh();
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickBuy()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        // Must come before Refresh, which reads IsBuyScore from the same record.
        DataManager.Instance.PlayerSaveData.PvpData.BuyPvpScore();
        Refresh();
        Hide();
    }

    public void OnClickClose()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Hide();
    }

    protected override void Awake()
    {
        Instance = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        // If another view's Awake has since taken Instance, destroying this one must not clear it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Refresh()
    {
        var bought = DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore;
        BuyBtnObj?.SetActive(!bought);
        BoughtObj?.SetActive(bought);
    }
}
