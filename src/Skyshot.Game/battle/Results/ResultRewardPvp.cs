/*
 * Fills the labels of a ladder win's reward breakdown from one PvpResultRewardData. SetData passes
 * each number to Set, which formats it and copes with labels that are not assigned.
 */
using System.Globalization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Results;

/// <summary>The reward breakdown of a ladder win: normal, streak and buff parts, and their totals.</summary>
public sealed class ResultRewardPvp : Component
{
    public Text? NormalScoreTxt;
    public Text? NormalGoldTxt;
    public Text? ContinuityScoreTxt;
    public Text? ContinuityGoldTxt;
    public Text? ExtraScoreTxt;
    public Text? ExtraGoldTxt;
    public Text? ExtraDiamondTxt;
    public Text? TotalScoreTxt;
    public Text? TotalGoldTxt;
    public Text? TotalDiamondTxt;

    /// <summary>
    /// Totals are shown as the data gives them, not added up from the parts, so whoever builds the
    /// data must keep them consistent.
    /// </summary>
    public void SetData(PvpResultRewardData rewardData)
    {
        Set(NormalScoreTxt, rewardData.NormalScore);
        Set(NormalGoldTxt, rewardData.NormalGold);
        Set(ContinuityScoreTxt, rewardData.ContinuityScore);
        Set(ContinuityGoldTxt, rewardData.ContinuityGold);
        Set(ExtraScoreTxt, rewardData.ExtraScore);
        Set(ExtraGoldTxt, rewardData.ExtraGold);
        Set(ExtraDiamondTxt, rewardData.ExtraDiamond);
        Set(TotalScoreTxt, rewardData.TotalScore);
        Set(TotalGoldTxt, rewardData.TotalGold);
        Set(TotalDiamondTxt, rewardData.TotalDiamond);
    }

    /// <summary>
    /// A null label is skipped, so a layout may omit some. Zero is not hidden: 25 reads "+25" and 0
    /// reads "+0".
    /// </summary>
    private static void Set(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = "+" + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
