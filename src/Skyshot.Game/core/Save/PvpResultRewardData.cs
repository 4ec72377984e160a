namespace Skyshot.Game.Core.Save;

/// <summary>The reward of one PvP win, for the result screen and the player record (not saved).</summary>
public sealed class PvpResultRewardData
{
    public int NormalScore;
    public int NormalGold;
    public int ContinuityScore;
    public int ContinuityGold;
    public int ExtraScore;
    public int ExtraGold;
    public int ExtraDiamond;

    public int TotalScore => NormalScore + ContinuityScore + ExtraScore;

    public int TotalGold => NormalGold + ContinuityGold + ExtraGold;

    public int TotalDiamond => ExtraDiamond;
}
