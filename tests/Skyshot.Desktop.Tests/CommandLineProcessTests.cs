namespace Skyshot.Desktop.Tests;

public sealed class CommandLineProcessTests
{
    [Fact]
    public void Unknown_option_prints_usage_and_exits_with_2()
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--frobnicate");
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--frobnicate'", output);
        Assert.Contains("usage: Skyshot", output);
    }

    [Fact]
    public void Opening_an_unknown_screen_lists_the_known_ones_and_exits_with_2()
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "5", "--open", "HeroVeiw");
        Assert.Equal(2, code);
        Assert.Contains("no screen named 'HeroVeiw'", output);
        Assert.Contains("HeroView", output);
        Assert.Contains("HeroLevelUpView", output);
    }

    [Fact]
    public void Headless_run_exits_after_its_frames_and_logs_to_the_data_folder()
    {
        var data = GameProcess.TempDirectory();
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "20", "--seed", "7", "--data-dir", data);
        Assert.True(code == 0, output);
        Assert.Contains("headless run finished after 20 frames", output);
        Assert.Contains("random seed 7", File.ReadAllText(Path.Combine(data, "Skyshot.log")));
    }

    [Fact]
    public void Malformed_input_script_names_the_line_and_exits_with_2()
    {
        var data = GameProcess.TempDirectory();
        var script = Path.Combine(data, "bad.txt");
        File.WriteAllText(script, "0.5 tap 10 10\n1.0 jump 3 4\n");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--input", script, "--data-dir", data);
        Assert.Equal(2, code);
        Assert.Contains("input script line 2: unknown action 'jump'", output);
    }
}
