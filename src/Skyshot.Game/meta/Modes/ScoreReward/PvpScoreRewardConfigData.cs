using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>A row of the "pvpscorereward" table: one score tier with its free normal reward and its special reward for holders of the score pass.</summary>
public sealed class PvpScoreRewardConfigData
{
    /// <summary>Tier id; also the value recorded when a reward is claimed.</summary>
    public int Id;

    /// <summary>Ladder score that reaches the tier; rises from tier to tier.</summary>
    public int Score;

    /// <summary>Kind of the normal reward (<see cref="ModeRewardType"/>).</summary>
    public int NormalType;

    /// <summary>Amount (gold, diamonds), hero id or chest id of the normal reward.</summary>
    public int NormalArg1;

    /// <summary>Kind of the special reward (<see cref="ModeRewardType"/>).</summary>
    public int SpecialType;

    /// <summary>Amount, hero id or chest id of the special reward.</summary>
    public int SpecialArg1;

    public RewardThreshold Threshold => new(Id, Score);

    public int TypeUse(bool isSpecial) => isSpecial ? SpecialType : NormalType;

    public int Arg1Use(bool isSpecial) => isSpecial ? SpecialArg1 : NormalArg1;

    /// <summary>The player's claim state of this tier's reward: 0 locked, 1 claimable, 2 claimed.</summary>
    public int GetStatus(bool isSpecial) => DataManager.Instance.PlayerSaveData.PvpData.GetRewardStatus(Threshold, isSpecial);
}
