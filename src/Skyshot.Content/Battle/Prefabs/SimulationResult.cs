using System.Globalization;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Skills;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// What a simulation run found, gathered from one process or from its workers: every battle in number
/// order, how often each skill kind acted and the pickups each side took. The printed lines and the
/// balance report are made from it alone, so they do not depend on how the battles were shared out.
/// </summary>
public sealed class SimulationResult
{
    private readonly SortedDictionary<int, SimulatedBattle> _battles = [];

    public IReadOnlyCollection<SimulatedBattle> Battles => _battles.Values;

    /// <summary>Actions of each skill kind, by kind number.</summary>
    public int[] SkillCounts { get; } = new int[Enum.GetValues<SkillType>().Max(t => (int)t) + 1];

    public PickupTally Pickups { get; } = new();

    public void Add(SimulatedBattle battle) => _battles[battle.Number] = battle;

    public void AddSkill(SkillType type, int count)
    {
        if ((int)type > 0 && (int)type < SkillCounts.Length)
        {
            SkillCounts[(int)type] += count;
        }
    }

    public BalanceReport Balance()
    {
        var report = new BalanceReport();
        foreach (var b in _battles.Values)
        {
            report.Add(b.PlayerIds, b.ComputerIds, b.Record.PlayerWon);
        }

        return report;
    }

    /// <summary>"skills: AttackSpeed=123 …" with every kind in number order.</summary>
    public string SkillsLine() =>
        "skills: " + string.Join(' ', Enum.GetValues<SkillType>().Select(t => t + "=" + SkillCounts[(int)t].ToString(CultureInfo.InvariantCulture)));

    /// <summary>The lines that follow the battle lines: problems, the summary, and the pickups and balance lines the options ask for.</summary>
    public IEnumerable<string> TailLines(BattleLaunchOptions options)
    {
        foreach (var b in _battles.Values)
        {
            if (b.Problem != null)
            {
                yield return "problem: " + b.Problem;
            }
        }

        yield return BattleSimulation.Summary([.. _battles.Values.Select(b => b.Record)]);
        if (options.Battlefield != null)
        {
            yield return Pickups.Line();
        }

        if (options.RandomLineUps)
        {
            yield return SkillsLine();
            yield return Balance().HeroesLine();
        }
    }

    public static string BattleLine(SimulatedBattle b) =>
        string.Format(CultureInfo.InvariantCulture, "battle {0}: winner {1}, length {2:0.0} s, shots {3}/{4}",
            b.Number, b.Record.Winner, b.Record.Length, b.Record.PlayerShots, b.Record.ComputerShots);
}
