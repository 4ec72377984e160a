/*
 * Draws the score reward screen from the season manager and the saved PvP data, redrawing all of
 * it instead of patching single rows. Show, a claim and the events hooked up in Awake lead to
 * RefreshView, which writes the header, makes sure there are enough rows, fills them and ends with
 * the countdown. Between those redraws, Update keeps only the countdown moving. The view stores no
 * claim state of its own, just its rows and the last second drawn.
 */
using System.Globalization;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>
/// The score reward screen: the season and its countdown, the player's score, and one row per tier
/// with its normal reward (free once reached) and its special reward (also needs the score pass).
/// A claim records, grants and saves; the pass button opens the pass screen.
/// </summary>
public sealed class PvpScoreRewardView : Component
{
    public const string CountdownKey = "PvpScoreRewardViewCountdown";
    public const string ScoreKey = "PvpScoreRewardViewScore";
    public const string TierKey = "PvpScoreRewardViewTier";

    public static PvpScoreRewardView? Instance { get; private set; }

    /// <summary>
    /// These parts may be left unset: each use tests for null and skips that piece, and rows go
    /// under this object's own transform when CellParent is null.
    /// </summary>
    public Text? SeasonTxt;
    public Text? CountdownTxt;
    public Text? ScoreTxt;
    public GameObject? PassBtnObj;
    public GameObject? PassBoughtObj;
    public GameObject? CellTemplate;
    public Transform? CellParent;

    /// <summary>The icon of a reward kind (the content sets it).</summary>
    public static Func<int, Skyshot.Platform.Rendering.Sprite?>? RewardIconSource { get; set; }

    private readonly List<PvpScoreRewardCell> _cells = [];
    /// <summary>
    /// Seconds value behind the countdown text now on screen; -1 until the first one is drawn.
    /// </summary>
    private int _shownSeconds = -1;

    public IReadOnlyList<PvpScoreRewardCell> Cells => _cells;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        RefreshView();
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickClose()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        Hide();
    }

    public void OnClickPass()
    {
        AudioDataManager.Instance?.ButtonOnClick();
        PvpScoreRewardBuyView.Instance?.Show();
    }

    /// <summary>
    /// The outcome of ClaimReward is not examined: the redraw reads each tier's status again, so
    /// the buttons show whatever the manager now holds.
    /// </summary>
    public void OnClickClaim(int id, bool isSpecial)
    {
        AudioDataManager.Instance?.ButtonOnClick();
        PvpScoreRewardDataManager.Instance.ClaimReward(id, isSpecial);
        RefreshView();
    }

    public void RefreshView()
    {
        var seasons = PvpScoreRewardDataManager.Instance;
        var pvp = DataManager.Instance.PlayerSaveData.PvpData;
        if (SeasonTxt != null)
        {
            SeasonTxt.Value = LanguageStrManager.GetStrByKey("BattleViewPvpScoreTitle", seasons.CurIndex.ToString(CultureInfo.InvariantCulture));
        }

        if (ScoreTxt != null)
        {
            ScoreTxt.Value = LanguageStrManager.GetStrByKey(ScoreKey, pvp.Score.ToString(CultureInfo.InvariantCulture));
        }

        PassBtnObj?.SetActive(!pvp.IsBuyScore);
        PassBoughtObj?.SetActive(pvp.IsBuyScore);
        BuildCells(seasons.ConfigDataList.Count);
        for (var i = 0; i < _cells.Count; i++)
        {
            Fill(_cells[i], seasons.ConfigDataList[i], i + 1);
        }

        RefreshCountdown();
    }

    /// <summary>"2d 03:04:05": the time left in the season.</summary>
    public static string FormatRest(int seconds)
    {
        // Negative input is clamped to zero and gives "00:00:00". For example, 183845 seconds is 2
        // × 86400 + 3 × 3600 + 4 × 60 + 5, shown as "2d 03:04:05"; below one day the day part is
        // dropped, so 3605 gives "01:00:05".
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.Days > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1:00}:{2:00}:{3:00}", t.Days, t.Hours, t.Minutes, t.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>What a tier reward grants, as shown: gold and diamonds with their amount, a hero by name, a chest.</summary>
    /// <summary>A tier or event reward in words; with <paramref name="withIcon"/> gold and diamonds lead with their icon (an inline sprite "coin" or "diamond").</summary>
    public static string RewardText(int type, int arg1, bool withIcon = false) => type switch
    {
        (int)ModeRewardType.Gold or (int)ModeRewardType.Diamond =>
            (withIcon ? (type == (int)ModeRewardType.Gold ? "<sprite name=coin>" : "<sprite name=diamond>") : string.Empty)
            + "×" + arg1.ToString(CultureInfo.InvariantCulture),
        (int)ModeRewardType.Hero => RoleDataManager.Instance.GetRoleConfigData(arg1)?.NameStr ?? string.Empty,
        _ => LanguageStrManager.GetStrByKey("PvpScoreRewardViewChest", string.Empty),
    };

    /// <summary>
    /// Each subscription here needs its matching removal in OnDestroy, because the publishers would
    /// otherwise keep calling a destroyed view. The screen then starts hidden.
    /// </summary>
    protected override void Awake()
    {
        Instance = this;
        PlayerPvpData.ScoreChanged += RefreshIfShown;
        LadderRules.ScorePassBought += RefreshIfShown;
        PvpScoreRewardDataManager.Instance.SeasonEnded += RefreshIfShown;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshIfShown);
        Hide();
    }

    protected override void Update() => RefreshCountdown();

    protected override void OnDestroy()
    {
        PlayerPvpData.ScoreChanged -= RefreshIfShown;
        LadderRules.ScorePassBought -= RefreshIfShown;
        PvpScoreRewardDataManager.Instance.SeasonEnded -= RefreshIfShown;
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshIfShown);
        // Cleared only while it still points here, so destroying an older view does not drop a
        // newer one that has taken its place.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Events that arrive while the screen is hidden are dropped without loss, since Show does a
    /// full redraw.
    /// </summary>
    private void RefreshIfShown()
    {
        if (IsShown)
        {
            RefreshView();
        }
    }

    /// <summary>
    /// Called every frame, but the text is rebuilt only when the whole second changes. With no text
    /// object the second is not recorded, so a text assigned later is still filled on the next
    /// call.
    /// </summary>
    private void RefreshCountdown()
    {
        var seconds = PvpScoreRewardDataManager.Instance.GetRestTotalSeconds();
        if (seconds == _shownSeconds || CountdownTxt == null)
        {
            return;
        }

        _shownSeconds = seconds;
        CountdownTxt.Value = LanguageStrManager.GetStrByKey(CountdownKey, FormatRest(seconds));
    }

    /// <summary>
    /// Clones rows only for the shortfall, so repeated refreshes reuse them: with 3 rows and a
    /// count of 5, two are added. Without a template no row is made, and RefreshView has none to
    /// fill.
    /// </summary>
    private void BuildCells(int count)
    {
        if (CellTemplate == null)
        {
            return;
        }

        while (_cells.Count < count)
        {
            var cell = GameObject.Instantiate(CellTemplate, CellParent ?? Transform).GetComponent<PvpScoreRewardCell>()!;
            cell.GameObject.SetActive(true);
            _cells.Add(cell);
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].GameObject.SetActive(i < count);
        }
    }

    /// <summary>
    /// The number shown is the tier's place in the list counted from 1, whereas claims use the
    /// tier's Id.
    /// </summary>
    private void Fill(PvpScoreRewardCell cell, PvpScoreRewardConfigData tier, int number)
    {
        var pvp = DataManager.Instance.PlayerSaveData.PvpData;
        if (cell.TierTxt != null)
        {
            cell.TierTxt.Value = LanguageStrManager.GetStrByKey(TierKey, number.ToString(CultureInfo.InvariantCulture));
        }

        if (cell.ScoreTxt != null)
        {
            cell.ScoreTxt.Value = tier.Score.ToString(CultureInfo.InvariantCulture);
        }

        // Reaching the exact score counts: 100 points mark a 100-point tier as reached.
        cell.ReachedObj?.SetActive(pvp.Score >= tier.Score);
        FillReward(cell.NormalTxt, cell.NormalIcon, cell.NormalBtn, cell.NormalGotObj, null, tier, isSpecial: false);
        FillReward(cell.SpecialTxt, cell.SpecialIcon, cell.SpecialBtn, cell.SpecialGotObj, cell.SpecialLockObj, tier, isSpecial: true);
    }

    private void FillReward(Text? text, Image? icon, Button? button, GameObject? got, GameObject? locked, PvpScoreRewardConfigData tier, bool isSpecial)
    {
        if (icon != null)
        {
            // With no icon source set, this assigns null and so clears the sprite.
            icon.Sprite = RewardIconSource?.Invoke(tier.TypeUse(isSpecial));
        }

        if (text != null)
        {
            text.Value = RewardText(tier.TypeUse(isSpecial), tier.Arg1Use(isSpecial));
        }

        var status = tier.GetStatus(isSpecial);
        got?.SetActive(status == RewardClaims.Claimed);
        // The lock follows the pass alone, so it shows on special rewards without the pass even
        // where the score is too low.
        locked?.SetActive(isSpecial && !DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore);
        if (button != null)
        {
            button.GameObject.SetActive(status == RewardClaims.Claimable);
            // Rows are refilled on each refresh, so the old handler must go first; otherwise,
            // after three refreshes one click would claim three times.
            button.OnClick.RemoveAllListeners();
            var id = tier.Id;
            button.OnClick.AddListener(() => OnClickClaim(id, isSpecial));
        }
    }
}
