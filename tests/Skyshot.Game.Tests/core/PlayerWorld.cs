using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Core;

/// <summary>
/// A player started by the whole player-data start-up with the shipped tables, in a data folder and on a
/// clock of its own, with what reached the prompt. A world listens to what it records in <see cref="Listen"/>;
/// <see cref="Relaunch"/> quits and starts again from the files, optionally some time later.
/// </summary>
public abstract class PlayerWorld : IDisposable
{
    public static readonly DateTime FirstLaunch = new(2024, 3, 5, 10, 0, 0);

    protected PlayerWorld() => Game = new GameDataFixture(FirstLaunch);

    public GameDataFixture Game { get; }

    public List<string> Prompts { get; } = [];

    public PlayerSaveData Record => DataManager.Instance.PlayerSaveData;

    public static T Stored<T>(string fileName)
        where T : class, new() => SaveDataManager.LoadData<T>(fileName);

    /// <summary>Runs the per-frame data tick <paramref name="frames"/> times, a frame of engine time each.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            DataManager.Instance.FrameUpdate();
        }
    }

    public virtual void Dispose()
    {
        Singletons.ResetAll();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The start-up, then the world's listeners.</summary>
    protected void Start()
    {
        Game.StartGame();
        Listen();
    }

    /// <summary>Quits (every manager forgotten, what was recorded cleared) and starts again <paramref name="later"/> on.</summary>
    protected void RelaunchAfter(TimeSpan later)
    {
        Game.Now += later;
        GameDataFixture.ResetManagers();
        Prompts.Clear();
        Forget();
        Start();
    }

    /// <summary>Subscribes what the world records; runs after every start-up.</summary>
    protected abstract void Listen();

    /// <summary>Clears what the world recorded beside the prompts.</summary>
    protected virtual void Forget()
    {
    }
}
