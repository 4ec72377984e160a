namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The container of the "activelevel" table: event level rows by Id.</summary>
public sealed class ActiveConfigDataSave
{
    public Dictionary<int, ActiveConfigData> Dic = new();
}
