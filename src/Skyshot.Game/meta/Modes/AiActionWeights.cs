using Skyshot.Game.Meta.Economy;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes;

/// <summary>
/// The computer's aiming behaviours of one level row and their weights, kept as running sums: a draw
/// in [0, total) takes the first behaviour whose running sum exceeds it.
/// </summary>
public sealed class AiActionWeights
{
    /// <summary>The behaviour used when no weight is above 0.</summary>
    public const int FallbackAiActionId = 4;

    private readonly List<int> _aiIdList;
    private readonly List<int> _aiWeightList;

    private AiActionWeights(List<int> ids, List<int> runningSums)
    {
        _aiIdList = ids;
        _aiWeightList = runningSums;
    }

    public static AiActionWeights Empty { get; } = new([], []);

    public IReadOnlyList<int> AiIdList => _aiIdList;

    /// <summary>The running sums of the weights: entry i is the sum of weights 0..i.</summary>
    public IReadOnlyList<int> RunningSums => _aiWeightList;

    /// <summary>Splits the comma-separated ids and weights of row <paramref name="rowId"/> of <paramref name="table"/>; unreadable pieces and a count mismatch are logged.</summary>
    public static AiActionWeights Parse(string table, int rowId, string? idStr, string? weightStr)
    {
        var ids = DailyTaskConfigData.SplitNumbers(idStr, out var badId);
        var weights = DailyTaskConfigData.SplitNumbers(weightStr, out var badWeight);
        if (badId != null || badWeight != null)
        {
            Log.Error($"{table} {rowId}: AiIdStr \"{idStr}\" and AiWeightStr \"{weightStr}\" must be whole numbers separated by commas");
        }

        if (ids.Count != weights.Count)
        {
            Log.Error($"{table} {rowId}: {ids.Count} behaviour ids but {weights.Count} weights; the extra ones are ignored");
            var count = Math.Min(ids.Count, weights.Count);
            ids = ids.GetRange(0, count);
            weights = weights.GetRange(0, count);
        }

        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += Math.Max(0, weights[i]);
            weights[i] = sum;
        }

        return new AiActionWeights(ids, weights);
    }

    /// <summary>A behaviour id drawn by weight; <see cref="FallbackAiActionId"/> when every weight is 0.</summary>
    public int Generate()
    {
        var total = _aiWeightList.Count == 0 ? 0 : _aiWeightList[^1];
        // The behaviour is chosen for a battle before it is fought, and its replay names the choice, so the draw
        // comes from the game's source even while a battle is starting (a replay makes no such draw).
        var r = RandomSource.Shared.Range(0, total);
        for (var i = 0; i < _aiWeightList.Count; i++)
        {
            if (_aiWeightList[i] > r)
            {
                return _aiIdList[i];
            }
        }

        return FallbackAiActionId;
    }
}
