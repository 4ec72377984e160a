namespace Skyshot.Game.Core.Save;

/// <summary>The event-mode run: wins and losses so far and the win-count rewards taken.</summary>
public sealed class PlayerActiveData
{
    public int WinCount;
    public int FailCount;

    /// <summary>Ids of the event win-count rewards taken; null until the first one.</summary>
    public List<int>? RewardGotList;

    /// <summary>Starts a new event run: counts, rewards taken and the entry ticket are cleared.</summary>
    public void RefreshActiveData()
    {
        // The event line-up of the roster is cleared here and the roster file saved once the roster exists.
        WinCount = 0;
        FailCount = 0;
        RewardGotList?.Clear();
        DataManager.Instance.PlayerSaveData.IsBuyActiveTicket = false;
    }

    public void GetWinCountReward(int id) => (RewardGotList ??= []).Add(id);
}
