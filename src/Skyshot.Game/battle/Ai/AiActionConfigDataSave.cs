namespace Skyshot.Game.Battle.Ai;

/// <summary>The container of the "aiaction" table: behaviour rows by Id.</summary>
public sealed class AiActionConfigDataSave
{
    public Dictionary<int, AiActionConfigData> Dic = new();
}
