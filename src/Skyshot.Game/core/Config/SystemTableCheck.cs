/*
 * Checks chosen keys of the "system" table while the bundle is built, reporting each missing or
 * malformed value to the builder and carrying on, so one run lists them all.
 */
using System.Globalization;

namespace Skyshot.Game.Core.Config;

/// <summary>The "system" table holds every global value the game code reads, each in its form.</summary>
public static class SystemTableCheck
{
    /// <summary>
    /// Key 8, for one, is read by DataManager.InitData through GetIntByKey, which throws if it is
    /// missing or not an integer.
    /// </summary>
    private static readonly int[] IntegerKeys = [5, 6, 7, 8, 10, 11, 13, 14];
    private static readonly int[] ListKeys = [9, 12];

    public static void Check(ConfigBundleBuilder tables)
    {
        var system = tables.Get<SystemConfigDataSave>(ConfigDataManager.System);
        if (system == null)
        {
            return;
        }

        var file = tables.FileOf(ConfigDataManager.System);
        foreach (var key in IntegerKeys)
        {
            if (Value(system, key, tables, file) is { } text && !IsInteger(text))
            {
                tables.Report(file, 0, $"key {key}, field \"Value\": \"{text}\" is not a whole number");
            }
        }

        foreach (var key in ListKeys)
        {
            // Empty parts are kept, so "1,,2" is reported here although GetIntListByKey would skip
            // the gap; "1, 2" passes.
            if (Value(system, key, tables, file) is { } text && !text.Split(',').All(IsInteger))
            {
                tables.Report(file, 0, $"key {key}, field \"Value\": \"{text}\" is not a list of whole numbers separated by commas");
            }
        }
    }

    /// <summary>
    /// Null means the missing key is already reported, so callers skip the form check.
    /// </summary>
    private static string? Value(SystemConfigDataSave system, int key, ConfigBundleBuilder tables, string file)
    {
        if (system.Dic.TryGetValue(key, out var data))
        {
            return data.Value;
        }

        tables.Report(file, 0, $"the key {key} is missing");
        return null;
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces, but not numbers beyond 32 bits.
    /// </summary>
    private static bool IsInteger(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
