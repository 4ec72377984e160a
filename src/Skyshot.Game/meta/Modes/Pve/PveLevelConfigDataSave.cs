namespace Skyshot.Game.Meta.Modes.Pve;

/// <summary>The container of the "pvelevel" table: level rows by Id.</summary>
public sealed class PveLevelConfigDataSave
{
    public Dictionary<int, PveLevelConfigData> Dic = new();
}
