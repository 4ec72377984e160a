using System.Globalization;

namespace Skyshot.Game.Core.Config;

/// <summary>The global values of the "system" table.</summary>
public static class SystemConfigDataManager
{
    public static Dictionary<int, SystemConfigData> ConfigDataDic { get; private set; } = new();

    public static void Init() => ConfigDataDic = ConfigDataManager.LoadData<SystemConfigDataSave>(ConfigDataManager.System).Dic;

    /// <summary>The stored text of <paramref name="key"/>; a key the table lacks is a <see cref="KeyNotFoundException"/>.</summary>
    public static string GetValueByKey(int key) =>
        ConfigDataDic.TryGetValue(key, out var data)
            ? data.Value
            : throw new KeyNotFoundException($"the system table has no key {key}");

    /// <summary>The value of <paramref name="key"/> as a decimal integer; a value of another form is a <see cref="FormatException"/>.</summary>
    public static int GetIntByKey(int key)
    {
        var text = GetValueByKey(key);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"the system table's key {key} holds \"{text}\", not a whole number");
    }

    /// <summary>The value of <paramref name="key"/> as decimal integers separated by commas.</summary>
    public static List<int> GetIntListByKey(int key)
    {
        var text = GetValueByKey(key);
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            list.Add(int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new FormatException($"the system table's key {key} holds \"{text}\", not a list of whole numbers"));
        }

        return list;
    }
}
