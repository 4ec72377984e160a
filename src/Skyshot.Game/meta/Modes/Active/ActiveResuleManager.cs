using Skyshot.Game.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The results of event battles: wins and losses of the run, saved in the player record, and the second chance.</summary>
public sealed class ActiveResuleManager : Singleton<ActiveResuleManager>
{
    public const string FailLog = "失败结算";
    public const string FailCountLog = "失败次数";

    /// <summary>A result is ready: true for a win (the event result screen shows its banner and sound).</summary>
    public event Action<bool>? ResultShown;

    public void Success()
    {
        DataManager.Instance.PlayerSaveData.ActiveData.WinCount++;
        DataManager.Instance.SaveData();
        ResultShown?.Invoke(true);
    }

    public void Fail()
    {
        Log.Info(FailLog);
        var active = DataManager.Instance.PlayerSaveData.ActiveData;
        active.FailCount++;
        Log.Info(active.FailCount + FailCountLog);
        DataManager.Instance.SaveData();
        ResultShown?.Invoke(false);
    }

    /// <summary>
    /// The second-chance screen's retry: one loss is taken back (saved with the next change). Offered once
    /// per hero selection (<see cref="CanTryAgain"/>); false when there is no loss or no chance left.
    /// </summary>
    public bool TryAgain()
    {
        var record = DataManager.Instance.PlayerSaveData;
        if (!CanTryAgain)
        {
            return false;
        }

        record.ActiveData.FailCount--;
        record.IsGetChance = false;
        return true;
    }

    /// <summary>The second chance is offered after a loss while the chance from the last hero selection is unused.</summary>
    public static bool CanTryAgain
    {
        get
        {
            var record = DataManager.Instance.PlayerSaveData;
            return record.IsGetChance && record.ActiveData.FailCount > 0;
        }
    }
}
