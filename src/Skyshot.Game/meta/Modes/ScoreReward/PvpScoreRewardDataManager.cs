using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.ScoreReward;

/// <summary>
/// The score tiers and the seasons. Seasons are fixed runs of hours (system key 5) counted from the
/// player's first launch. The ladder record remembers the season it was last played in; when the
/// clock is in a later one (checked at start and once a second) its score, counts, streak and claims
/// are wiped once, however many seasons went by, while playing or while the game was closed.
/// </summary>
public sealed class PvpScoreRewardDataManager : Singleton<PvpScoreRewardDataManager>
{
    public const string TableName = "pvpscorereward";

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
        ConfigDataManager.LoadData<PvpScoreRewardConfigDataSave>(TableName).Dic,
        SystemConfigDataManager.GetIntByKey(DurationSystemKey));

    /// <summary>The start-up from rows already read (tests and tools). An empty tier table or a season of no hours stops the start-up.</summary>
    public void Init(IReadOnlyDictionary<int, PvpScoreRewardConfigData> tiers, int durationHours)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        _configDataList = tiers.Values.OrderBy(t => t.Id).ToList();
        if (_configDataList.Count == 0)
        {
            throw Fail(TableName, "the table has no tiers");
        }

        if (durationHours <= 0)
        {
            throw Fail(ConfigDataManager.System, $"key {DurationSystemKey} (season length) is {durationHours} hours; it must be above 0");
        }

        LadderRules.ScoreTiers = _configDataList.Select(t => t.Threshold).ToList();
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

    public PlayerPvpData CreatePvpData() => new() { SeasonIndex = CurIndex };

    /// <summary>The season reset of the ladder record: score, counts, streak and claims; the pass, the buff and the reset count stay.</summary>
    public void ResetPvpData(PlayerPvpData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.ResetSeason();
    }

    /// <summary>
    /// The per-frame tick: on the first tick after loading (the player record is loaded by then) and
    /// at most once a second after it, moves to the season the clock is in and starts the ladder
    /// record over when that season is later than the record's.
    /// </summary>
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
        if (WallClock.Now >= CurEndTime)
        {
            CalCulateData();
        }

        CatchUpSeason();
    }

    /// <summary>
    /// Starts the ladder record over when it was last played in an earlier season than the clock's,
    /// once however many seasons went by (while playing or while the game was closed), and saves.
    /// A record with no season yet (a new player's, or one saved before records kept their season)
    /// counts as season 1. A clock moved back leaves the record in its later season, so nothing is
    /// reset twice. True when it reset.
    /// </summary>
    public bool CatchUpSeason()
    {
        var data = DataManager.Instance.PlayerSaveData.PvpData;
        var wasIn = Math.Max(1, data.SeasonIndex);
        if (wasIn >= CurIndex)
        {
            return false;
        }

        Log.Info($"PvP season {wasIn} has ended (the clock is in season {CurIndex}); the ladder record starts over");
        using (ClaimCommit.Begin())
        {
            SeasonEnding?.Invoke(wasIn, LadderRules.ScoreTiers.Count(t => t.Need <= data.MaxScore));
            ResetPvpData(data);
            data.SeasonIndex = CurIndex;
            DataManager.Instance.SaveData();
        }

        SeasonEnded?.Invoke();
        return true;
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
