namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>The container of the "pvphero" table: opponent rows by Id.</summary>
public sealed class PvpHeroConfigDataSave
{
    public Dictionary<int, PvpHeroConfigData> Dic = new();
}
