namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The container of the "activehero" table: event opponent rows by Id.</summary>
public sealed class ActionHeroConfigDataSave
{
    public Dictionary<int, ActionHeroConfigData> Dic = new();
}
