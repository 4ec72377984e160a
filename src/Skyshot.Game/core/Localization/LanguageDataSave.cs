namespace Skyshot.Game.Core.Localization;

/// <summary>The "language" table, keyed by the text key.</summary>
public sealed class LanguageDataSave
{
    public Dictionary<string, LanguageData> Dic = new(StringComparer.Ordinal);
}
