using Skyshot.Content;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Input;
using Skyshot.Platform.Storage;

namespace Skyshot.Benchmarks;

/// <summary>
/// Set-up shared by the benchmarks that run the whole game in the headless host: a private save
/// folder, a process state as fresh as a new launch, and stepping past the login screen.
/// </summary>
public static class HeadlessGame
{
    /// <summary>Creates a save folder for one benchmark and makes it the game's persistent data path.</summary>
    public static string CreateDataFolder(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"skyshot-bench-{name}-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        StoragePaths.SetPersistentDataPath(folder);
        return folder;
    }

    /// <summary>Undoes <see cref="CreateDataFolder"/>.</summary>
    public static void DeleteDataFolder(string folder)
    {
        StoragePaths.SetPersistentDataPath(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Drops every singleton and the open bundle, then builds a new host over <paramref name="folder"/>.</summary>
    public static GameHost Launch(string folder)
    {
        ResetProcessState();
        return new GameHost(new HostOptions { DataDirectory = folder, Seed = 1 }, new GameBootstrap());
    }

    /// <summary>Steps frames, pressing Enter once on the health notice, until loading is done and <paramref name="ready"/> holds.</summary>
    public static void RunUntilLoaded(GameHost host, Func<bool> ready)
    {
        var pressed = false;
        for (var frames = 0; frames < 3000 && !(GameManager.Instance?.IsLoadComplete == true && ready()); frames++)
        {
            host.Frame(Clock.TargetFrameTime);
            if (!pressed && LoginView.Instance is { } login && login.IsPageOn(LoginPages.HealthNotice))
            {
                pressed = true;
                PressEnter(host);
            }
        }
    }

    public static void PressEnter(GameHost host)
    {
        host.Input.QueueKeyDown(Key.Enter);
        host.Input.QueueKeyUp(Key.Enter);
    }

    public static void RunFrames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Frame(Clock.TargetFrameTime);
        }
    }

    private static void ResetProcessState()
    {
        DataManager.ResetInstance();
        PlayerDataManager.ResetInstance();
        SystemDataManager.ResetInstance();
        LanguageStrManager.ResetInstance();
        DateTimeRecordManager.ResetInstance();
        TimeWatch.ResetInstance();
        ScreenControl.ResetInstance();
        MaterialManager.ResetInstance();
        ConfigDataManager.AssetBundle = null;
        EventDispatcher.Clear();
        Preferences.Reload();
    }
}
