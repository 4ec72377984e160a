using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>One tier row of the score reward screen: the tier, its score, and its normal and special rewards with their claim buttons.</summary>
public sealed class PvpScoreRewardCell : Component
{
    public Text? TierTxt;
    public Text? ScoreTxt;
    public Image? NormalIcon;
    public Image? SpecialIcon;
    public Text? NormalTxt;
    public Text? SpecialTxt;
    public Button? NormalBtn;
    public Button? SpecialBtn;
    public GameObject? NormalGotObj;
    public GameObject? SpecialGotObj;
    public GameObject? SpecialLockObj;
    public GameObject? ReachedObj;
}
