using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.Store;
using Skyshot.Platform;

namespace Skyshot.Game.Core;

/// <summary>
/// The player-data start-up, the player record ("PlayerData.save") and what changes it as a whole:
/// battle results, the first-recharge pack, the per-frame data tick with the day change and the
/// play-time limit for minors.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    public const string SaveLabel = "存储PlayerSaveData";
    public const string SameDayLog = "同一天";
    public const int DayCheckInterval = 50;
    public const int AdultAge = 18;
    public const int NeedKeyCountSystemKey = 8;
    public const int FirstRechargeMoney = 99;

    /// <summary>The player's age, for the play-time limit (scripts may read and set it).</summary>
    public int age = 10;

    /// <summary>The play-time limit applies: <see cref="age"/> under 18, decided in <see cref="Init"/>.</summary>
    public bool needFmc;

    /// <summary>Frames since the last day check, modulo <see cref="DayCheckInterval"/>.</summary>
    public int count;

    private float _lastTime;
    private float _checkTime;
    private DateTime? _launchResetDay;

    /// <summary>The first-recharge pack was bought and saved: its listeners pay its contents and count it as a shop purchase.</summary>
    public event Action? FirstRechargeBought;

    /// <summary>The player record; a new player's until <see cref="InitData"/> has loaded the file.</summary>
    public PlayerSaveData PlayerSaveData { get; private set; } = new();

    /// <summary>
    /// The player-data start-up: every feature's data manager loads its tables and save file, in the
    /// order of <see cref="StartupStep"/>, so each finds what it reads already loaded. A table that
    /// cannot be read throws a <see cref="ConfigTableException"/>; a save file that cannot be read is recovered. Safe to run
    /// again after a scene reload.
    /// </summary>
    public void Init()
    {
        GameFeatures.Run(GameFeatures.Declared.Startup);
        InitData();
        needFmc = age < AdultAge;

        var clock = DateTimeRecordManager.Instance;
        if (clock.IsLastLoginDifferentDay && _launchResetDay != clock.NowTime.Date)
        {
            _launchResetDay = clock.NowTime.Date;
            NewDayReset.AtLaunch(this);
        }
        else
        {
            Log.Info(SameDayLog);
        }
    }

    /// <summary>Loads the player record, or creates and saves a new player's; then takes the keys needed in PvE from the "system" table.</summary>
    public void InitData()
    {
        PlayerSaveData = SaveDataManager.LoadOrCreate(
            SaveDataManager.PlayerSaveFileName,
            static () => PlayerSaveData.CreateNew(WallClock.Now, DebugSwitch.IsOn),
            out _,
            record =>
            {
                PlayerSaveData = record;
                SaveData();
            });
        // Both always run: the general repair first (missing parts, negative values), then the checks against the mode tables.
        if (PlayerSaveDataRepair.Repair(PlayerSaveData) | PlayerProgressRepair.Repair(PlayerSaveData))
        {
            SaveData();
        }

        PlayerPveData.NeedKeyCount = SystemConfigDataManager.GetIntByKey(NeedKeyCountSystemKey);
    }

    /// <summary>Holds <paramref name="record"/> as the player record without touching the file (tests and benchmarks).</summary>
    internal void UsePlayerRecord(PlayerSaveData record) => PlayerSaveData = record;

    /// <summary>Writes the player record, timed and logged as "存储PlayerSaveData"; a failed write is logged and retried by the next save.</summary>
    public void SaveData()
    {
        SaveDataManager.TrySaveData(PlayerSaveData, SaveDataManager.PlayerSaveFileName, SaveLabel);
    }

    /// <summary>A PvP win: experience, then gold, diamonds and score as the play-time limit allows.</summary>
    public void PvpSuccess(int exp, PvpResultRewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        PlayerSaveData.InfoData.AddExp(exp);
        var gold = reward.TotalGold;
        var diamond = reward.ExtraDiamond;
        var score = reward.TotalScore;
        if (needFmc)
        {
            switch (FCMRewardCheck())
            {
                case 0:
                    FCMView.Instance?.Show(PlayTimeLimit.StageCount);
                    gold = 0;
                    diamond = 0;
                    score = 0;
                    break;
                case 2:
                    gold /= 2;
                    diamond /= 2;
                    score /= 2;
                    break;
            }
        }

        PlayerSaveData.CurrencyData.ChangeGold(gold, false);
        PlayerSaveData.CurrencyData.ChangeDiamond(diamond, false);
        PlayerSaveData.PvpData.AddScore(score);
        PlayerSaveData.PvpData.ChangeExtraBuff(false, false);
        SaveData();
    }

    /// <summary>A PvP loss: experience and score go down (not below 0).</summary>
    public void PvpFail(int exp, int score)
    {
        PlayerSaveData.InfoData.ReduceExp(exp);
        PlayerSaveData.PvpData.ReduceScore(score);
        SaveData();
    }

    /// <summary>
    /// The first-recharge pack, bought once: marked with its recharge amount and paid (by the listeners of
    /// <see cref="FirstRechargeBought"/>) in one commit, so a restart can never pay it twice or not at all.
    /// A second purchase is refused (logged).
    /// </summary>
    public void BuyFirstRecharge()
    {
        using var commit = ClaimCommit.Begin();
        if (PlayerSaveData.IsBuyFirstRecharge)
        {
            Log.Warning("the first-recharge pack was already bought");
            return;
        }

        StorePurchase.Buy("first recharge", FirstRechargeMoney, () =>
        {
            PlayerSaveData.IsBuyFirstRecharge = true;
            PlayerSaveData.CurrencyData.ChangeMoney(FirstRechargeMoney, false);
            SaveData();
            FirstRechargeBought?.Invoke();
        });
    }

    /// <summary>The per-frame data tick, once loading is complete: timers, the day check every 50 frames, the play-time check.</summary>
    public void FrameUpdate()
    {
        GameFeatures.Run(GameFeatures.Declared.Frame);
        if (count % DayCheckInterval == 0 && DateTimeRecordManager.Instance.IsAnotherDay())
        {
            NewDayReset.WhileRunning(this);
        }

        count++;
        FCMCheck();
    }

    /// <summary>Counts a second of play at most once per second of unscaled time and shows the hourly notices.</summary>
    public void FCMCheck()
    {
        var view = FCMView.Instance;
        if (!needFmc || view == null)
        {
            return;
        }

        var now = Time.unscaledTime;
        if (now < _lastTime)
        {
            _lastTime = now;
        }

        if (now - _lastTime < 1f)
        {
            return;
        }

        _lastTime = now;
        var record = PlayerSaveData;
        record.OnLineTime += 1f;
        Log.Info(record.OnLineTime + ".." + record.OnLineHoursCount);

        var stage = PlayTimeLimit.StageDue(record.OnLineTime, record.OnLineHoursCount);
        if (stage > 0)
        {
            view.Show(stage);
            record.OnLineHoursCount--;
            return;
        }

        if (record.OnLineHoursCount != 0)
        {
            return;
        }

        if (_checkTime >= PlayTimeLimit.RepeatSeconds)
        {
            view.Show(PlayTimeLimit.StageCount);
            _checkTime = 0f;
        }

        _checkTime += 1f;
    }

    /// <summary>The reward factor of the current play-time stage: 1 full, 2 half, 0 none.</summary>
    public int FCMRewardCheck() => PlayTimeLimit.RewardFactor(PlayerSaveData.OnLineHoursCount);
}
