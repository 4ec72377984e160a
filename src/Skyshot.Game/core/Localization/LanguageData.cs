namespace Skyshot.Game.Core.Localization;

/// <summary>A row of the "language" table: one text in both languages; either may hold the placeholder {0}.</summary>
public sealed class LanguageData
{
    public string Id = string.Empty;
    public string? Cn;
    public string? En;
}
