using System.Globalization;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>The texts of the "language" table in the current language.</summary>
public sealed class LanguageStrManager : Singleton<LanguageStrManager>
{
    private static Dictionary<string, LanguageData> _dic = new(StringComparer.Ordinal);

    /// <summary>The language of the settings record, English until the settings are loaded.</summary>
    public static LanguageEnum CurrentLanguage => SystemDataManager.Instance.SystemSaveData?.Language ?? LanguageEnum.En;

    public static int Count => _dic.Count;

    /// <summary>Loads the "language" table (the first step of the player-data start-up).</summary>
    public void Init() => _dic = ConfigDataManager.LoadData<LanguageDataSave>(ConfigDataManager.Language).Dic;

    public static bool HasKey(string key) => _dic.ContainsKey(key);

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, with <paramref name="arg1"/> put in
    /// for {0} (and a counted phrase "{0:one|many}" put in words); with an empty argument the text is returned as it is. A key the table lacks gives its
    /// built-in text (<see cref="BuiltInTexts"/>), if it has one; otherwise it is logged and gives "Error：" + key.
    /// </summary>
    public static string GetStrByKey(string key, string arg1)
    {
        if (!_dic.TryGetValue(key, out var data))
        {
            if (BuiltInTexts.TryGet(key, CurrentLanguage, out var builtIn))
            {
                return builtIn;
            }

            Log.Error("语言包不包含此key：" + key);
            return "Error：" + key;
        }

        var text = CurrentLanguage == LanguageEnum.En ? data.En : data.Cn;
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(arg1))
        {
            return text ?? string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, CountedPhrase.Apply(text, arg1), arg1);
        }
        catch (FormatException)
        {
            Log.Error($"the text of language key {key} is not a valid format: {text}");
            return text;
        }
    }

    /// <summary>Uses <paramref name="table"/> as the loaded language table (tests and tools).</summary>
    internal static void Use(Dictionary<string, LanguageData> table) => _dic = table;
}
