namespace Skyshot.Desktop.Tests;

/// <summary>
/// <c>--autoplay</c> on a new data folder takes the new player through the whole first run by itself,
/// whichever way its tutorial battle goes, and a second start of the same folder shows no guide.
/// </summary>
public sealed class AutoplayFirstRunProcessTests
{
    private const string Finished = "guide: first run finished";

    [Theory]
    [InlineData("8")]
    [InlineData("1")]
    public void Headless_autoplay_finishes_the_first_run_and_the_next_start_shows_no_guide(string playerAi)
    {
        var data = GameProcess.TempDirectory();
        var log = Path.Combine(data, "Skyshot.log");
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(4), "--headless", "--autoplay", "--player-ai", playerAi, "--frames", "14000", "--seed", "5", "--data-dir", data);
        Assert.True(code == 0, output);
        var first = File.ReadAllText(log);
        Assert.Single(first.Split('\n'), l => l.EndsWith(Finished, StringComparison.Ordinal));
        Assert.Contains("guide: step 15, target Next at ", first);

        (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--autoplay", "--player-ai", playerAi, "--frames", "600", "--data-dir", data);
        Assert.True(code == 0, output);
        var second = File.ReadAllText(log)[first.Length..];
        Assert.Contains("Skyshot starting", second);
        Assert.DoesNotContain("guide: step", second);
    }

    [DisplayFact]
    public void Windowed_autoplay_finishes_the_first_run()
    {
        var data = GameProcess.TempDirectory();
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(4), "--autoplay", "--player-ai", "8", "--frames", "6000", "--seed", "5", "--data-dir", data, "--size", "540x960");
        Assert.True(code == 0, output);
        Assert.Contains(Finished, File.ReadAllText(Path.Combine(data, "Skyshot.log")));
    }
}
