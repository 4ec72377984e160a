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

    // Each case gets a scratch folder holding a file "file.txt" and a folder "folder".
    public static TheoryData<string[], string> BadPaths => new()
    {
        { ["--input", "{scratch}/missing.txt"], "--input '{scratch}/missing.txt' does not exist" },
        { ["--input", "{scratch}/folder"], "--input '{scratch}/folder' is a folder" },
        { ["--data-dir", ""], "--data-dir needs a folder name" },
        { ["--data-dir", "{scratch}/file.txt"], "--data-dir '{scratch}/file.txt' is a file" },
        { ["--data-dir", "{scratch}/file.txt/below"], "--data-dir '{scratch}/file.txt/below' cannot be created" },
        { ["--screenshot", "{scratch}/file.txt/shot.png"], "--screenshot '{scratch}/file.txt/shot.png': its folder cannot be created" },
        { ["--screenshot", "{scratch}/folder"], "--screenshot '{scratch}/folder' is a folder" },
        { ["--simulate", "2", "--report", "{scratch}/folder"], "--report: '{scratch}/folder' is not a file in a folder that exists" },
        { ["--simulate", "2", "--report", "{scratch}/missing/r.png"], "--report: '{scratch}/missing/r.png' is not a file in a folder that exists" },
        { ["--report", "{scratch}/r.png"], "--report needs --simulate" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_that_cannot_serve_exits_with_2_and_one_line(string[] args, string message)
    {
        var scratch = GameProcess.TempDirectory();
        File.WriteAllText(Path.Combine(scratch, "file.txt"), "");
        Directory.CreateDirectory(Path.Combine(scratch, "folder"));
        var data = Path.Combine(scratch, "data");
        var options = args.Select(a => a.Replace("{scratch}", scratch, StringComparison.Ordinal)).ToList();
        if (!options.Contains("--data-dir"))
        {
            options.AddRange(["--data-dir", data]);
        }

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), ["--headless", "--frames", "5", .. options]);

        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message.Replace("{scratch}", scratch, StringComparison.Ordinal), line);
    }

    [Fact]
    public void A_headless_script_without_frames_or_quit_stops_soon_after_its_last_step()
    {
        var data = GameProcess.TempDirectory();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, "0.5 tap 540 1500\n");

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--input", script, "--data-dir", data);

        Assert.True(code == 0, output);
        var frames = int.Parse(System.Text.RegularExpressions.Regex.Match(output, "headless run finished after ([0-9]+) frames").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(frames, 30, 120);
    }
}
