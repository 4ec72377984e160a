namespace Skyshot.Game.Core.Localization;

/// <summary>The "language" table, keyed by the text key.</summary>
public sealed class LanguageDataSave
{
    public Dictionary<string, LanguageData> Dic = new(StringComparer.Ordinal);

    /// <summary>Whether <paramref name="key"/> has a text in both languages.</summary>
    public bool HasBothTexts(string key) => Dic.TryGetValue(key, out var data) && !string.IsNullOrEmpty(data.Cn) && !string.IsNullOrEmpty(data.En);
}
