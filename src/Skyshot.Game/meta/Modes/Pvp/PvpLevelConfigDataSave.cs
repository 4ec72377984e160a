namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>The container of the "pvplevel" table: level rows by Id.</summary>
public sealed class PvpLevelConfigDataSave
{
    public Dictionary<int, PvpLevelConfigData> Dic = new();
}
