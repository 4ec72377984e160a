using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event run's win-count rewards: the "activereward" rows and their claims.</summary>
public sealed class ActiveRewardDataManager : Singleton<ActiveRewardDataManager>
{
    public const string TableName = "activereward";

    private List<ActiveRewardConfigData> _configDataList = [];

    /// <summary>The rows in id order (a list, so scripts can index it; not to be changed).</summary>
    public List<ActiveRewardConfigData> ConfigDataList => _configDataList;

    /// <summary>A claimed reward opens this chest with its award screen (the chest opener of the shop does it).</summary>
    public event Action<int>? ChestRequested;

    public void Init() => Init(ConfigDataManager.LoadData<ActiveRewardConfigDataSave>(TableName).Dic);

    /// <summary>The start-up from rows already read (tests and tools).</summary>
    public void Init(IReadOnlyDictionary<int, ActiveRewardConfigData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _configDataList = rows.Values.OrderBy(r => r.Id).ToList();
        PlayerActiveData.RewardRows = _configDataList.Select(r => r.Threshold).ToList();
    }

    public PlayerActiveData CreateActiveData() => new() { RewardGotList = [] };

    /// <summary>
    /// The reward screen's claim: a claimable row is recorded, its reward granted and the player record
    /// saved. False (nothing changes) for a row not reached, claimed already or unknown.
    /// </summary>
    public bool ClaimReward(int id)
    {
        using var commit = ClaimCommit.Begin();
        var row = _configDataList.Find(r => r.Id == id);
        if (row == null || row.GetStatus() != RewardClaims.Claimable)
        {
            Log.Warning($"event reward {id} cannot be claimed now");
            return false;
        }

        DataManager.Instance.PlayerSaveData.ActiveData.GetWinCountReward(id);
        ModeRewardGrant.Grant(row.NormalType, row.NormalArg1, ChestRequested);
        DataManager.Instance.SaveData();
        return true;
    }
}
