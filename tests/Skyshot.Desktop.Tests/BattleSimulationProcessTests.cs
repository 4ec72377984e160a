/*
 * Runs battle simulations from the command line and checks the printed text. The patterns fix the
 * shape of each kind of line but leave most numbers open, so a change in balance does not break
 * them. Repeatability is tested separately, by running the same seed twice and comparing the lines
 * that Results picks out.
 */
using System.Text.RegularExpressions;

namespace Skyshot.Desktop.Tests;

public sealed partial class BattleSimulationProcessTests
{
    [GeneratedRegex(@"^battle (\d+): winner (player|computer), length \d+\.\d s, shots \d+/\d+$", RegexOptions.Multiline)]
    private static partial Regex BattleLine();

    /// <summary>
    /// The battle count is fixed at 3 and has to agree with the number the test passes to
    /// --simulate.
    /// </summary>
    [GeneratedRegex(@"^summary: battles 3, player wins \d+, computer wins \d+, mean length \d+\.\d s, mean shots \d+\.\d$", RegexOptions.Multiline)]
    private static partial Regex SummaryLine();

    [GeneratedRegex(@"^pickups: appeared=\d+ player=\d+ computer=\d+$", RegexOptions.Multiline)]
    private static partial Regex PickupsLine();

    [Fact]
    public void Simulated_battles_print_one_line_each_and_a_summary_and_a_seed_repeats_them()
    {
        var data = GameProcess.TempDirectory();
        var (code, first) = GameProcess.Run(TimeSpan.FromSeconds(120), "--simulate", "3", "--seed", "11", "--random-lineups", "--battlefield", "2", "--data-dir", data);
        Assert.True(code == 0, first);
        // Comparing the captured numbers checks the count and the order of the battle lines
        // together.
        Assert.Equal(["1", "2", "3"], BattleLine().Matches(first).Select(m => m.Groups[1].Value));
        Assert.Matches(SummaryLine(), first);
        Assert.Matches(PickupsLine(), first);

        // The arguments must stay identical to those of the first run, or the comparison below
        // means nothing.
        var (_, again) = GameProcess.Run(TimeSpan.FromSeconds(120), "--simulate", "3", "--seed", "11", "--random-lineups", "--battlefield", "2", "--data-dir", data);
        Assert.Equal(Results(first), Results(again));
        Assert.False(File.Exists(Path.Combine(data, "RoleData.save")), "a simulation must leave the player's saves alone");
    }

    [Fact]
    public void A_bad_battle_option_stops_with_the_usage()
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--simulate", "many");

        Assert.Equal(2, code);
        Assert.Contains("--simulate needs a number", output, StringComparison.Ordinal);
        // This option was not passed, so finding its name shows that the usage text was printed.
        Assert.Contains("--random-lineups", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps only the battle, summary and pickups lines, so other output may differ between runs
    /// without failing the comparison.
    /// </summary>
    private static string Results(string output) =>
        string.Join("\n", output.Split('\n').Where(l => l.StartsWith("battle ", StringComparison.Ordinal) || l.StartsWith("summary:", StringComparison.Ordinal) || l.StartsWith("pickups:", StringComparison.Ordinal)));
}
