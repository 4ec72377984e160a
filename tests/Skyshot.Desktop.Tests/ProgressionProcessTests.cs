/*
 * Runs the game's progression mode as a child process and reads its printed lines, its report
 * picture and its data folder. Two runs with one seed must print the same results, and neither may
 * leave a save behind.
 */
using System.Text.RegularExpressions;

namespace Skyshot.Desktop.Tests;

public sealed partial class ProgressionProcessTests
{
    /// <summary>
    /// In multiline mode $ matches only before a line feed, so the optional \r lets Windows line
    /// ends through. Group 1 is the day number.
    /// </summary>
    [GeneratedRegex(@"^day (\d+): gold \d+, diamonds \d+, pieces \d+, heroes \d+, starter levels \d+/\d+/\d+/\d+/\d+, tier \d+, score \d+, event wins \d+\r?$", RegexOptions.Multiline)]
    private static partial Regex DayLine();

    [Fact]
    public void A_progression_prints_a_line_a_day_and_a_summary_that_its_seed_repeats_and_draws_its_report()
    {
        var data = GameProcess.TempDirectory();
        var report = Path.Combine(data, "days.png");
        string[] args = ["--progression", "2", "--seed", "5", "--ladder-battles", "2", "--pve-levels", "1", "--event-battles", "1", "--data-dir", data];

        var (code, first) = GameProcess.Run(TimeSpan.FromSeconds(240), [.. args, "--report", report]);
        // This run has no report, but shares the data folder, so anything the first run left there
        // must not alter the results.
        var (_, again) = GameProcess.Run(TimeSpan.FromSeconds(240), args);

        Assert.True(code == 0, first);
        Assert.Equal(["1", "2"], DayLine().Matches(first).Select(m => m.Groups[1].Value));
        Assert.Contains("summary: days 2, ", first, StringComparison.Ordinal);
        Assert.Equal(Results(first), Results(again));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(report).Take(4));
        Assert.False(File.Exists(Path.Combine(data, "RoleData.save")), "a progression run must leave the player's saves alone");
    }

    /// <summary>
    /// Keeps only the day and summary lines, so other output may differ between the runs.
    /// </summary>
    private static string Results(string output) =>
        string.Join("\n", output.Split('\n').Where(l => l.StartsWith("day ", StringComparison.Ordinal) || l.StartsWith("summary:", StringComparison.Ordinal)));
}
