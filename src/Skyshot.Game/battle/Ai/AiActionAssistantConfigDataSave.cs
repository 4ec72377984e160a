namespace Skyshot.Game.Battle.Ai;

/// <summary>The container of the "aiactionassistant" table: preferred heroes by Id.</summary>
public sealed class AiActionAssistantConfigDataSave
{
    public Dictionary<int, AiActionAssistantConfigData> Dic = new();
}
