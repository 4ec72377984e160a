using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.DailyTasks;

/// <summary>
/// A fresh player through the player-data start-up with the game's own tables, and what the daily task
/// manager told its listeners. <see cref="Relaunch"/> forgets everything in memory and starts again from
/// the files, optionally some days later.
/// </summary>
public sealed class DailyTaskWorld : IDisposable
{
    private readonly GameDataFixture _game = new(new DateTime(2024, 3, 5, 10, 0, 0));

    public DailyTaskWorld() => Start();

    public GameDataFixture Game => _game;

    public List<int> Chests { get; } = [];

    public List<DailyTaskAward> Awards { get; } = [];

    public DailyTaskDataManager Tasks => DailyTaskDataManager.Instance;

    public DailyTaskSaveData Save => Tasks.DailyTaskSaveData;

    public PlayerCurrencyData Currency => DataManager.Instance.PlayerSaveData.CurrencyData;

    public DailyTaskData Task(DailyTaskEnum kind) => Save.TaskDataDic[(int)kind];

    /// <summary>"DailyTaskData.save" as it is on disk now.</summary>
    public static DailyTaskSaveData SavedFile() => SaveDataManager.LoadData<DailyTaskSaveData>(DailyTaskDataManager.FileName);

    public void Relaunch(int daysLater = 0)
    {
        GameDataFixture.ResetManagers();
        _game.Now = _game.Now.AddDays(daysLater);
        Start();
    }

    public void Dispose()
    {
        Singletons.ResetAll();
        _game.Dispose();
    }

    private void Start()
    {
        Singletons.ResetAll();
        Chests.Clear();
        Awards.Clear();
        _game.StartGame();
        Tasks.ChestRequested += Chests.Add;
        AwardDataManager.Instance.ShowRequested += (award, chestId) =>
        {
            if (chestId == 0)
            {
                Awards.Add(new DailyTaskAward(award.Gold, award.Diamond));
            }
        };
    }
}
