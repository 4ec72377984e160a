using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>The ladder's tables: the levels in id order and each level's opponents in table order.</summary>
public sealed class PvpDataManager : Singleton<PvpDataManager>
{
    public const string LevelTableName = "pvplevel";
    public const string HeroTableName = "pvphero";

    private List<PvpLevelConfigData> _levelConfigList = [];
    private Dictionary<int, List<PvpHeroConfigData>> _heroConfigDic = new();

    public IReadOnlyList<PvpLevelConfigData> LevelConfigList => _levelConfigList;

    /// <summary>The start-up: "pvplevel" sorted by id, "pvphero" grouped by level.</summary>
    public void Init() => Init(
        ConfigDataManager.LoadData<PvpLevelConfigDataSave>(LevelTableName).Dic,
        ConfigDataManager.LoadData<PvpHeroConfigDataSave>(HeroTableName).Dic);

    /// <summary>
    /// The start-up from rows already read (tests and tools). Levels that are not numbered 1..N or a
    /// level without opponents would make every later lookup fail, so they stop the start-up here.
    /// </summary>
    public void Init(IReadOnlyDictionary<int, PvpLevelConfigData> levels, IReadOnlyDictionary<int, PvpHeroConfigData> heroes)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(heroes);
        _levelConfigList = levels.Values.OrderBy(l => l.Id).ToList();
        _heroConfigDic = heroes.Values.OrderBy(h => h.Id).GroupBy(h => h.Level).ToDictionary(g => g.Key, g => g.ToList());
        if (ModeTableRules.LevelProblem(_levelConfigList.Select(l => l.Id), _heroConfigDic.ContainsKey) is { } problem)
        {
            throw Fail(problem);
        }
    }

    /// <summary>
    /// The level serving <paramref name="score"/>: the first whose bound reaches it (the last when none
    /// does), moved by <paramref name="offset"/> and kept within the table. During the first-run guide, level 1.
    /// </summary>
    public PvpLevelConfigData GetLevelConfigData(int score, int offset)
    {
        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn)
        {
            return _levelConfigList[0];
        }

        var index = _levelConfigList.FindIndex(l => l.Score >= score);
        if (index < 0)
        {
            index = _levelConfigList.Count - 1;
        }

        return _levelConfigList[Math.Clamp(index + offset, 0, _levelConfigList.Count - 1)];
    }

    /// <summary>An opponent of <paramref name="level"/>: drawn at random, or the first during the first-run guide.</summary>
    public PvpHeroConfigData GetHeroConfigDataByLevel(int level)
    {
        var rows = _heroConfigDic[level];
        return DataManager.Instance.PlayerSaveData.IsFirstGetIn ? rows[0] : rows[RandomSource.Shared.Range(0, rows.Count)];
    }

    /// <summary>Level <paramref name="id"/> (its position id − 1), or null (logged) outside the table.</summary>
    public PvpLevelConfigData? GetLevelConfigDataById(int id)
    {
        if (id >= 1 && id <= _levelConfigList.Count)
        {
            return _levelConfigList[id - 1];
        }

        Log.Error("无此Pvp等级：" + id);
        return null;
    }

    private static ConfigTableException Fail(string problem)
    {
        var exception = new ConfigTableException(LevelTableName, problem);
        Log.Error(exception.Message);
        return exception;
    }
}
