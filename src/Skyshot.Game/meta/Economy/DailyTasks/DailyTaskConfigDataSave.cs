namespace Skyshot.Game.Meta.Economy;

/// <summary>The container of the "dailytask" table: task rows by Id.</summary>
public sealed class DailyTaskConfigDataSave
{
    public Dictionary<int, DailyTaskConfigData> Dic = new();
}
