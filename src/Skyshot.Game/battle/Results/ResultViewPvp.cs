/*
 * Fills and pops up the ladder result once PvpResultManager raises ResultShown; ShowAfterBanner
 * passes the data on through Hud.PlayView.AfterResultBanner. The handler is attached when the
 * screen wakes and stays attached while it is hidden, until it is destroyed. Leaving the battle
 * and following a language switch come from LanguageResultView, which calls PlaceForLanguage for
 * the titles and tips.
 */
using System.Numerics;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;

namespace Skyshot.Game.Battle.Results;

/// <summary>
/// The ladder result: the winner's panel, the victory or defeat title, the reward breakdown of a win or
/// the loser's panel of a defeat, with the "Win" or "Lose" jingle. Its button leaves the battle.
/// </summary>
public sealed class ResultViewPvp : LanguageResultView<ResultViewPvp>
{
    public const float PopSeconds = 0.3f;

    public Transform? ContentTrans;
    public GameObject? TitleSuccessObj;
    public GameObject? TitleFailObj;
    public ResultRoleInfoPvp? SuccessInfo;
    public ResultRoleInfoPvp? FailInfo;
    public ResultRewardPvp? Reward;
    public GameObject? FailTips;
    public Transform? TitleWin;
    public List<Transform> Tips { get; } = [];

    private void ShowAfterBanner(PvpResultData resultData) => Hud.PlayView.AfterResultBanner(() => Show(resultData));

    public void Show(PvpResultData resultData)
    {
        GameObject.SetActive(true);
        // The success panel describes the winner, whichever side that is, so it is filled and
        // shown after a defeat too.
        SuccessInfo?.SetData(resultData.FightRoleDataListSuccess, resultData.PlayerInfoSuccess);
        var win = resultData.IsWin;
        FailTips?.SetActive(!win);
        TitleFailObj?.SetActive(!win);
        FailInfo?.GameObject.SetActive(!win);
        SuccessInfo?.GameObject.SetActive(true);
        TitleSuccessObj?.SetActive(win);
        Reward?.GameObject.SetActive(win);
        // Reward and loser data can be null, and then the panel switched on above keeps the
        // contents it had.
        if (win && resultData.RewardData != null)
        {
            Reward?.SetData(resultData.RewardData);
        }
        else if (!win && resultData.FightRoleDataListFail != null && resultData.PlayerInfoFail != null)
        {
            FailInfo?.SetData(resultData.FightRoleDataListFail, resultData.PlayerInfoFail);
        }

        ResultSound.Play(this, resultSource, win);
        if (ContentTrans != null)
        {
            // A pop still running from an earlier showing would go on changing the scale, so it is
            // stopped before the content starts again from zero.
            ContentTrans.KillTweens();
            ContentTrans.LocalScale = Vector2.Zero;
            ContentTrans.ScaleTo(1f, PopSeconds);
        }
    }

    protected override void PlaceForLanguage()
    {
        new LanguagePlacement(TitleWin, new Vector2(-348f, 0f), new Vector2(-262f, 0f)).Apply();
        // Tips is filled from outside; tips added later are placed only at the next language
        // change.
        foreach (var tip in Tips)
        {
            new LanguagePlacement(tip, new Vector2(-300f, -22.3f), new Vector2(-187f, -22.3f)).Apply();
        }
    }

    protected override void ListenToResults(bool on)
    {
        if (on)
        {
            PvpResultManager.Instance.ResultShown += ShowAfterBanner;
        }
        else
        {
            PvpResultManager.Instance.ResultShown -= ShowAfterBanner;
        }
    }
}
