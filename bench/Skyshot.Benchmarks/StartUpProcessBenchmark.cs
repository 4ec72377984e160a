using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Skyshot.Game.Core;

namespace Skyshot.Benchmarks;

/// <summary>
/// Start-up as a player meets it: a fresh game process, runtime start and JIT included, for a returning
/// player. <see cref="LaunchToLoginFrame"/> runs the game headless for one frame (the login screen) and
/// waits for it to exit; <see cref="LaunchToReady"/> presses Enter at once and stops the process when it
/// logs that loading is complete. The game is the one built beside the benchmarks; set SKYSHOT_GAME to
/// the executable of a published build to measure what ships (ReadyToRun).
/// </summary>
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
public class StartUpProcessBenchmark
{
    private const string ReadyLine = "初始化完成";

    private string _folder = null!;
    private string _script = null!;
    private string _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = Environment.GetEnvironmentVariable("SKYSHOT_GAME")
            ?? Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Skyshot.exe" : "Skyshot");
        if (!File.Exists(_game))
        {
            throw new FileNotFoundException($"no game executable at {_game}; build the desktop project or set SKYSHOT_GAME");
        }

        // A returning player: one run of the game in this process names the player and saves on exit.
        _folder = HeadlessGame.CreateDataFolder("startup-process");
        var host = HeadlessGame.Launch(_folder);
        HeadlessGame.RunUntilLoaded(host, () => true);
        DataManager.Instance.PlayerSaveData.InfoData.ChangeName("Bench");
        host.Shutdown();
        _script = Path.Combine(_folder, "enter.txt");
        File.WriteAllText(_script, "0.1 key Enter\n");
    }

    [GlobalCleanup]
    public void Cleanup() => HeadlessGame.DeleteDataFolder(_folder);

    [Benchmark]
    public int LaunchToLoginFrame()
    {
        using var game = Start("--frames", "1");
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return game.ExitCode;
    }

    [Benchmark]
    public int LaunchToReady()
    {
        using var game = Start("--input", _script, "--frames", "3000");
        var lines = 0;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            lines++;
            if (line.Contains(ReadyLine, StringComparison.Ordinal))
            {
                break;
            }
        }

        game.Kill();
        game.WaitForExit();
        return lines;
    }

    private Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(_game) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in (string[])["--headless", "--data-dir", _folder, .. args])
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info) ?? throw new InvalidOperationException($"cannot start {_game}");
    }
}
