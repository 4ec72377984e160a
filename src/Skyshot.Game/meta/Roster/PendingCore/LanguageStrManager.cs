namespace Skyshot.Game.Core.Localization;

// Stand-in until the data core lands on this branch; removed at that merge.
public static class LanguageStrManager
{
    public static Dictionary<string, (string Cn, string En)> Texts { get; } = new();

    public static bool IsEnglish { get; set; } = true;

    public static string GetStrByKey(string key, string arg1)
    {
        if (!Texts.TryGetValue(key, out var text))
        {
            return "Error：" + key;
        }

        var value = IsEnglish ? text.En : text.Cn;
        return string.IsNullOrEmpty(arg1) ? value : string.Format(value, arg1);
    }
}
