namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>The container of the "pvpscorereward" table: tier rows by Id.</summary>
public sealed class PvpScoreRewardConfigDataSave
{
    public Dictionary<int, PvpScoreRewardConfigData> Dic = new();
}
