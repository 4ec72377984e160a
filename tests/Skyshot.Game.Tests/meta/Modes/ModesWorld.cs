/*
 * Starts the game for a player whose first-run flag the caller chooses, and gives the mode tests
 * short names for the record parts and the manager singletons. Instance members read this world's
 * record and save files, while the static ones reach shared singletons and so need a constructed
 * world first. A test arranges the record, drives a manager or PlayLadder, then compares the live
 * record with Stored.
 */
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Core;

namespace Skyshot.Game.Tests.Meta.Modes;

/// <summary>A player of the game modes, past the first-run guide unless asked otherwise.</summary>
public sealed class ModesWorld : PlayerWorld
{
    public ModesWorld(bool pastGuide = true)
    {
        Start();
        Record.IsFirstGetIn = !pastGuide;
        // Saved at once, so the file agrees with the flag before a test reads it back or
        // relaunches.
        DataManager.Instance.SaveData();
    }

    public PlayerPvpData Pvp => Record.PvpData;

    public PlayerPveData PveRecord => Record.PveData;

    public PlayerActiveData Active => Record.ActiveData;

    public static PvpResultManager Results => PvpResultManager.Instance;

    public static PvpAIHeroGenerate Opponent => PvpAIHeroGenerate.Instance;

    public static PveDataManager Pve => PveDataManager.Instance;

    public static ActiveDataManager Event => ActiveDataManager.Instance;

    public static PvpScoreRewardDataManager Seasons => PvpScoreRewardDataManager.Instance;

    public PlayerSaveData Stored() => Stored<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);

    public RoleSaveData StoredRoster() => Stored<RoleSaveData>(RoleDataManager.FileName);

    public static int DailyCount(DailyTaskEnum task) => DailyTaskDataManager.Instance.GetTaskData((int)task)!.CountStat;

    /// <summary>A ladder battle from the start button to its end: the opponent is generated, the battle is won or lost, the battle ends.</summary>
    public static void PlayLadder(bool win)
    {
        // The opponent must exist before the result, since a lost battle's result names it as the
        // winner.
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

    public void Relaunch(double hoursLater = 0) => RelaunchAfter(TimeSpan.FromHours(hoursLater));

    protected override void Listen() => Pve.PromptRequested += Prompts.Add;
}
