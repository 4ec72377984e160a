using BenchmarkDotNet.Attributes;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>
/// The game's start-up in the headless host for a returning player, as a fresh process runs it (no
/// singletons, no open bundle): the scene is built, the login screen shows, Enter is pressed, and loading
/// runs to the ready state. The loading screen's 101-frame dwell is stepped at headless speed.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmark
{
    private readonly NullLogSink _log = new();
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        _folder = HeadlessGame.CreateDataFolder("startup");
        StartToReady();
        DataManager.Instance.PlayerSaveData.InfoData.ChangeName("Bench");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessGame.DeleteDataFolder(_folder);
        Log.RemoveSink(_log);
    }

    [Benchmark]
    public int LaunchToLogin() => Run(untilReady: false);

    [Benchmark]
    public int LaunchToReady() => Run(untilReady: true);

    private int StartToReady() => Run(untilReady: true);

    private int Run(bool untilReady)
    {
        var host = HeadlessGame.Launch(_folder);
        var frames = 0;
        var pressed = false;
        while (frames < 3000)
        {
            host.Frame(Clock.TargetFrameTime);
            frames++;
            if (LoginView.Instance is { } login && login.IsPageOn(LoginPages.HealthNotice) && !pressed)
            {
                if (!untilReady)
                {
                    break;
                }

                pressed = true;
                HeadlessGame.PressEnter(host);
            }

            if (GameManager.Instance?.IsLoadComplete == true)
            {
                break;
            }
        }

        host.Shutdown();
        return frames;
    }
}
