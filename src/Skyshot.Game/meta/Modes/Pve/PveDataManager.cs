using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pve;

/// <summary>
/// The PvE run: one attempt starts a climb from level 1, every won level pays keys (double with the
/// month card, scaled by the play-time limit) and the next level is preloaded during the battle; the
/// run ends with the battle. Levels beyond the table repeat its last row, an endless last level.
/// </summary>
public sealed class PveDataManager : Singleton<PveDataManager>
{
    public const string TableName = "pvelevel";

    /// <summary>The key chest of the battle page (the PvE chest of the chest table) and its key button mode.</summary>
    public const int KeyChestId = 5;
    public const int KeyChestButtonMode = 2;
    public const int MonthCardKeyFactor = 2;

    private List<PveLevelConfigData> _configList = [];

    /// <summary>The level being fought, from 1.</summary>
    public int Level { get; private set; } = 1;

    /// <summary>Keys won in this run.</summary>
    public int KeyCount { get; private set; }

    /// <summary>The next level's heroes are loaded: the victory screen may start it.</summary>
    public bool IsLoadNextLevelComplete { get; private set; }

    public IReadOnlyList<PveLevelConfigData> ConfigList => _configList;

    /// <summary>The battle's loader of the next level; without one the next level counts as loaded at once.</summary>
    public IPveNextLevelLoader? NextLevelLoader { get; set; }

    /// <summary>A refusal the player must see, as localized text (the floating prompt).</summary>
    public event Action<string>? PromptRequested;

    /// <summary>The start-up: "pvelevel" sorted by level; the run starts at level 1.</summary>
    public void Init() => Init(ConfigDataManager.LoadData<PveLevelConfigDataSave>(TableName).Dic);

    /// <summary>The start-up from rows already read (tests and tools). Levels not numbered 1..N stop the start-up.</summary>
    public void Init(IReadOnlyDictionary<int, PveLevelConfigData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _configList = rows.Values.OrderBy(r => r.Level).ToList();
        if (ModeTableRules.LevelProblem(_configList.Select(r => r.Level), _ => true) is { } problem)
        {
            var exception = new ConfigTableException(TableName, problem);
            Log.Error(exception.Message);
            throw exception;
        }

        ResetPlayData();
    }

    /// <summary>The row of <paramref name="level"/>; every level beyond the table uses the last row.</summary>
    public PveLevelConfigData GetLevelConfigDataByLevel(int level) => _configList[Math.Clamp(level, 1, _configList.Count) - 1];

    public List<int> GetHeroIdListByLevel(int level) => [.. GetLevelConfigDataByLevel(level).HeroIdList];

    /// <summary>Five new records of the current level's computer heroes at the row's levels.</summary>
    public List<RoleData> GetCurLevelRoleDataList() => GetLevelConfigDataByLevel(Level).LineUp.CreateRoleDataList();

    /// <summary>The current level's aiming behaviour.</summary>
    public int AiActionId => GetLevelConfigDataByLevel(Level).Ai;

    /// <summary>
    /// The start button: with no attempt left, the prompt and false; otherwise one attempt is spent
    /// (saved at once, so quitting does not refund it) and a run starts at level 1.
    /// </summary>
    public bool TryStartRun()
    {
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        if (pve.IsEmptyCount)
        {
            PromptRequested?.Invoke(LanguageStrManager.GetStrByKey(LanguageKeys.BattleViewPveCountUnenough, string.Empty));
            return false;
        }

        pve.ChangeRestCount(-1);
        ResetPlayData();
        return true;
    }

    /// <summary>A run whose first battle never started (its loading failed or was cut short): its attempt comes back, saved.</summary>
    public void GiveBackAttempt()
    {
        DataManager.Instance.PlayerSaveData.PveData.ChangeRestCount(1);
        Log.Info("the dungeon run did not start; its attempt is given back");
    }

    /// <summary>The advertisement button beside the attempts (shown while not full): one more attempt.</summary>
    public void AddAttemptForAdvertisement()
    {
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        if (!pve.IsFullCount)
        {
            pve.ChangeRestCount(1);
        }
    }

    /// <summary>
    /// Keys the current level pays: its keys, doubled with the month card; under the play-time limit
    /// half (rounded down) at the half stage, none at the last stage (with the play-time notice).
    /// </summary>
    public int GetKeyCountCurLevel()
    {
        var keys = GetLevelConfigDataByLevel(Level).Key * (MonthCardDataManager.Instance.Data.IsHasBought ? MonthCardKeyFactor : 1);
        var data = DataManager.Instance;
        if (!data.needFmc)
        {
            return keys;
        }

        switch (data.FCMRewardCheck())
        {
            case 0:
                FCMView.Instance?.Show(PlayTimeLimit.StageCount);
                return 0;
            case 2:
                return keys / 2;
            default:
                return keys;
        }
    }

    /// <summary>A level was won: its keys are paid and saved, and the run moves to the next level.</summary>
    public void Success()
    {
        var keys = GetKeyCountCurLevel();
        var pve = DataManager.Instance.PlayerSaveData.PveData;
        pve.ChangeKeyCount(keys, true);
        Level++;
        KeyCount += keys;
        if (pve.MaxLevel < Level)
        {
            pve.ChangeMaxLevel(Level);
        }

        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.PveOnceLevel, Level);
    }

    /// <summary>At a level's start: the next level's heroes load in the background until the loader calls back.</summary>
    public void PreLoadNextLevelRes()
    {
        IsLoadNextLevelComplete = false;
        var loader = NextLevelLoader;
        if (loader == null)
        {
            PreloadComplete();
            return;
        }

        loader.Load(GetHeroIdListByLevel(Level + 1), PreloadComplete);
    }

    public void PreloadComplete() => IsLoadNextLevelComplete = true;

    /// <summary>The run is over (every battle end): back to level 1 with no run keys.</summary>
    public void ResetPlayData()
    {
        Level = 1;
        KeyCount = 0;
    }
}
