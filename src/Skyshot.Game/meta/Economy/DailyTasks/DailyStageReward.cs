using Skyshot.Game.Core.Config;

namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// One of the day's four stage rewards of the task screen: it opens once <see cref="NeedStages"/> task
/// stages have been claimed today, and gives gold and diamonds. The numbers come from the "system" table.
/// </summary>
public sealed record DailyStageReward(int Index, int NeedStages, int Gold, int Diamond)
{
    /// <summary>The task screen has four stage boxes, and the save keeps one bit for each.</summary>
    public const int StageCount = DailyTaskSaveData.StageRewardCount;

    /// <summary>Task stages claimed today that open stage rewards 1 to 4, rising.</summary>
    public static readonly SystemValue NeedStagesValue = new(21, "dailytask", "task stages each stage reward needs", [3, 6, 10, 15], StageCount, StageCount, 1, order: SystemValueOrder.Rising);

    /// <summary>The gold of stage rewards 1 to 4.</summary>
    public static readonly SystemValue GoldValue = new(22, "dailytask", "stage reward gold", [300, 600, 1000, 1500], StageCount, StageCount);

    /// <summary>The diamonds of stage rewards 1 to 4.</summary>
    public static readonly SystemValue DiamondValue = new(23, "dailytask", "stage reward diamonds", [0, 10, 20, 40], StageCount, StageCount);

    /// <summary>The four stage rewards, 1 to 4, each asking for more claimed stages than the one before.</summary>
    public static IReadOnlyList<DailyStageReward> All
    {
        get
        {
            var need = NeedStagesValue.Read();
            var gold = GoldValue.Read();
            var diamond = DiamondValue.Read();
            return Enumerable.Range(0, StageCount).Select(i => new DailyStageReward(i + 1, need[i], gold[i], diamond[i])).ToList();
        }
    }

    public static int Count => StageCount;

    /// <summary>Stage reward <paramref name="index"/>, 1 to 4.</summary>
    public static DailyStageReward Get(int index) => All[index - 1];
}
