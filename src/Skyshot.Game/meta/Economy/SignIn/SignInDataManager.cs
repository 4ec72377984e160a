using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.SignIn;

/// <summary>
/// The sign-in calendar: day 1 is claimable at once, every new day unlocks the next day, and each
/// unlocked day's reward (gold, diamonds, hero copies or a chest) is claimed once. The calendar does not start over after its last day.
/// </summary>
public sealed class SignInDataManager : Singleton<SignInDataManager>
{
    public const string TableName = "signin";

    public const string FileName = "SignInData.save";

    public const string SaveLabel = "存储SignInSaveData";

    public List<SignInConfigData> ConfigList { get; } = [];

    public SignInSaveData SignInSaveData { get; private set; } = new();

    /// <summary>A day unlocked while playing can be claimed: the sign-in screen ("SignInView") should open.</summary>
    public event Action? SignInViewRequested;

    public void Init()
    {
        if (ConfigList.Count == 0)
        {
            ConfigList.AddRange(ConfigDataManager.LoadData<SignInConfigDataSave>(TableName).Dic.Values.OrderBy(c => c.Id));
            Log.Info("signin: " + ConfigList.Count);
        }

        SignInSaveData = SaveDataManager.LoadOrCreate(FileName, CreateNewSaveData, out _, record =>
        {
            SignInSaveData = record;
            SaveData();
        });
        SignInSaveData.DataList ??= [];
        if (FitToCalendar(SignInSaveData.DataList, ConfigList.Count))
        {
            SaveData();
        }
    }

    /// <summary>A new calendar: day 1 claimable, the rest locked.</summary>
    public SignInSaveData CreateNewSaveData()
    {
        var data = new SignInSaveData();
        for (var i = 0; i < ConfigList.Count; i++)
        {
            data.DataList.Add(i == 0 ? SignInSaveData.Claimable : SignInSaveData.Locked);
        }

        return data;
    }

    /// <summary>The position of the first claimable day, or -1.</summary>
    public int GetOldestIndexCanGet() => SignInSaveData.DataList.IndexOf(SignInSaveData.Claimable);

    /// <summary>The last position of the calendar.</summary>
    public int GetBottomShowIndex() => SignInSaveData.DataList.Count - 1;

    /// <summary>The number of the latest unlocked day; -1 once every day is claimed.</summary>
    public int GetCurDay()
    {
        var list = SignInSaveData.DataList;
        for (var j = 1; j < list.Count; j++)
        {
            if (list[j] == SignInSaveData.Locked)
            {
                return j;
            }
        }

        return list.Count > 0 && list[^1] == SignInSaveData.Claimed ? -1 : list.Count;
    }

    /// <summary>A new day: the first locked day becomes claimable.</summary>
    public void SetNewDayCanGet()
    {
        var index = SignInSaveData.DataList.IndexOf(SignInSaveData.Locked);
        if (index < 0)
        {
            return;
        }

        SignInSaveData.DataList[index] = SignInSaveData.Claimable;
        SaveData();
    }

    /// <summary>While playing across midnight: asks for the sign-in screen when a day can be claimed.</summary>
    public void RequestViewIfClaimable()
    {
        if (GetOldestIndexCanGet() >= 0)
        {
            SignInViewRequested?.Invoke();
        }
    }

    /// <summary>Marks day <paramref name="id"/> claimed and saves.</summary>
    public void SetOneDayGetAward(int id)
    {
        if (id < 1 || id > SignInSaveData.DataList.Count)
        {
            Log.Error($"SetOneDayGetAward: the calendar has no day {id}");
            return;
        }

        SignInSaveData.DataList[id - 1] = SignInSaveData.Claimed;
        SaveData();
    }

    /// <summary>
    /// Claims day <paramref name="id"/>: marks it claimed, credits its reward (both in one commit) and
    /// returns the award; null (logged) for a day that is not claimable or whose row is broken.
    /// </summary>
    public GetAwardData? ClaimDay(int id)
    {
        using var commit = ClaimCommit.Begin();
        var list = SignInSaveData.DataList;
        if (id < 1 || id > list.Count || id > ConfigList.Count || list[id - 1] != SignInSaveData.Claimable)
        {
            Log.Warning($"ClaimDay: day {id} cannot be claimed");
            return null;
        }

        var row = ConfigList[id - 1];
        if (!CanGrant(row))
        {
            Log.Error($"signin: day {row.Id} has no reward that can be given (type {row.Type}, arg {row.Arg}, count {row.Count})");
            return null;
        }

        list[id - 1] = SignInSaveData.Claimed;
        if (!SaveData())
        {
            list[id - 1] = SignInSaveData.Claimable;
            Log.Error($"ClaimDay: day {id} is not paid because its claim could not be saved");
            return null;
        }

        return Grant(row);
    }

    /// <summary>Writes "SignInData.save"; false when the save failed (logged, and the player is told).</summary>
    public bool SaveData() =>
        SaveDataManager.TrySaveData(SignInSaveData, FileName, SaveLabel);

    private static bool CanGrant(SignInConfigData row) => (SignInRewardType)row.Type switch
    {
        SignInRewardType.Gold or SignInRewardType.Diamond => row.Arg > 0,
        SignInRewardType.Hero => row.Count > 0 && RoleDataManager.Instance.ConfigDic.ContainsKey(row.Arg),
        SignInRewardType.Chest => ShopChestDataManager.Instance.ConfigDic.ContainsKey(row.Arg),
        _ => false,
    };

    /// <summary>Pays a row that <see cref="CanGrant"/> accepted and hands it to the award screen.</summary>
    private static GetAwardData Grant(SignInConfigData row)
    {
        if ((SignInRewardType)row.Type == SignInRewardType.Chest)
        {
            // The chest pays itself and plays its opening before its award.
            return ShopChestDataManager.Instance.OpenChestGetAward(row.Arg, true)!;
        }

        GetAwardData award;
        switch ((SignInRewardType)row.Type)
        {
            case SignInRewardType.Gold:
                award = GetAwardData.CreateAwardDataCurrency(row.Arg, 0);
                break;
            case SignInRewardType.Diamond:
                award = GetAwardData.CreateAwardDataCurrency(0, row.Arg);
                break;
            default:
                RoleDataManager.Instance.AddRoleData(row.Arg, row.Count);
                award = GetAwardData.CreateAwardDataOneHero(row.Arg, row.Count);
                break;
        }

        AwardDataManager.Instance.Grant(award);
        return award;
    }

    /// <summary>Keeps one entry per table day after the table changed length: new days start locked, extra entries go.</summary>
    private static bool FitToCalendar(List<int> list, int days)
    {
        var changed = false;
        if (list.Count > days)
        {
            Log.Warning($"SignInData.save has {list.Count} days but the calendar {days}; the extra days are dropped");
            list.RemoveRange(days, list.Count - days);
            changed = true;
        }

        while (list.Count < days)
        {
            list.Add(list.Count == 0 ? SignInSaveData.Claimable : SignInSaveData.Locked);
            changed = true;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is < SignInSaveData.Locked or > SignInSaveData.Claimed)
            {
                list[i] = SignInSaveData.Locked;
                changed = true;
            }
        }

        return changed;
    }
}
