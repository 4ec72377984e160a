/*
 * Runs the game as a separate process with --simulate and judges it by its exit code, printed
 * lines and report files. The regular expressions pin the wording of the result lines, while Lines
 * and Results cut an output down to the part that two runs must share. The runs fix a seed, so
 * differences between them can be compared as plain text.
 */
using System.Text.RegularExpressions;

namespace Skyshot.Desktop.Tests;

public sealed partial class BattleSimulationProcessTests
{
    /// <summary>
    /// Group 1 is the battle's number. A matching line is "battle 2: winner player, length 31.4 s,
    /// shots 5/9"; Multiline lets ^ and $ match at each line instead of only at the ends of the
    /// output.
    /// </summary>
    [GeneratedRegex(@"^battle (\d+): winner (player|computer), length \d+\.\d s, shots \d+/\d+$", RegexOptions.Multiline)]
    private static partial Regex BattleLine();

    /// <summary>
    /// The count 3 is fixed, so this fits only a run with --simulate 3.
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
        // Comparing the sequence checks the count and the order together.
        Assert.Equal(["1", "2", "3"], BattleLine().Matches(first).Select(m => m.Groups[1].Value));
        Assert.Matches(SummaryLine(), first);
        Assert.Matches(PickupsLine(), first);

        var (_, again) = GameProcess.Run(TimeSpan.FromSeconds(120), "--simulate", "3", "--seed", "11", "--random-lineups", "--battlefield", "2", "--data-dir", data);
        Assert.Equal(Results(first), Results(again));
        // Checked after both runs, since they share the folder.
        Assert.False(File.Exists(Path.Combine(data, "RoleData.save")), "a simulation must leave the player's saves alone");
    }

    [Fact]
    public void Any_number_of_workers_prints_the_same_lines_and_the_report_holds_the_same_numbers()
    {
        var data = GameProcess.TempDirectory();
        // Shared by both runs, so they differ only in the number of workers and in the report.
        string[] run = ["--simulate", "5", "--seed", "4", "--random-lineups", "--battlefield", "5", "--data-dir", data];
        var (code, one) = GameProcess.Run(TimeSpan.FromSeconds(120), [.. run, "--jobs", "1"]);
        Assert.True(code == 0, one);
        var report = Path.Combine(data, "balance.png");
        var (_, three) = GameProcess.Run(TimeSpan.FromSeconds(120), [.. run, "--jobs", "3", "--report", report]);

        // Three workers may finish battles in any order, yet the lines must come out by battle
        // number.
        Assert.Equal(["1", "2", "3", "4", "5"], BattleLine().Matches(three).Select(m => m.Groups[1].Value));
        Assert.Equal(Lines(one), Lines(three));
        // These four bytes open every PNG file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(report).Take(4));
        var csv = File.ReadAllLines(Path.ChangeExtension(report, ".csv"));
        // Taken from the printed summary to tie it to the CSV: "player wins 3" requires the second
        // CSV line to start with "side,player,5,3,".
        var wins = int.Parse(Regex.Match(three, @"player wins (\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith($"side,player,5,{wins},", csv[1], StringComparison.Ordinal);
        // Counts the space-separated entries after "heroes: ", which works only while an entry
        // holds no space itself.
        var heroes = Regex.Match(three, "^heroes: (.*)$", RegexOptions.Multiline).Groups[1].Value.Split(' ').Length;
        Assert.Equal(heroes, csv.Count(l => l.StartsWith("hero,", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_bad_battle_option_stops_with_the_usage()
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--simulate", "many");

        Assert.Equal(2, code);
        Assert.Contains("--simulate needs a number", output, StringComparison.Ordinal);
        Assert.Contains("--random-lineups", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Drops blank lines and lines starting with "Skyshot"; everything else must be equal whatever
    /// the number of workers.
    /// </summary>
    private static string Lines(string output) =>
        string.Join("\n", output.Split('\n').Where(l => l.Length > 0 && !l.StartsWith("Skyshot", StringComparison.Ordinal)));

    /// <summary>
    /// Keeps only the battle, summary and pickups lines, so other output may differ between two
    /// runs of one seed.
    /// </summary>
    private static string Results(string output) =>
        string.Join("\n", output.Split('\n').Where(l => l.StartsWith("battle ", StringComparison.Ordinal) || l.StartsWith("summary:", StringComparison.Ordinal) || l.StartsWith("pickups:", StringComparison.Ordinal)));
}
