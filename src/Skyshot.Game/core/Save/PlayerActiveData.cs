using Skyshot.Platform;

namespace Skyshot.Game.Core.Save;

/// <summary>
/// The event-mode run: wins and losses so far and the win-count rewards taken. The reward rows come
/// from the "activereward" table through <see cref="RewardRows"/>.
/// </summary>
public sealed class PlayerActiveData
{
    public int WinCount;
    public int FailCount;

    /// <summary>Ids of the event win-count rewards taken; null until the first one.</summary>
    public List<int>? RewardGotList;

    /// <summary>The win-count rewards in id order, set when the reward table loads.</summary>
    public static IReadOnlyList<RewardThreshold> RewardRows { get; set; } = [];

    /// <summary>
    /// A run was reset: the roster must clear the picked event team and save its file. The event mode
    /// listens from its start-up on; without it a new run would start with the last run's heroes.
    /// </summary>
    public static event Action? PickedTeamCleared;

    /// <summary>Starts a new event run: the picked team, counts, rewards taken and the entry ticket are cleared, and the roster is saved.</summary>
    public void RefreshActiveData()
    {
        WinCount = 0;
        FailCount = 0;
        RewardGotList?.Clear();
        DataManager.Instance.PlayerSaveData.IsBuyActiveTicket = false;
        PickedTeamCleared?.Invoke();
    }

    public void GetWinCountReward(int id) => (RewardGotList ??= []).Add(id);

    /// <summary>The claim state of a reward row: 0 not reached, 1 claimable, 2 claimed.</summary>
    public int GetRewardStatus(RewardThreshold row)
    {
        if (WinCount < row.Need)
        {
            return RewardClaims.Locked;
        }

        return RewardGotList?.Contains(row.Id) == true ? RewardClaims.Claimed : RewardClaims.Claimable;
    }

    /// <summary>The reward position (from 0) the reward screen scrolls to: the first claimable row, else the last reached one.</summary>
    public int GetCanGetRewardStage()
    {
        var rows = RewardRows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (WinCount < rows[i].Need)
            {
                return i - 1;
            }

            if (GetRewardStatus(rows[i]) == RewardClaims.Claimable)
            {
                return i;
            }
        }

        return rows.Count - 1;
    }

    /// <summary>Whether a reached reward row is still to be claimed.</summary>
    public bool IsHasCanGetReward()
    {
        foreach (var row in RewardRows)
        {
            if (WinCount < row.Need)
            {
                return false;
            }

            if (GetRewardStatus(row) == RewardClaims.Claimable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Mends claims of reward rows that do not exist or twice (the general repair takes care of negative counts); true when anything changed.</summary>
    public bool Repair()
    {
        if (RewardGotList == null)
        {
            return false;
        }

        RewardGotList = RewardClaims.Repair(RewardGotList, RewardRows, out var dropped);
        if (dropped == 0)
        {
            return false;
        }

        Log.Warning($"PlayerData.save: {dropped} event reward claim(s) of unknown or repeated rows are dropped");
        return true;
    }
}
