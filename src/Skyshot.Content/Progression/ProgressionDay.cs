/*
 * Carries one simulated day's closing balances and its income, and formats the balances as a log
 * line.
 */
using System.Globalization;

namespace Skyshot.Content.Progression;

/// <summary>The player's state at the end of one simulated day, and what the day paid.</summary>
public sealed record ProgressionDay(
    int Day,
    int Gold,
    int Diamonds,
    int Pieces,
    int Heroes,
    IReadOnlyList<int> StarterLevels,
    int Tier,
    int Score,
    int EventWins)
{
    /// <summary>
    /// The income values stay 0 unless set at creation; ProgressionMilestones.Summary adds them up
    /// over the days.
    /// </summary>
    public int GoldEarned { get; init; }

    public int DiamondsEarned { get; init; }

    public int LadderGold { get; init; }

    public int TaskGold { get; init; }

    /// <summary>
    /// Leaves the income out; starter levels 3, 4 and 5 print as 3/4/5.
    /// </summary>
    public string Line() => string.Format(
        CultureInfo.InvariantCulture,
        "day {0}: gold {1}, diamonds {2}, pieces {3}, heroes {4}, starter levels {5}, tier {6}, score {7}, event wins {8}",
        Day, Gold, Diamonds, Pieces, Heroes, string.Join("/", StarterLevels), Tier, Score, EventWins);
}
