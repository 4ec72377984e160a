using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>A row of the "activereward" table: a reward of the event run, reached by a number of event wins.</summary>
public sealed class ActiveRewardConfigData
{
    public int Id;

    /// <summary>Event wins needed; rises from row to row.</summary>
    public int WinCount;

    /// <summary>Kind of the reward (<see cref="ModeRewardType"/>).</summary>
    public int NormalType;

    /// <summary>Amount, hero id or chest id of the reward.</summary>
    public int NormalArg1;

    /// <summary>Kind of a second reward, carried for the reward screen.</summary>
    public int SpecialType;

    /// <summary>Amount, hero id or chest id of the second reward.</summary>
    public int SpecialArg1;

    public RewardThreshold Threshold => new(Id, WinCount);

    /// <summary>The player's claim state: 0 not reached, 1 claimable, 2 claimed.</summary>
    public int GetStatus() => DataManager.Instance.PlayerSaveData.ActiveData.GetRewardStatus(Threshold);
}
