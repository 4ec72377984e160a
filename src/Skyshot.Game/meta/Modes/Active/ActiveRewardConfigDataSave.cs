namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The container of the "activereward" table: reward rows by Id.</summary>
public sealed class ActiveRewardConfigDataSave
{
    public Dictionary<int, ActiveRewardConfigData> Dic = new();
}
