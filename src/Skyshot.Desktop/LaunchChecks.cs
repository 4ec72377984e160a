using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Launch;
using Skyshot.Platform.Hosting;

namespace Skyshot.Desktop;

/// <summary>The checks of the command line that need the game's tables or the desktop, run before anything starts.</summary>
internal static class LaunchChecks
{
    /// <summary>Why the options name something that does not exist or cannot go together, or null.</summary>
    public static string? Problem(HostOptions options, BattleLaunchOptions battle) =>
        (options.OpenScreen is { } target ? OpenTargetCheck.Problem(target) : null) ?? BattleOptionChecks.Problem(battle);

    /// <summary>Why no window can open (no display to show it on), or null when one can or none is needed.</summary>
    public static string? MissingDisplay(HostOptions options, BattleLaunchOptions battle)
    {
        var windowed = !options.Headless && battle.Simulate == null && battle.Ladder == null && battle.Progression == null;
        // A video driver chosen for SDL (kmsdrm, offscreen, dummy) needs no X or Wayland display: SDL itself then says whether a window can open.
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        var display = !OperatingSystem.IsLinux()
            || driver is { Length: > 0 } and not ("x11" or "wayland")
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return windowed && !display
            ? "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set); --headless runs the game without a window"
            : null;
    }
}
