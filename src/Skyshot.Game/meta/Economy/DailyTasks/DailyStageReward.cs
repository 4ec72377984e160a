namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// One of the day's four stage rewards of the task screen: it opens once <see cref="NeedStages"/> task
/// stages have been claimed today, and gives gold and diamonds.
/// </summary>
public sealed record DailyStageReward(int Index, int NeedStages, int Gold, int Diamond)
{
    /// <summary>The four stage rewards, 1 to 4, each asking for more claimed stages than the one before.</summary>
    public static IReadOnlyList<DailyStageReward> All { get; } =
    [
        new(1, 3, 300, 0),
        new(2, 6, 600, 10),
        new(3, 10, 1000, 20),
        new(4, 15, 1500, 40),
    ];

    public static int Count => All.Count;

    /// <summary>Stage reward <paramref name="index"/>, 1 to 4.</summary>
    public static DailyStageReward Get(int index) => All[index - 1];
}
