using System.Globalization;
using Skyshot.Game.Battle.Skills;

namespace Skyshot.Game.Battle.Launch;

/// <summary>
/// The simulator's balance lines: how often each skill kind acted, and each hero's share of the
/// battles it was fielded in (on either side, lead, assistant or substitute) that its side won.
/// </summary>
public sealed class BalanceReport
{
    private readonly Dictionary<int, (int Fielded, int Won)> _heroes = [];

    /// <summary>One decided battle with the ids of both line-ups.</summary>
    public void Add(IEnumerable<int> playerIds, IEnumerable<int> computerIds, bool playerWon)
    {
        Count(playerIds, playerWon);
        Count(computerIds, !playerWon);
    }

    /// <summary>The win share of hero <paramref name="id"/> in percent, or null when it never fought.</summary>
    public int? WinShare(int id) =>
        _heroes.TryGetValue(id, out var tally) && tally.Fielded > 0 ? (int)Math.Round(100.0 * tally.Won / tally.Fielded) : null;

    /// <summary>Battles fielded and won by each hero that fought, by id.</summary>
    public IReadOnlyDictionary<int, (int Fielded, int Won)> Heroes => _heroes;

    /// <summary>The 95 % Wilson interval of a share of <paramref name="won"/> in <paramref name="total"/>, as fractions.</summary>
    public static (double Low, double High) Interval95(int won, int total)
    {
        if (total <= 0)
        {
            return (0, 1);
        }

        const double z = 1.959964;
        var p = (double)won / total;
        var denominator = 1 + z * z / total;
        var centre = (p + z * z / (2 * total)) / denominator;
        var half = z * Math.Sqrt(p * (1 - p) / total + z * z / (4.0 * total * total)) / denominator;
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    /// <summary>"skills: AttackSpeed=123 …" with every kind in number order.</summary>
    public static string SkillsLine() => "skills: " + SkillTriggerStats.Line();

    /// <summary>"heroes: 1=52% 2=47% …" for every hero that was fielded, by id.</summary>
    public string HeroesLine() =>
        "heroes: " + string.Join(' ', _heroes.Keys.Order().Select(id => string.Create(CultureInfo.InvariantCulture, $"{id}={WinShare(id)}%")));

    private void Count(IEnumerable<int> ids, bool won)
    {
        foreach (var id in ids.Distinct())
        {
            var tally = _heroes.GetValueOrDefault(id);
            _heroes[id] = (tally.Fielded + 1, tally.Won + (won ? 1 : 0));
        }
    }
}
