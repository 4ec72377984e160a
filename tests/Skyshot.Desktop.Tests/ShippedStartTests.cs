using System.Text.RegularExpressions;
using Skyshot.Game.Core;

namespace Skyshot.Desktop.Tests;

/// <summary>What a player meets before the game proper: the version line and a machine that cannot give it a window.</summary>
public sealed class ShippedStartTests
{
    [Fact]
    public void Version_prints_the_release_from_the_build_settings_and_the_rules_version()
    {
        var props = File.ReadAllText(FindUp("Directory.Build.props"));
        var release = Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--version");

        Assert.Equal(0, code);
        Assert.Equal($"Skyshot {release} (rules {GameVersion.RulesVersion})", output.Trim());
    }

    [Fact]
    public void A_machine_without_a_usable_OpenGL_gets_one_message_naming_the_log_and_exit_3()
    {
        var data = GameProcess.TempDirectory();
        // SDL's dummy video driver makes windows but no OpenGL; without a display the error dialog cannot show (or block).
        var environment = new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "dummy", ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };

        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), environment, "--data-dir", data, "--frames", "30");

        Assert.Equal(3, code);
        var log = Path.Combine(data, "Skyshot.log");
        var errors = output.Split('\n').Where(line => line.Contains("ERROR", StringComparison.Ordinal)).ToList();
        var error = Assert.Single(errors);
        Assert.Contains("cannot open its window", error);
        Assert.Contains($"The details are in {log}", error);
        Assert.DoesNotContain("Unhandled exception", output);
        var details = File.ReadAllText(log);
        Assert.Contains("NoSuitableGraphicsDeviceException", details); // the details went to the log,
        Assert.Matches(@"\(SDL 2\.\d+\.\d+\)", details); // with the version of the SDL the game's own calls reach
    }

    private static string FindUp(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"no {fileName} above {AppContext.BaseDirectory}");
    }
}
