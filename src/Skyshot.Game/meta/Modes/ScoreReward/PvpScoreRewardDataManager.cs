using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>
/// The score tiers and the seasons. Seasons are fixed runs of hours (system key 5) counted from the
/// player's first launch; a season end that passes while the game runs wipes the ladder's score,
/// counts, streak and claims. Season ends that passed while the game was closed reset nothing: the
/// record carries over into the season the clock is in at start.
/// </summary>
public sealed class PvpScoreRewardDataManager : Singleton<PvpScoreRewardDataManager>
{
    public const int DurationSystemKey = 5;

    private List<PvpScoreRewardConfigData> _configDataList = [];
    private DateTime _startTimeDefault;
    private int _duration;
    private float _lastCompareTime = float.NegativeInfinity;

    public int CurIndex { get; private set; } = 1;

    public DateTime CurStarTime { get; private set; }

    public DateTime CurEndTime { get; private set; }

    /// <summary>The rows in id order (a list, so scripts can index it; not to be changed).</summary>
    public List<PvpScoreRewardConfigData> ConfigDataList => _configDataList;

    /// <summary>A season ended while playing (an open score reward screen refreshes; the score bar hears <see cref="PlayerPvpData.ScoreChanged"/>).</summary>
    public event Action? SeasonEnded;

    /// <summary>A season is ending while playing, before its record starts over: its number and the tier its best score reached.</summary>
    public event Action<int, int>? SeasonEnding;

    /// <summary>A claimed tier reward opens this chest with its award screen (the chest opener of the shop does it).</summary>
    public event Action<int>? ChestRequested;

    /// <summary>The start-up: the tiers, the season length and the season the clock is in. Runs before the player record exists.</summary>
    public void Init() => Init(
        ConfigDataManager.LoadData<PvpScoreRewardConfigDataSave>(ConfigDataManager.PvpScoreReward).Dic,
        SystemConfigDataManager.GetIntByKey(DurationSystemKey));

    /// <summary>The start-up from rows already read (tests and tools). An empty tier table or a season of no hours stops the start-up.</summary>
    public void Init(IReadOnlyDictionary<int, PvpScoreRewardConfigData> tiers, int durationHours)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        _configDataList = tiers.Values.OrderBy(t => t.Id).ToList();
        if (_configDataList.Count == 0)
        {
            throw Fail(ConfigDataManager.PvpScoreReward, "the table has no tiers");
        }

        if (durationHours <= 0)
        {
            throw Fail(ConfigDataManager.System, $"key {DurationSystemKey} (season length) is {durationHours} hours; it must be above 0");
        }

        PlayerPvpData.ScoreTiers = _configDataList.Select(t => t.Threshold).ToList();
        _startTimeDefault = DateTimeRecordManager.Instance.FirstTime;
        _duration = durationHours;
        _lastCompareTime = float.NegativeInfinity;
        CalCulateData();
    }

    /// <summary>Places the clock in its season: the whole seasons elapsed since the first launch give the number and the bounds.</summary>
    public void CalCulateData()
    {
        var hours = (WallClock.Now - _startTimeDefault).TotalHours;
        var elapsed = (int)Math.Max(0, Math.Min(hours / _duration, int.MaxValue - 1));
        CurIndex = elapsed + 1;
        CurStarTime = _startTimeDefault.AddHours((double)_duration * elapsed);
        CurEndTime = _startTimeDefault.AddHours((double)_duration * CurIndex);
    }

    /// <summary>Whole seconds left in the season, 0 when it is over.</summary>
    public int GetRestTotalSeconds() => (int)Math.Clamp(Math.Floor((CurEndTime - WallClock.Now).TotalSeconds), 0, int.MaxValue);

    public PlayerPvpData CreatePvpData() => new();

    /// <summary>The season reset of the ladder record: score, counts, streak and claims; the pass, the buff and the reset count stay.</summary>
    public void ResetPvpData(PlayerPvpData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.ResetSeason();
    }

    /// <summary>The per-frame tick: at most once per second of game time, ends the season when its end has come.</summary>
    public void FrameUpdate()
    {
        var now = Time.time;
        if (now < _lastCompareTime)
        {
            _lastCompareTime = now;
        }

        if (now - _lastCompareTime < 1f)
        {
            return;
        }

        _lastCompareTime = now;
        if (WallClock.Now < CurEndTime)
        {
            return;
        }

        Log.Info($"PvP season {CurIndex} has ended; the ladder record starts over");
        var pvp = DataManager.Instance.PlayerSaveData.PvpData;
        using (ClaimCommit.Begin())
        {
            SeasonEnding?.Invoke(CurIndex, PlayerPvpData.ScoreTiers.Count(t => t.Need <= pvp.MaxScore));
            ResetPvpData(pvp);
            DataManager.Instance.SaveData();
        }

        CalCulateData();
        SeasonEnded?.Invoke();
    }

    public PvpScoreRewardConfigData? GetConfigDataById(int id) => _configDataList.Find(t => t.Id == id);

    /// <summary>
    /// The score reward screen's claim: a claimable tier reward is recorded, granted and the player
    /// record saved. False (nothing changes) for a reward locked, claimed already or unknown.
    /// </summary>
    public bool ClaimReward(int id, bool isSpecial)
    {
        using var commit = ClaimCommit.Begin();
        var tier = GetConfigDataById(id);
        if (tier == null || tier.GetStatus(isSpecial) != RewardClaims.Claimable)
        {
            Log.Warning($"PvP score reward {id} ({(isSpecial ? "special" : "normal")}) cannot be claimed now");
            return false;
        }

        DataManager.Instance.PlayerSaveData.PvpData.GetScoreReward(id, isSpecial);
        ModeRewardGrant.Grant(tier.TypeUse(isSpecial), tier.Arg1Use(isSpecial), ChestRequested);
        DataManager.Instance.SaveData();
        return true;
    }

    private static ConfigTableException Fail(string table, string problem)
    {
        var exception = new ConfigTableException(table, problem);
        Log.Error(exception.Message);
        return exception;
    }
}
