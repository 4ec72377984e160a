namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// The rules the "dailytask" table must keep, checked when the tables are bundled: one row per task
/// kind, rising positive stage targets, a whole gold and diamond reward for every stage, and a
/// description text in both languages. Each problem is one readable line naming the row.
/// </summary>
public static class DailyTaskContentCheck
{
    /// <summary>Every broken rule of <paramref name="rows"/> (split or not), or an empty list.</summary>
    public static IReadOnlyList<string> Check(IReadOnlyDictionary<int, DailyTaskConfigData> rows, Func<string, bool> hasBothTexts)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(hasBothTexts);
        var problems = new List<string>();
        foreach (var kind in Enum.GetValues<DailyTaskEnum>().Where(k => !rows.ContainsKey((int)k)))
        {
            problems.Add($"dailytask: there is no row for {kind} ({(int)kind})");
        }

        foreach (var (id, row) in rows.OrderBy(r => r.Key))
        {
            if (!Enum.IsDefined((DailyTaskEnum)id))
            {
                problems.Add($"dailytask {id}: no task kind has this number");
            }

            CheckStages(id, row, problems);
            if (string.IsNullOrEmpty(row.Desc) || !hasBothTexts(row.Desc))
            {
                problems.Add($"dailytask {id}: Desc names \"{row.Desc}\", which lacks a Chinese or an English text");
            }
        }

        return problems;
    }

    private static void CheckStages(int id, DailyTaskConfigData row, List<string> problems)
    {
        var targets = DailyTaskConfigData.SplitNumbers(row.Arg1, out var badTarget);
        var gold = DailyTaskConfigData.SplitNumbers(row.Gold, out var badGold);
        var diamonds = DailyTaskConfigData.SplitNumbers(row.Diamond, out var badDiamond);
        foreach (var (field, bad) in new[] { ("Arg1", badTarget), ("Gold", badGold), ("Diamond", badDiamond) })
        {
            if (bad != null)
            {
                problems.Add($"dailytask {id}: {field} holds \"{bad}\", which is not a whole number");
            }
        }

        if (targets.Count == 0)
        {
            problems.Add($"dailytask {id}: Arg1 names no stage target");
            return;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] <= 0 || (i > 0 && targets[i] <= targets[i - 1]))
            {
                problems.Add($"dailytask {id}: the stage targets in Arg1 must be above 0 and rising, but stage {i + 1} is {targets[i]}");
                break;
            }
        }

        if (gold.Count < targets.Count || diamonds.Count < targets.Count)
        {
            problems.Add($"dailytask {id}: {targets.Count} stages need as many Gold and Diamond values, but there are {gold.Count} and {diamonds.Count}");
        }

        if (gold.Any(g => g < 0) || diamonds.Any(d => d < 0))
        {
            problems.Add($"dailytask {id}: Gold and Diamond values must not be below 0");
        }
    }
}
