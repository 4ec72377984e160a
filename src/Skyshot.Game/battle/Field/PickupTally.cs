using System.Globalization;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// Counts of the battlefields' pickups over a run of battles: how many appeared and how many each side
/// took. Battlefield 2 counts each of its two launched pickups; battlefield 6 counts each wave as an
/// appearance and each hero locked by it as a take of that hero's side.
/// </summary>
public sealed class PickupTally
{
    public static PickupTally Current { get; set; } = new();

    public int Battles { get; set; }

    public int Appeared { get; set; }

    public int Player { get; set; }

    public int Computer { get; set; }

    /// <summary>Takes per battlefield and side (index 0 the player, 1 the computer).</summary>
    public Dictionary<int, int[]> TakenByField { get; } = [];

    public void Took(int bgIndex, bool isAI)
    {
        if (isAI)
        {
            Computer++;
        }
        else
        {
            Player++;
        }

        if (!TakenByField.TryGetValue(bgIndex, out var sides))
        {
            TakenByField[bgIndex] = sides = new int[2];
        }

        sides[isAI ? 1 : 0]++;
    }

    /// <summary>Adds the counts of <paramref name="other"/> (another worker's share of the run).</summary>
    public void Add(PickupTally other)
    {
        Battles += other.Battles;
        Appeared += other.Appeared;
        Player += other.Player;
        Computer += other.Computer;
        foreach (var (field, sides) in other.TakenByField)
        {
            if (!TakenByField.TryGetValue(field, out var mine))
            {
                TakenByField[field] = mine = new int[2];
            }

            mine[0] += sides[0];
            mine[1] += sides[1];
        }
    }

    public string Line() => string.Format(CultureInfo.InvariantCulture, "pickups: appeared={0} player={1} computer={2}", Appeared, Player, Computer);
}
