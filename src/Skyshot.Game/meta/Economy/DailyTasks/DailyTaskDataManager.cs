using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Ads;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// The daily tasks: the "dailytask" table, today's progress ("DailyTaskData.save"), the counting entry
/// point the rest of the game calls, claiming task stages and the four stage rewards, the advertisement
/// reward chain and the day reset. Every change is saved at once.
/// </summary>
public sealed class DailyTaskDataManager : Singleton<DailyTaskDataManager>
{
    public const string TableName = "dailytask";

    public const string FileName = "DailyTaskData.save";

    public const string SaveLabel = "存储DailyTaskSaveData";

    /// <summary>The chests the day's advertisement rewards open, in order (silver, golden, platinum as shipped); their number is the day's advertisement rewards.</summary>
    public static readonly SystemValue AdsRewardChests = new(24, "dailytask", "chests of the advertisement rewards", [1, 2, 3], 1, DailyTaskSaveData.MaxAdsRewardCount, 1);

    /// <summary>The day's advertisement rewards.</summary>
    public static int AdsRewardCount => DailyTaskSaveData.AdsRewardCount;

    /// <summary>The chest advertisement reward <paramref name="index"/> (from 1) opens, or 0 for another index.</summary>
    public static int GetAdsRewardChestId(int index)
    {
        var chests = AdsRewardChests.Read();
        return index >= 1 && index <= chests.Count ? chests[index - 1] : 0;
    }

    /// <summary>The tuning values of the task screen, checked by the bundler.</summary>
    public static IReadOnlyList<SystemValue> TuningValues { get; } = [DailyStageReward.NeedStagesValue, DailyStageReward.GoldValue, DailyStageReward.DiamondValue, AdsRewardChests];

    private Dictionary<int, DailyTaskConfigData> _configDic = new();

    public DailyTaskSaveData DailyTaskSaveData { get; private set; } = new();

    public IReadOnlyDictionary<int, DailyTaskConfigData> ConfigDic => _configDic;

    /// <summary>Counts, claims, tags or the day changed (the task screen and the battle page badge refresh).</summary>
    public event Action? DailyTaskChanged;

    /// <summary>An advertisement reward opens this chest with its award screen (the chest opener of the shop does it).</summary>
    public event Action<int>? ChestRequested;

    /// <summary>Stage task claims made today, over all tasks.</summary>
    public int ClaimedStageCount => DailyTaskSaveData.TaskDataDic.Values.Sum(t => Math.Max(t.CountGetAward, 0));

    /// <summary>The start-up: the "dailytask" table, then the save file (created for a new player).</summary>
    public void Init() => Init(ConfigDataManager.LoadData<DailyTaskConfigDataSave>(TableName).Dic);

    /// <summary>The start-up from task rows already read and split (tests and tools).</summary>
    public void Init(Dictionary<int, DailyTaskConfigData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _configDic = rows;
        DailyTaskSaveData = SaveDataManager.LoadOrCreate(FileName, CreateNewSaveData, out _, record =>
        {
            DailyTaskSaveData = record;
            SaveData();
        });
        if (Repair(DailyTaskSaveData))
        {
            SaveData();
        }
    }

    public DailyTaskConfigData? GetConfigDataById(int id)
    {
        if (_configDic.TryGetValue(id, out var configData))
        {
            return configData;
        }

        Log.Error($"dailytask: there is no task {id}");
        return null;
    }

    /// <summary>Today's progress on task <paramref name="id"/>, or null (logged).</summary>
    public DailyTaskData? GetTaskData(int id)
    {
        if (DailyTaskSaveData.TaskDataDic.TryGetValue(id, out var task))
        {
            return task;
        }

        Log.Error($"DailyTaskData.save: there is no progress for task {id}");
        return null;
    }

    /// <summary>The tasks in the task screen's order: Sort, then Id.</summary>
    public List<DailyTaskData> GetTaskDataListBySort() =>
        DailyTaskSaveData.TaskDataDic.Values
            .OrderBy(t => t.ConfigData?.Sort ?? int.MaxValue)
            .ThenBy(t => t.Id)
            .ToList();

    public void StatDailyTask(DailyTaskEnum taskEnum, int maxCount) => StatDailyTask((int)taskEnum, maxCount);

    /// <summary>
    /// Counts an event of task <paramref name="id"/>: a negative <paramref name="maxCount"/> adds 1,
    /// otherwise the count is raised to <paramref name="maxCount"/> when lower. Counting goes on after
    /// every stage is claimed. Saved after every call.
    /// </summary>
    public void StatDailyTask(int id, int maxCount)
    {
        var task = GetTaskData(id);
        if (task == null)
        {
            return;
        }

        if (maxCount < 0)
        {
            task.CountStat = PlayerCurrencyData.ClampedSum(task.CountStat, 1, 0);
        }
        else if (task.CountStat < maxCount)
        {
            task.CountStat = maxCount;
        }

        SaveData();
        DailyTaskChanged?.Invoke();
    }

    /// <summary>
    /// Marks the current stage of task <paramref name="id"/> as claimed and saves, without crediting
    /// (for a screen that credits the stage itself). Refused, and false, when the stage is not reached
    /// or every stage is claimed.
    /// </summary>
    public bool SetDailyTaskGetAwardCount(int id)
    {
        var task = GetTaskData(id);
        if (task == null || !MarkStageClaimed(task))
        {
            return false;
        }

        DailyTaskChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// Claims the current stage of task <paramref name="id"/> and credits its gold and diamonds, times
    /// <paramref name="multiple"/> (2 for a doubled claim), to the player. Null when refused.
    /// </summary>
    public DailyTaskAward? ClaimTaskStage(int id, int multiple = 1)
    {
        using var commit = ClaimCommit.Begin();
        var task = GetTaskData(id);
        if (task == null)
        {
            return null;
        }

        var award = new DailyTaskAward(task.CurGold * Math.Max(multiple, 1), task.CurDiamond * Math.Max(multiple, 1));
        return MarkStageClaimed(task) ? Credit(award) : null;
    }

    /// <summary>The claim popup's advertisement button: a rewarded advertisement doubles the stage's reward. Null when refused.</summary>
    public DailyTaskAward? ClaimTaskStageWithAds(int id)
    {
        using var commit = ClaimCommit.Begin();
        DailyTaskAward? award = null;
        AdsManager.Request(isReward =>
        {
            if (isReward)
            {
                award = ClaimTaskStage(id, 2);
            }
        }, AdsManager.DailyTaskDoubleType);
        return award;
    }

    /// <summary>The claim popup's button for score pass holders: the stage's reward doubled. Null (logged) without the pass.</summary>
    public DailyTaskAward? ClaimTaskStageWithPass(int id)
    {
        if (!DataManager.Instance.PlayerSaveData.PvpData.IsBuyScore)
        {
            Log.Warning($"daily task {id}: the doubled claim needs the score pass");
            return null;
        }

        return ClaimTaskStage(id, 2);
    }

    /// <summary>Whether stage reward <paramref name="index"/> (1 to 4) is unclaimed and enough task stages were claimed today.</summary>
    public bool CanClaimStageReward(int index) =>
        index >= 1 && index <= DailyStageReward.All.Count
        && !DailyTaskSaveData.IsRewardHasGot(index)
        && ClaimedStageCount >= DailyStageReward.All[index - 1].NeedStages;

    /// <summary>Claims stage reward <paramref name="index"/> (1 to 4) and credits it. Null, logged, when it cannot be claimed.</summary>
    public DailyTaskAward? ClaimStageReward(int index)
    {
        using var commit = ClaimCommit.Begin();
        if (!CanClaimStageReward(index))
        {
            Log.Warning($"daily stage reward {index} cannot be claimed ({ClaimedStageCount} task stages claimed today)");
            return null;
        }

        var reward = DailyStageReward.All[index - 1];
        var tag = DailyTaskSaveData.RewardGetTag;
        if (!DailyTaskSaveData.SetRewardHasGot(index))
        {
            DailyTaskSaveData.RewardGetTag = tag;
            Log.Error($"daily stage reward {index} is not paid because its claim could not be saved");
            return null;
        }

        return Credit(new DailyTaskAward(reward.Gold, reward.Diamond));
    }

    /// <summary>
    /// The advertisement button: a rewarded advertisement (which rewards at once) whose reward is the
    /// chain of chests. False when every advertisement reward of the day is claimed.
    /// </summary>
    public bool GetAdsReward()
    {
        using var commit = ClaimCommit.Begin();
        if (DailyTaskSaveData.GetCurAdsRewardIndex() == 0)
        {
            return false;
        }

        return AdsManager.Request(GetAdsRewardCallback, AdsManager.DailyTaskType);
    }

    /// <summary>
    /// The advertisement reward chain: the day's rewards open the chain's chests in order; after the
    /// last nothing happens. The mark and the chest it opens are written in one commit, so a
    /// restart finds the reward either unclaimed or claimed and paid.
    /// </summary>
    public void GetAdsRewardCallback(bool isReward)
    {
        using var commit = ClaimCommit.Begin();
        if (!isReward)
        {
            return;
        }

        var index = DailyTaskSaveData.GetCurAdsRewardIndex();
        if (index == 0)
        {
            return;
        }

        var tag = DailyTaskSaveData.AdsRewardGetTag;
        if (!DailyTaskSaveData.SetAdsRewardHasGot())
        {
            DailyTaskSaveData.AdsRewardGetTag = tag;
            Log.Error($"advertisement reward {index} is not paid because its claim could not be saved");
            return;
        }

        ChestRequested?.Invoke(GetAdsRewardChestId(index));
        DailyTaskChanged?.Invoke();
    }

    /// <summary>The battle page badge: a task stage can be claimed, or a stage or advertisement reward of the day is still unclaimed.</summary>
    public bool IsBadgeShown() =>
        DailyTaskSaveData.TaskDataDic.Values.Any(t => t.IsCanGet)
        || DailyTaskSaveData.GetCurAdsRewardIndex() != 0
        || DailyTaskSaveData.GetCurRewardIndex() != 0;

    /// <summary>The day reset: every count, claim and tag back to 0, saved.</summary>
    public void ResetData()
    {
        DailyTaskSaveData.ClearDay();
        SaveData();
        DailyTaskChanged?.Invoke();
    }

    /// <summary>Writes "DailyTaskData.save", timed and logged as "存储DailyTaskSaveData".</summary>
    public bool SaveData() =>
        SaveDataManager.TrySaveData(DailyTaskSaveData, FileName, SaveLabel);

    /// <summary>The record of a new day's progress: one task per table row, all counts 0.</summary>
    public DailyTaskSaveData CreateNewSaveData()
    {
        var data = new DailyTaskSaveData();
        foreach (var row in _configDic.Values)
        {
            data.TaskDataDic[row.Id] = new DailyTaskData { Id = row.Id, ConfigData = row };
        }

        return data;
    }

    // The claim is marked and saved before anything is paid, so a crash between the two saves can lose
    // one reward but never pay it twice; a claim that cannot be saved is not paid at all.
    private bool MarkStageClaimed(DailyTaskData task)
    {
        if (!task.IsCanGet)
        {
            Log.Warning($"dailytask {task.Id}: stage {task.CountGetAward + 1} cannot be claimed (count {task.CountStat} of {task.CurNeedCount}, {task.StageCount} stages)");
            return false;
        }

        task.CountGetAward++;
        if (SaveData())
        {
            return true;
        }

        task.CountGetAward--;
        Log.Error($"dailytask {task.Id}: the stage is not paid because its claim could not be saved");
        return false;
    }

    private DailyTaskAward Credit(DailyTaskAward award)
    {
        AwardDataManager.Instance.Grant(GetAwardData.CreateAwardDataCurrency(award.Gold, award.Diamond));
        DailyTaskChanged?.Invoke();
        return award;
    }

    // A save read from disk may lack a task added to the table since, keep one the table dropped, or hold
    // a broken entry: the tasks of the table get a record each and nothing else is kept.
    private bool Repair(DailyTaskSaveData data)
    {
        var changed = data.TaskDataDic == null;
        var tasks = new Dictionary<int, DailyTaskData>();
        foreach (var (key, task) in data.TaskDataDic ?? [])
        {
            if (task == null || task.Id != key || !_configDic.ContainsKey(key))
            {
                Log.Warning($"DailyTaskData.save: the progress under {key} names no task of the table; it is dropped");
                changed = true;
                continue;
            }

            if (task.CountStat < 0 || task.CountGetAward < 0)
            {
                Log.Warning($"DailyTaskData.save: task {key} had negative counts; they are set to 0");
                task.CountStat = Math.Max(task.CountStat, 0);
                task.CountGetAward = Math.Max(task.CountGetAward, 0);
                changed = true;
            }

            tasks[key] = task;
        }

        foreach (var row in _configDic.Values.Where(r => !tasks.ContainsKey(r.Id)))
        {
            Log.Warning($"DailyTaskData.save: task {row.Id} had no progress yet; it starts at 0");
            tasks[row.Id] = new DailyTaskData { Id = row.Id, ConfigData = row };
            changed = true;
        }

        data.TaskDataDic = tasks;
        return changed;
    }
}
