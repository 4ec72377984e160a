using System.Globalization;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Config;

/// <summary>
/// A tuning value a feature reads from one key of the "system" table: one or more whole numbers in
/// given bounds, optionally rising. The bundler refuses a table that breaks the rule; at run time a
/// missing or broken value (an edited bundle) is logged and the fallback is used, so the game plays on
/// with its shipped numbers.
/// </summary>
public sealed class SystemValue
{
    private readonly int[] _fallback;

    /// <param name="key">The key in the "system" table.</param>
    /// <param name="owner">The log prefix of the feature that reads it.</param>
    /// <param name="meaning">What the numbers are, for the log and the build error.</param>
    /// <param name="fallback">The numbers used when the table's are unusable; they keep the rule.</param>
    public SystemValue(int key, string owner, string meaning, int[] fallback, int minCount = 1, int maxCount = 1, int min = 0, int max = int.MaxValue, SystemValueOrder order = SystemValueOrder.Any)
    {
        Key = key;
        Owner = owner;
        Meaning = meaning;
        _fallback = fallback;
        MinCount = minCount;
        MaxCount = maxCount;
        Min = min;
        Max = max;
        Order = order;
    }

    public int Key { get; }

    public string Owner { get; }

    public string Meaning { get; }

    public int MinCount { get; }

    public int MaxCount { get; }

    public int Min { get; }

    public int Max { get; }

    public SystemValueOrder Order { get; }

    public IReadOnlyList<int> Fallback => _fallback;

    /// <summary>A value holding one number, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static SystemValue Number(int key, string owner, string meaning, int fallback, int min = 0, int max = int.MaxValue) =>
        new(key, owner, meaning, [fallback], 1, 1, min, max);

    /// <summary>A value holding the lowest and highest number of a uniform draw, lowest first.</summary>
    public static SystemValue Range(int key, string owner, string meaning, int low, int high, int min = 0, int max = 1_000_000) =>
        new(key, owner, meaning, [low, high], 2, 2, min, max, SystemValueOrder.NotFalling);

    /// <summary>The value's numbers from the loaded table, or the fallback after a logged error.</summary>
    public IReadOnlyList<int> Read()
    {
        string? text = SystemConfigDataManager.ConfigDataDic.TryGetValue(Key, out var row) ? row.Value : null;
        if (Parse(text, out var numbers) is { } problem)
        {
            Log.Error($"{Owner}: {problem}; {string.Join(",", _fallback)} is used");
            return _fallback;
        }

        return numbers;
    }

    /// <summary>The single number of a <see cref="Number"/> value.</summary>
    public int ReadNumber() => Read()[0];

    /// <summary>Why <paramref name="text"/> (null: the key is missing) breaks the rule, or null when it keeps it; <paramref name="numbers"/> holds what it reads as.</summary>
    public string? Parse(string? text, out int[] numbers)
    {
        numbers = [];
        if (text == null)
        {
            return $"the system table has no key {Key} ({Meaning})";
        }

        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var parsed = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parsed[i]))
            {
                return $"the system table's key {Key} ({Meaning}) holds \"{text}\", not {(MaxCount == 1 ? "a whole number" : "whole numbers separated by commas")}";
            }
        }

        if (parsed.Length < MinCount || parsed.Length > MaxCount)
        {
            var wanted = MinCount == MaxCount ? $"{MinCount}" : $"{MinCount} to {MaxCount}";
            return $"the system table's key {Key} ({Meaning}) holds {parsed.Length} numbers, not {wanted}";
        }

        foreach (var n in parsed.Where(n => n < Min || n > Max))
        {
            var bounds = Max == int.MaxValue ? $"below {Min}" : $"outside {Min} to {Max}";
            return $"the system table's key {Key} ({Meaning}) holds {n}, {bounds}";
        }

        for (var i = 1; i < parsed.Length; i++)
        {
            if (Order == SystemValueOrder.NotFalling && parsed[i] < parsed[i - 1] || Order == SystemValueOrder.Rising && parsed[i] <= parsed[i - 1])
            {
                return $"the system table's key {Key} ({Meaning}) holds \"{text}\", whose numbers must {(Order == SystemValueOrder.Rising ? "rise" : "not fall")}";
            }
        }

        numbers = parsed;
        return null;
    }

    /// <summary>The bundler's check of every value in <paramref name="values"/> against the table being built.</summary>
    public static void Check(ConfigBundleBuilder tables, IEnumerable<SystemValue> values)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(values);
        var system = tables.Get<SystemConfigDataSave>(ConfigDataManager.System);
        if (system == null)
        {
            return;
        }

        var file = tables.FileOf(ConfigDataManager.System);
        foreach (var value in values)
        {
            if (value.Parse(system.Dic.TryGetValue(value.Key, out var row) ? row.Value : null, out _) is { } problem)
            {
                tables.Report(file, 0, problem);
            }
        }
    }
}
