/*
 * Fills the top strip of the battle page from the player's saved data. Init measures the score bar
 * once and does a first refresh; after that the owning BattleView calls the refresh methods at
 * start, when the page is shown and when the score changes. Each refresh reads the data anew and
 * writes it into the widgets, and a widget left unset is skipped. The idle-gold and reward checks
 * go through static delegates, so replacing one affects the next refresh.
 */
using System.Numerics;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Entry;

/// <summary>The battle page's top strip: the ladder score bar with its tier and season, the offer button and the idle-gold marker.</summary>
public sealed class BattleViewTop1 : Component
{
    public const string ScoreTitleKey = "BattleViewPvpScoreTitle";
    public const int GoldFullAmount = 720;
    public const int GoldFullAmountMonthCard = 1440;

    /// <summary>
    /// Stays available after IdleGold is reassigned, so the default source can be put back.
    /// </summary>
    public static readonly Func<int> RecordIdleGold = static () => DataManager.Instance.PlayerSaveData.goldNum;
    public static readonly Func<bool> CumulativeRewardClaimable = static () => CumuRewardDataManager.Instance.HasRewardCanGet();

    /// <summary>The uncollected idle gold (the player record's by default).</summary>
    public static Func<int> IdleGold { get; set; } = RecordIdleGold;

    /// <summary>Whether a cumulative spend reward can be collected.</summary>
    public static Func<bool> CumulativeRewardReady { get; set; } = CumulativeRewardClaimable;

    public Image? ProgressCoverImg;
    public RectTransform? ProgressCoverTagTrans;
    public Text? ScoreLevelTxt;
    public GameObject? ScoreRewardTipObj;
    public Text? ScoreTitleTxt;

    /// <summary>The ladder score and the next tier's score ("58 / 100"; the score alone at the top tier).</summary>
    public Text? ScoreTxt;
    public GameObject? FirstRechargeBtnObj;
    public GameObject? HangUpRewardBtnObj;
    /// <summary>
    /// The marker object shown while the idle gold is full, not a flag.
    /// </summary>
    public GameObject? IsGoldFull;
    public GameObject? Tips;

    /// <summary>
    /// Full width of the bar, used to turn progress into a tag position; 0 or less counts as not
    /// measured yet.
    /// </summary>
    private float _progressCoverWidth;
    private Vector2 _progressCoverTagPos;

    /// <summary>
    /// Has to run before the first RefreshProgress, which would otherwise place the tag at height 0
    /// instead of its own.
    /// </summary>
    public void Init()
    {
        _progressCoverWidth = ProgressCoverImg?.RectTransform.Rect.Width ?? 0f;
        _progressCoverTagPos = ProgressCoverTagTrans?.AnchoredPosition ?? Vector2.Zero;
        RefreshProgress();
        RefreshOfferButtons();
    }

    public void RefreshProgress()
    {
        var pvp = DataManager.Instance.PlayerSaveData.PvpData;
        var p = pvp.GetScoreProgress(out var nextScore);
        if (ScoreTxt != null)
        {
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            // A negative nextScore means there is no further tier.
            ScoreTxt.Value = nextScore < 0 ? pvp.Score.ToString(culture) : $"{pvp.Score.ToString(culture)} / {nextScore.ToString(culture)}";
        }

        if (ProgressCoverImg != null)
        {
            ProgressCoverImg.FillAmount = p;
        }

        // The bar may have had no width at Init, so it is measured again until a positive width is
        // found; with 0 the tag would stay at x = 0.
        if (_progressCoverWidth <= 0f && ProgressCoverImg != null)
        {
            _progressCoverWidth = ProgressCoverImg.RectTransform.Rect.Width;
        }

        if (ProgressCoverTagTrans != null)
        {
            // Only x moves: progress 0.5 on a bar 400 wide gives x = 200, while y keeps the height
            // read in Init.
            ProgressCoverTagTrans.AnchoredPosition = new Vector2(p * _progressCoverWidth, _progressCoverTagPos.Y);
        }

        if (ScoreLevelTxt != null)
        {
            ScoreLevelTxt.Value = pvp.GetCurScoreLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        ScoreRewardTipObj?.SetActive(pvp.IsHasCanGetReward());
        var goldFull = IsIdleGoldFull(IdleGold(), MonthCardDataManager.Instance.Data.IsHasBought);
        IsGoldFull?.SetActive(goldFull);
        // Either reason lights the shared tip; with full gold the reward check is not called.
        Tips?.SetActive(goldFull || CumulativeRewardReady());
    }

    public void RefreshOfferButtons()
    {
        // The two buttons exclude each other: the purchase swaps the recharge offer for the idle
        // reward.
        var bought = DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge;
        FirstRechargeBtnObj?.SetActive(!bought);
        HangUpRewardBtnObj?.SetActive(bought);
    }

    /// <summary>
    /// Kept apart from Init because the text depends on the language; BattleView calls it again
    /// after a language switch.
    /// </summary>
    public void RefreshTitle()
    {
        if (ScoreTitleTxt != null)
        {
            ScoreTitleTxt.Value = LanguageStrManager.GetStrByKey(ScoreTitleKey,
                PvpScoreRewardDataManager.Instance.CurIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The idle gold is full at 720 (1440 with the month card, which doubles the idle income).</summary>
    public static bool IsIdleGoldFull(int goldNum, bool hasMonthCard) =>
        goldNum >= (hasMonthCard ? GoldFullAmountMonthCard : GoldFullAmount);
}
