namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// The daily task record ("DailyTaskData.save"): progress per task and which of the day's four stage
/// rewards and its advertisement rewards (the chests of the task advertisement chain, at most eight) were
/// claimed (bit n − 1 for reward n). The setters save the file.
/// </summary>
public sealed class DailyTaskSaveData
{
    public const int StageRewardCount = 4;

    /// <summary>The most advertisement rewards a day can have: one bit each in <see cref="AdsRewardGetTag"/>.</summary>
    public const int MaxAdsRewardCount = 8;

    /// <summary>The day's advertisement rewards: one per chest of the task advertisement chain.</summary>
    public static int AdsRewardCount => DailyTaskDataManager.AdsRewardChests.Read().Count;

    /// <summary>Bit n − 1 set: stage reward n (1 to 4) was claimed today.</summary>
    public byte RewardGetTag;

    /// <summary>Bit n − 1 set: advertisement reward n was claimed today.</summary>
    public byte AdsRewardGetTag;

    /// <summary>Progress per task id.</summary>
    public Dictionary<int, DailyTaskData> TaskDataDic = new();

    /// <summary>Whether stage reward <paramref name="index"/> (1 to 4) was claimed today; false for any other index.</summary>
    public bool IsRewardHasGot(int index) => IsBitSet(RewardGetTag, index, StageRewardCount);

    /// <summary>Whether advertisement reward <paramref name="index"/> (from 1) was claimed today; false for any other index.</summary>
    public bool IsAdsRewardHasGot(int index) => IsBitSet(AdsRewardGetTag, index, AdsRewardCount);

    /// <summary>Marks stage reward <paramref name="index"/> (1 to 4) as claimed and saves; false when the index is another or the save failed.</summary>
    public bool SetRewardHasGot(int index)
    {
        if (index is < 1 or > StageRewardCount)
        {
            return false;
        }

        RewardGetTag = SetBit(RewardGetTag, index);
        return DailyTaskDataManager.Instance.SaveData();
    }

    /// <summary>The first stage reward not yet claimed today (1 to 4), or 0 when all four are.</summary>
    public int GetCurRewardIndex() => FirstClear(RewardGetTag, StageRewardCount);

    /// <summary>The first advertisement reward not yet claimed today (from 1), or 0 when all are.</summary>
    public int GetCurAdsRewardIndex() => FirstClear(AdsRewardGetTag, AdsRewardCount);

    /// <summary>Marks the current advertisement reward as claimed and saves; false (nothing marked) when all are claimed, or when the save failed.</summary>
    public bool SetAdsRewardHasGot()
    {
        var index = GetCurAdsRewardIndex();
        if (index == 0)
        {
            return false;
        }

        AdsRewardGetTag = SetBit(AdsRewardGetTag, index);
        return DailyTaskDataManager.Instance.SaveData();
    }

    /// <summary>A new day: both tags and every task's count and claims back to 0 (not saved here).</summary>
    public void ClearDay()
    {
        RewardGetTag = 0;
        AdsRewardGetTag = 0;
        foreach (var task in TaskDataDic.Values)
        {
            task.CountStat = 0;
            task.CountGetAward = 0;
        }
    }

    private static bool IsBitSet(byte tag, int index, int count) => index >= 1 && index <= count && (tag & (1 << (index - 1))) != 0;

    private static byte SetBit(byte tag, int index) => (byte)(tag | (1 << (index - 1)));

    private static int FirstClear(byte tag, int count)
    {
        for (var index = 1; index <= count; index++)
        {
            if (!IsBitSet(tag, index, count))
            {
                return index;
            }
        }

        return 0;
    }
}
