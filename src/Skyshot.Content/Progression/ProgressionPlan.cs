namespace Skyshot.Content.Progression;

/// <summary>
/// What the simulated player does each day: how many battles of each mode it fights. Every free daily
/// reward is claimed (the sign-in day, the idle gold doubled, the shop's free gold, every task stage and
/// stage reward, the task advertisement chests, the key chest, the ladder tiers and the event rewards);
/// nothing is ever paid for with money.
/// </summary>
public sealed record ProgressionPlan
{
    public const int DefaultLadderBattles = 10;
    public const int DefaultPveLevels = 6;
    public const int DefaultEventBattles = 4;

    public int LadderBattles { get; init; } = DefaultLadderBattles;

    public int PveLevels { get; init; } = DefaultPveLevels;

    public int EventBattles { get; init; } = DefaultEventBattles;
}
