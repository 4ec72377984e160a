using System.Runtime.Serialization;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>A row of the "pvplevel" table: one ladder level, the scores it serves and how its opponents aim and present themselves.</summary>
public sealed class PvpLevelConfigData : IDeserializationCallback
{
    /// <summary>Level number, 1..N without gaps.</summary>
    public int Id;

    /// <summary>Upper score bound: the level serves players whose score is at most this.</summary>
    public int Score;

    /// <summary>Aiming behaviour ids of the "aiaction" table, comma-separated.</summary>
    public string AiIdStr = string.Empty;

    /// <summary>Whole-number weights, one per behaviour id, comma-separated.</summary>
    public string AiWeightStr = string.Empty;

    /// <summary>Lowest and highest win rate (percent) shown for this level's opponents, "min,max".</summary>
    public string WinRateStr = string.Empty;

    [NonSerialized]
    private AiActionWeights _aiWeights = AiActionWeights.Empty;

    [NonSerialized]
    private int _minWinRate;

    [NonSerialized]
    private int _maxWinRate;

    public AiActionWeights AiWeights => _aiWeights;

    /// <summary>An opponent's shown win rate: a whole percent from the row's lowest to its highest, both included.</summary>
    public int RandomWinRate => RandomSource.Shared.Range(_minWinRate, _maxWinRate);

    public void OnDeserialization(object? sender)
    {
        _aiWeights = AiActionWeights.Parse(PvpDataManager.LevelTableName, Id, AiIdStr, AiWeightStr);
        var rates = DailyTaskConfigData.SplitNumbers(WinRateStr, out var bad);
        if (rates.Count != 2 || bad != null)
        {
            Log.Error($"pvplevel {Id}: WinRateStr \"{WinRateStr}\" must be two whole numbers separated by \",\"");
        }

        _minWinRate = rates.Count > 0 ? rates[0] : 0;
        _maxWinRate = (rates.Count > 1 ? rates[1] : _minWinRate) + 1;
    }

    public int AiActionIdGenerate() => _aiWeights.Generate();

    /// <summary>An opponent's shown score: a whole number from the previous level's bound (0 for level 1) to this one's, both included.</summary>
    public int GetRandomScore()
    {
        var from = Id <= 1 ? 0 : PvpDataManager.Instance.GetLevelConfigDataById(Id - 1)?.Score ?? 0;
        return RandomSource.Shared.Range(from, Score + 1);
    }
}
