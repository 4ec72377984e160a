using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Meta.Modes;

/// <summary>
/// A player past the first-run guide, started by the whole player-data start-up with the shipped
/// tables, in a data folder and on a clock of its own. <see cref="Relaunch"/> quits and starts again
/// from the files, optionally some hours later.
/// </summary>
public sealed class ModesWorld : IDisposable
{
    public ModesWorld(bool pastGuide = true)
    {
        Game = new GameDataFixture(new DateTime(2024, 3, 5, 10, 0, 0));
        ForgetModes();
        Start();
        Record.IsFirstGetIn = !pastGuide;
        DataManager.Instance.SaveData();
    }

    public GameDataFixture Game { get; }

    public PlayerSaveData Record => DataManager.Instance.PlayerSaveData;

    public PlayerPvpData Pvp => Record.PvpData;

    public PlayerPveData PveRecord => Record.PveData;

    public PlayerActiveData Active => Record.ActiveData;

    public static PvpResultManager Results => PvpResultManager.Instance;

    public static PvpAIHeroGenerate Opponent => PvpAIHeroGenerate.Instance;

    public static PveDataManager Pve => PveDataManager.Instance;

    public static ActiveDataManager Event => ActiveDataManager.Instance;

    public static PvpScoreRewardDataManager Seasons => PvpScoreRewardDataManager.Instance;

    public List<string> Prompts { get; } = [];

    public PlayerSaveData Stored() => SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    public RoleSaveData StoredRoster() => SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName);

    public static int DailyCount(DailyTaskEnum task) => DailyTaskDataManager.Instance.GetTaskData((int)task)!.CountStat;

    /// <summary>A ladder battle from the start button to its end: the opponent is generated, the battle is won or lost, the battle ends.</summary>
    public static void PlayLadder(bool win)
    {
        Opponent.Generate();
        if (win)
        {
            Results.Success();
        }
        else
        {
            Results.Fail();
        }

        Results.JudgeFailContinueCount();
    }

    public void Relaunch(double hoursLater = 0)
    {
        Game.Now = Game.Now.AddHours(hoursLater);
        GameDataFixture.ResetManagers();
        ForgetModes();
        Prompts.Clear();
        Start();
    }

    /// <summary>Runs the per-frame data tick <paramref name="frames"/> times, a frame of engine time each.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            DataManager.Instance.FrameUpdate();
        }
    }

    public void Dispose()
    {
        ForgetModes();
        Game.Dispose();
    }

    private void Start()
    {
        Game.StartGame();
        Pve.PromptRequested += Prompts.Add;
    }

    private static void ForgetModes()
    {
        Singletons.ResetAll();
    }
}
