/*
 * Turns the command line into one run of the game and its outcome into the process exit code. Bad
 * options, an unknown screen, help and version all return before the data folder is set or a log
 * sink added. The storage path and logging come next, because the modes after them may write to
 * both. Simulation, progression, ladder and replay are then tried in that order, and the first one
 * set wins; otherwise the game runs headless or in a window. Rejected options and missing input
 * files give 2.
 */
using Skyshot.Content;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Launch;
using Skyshot.Desktop;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Input;
using Skyshot.Platform.Storage;

HostOptions options;
BattleLaunchOptions battleOptions;
try
{
    // Extract goes first: it takes the battle options and leaves the rest in hostArgs, which is
    // all that CommandLine.Parse sees.
    battleOptions = BattleLaunchOptions.Extract(args, out var hostArgs);
    options = CommandLine.Parse(hostArgs);
}
catch (Exception ex) when (ex is CommandLineException or ArgumentException)
{
    Console.Error.WriteLine($"Skyshot: {ex.Message}");
    // Usage follows the message unless a CommandLineException has ShowUsage false; an
    // ArgumentException gets it too.
    if (ex is not CommandLineException { ShowUsage: false })
    {
        Console.Error.WriteLine(CommandLine.Usage + Environment.NewLine + BattleLaunchOptions.Usage);
    }

    return 2;
}

Skyshot.Content.Screens.ScreenCatalog.DeclareScreens();
if (options.OpenScreen != null && !Skyshot.Game.App.Startup.ScreenOpener.IsKnown(options.OpenScreen))
{
    Console.Error.WriteLine($"Skyshot: --open: no screen named '{options.OpenScreen}'");
    Console.Error.WriteLine("known screens: " + string.Join(", ", Skyshot.Game.App.Startup.ScreenOpener.KnownNames));
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage + Environment.NewLine + BattleLaunchOptions.Usage);
    return 0;
}

if (options.ShowVersion)
{
    Console.WriteLine(Skyshot.Game.Core.GameVersion.Describe());
    return 0;
}

// Published statically because GameBootstrap, built further down, is not handed the battle
// options.
BattleLaunchOptions.Current = battleOptions;
if (LaunchChecks.Problem(options, battleOptions) is { } launchProblem)
{
    Console.Error.WriteLine($"Skyshot: {launchProblem}");
    return 2;
}

try
{
    OptionChecks.Check(options);
}
catch (CommandLineException ex)
{
    Console.Error.WriteLine($"Skyshot: {ex.Message}");
    return 2;
}

// Returns 1 rather than 2: the options were accepted, but the run lacks a display.
if (LaunchChecks.MissingDisplay(options, battleOptions) is { } noDisplay)
{
    Console.Error.WriteLine($"Skyshot: {noDisplay}");
    return 1;
}

StoragePaths.SetPersistentDataPath(options.DataDirectory);
// Read back after setting, so the options, the folder created below and the log file all use the
// path StoragePaths settled on.
var dataDirectory = StoragePaths.PersistentDataPath;
options = options with { DataDirectory = dataDirectory };
// A simulation prints its results alone on the console; its log goes to the log file only.
if (battleOptions.Simulate == null && battleOptions.Ladder == null && battleOptions.Progression == null && battleOptions.Replay == null)
{
    Log.AddSink(ConsoleLogSink.Shared);
}

// Stays null when the folder or file cannot be opened; the run then goes on without a log file,
// and later uses allow for null.
FileLogSink? fileLog = null;
try
{
    Directory.CreateDirectory(dataDirectory);
    fileLog = new FileLogSink(Path.Combine(dataDirectory, "Skyshot.log"));
    Log.AddSink(fileLog);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Log.Warning($"cannot write a log file in '{dataDirectory}': {ex.Message}");
}

Log.Info($"Skyshot starting; data folder {dataDirectory}");
try
{
    // Matches whenever a count was given, zero included. Without a seed option the seed is 1, so
    // repeated runs start from the same one.
    if (battleOptions.Simulate is int battles)
    {
        return SimulationRun.Run(battles, options.Seed ?? 1, battleOptions, Console.Out);
    }

    if (battleOptions.Progression is int days)
    {
        var plan = new Skyshot.Content.Progression.ProgressionPlan
        {
            LadderBattles = battleOptions.LadderBattles,
            PveLevels = battleOptions.PveLevels,
            EventBattles = battleOptions.EventBattles,
        };
        return Skyshot.Content.Progression.ProgressionRun.Run(days, options.Seed ?? 1, plan, Console.Out, battleOptions.Report);
    }

    if (battleOptions.Ladder is int ladder)
    {
        Action<Skyshot.Platform.Hosting.GameHost, string>? capture = null;
        if (options.ScreenshotPath is { } shots)
        {
            // --screenshot FILE with --ladder: FILE-<screen>-<language>.png at each screen worth seeing.
            capture = (host, name) =>
            {
                var screen = host.Render.Screen;
                // GetFullPath gives a bare file name a directory, and the given extension gives
                // way to .png: "run.jpg" with name "home-en" becomes "run-home-en.png" in the
                // current folder.
                var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(shots)) ?? ".", Path.GetFileNameWithoutExtension(shots) + "-" + name + ".png");
                Skyshot.Desktop.Rendering.SoftwareScreenshot.Save(host.BuildDrawList(), screen.Width, screen.Height, path);
            };
        }

        return LadderRun.Run(ladder, options.Seed ?? 1, Console.Out, capture);
    }

    if (battleOptions.Replay is { } replayFile)
    {
        return ReplayRun.Run(replayFile, !options.Headless, Console.Out, Console.Error, playback =>
        {
            if (options.Headless)
            {
                var replayHost = playback.RunHeadless(options);
                // True when no screenshot was asked for, so only a failed save counts against the
                // run. The picture is taken before Shutdown, while the host can still build its
                // draw list.
                var saved = options.ScreenshotPath == null
                    || Skyshot.Desktop.Rendering.SoftwareScreenshot.Save(replayHost.BuildDrawList(), replayHost.Render.Screen.Width, replayHost.Render.Screen.Height, options.ScreenshotPath);
                replayHost.Shutdown();
                var code = playback.ExitCode(Console.Error, stoppedEarly: options.Frames != null);
                // A failing replay verdict outranks a failed screenshot, which gives 1.
                return code != 0 ? code : saved ? 0 : 1;
            }

            using var replayWindow = new SkyshotWindow(options, playback);
            replayWindow.Run();
            var verdict = playback.ExitCode(Console.Error, stoppedEarly: true);
            return verdict != 0 ? verdict : replayWindow.ExitCode;
        });
    }

    var bootstrap = new GameBootstrap();
    if (options.Headless)
    {
        if (battleOptions.Autoplay && options.ScreenshotPath is { } stepShots)
        {
            // --screenshot FILE with --autoplay: FILE-guide-<step>-<language>.png at each step of a first run.
            AutoplayLauncher.StepCapture = (engine, name) =>
            {
                var render = Skyshot.Platform.Rendering.RenderSystem.For(engine);
                var list = new Skyshot.Platform.Rendering.DrawList();
                render.BuildDrawList(list);
                var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(stepShots)) ?? ".", Path.GetFileNameWithoutExtension(stepShots) + "-" + name + ".png");
                Skyshot.Desktop.Rendering.SoftwareScreenshot.Save(list, render.Screen.Width, render.Screen.Height, path);
            };
        }

        var host = HeadlessHost.Run(options, bootstrap);
        Log.Info($"headless run finished after {host.FramesRun} frames");
        var headlessExit = HostFailure.Reason == null ? 0 : HostFailure.ExitCode;
        if (options.ScreenshotPath != null)
        {
            var screen = host.Render.Screen;
            var saved = Skyshot.Desktop.Rendering.SoftwareScreenshot.Save(host.BuildDrawList(), screen.Width, screen.Height, options.ScreenshotPath);
            // A failed save gives 1 even where HostFailure had set another code.
            headlessExit = saved ? headlessExit : 1;
        }

        host.Shutdown();
        return headlessExit;
    }

    // Declared outside the try so that the filter and the finally can see it, still null if the
    // constructor throws.
    SkyshotWindow? window = null;
    try
    {
        window = new SkyshotWindow(options, bootstrap);
        window.Run();
        return window.ExitCode;
    }
    catch (Exception ex) when (window is not { HasGraphicsDevice: true })
    {
        return WindowStartFailure.Report(ex, fileLog);
    }
    finally
    {
        window?.Dispose();
    }
}
catch (InputScriptException ex)
{
    Log.Error(ex.Message);
    return 2;
}
catch (FileNotFoundException ex)
{
    Log.Error(ex.Message);
    return 2;
}
finally
{
    // Runs after the returns and handlers above, so their last messages still reach the file.
    fileLog?.Dispose();
}
