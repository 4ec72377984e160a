using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Pvp;

/// <summary>
/// The rules of a finished ladder battle: score, gold and diamonds of a win with its streak and buff
/// bonuses, the score lost on a loss, the losing streaks that ease the next opponents and, every third
/// loss, the consolation chest, and the extra buff for the next win. The loss counters live only in
/// memory and start at 0 at every launch.
/// </summary>
public sealed class PvpResultManager : Singleton<PvpResultManager>
{
    public const int WinExp = 10;
    public const int LossExp = 5;

    /// <summary>The score of every win before its streak and buff score, drawn evenly from the two numbers.</summary>
    public static readonly SystemValue WinScore = SystemValue.Range(16, "ladder", "win score", 35, 40);

    /// <summary>The gold of every win before its streak and buff gold.</summary>
    public static readonly SystemValue WinGold = SystemValue.Number(15, "ladder", "win gold", 100);

    /// <summary>The score a win adds for each win of the streak before it.</summary>
    public static readonly SystemValue StreakScorePerWin = SystemValue.Number(17, "ladder", "streak score per win", 0);

    /// <summary>The gold a win adds for each win of the streak before it.</summary>
    public static readonly SystemValue StreakGoldPerWin = SystemValue.Number(18, "ladder", "streak gold per win", 3);

    /// <summary>The score a loss takes, drawn evenly from the two numbers.</summary>
    public static readonly SystemValue LossScore = SystemValue.Range(19, "ladder", "score lost on a loss", 5, 10);

    /// <summary>The ladder's tuning values, checked by the bundler.</summary>
    public static IReadOnlyList<SystemValue> TuningValues { get; } = [WinScore, WinGold, StreakScorePerWin, StreakGoldPerWin, LossScore];

    public const int ExtraScore = 20;
    public const int ExtraGold = 100;
    public const int ExtraDiamond = 2;
    public const int FailChestLossCount = 3;

    /// <summary>Losses in a row that ease the opponent by one level.</summary>
    public const int LossesPerEasierLevel = 3;

    /// <summary>The consolation chest (the "fail" chest of the chest table) and its advertisement button mode.</summary>
    public const int FailChestId = 6;
    public const int FailChestButtonMode = 3;

    private int _failContineCount;
    private int _failContineCount2;

    /// <summary>Losses since the last consolation chest was offered or the last win.</summary>
    public int FailContineCount => _failContineCount;

    /// <summary>Losses in a row.</summary>
    public int FailContineCount2 => _failContineCount2;

    /// <summary>How many levels easier the next opponent is.</summary>
    public int OffsetAi => _failContineCount2 / LossesPerEasierLevel;

    /// <summary>The last result, for the result screen.</summary>
    public PvpResultData? ResultData { get; private set; }

    /// <summary>A result is ready (the ladder result screen shows it).</summary>
    public event Action<PvpResultData>? ResultShown;

    /// <summary>The consolation chest is offered: the chest screen opens for this chest with this button mode.</summary>
    public event Action<int, int>? FailChestOffered;

    /// <summary>A chest is opened with its award screen (the chest opener of the shop does it).</summary>
    public event Action<int>? ChestRequested;

    /// <summary>The extra buff changed (the battle page's buff button shows its badge or glow).</summary>
    public event Action? ExtraBuffChanged;

    /// <summary>During the first-run guide, the buff button moves the guide on by one step.</summary>
    public event Action? GuideStepRequested;

    /// <summary>A win: the reward is read before anything changes, then applied through the player record.</summary>
    public void Success()
    {
        var record = DataManager.Instance.PlayerSaveData;
        var pvp = record.PvpData;
        var reward = new PvpResultRewardData
        {
            NormalScore = Draw(WinScore),
            NormalGold = WinGold.ReadNumber(),
            ContinuityScore = StreakScorePerWin.ReadNumber() * pvp.ContinuityWin,
            ContinuityGold = StreakGoldPerWin.ReadNumber() * pvp.ContinuityWin,
        };
        if (pvp.IsHasExtraBuff)
        {
            reward.ExtraScore = ExtraScore;
            reward.ExtraGold = ExtraGold;
            reward.ExtraDiamond = ExtraDiamond;
        }

        DataManager.Instance.PvpSuccess(WinExp, reward);
        Show(new PvpResultData
        {
            IsWin = true,
            FightRoleDataListSuccess = PlayerLineUp(),
            PlayerInfoSuccess = PlayerInfo(WinExp),
            RewardData = reward,
        });
        _failContineCount = 0;
        _failContineCount2 = 0;
        ExtraBuffChanged?.Invoke();
        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.PvpWinContinue, pvp.ContinuityWin);
    }

    /// <summary>A loss (or a surrender): the loss score and 5 experience are lost; the buff stays.</summary>
    public void Fail()
    {
        var generate = PvpAIHeroGenerate.Instance;
        var winner = generate.GetAiResultData();
        winner.ChangeExp = WinExp;
        var winnerHeroes = generate.GetGenerateRoleDataList();
        DataManager.Instance.PvpFail(LossExp, Draw(LossScore));
        Show(new PvpResultData
        {
            IsWin = false,
            FightRoleDataListSuccess = winnerHeroes,
            PlayerInfoSuccess = winner,
            FightRoleDataListFail = PlayerLineUp(),
            PlayerInfoFail = PlayerInfo(-LossExp),
        });
        _failContineCount++;
        _failContineCount2++;
    }

    /// <summary>Run when any battle ends: every third loss since the last offer offers the consolation chest.</summary>
    public void JudgeFailContinueCount()
    {
        if (_failContineCount < FailChestLossCount)
        {
            return;
        }

        _failContineCount = 0;
        FailChestOffered?.Invoke(FailChestId, FailChestButtonMode);
    }

    /// <summary>The chest screen's advertisement button: advertisements reward at once, so the chest opens straight away.</summary>
    public bool GetFailChestReward()
    {
        GetFailChestRewardCallback(true);
        return true;
    }

    public void GetFailChestRewardCallback(bool isReward)
    {
        if (isReward)
        {
            ChestRequested?.Invoke(FailChestId);
        }
    }

    /// <summary>
    /// The battle page's buff button: during the first-run guide the guide moves on and the buff comes at
    /// once; otherwise after a rewarded advertisement (which rewards at once), counted as a daily task.
    /// </summary>
    public void GetExtraBuff()
    {
        var record = DataManager.Instance.PlayerSaveData;
        if (record.IsFirstGetIn)
        {
            GuideStepRequested?.Invoke();
            record.PvpData.ChangeExtraBuff(true, true);
            ExtraBuffChanged?.Invoke();
            return;
        }

        record.PvpData.ChangeExtraBuff(true, true);
        ExtraBuffChanged?.Invoke();
        DailyTaskDataManager.Instance.StatDailyTask(DailyTaskEnum.GetPvpBuff, -1);
    }

    private static int Draw(SystemValue range)
    {
        var bounds = range.Read();
        return RandomSource.Shared.Range(bounds[0], bounds[1] + 1);
    }

    private static PvpResultPlayerInfoData PlayerInfo(int changeExp)
    {
        var record = DataManager.Instance.PlayerSaveData;
        return new PvpResultPlayerInfoData
        {
            Name = record.InfoData.Name ?? string.Empty,
            WinRate = record.PvpData.WinRate,
            Score = record.PvpData.Score,
            ChangeExp = changeExp,
        };
    }

    /// <summary>The selected team's five heroes, in line-up order (the ladder is fought with the selected team).</summary>
    private static List<RoleData> PlayerLineUp()
    {
        var roster = RoleDataManager.Instance;
        var list = new List<RoleData>();
        foreach (var id in roster.RoleSaveData.AttackerData.FightIdList)
        {
            if (roster.IsOwned(id))
            {
                list.Add(roster.GetRoleData(id)!);
            }
        }

        return list;
    }

    private void Show(PvpResultData result)
    {
        ResultData = result;
        ResultShown?.Invoke(result);
    }
}
