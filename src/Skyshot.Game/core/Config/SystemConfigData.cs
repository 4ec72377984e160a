namespace Skyshot.Game.Core.Config;

/// <summary>A row of the "system" table: one global value as text (an integer, or integers separated by commas).</summary>
public sealed class SystemConfigData
{
    public int Id;
    public string Value = string.Empty;
}
