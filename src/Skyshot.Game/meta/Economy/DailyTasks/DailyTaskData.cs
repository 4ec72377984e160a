using System.Runtime.Serialization;
using Skyshot.Game.Core.Localization;

namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// Today's progress on one task. Only <see cref="Id"/>, <see cref="CountStat"/> and
/// <see cref="CountGetAward"/> are saved; the link to the task row is made again after loading.
/// Stage values come from the row at the first unclaimed stage, or the last stage once all are claimed.
/// </summary>
public sealed class DailyTaskData : IDeserializationCallback
{
    public const string TargetColorStart = "<color=#AF50E3>";
    public const string TargetColorEnd = "</color>";

    public int Id;

    /// <summary>Today's count, or the highest value for the tasks counted by highest value.</summary>
    public int CountStat;

    /// <summary>Stages claimed today.</summary>
    public int CountGetAward;

    [NonSerialized]
    public DailyTaskConfigData? ConfigData;

    public int StageCount => ConfigData?.StageCount ?? 0;

    public bool IsAllGot => CountGetAward >= StageCount;

    public int CurNeedCount => StageValue(ConfigData?.ArgList);

    public int CurGold => StageValue(ConfigData?.GoldList);

    public int CurDiamond => StageValue(ConfigData?.DiamondList);

    public bool IsCanGet => !IsAllGot && CountStat >= CurNeedCount;

    /// <summary>The description in the current language with the current target in the highlight colour.</summary>
    public string DescStr => ConfigData == null
        ? string.Empty
        : LanguageStrManager.GetStrByKey(ConfigData.Desc, TargetColorStart + CurNeedCount + TargetColorEnd);

    /// <summary>Links the record to its task row (logged when the table has none).</summary>
    public void InitData() => ConfigData = DailyTaskDataManager.Instance.GetConfigDataById(Id);

    public void OnDeserialization(object? sender) => InitData();

    private int StageValue(List<int>? values)
    {
        var stageCount = StageCount;
        if (values == null || stageCount == 0)
        {
            return 0;
        }

        var index = Math.Min(Math.Max(CountGetAward, 0), stageCount - 1);
        return index < values.Count ? values[index] : 0;
    }
}
