/*
 * Runs the game as a separate process to record battles, then plays the recordings back and checks
 * that each one ends in the result noted when it was recorded. SimulateWithReplays supplies two of
 * the tests with files in replays-out under the data directory, and BattleLine picks the results
 * out of that run's console output. The autoplay test instead reads the files the game saved under
 * replays, each of which carries its own result line. Each launch is given a data directory at or
 * below the test's temporary one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyshot.Desktop.Tests;

public sealed partial class ReplayProcessTests
{
    /// <summary>
    /// Multiline lets ^ match at the start of each output line, so battle lines are found among
    /// other text. From "battle 2: winner player, length 41.3 s" the groups are "2", "player" and
    /// "41.3"; the length stays text and is compared as text.
    /// </summary>
    [GeneratedRegex(@"^battle (\d+): winner (player|computer), length (\d+\.\d) s", RegexOptions.Multiline)]
    private static partial Regex BattleLine();

    /// <summary>
    /// The seed is fixed at 5, and the exit code is checked here, so callers get output only from a
    /// run that succeeded.
    /// </summary>
    private static string SimulateWithReplays(string data, int battles)
    {
        var folder = Path.Combine(data, "replays-out");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--simulate", battles.ToString(CultureInfo.InvariantCulture), "--seed", "5",
            "--random-lineups", "--jobs", "2", "--save-replays", folder, "--data-dir", data);
        Assert.True(code == 0, output);
        return output;
    }

    [Fact]
    public void Each_replay_of_a_simulated_run_ends_with_its_battle_line_and_a_changed_one_is_refused()
    {
        var data = GameProcess.TempDirectory();
        var simulated = SimulateWithReplays(data, 3);

        foreach (Match battle in BattleLine().Matches(simulated))
        {
            // D5 pads the number to the five digits of the file name: battle 2 is
            // battle-00002.replay.
            var file = Path.Combine(data, "replays-out", $"battle-{int.Parse(battle.Groups[1].Value, CultureInfo.InvariantCulture):D5}.replay");
            var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--replay", file, "--headless", "--data-dir", data);
            Assert.True(code == 0, output);
            // The whole trimmed output has to be this one line, so any extra message from the
            // replay fails the test too.
            Assert.Equal($"battle result: mode pvp, winner {battle.Groups[2].Value}, length {battle.Groups[3].Value} s", output.Trim());
        }

        var changed = Path.Combine(data, "replays-out", "battle-00001.replay");
        var lines = File.ReadAllLines(changed);
        // Only the first line changes; the recorded battle below it stays as it was, so the
        // refusal is about the format number.
        lines[0] = "skyshot-replay 2";
        File.WriteAllLines(changed, lines);
        var (refusedCode, refused) = GameProcess.Run(TimeSpan.FromSeconds(60), "--replay", changed, "--headless", "--data-dir", data);
        Assert.Equal(2, refusedCode);
        // Assert.Single wants exactly one non-empty line, which a stack trace after the message
        // would break.
        Assert.Contains("is in format 2; this game plays format 1", Assert.Single(refused.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Every_battle_of_an_autoplayed_first_run_replays_to_its_own_result()
    {
        // The guided ladder battle (its opponent's behaviour drawn by the ladder's weights) and the quick battles after it.
        // How many quick battles fit in the frames depends on how fast the art is painted off the main thread; 20,000 frames hold two or more.
        var data = GameProcess.TempDirectory();
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(150), "--headless", "--autoplay", "--frames", "20000", "--data-dir", data);
        Assert.True(code == 0, output);
        var replays = Directory.GetFiles(Path.Combine(data, "replays"), "*.replay");
        Assert.True(replays.Length >= 2, $"{replays.Length} replays");

        foreach (var file in replays)
        {
            // Single throws unless the file has exactly one result line; the slice drops the
            // "result " prefix and leaves the text the replay must print.
            var recorded = File.ReadAllLines(file).Single(l => l.StartsWith("result ", StringComparison.Ordinal))["result ".Length..];
            // Playback gets its own watch folder, apart from the replays folder this loop is
            // reading.
            var (replayCode, replayed) = GameProcess.Run(TimeSpan.FromSeconds(120), "--replay", file, "--headless", "--data-dir", Path.Combine(data, "watch"));
            Assert.True(replayCode == 0, replayed);
            Assert.Equal(recorded, replayed.Trim());
        }
    }

    [DisplayFact]
    public void A_replay_plays_in_the_window_at_2x_with_its_controls_lit()
    {
        var data = GameProcess.TempDirectory();
        SimulateWithReplays(data, 1);
        var keys = Path.Combine(data, "keys.txt");
        File.WriteAllText(keys, "2.0  key D2\n");
        var png = Path.Combine(data, "replay.png");

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(150), "--replay", Path.Combine(data, "replays-out", "battle-00001.replay"),
            "--input", keys, "--frames", "400", "--screenshot", png, "--size", "540x960", "--data-dir", data);

        Assert.True(code == 0, output);
        // The sample points fit only the 540x960 frame requested above: they lie 61 pixels apart
        // (249, 310, 371) on row 900, so another size or bar layout needs new coordinates.
        var image = PngImage.Load(png);
        // The bar along the bottom: 2× lit in the primary gold, 1× and 4× in the secondary blue.
        Assert.True(PngImage.Near(image.At(310, 900), "#FFD35C", 70), $"2× {image.At(310, 900)}");
        Assert.True(PngImage.Near(image.At(249, 900), "#6FC3FF", 70), $"1× {image.At(249, 900)}");
        Assert.True(PngImage.Near(image.At(371, 900), "#6FC3FF", 70), $"4× {image.At(371, 900)}");
        Assert.True(image.DistinctColours() > 200, "the battle behind the bar looks blank");
    }
}
