/*
 * Starts the game as a child process with good and bad arguments and checks the exit code and the
 * message a user would see. Code 2 stands for arguments or scripts that are refused, 1 for a game
 * that cannot start or go on, and 0 for a run that ended normally. Tests that need files make
 * their own temporary folder and usually pass it as --data-dir, while the ladder test watches a
 * folder shared by the whole machine.
 */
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

    /// <summary>
    /// The name is misspelt on purpose. "HeroView" is not part of "HeroVeiw", so finding it proves
    /// the list was printed and not just the argument echoed.
    /// </summary>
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
        // Reading the seed from the log inside the given folder checks --seed and --data-dir
        // together.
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
        { ["--input", "{scratch}/socket"], "--input '{scratch}/socket' cannot be read" },
        { ["--screenshot", "/proc/shot.png"], "--screenshot '/proc/shot.png': its folder cannot be written" },
        { ["--simulate", "2", "--report", "{scratch}/folder"], "--report: '{scratch}/folder' is not a file in a folder that exists" },
        { ["--simulate", "2", "--report", "{scratch}/missing/r.png"], "--report: '{scratch}/missing/r.png' is not a file in a folder that exists" },
        { ["--report", "{scratch}/r.png"], "--report needs --simulate or --progression" },
        { ["--replay", "{scratch}/missing.replay"], "replay '{scratch}/missing.replay': no such file" },
        { ["--replay", "{scratch}/file.txt"], "replay '{scratch}/file.txt': not a replay file" },
    };

    // Arguments that name no row, screen argument or combination the game has.
    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--player-ai", "9"], "--player-ai 9: no such aiming behaviour; the rows of \"aiaction\" are 1, 2, 3, 4, 5, 6, 7, 8" },
        { ["--computer-ai", "500"], "--computer-ai 500: no such aiming behaviour" },
        { ["--open", "HeroView:99"], "--open HeroView:99: HeroView takes tab 0 (the collection) or 1 (the line-up)" },
        { ["--open", "HeroLevelUpView:99999"], "--open HeroLevelUpView:99999: no hero 99999 in the \"hero\" table" },
        { ["--open", "HeroLevelUpView:x"], "HeroLevelUpView takes one hero id, not 'x'" },
        { ["--open", "ChestShowView:99999"], "--open ChestShowView:99999: no chest 99999 in the \"shopchest\" table (its ids run from 1 to 11)" },
        { ["--open", "ChestShowView:1:2:3:4"], "ChestShowView takes a chest id and a button tag, not '1:2:3:4'" },
        { ["--open", "ChestShowView:1:9"], "the button tag is 1 (diamonds), 2 (keys) or 3 (advertisement), not 9" },
        { ["--open", "GetAwardView:-5"], "--open GetAwardView:-5: no chest -5" },
        { ["--open", "SettingView:2"], "--open SettingView:2: SettingView takes no argument" },
        { ["--open", "ShopView:-1"], "ShopView takes a section" },
        { ["--simulate", "2", "--ladder", "2"], "--simulate and --ladder cannot go together" },
        { ["--ladder", "2", "--progression", "2"], "--ladder and --progression cannot go together" },
        { ["--replay", "x.replay", "--simulate", "2"], "--replay and --simulate cannot go together" },
        { ["--save-replays", "out"], "--save-replays needs --simulate" },
    };

    /// <summary>
    /// Runs every row of both tables through the same steps. In the arguments and the expected
    /// message alike, {scratch} stands for the folder made for that case.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPaths))]
    [MemberData(nameof(BadOptions))]
    public void A_path_or_option_that_cannot_serve_exits_with_2_and_one_line(string[] args, string message)
    {
        var scratch = GameProcess.TempDirectory();
        File.WriteAllText(Path.Combine(scratch, "file.txt"), "");
        Directory.CreateDirectory(Path.Combine(scratch, "folder"));
        // A socket is a file no one can read from, even a superuser for whom file permissions do not count.
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        // Binding creates the socket file that one --input case points at. The path must fit the
        // system's short limit for socket addresses, so a very long temporary path would throw
        // here.
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(Path.Combine(scratch, "socket")));
        var data = Path.Combine(scratch, "data");
        var options = args.Select(a => a.Replace("{scratch}", scratch, StringComparison.Ordinal)).ToList();
        // Rows that test --data-dir bring their own value; the others get a folder inside the
        // scratch folder.
        if (!options.Contains("--data-dir"))
        {
            options.AddRange(["--data-dir", data]);
        }

        // With --headless and five frames, an option that was wrongly accepted would end in a
        // short normal run and fail on the exit code, not open a window.
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), ["--headless", "--frames", "5", .. options]);

        Assert.Equal(2, code);
        // Empty entries are removed so that the final line break does not count as a second line.
        // Single also fails on any extra output, such as a stack trace.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message.Replace("{scratch}", scratch, StringComparison.Ordinal), line);
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_so_in_one_line_and_exits_with_1()
    {
        var data = GameProcess.TempDirectory();
        // Blanks the display variables for the child process only, so the test behaves the same on
        // a machine that has a display.
        var noDisplay = new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEODRIVER"] = "" };

        // Leaves out --headless, because only a windowed start needs a display.
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), noDisplay, "--frames", "5", "--data-dir", data);

        Assert.Equal(1, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }

    /// <summary>
    /// The first row supplies an entry script that raises an error; the second supplies a bundle
    /// holding only another script, so tool.lua cannot be found.
    /// </summary>
    [Theory]
    [InlineData("tool.lua", "error('broken on purpose')", "broken on purpose")]
    [InlineData("Other.lua", "Other = {}", "module 'tool' not found")]
    public void A_headless_run_whose_entry_script_fails_or_is_missing_exits_with_1(string entry, string source, string reason)
    {
        // Builds a game folder whose scripts.u3d holds just the one script of this row.
        var game = GameProcess.GameWithStreamingAssets(folder =>
            File.WriteAllBytes(Path.Combine(folder, "scripts.u3d"), new Skyshot.Platform.Assets.BundleFileWriter().Add(entry, source).ToArray()));
        var data = GameProcess.TempDirectory();
        var script = Path.Combine(data, "enter.txt");
        File.WriteAllText(script, "0.5 key Enter\n");

        // Starts the game from that folder, with no environment changes. No --frames is given, so
        // exit code 1 has to come from the script failure.
        var (code, output) = GameProcess.RunFrom(game, TimeSpan.FromSeconds(60), new Dictionary<string, string>(), "--headless", "--input", script, "--data-dir", data);

        Assert.True(code == 1, output);
        Assert.Contains("the game cannot go on: the entry script tool.lua failed", output);
        Assert.Contains(reason, output);
    }

    [Fact]
    public void A_ladder_run_leaves_no_save_folder_and_clears_those_of_killed_runs()
    {
        var root = Path.Combine(Path.GetTempPath(), "skyshot-ladder");
        // What a run killed outright leaves: a folder named for a process that no longer runs.
        var killed = Path.Combine(root, $"{int.MaxValue - 7}-{Guid.NewGuid():N}");
        // Also creates the root when it is missing, which the listing on the next statement relies
        // on. The inner folder means that clearing has to remove a folder that is not empty.
        Directory.CreateDirectory(Path.Combine(killed, "data"));
        // Folders already present are left out of the final check, which looks only at those that
        // appeared during the run.
        var before = Directory.GetDirectories(root).Where(d => d != killed).ToHashSet();

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(240), "--ladder", "1", "--seed", "3");

        Assert.True(code == 0, output);
        Assert.False(Directory.Exists(killed), "the killed run's folder is cleared");
        // Other ladder runs on this machine may have made folders meanwhile; only running processes own any.
        Assert.All(Directory.GetDirectories(root).Where(d => !before.Contains(d)), d => Assert.True(IsRunning(Path.GetFileName(d)), d));
    }

    /// <summary>
    /// Reads the process id before the first dash, so "4711-ab12" asks about process 4711.
    /// </summary>
    private static bool IsRunning(string folderName)
    {
        // NumberStyles.None accepts digits only, with no sign or spaces.
        if (!int.TryParse(folderName.Split('-')[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid))
        {
            return true; // named by another build of the game running beside this one
        }

        try
        {
            // GetProcessById throws ArgumentException when no process has the id, which the catch
            // turns into false. HasExited covers a process that ended between the lookup and the
            // question.
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    [Fact]
    public void A_headless_script_without_frames_or_quit_stops_soon_after_its_last_step()
    {
        var data = GameProcess.TempDirectory();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, "0.5 tap 540 1500\n");

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--input", script, "--data-dir", data);

        Assert.True(code == 0, output);
        // If the line is missing, the group is empty and Parse throws, which fails the test as
        // well.
        var frames = int.Parse(System.Text.RegularExpressions.Regex.Match(output, "headless run finished after ([0-9]+) frames").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // At 60 frames a second the tap at 0.5 s falls on frame 30, so fewer frames would mean the
        // script was cut off. The upper bound allows a run of two seconds in all.
        Assert.InRange(frames, 30, 120);
    }
}
