using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.HangUp;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Content.Progression;

/// <summary>
/// <c>--progression DAYS</c>: a new player who never pays plays one session a day, headless, through
/// the game's own screens and managers, on a clock moved a day at a time. A session: the game is
/// started again (the launch's day change runs the daily resets; the shop's reroll and the season
/// check follow on their timers), the morning rewards are claimed, the plan's ladder, PvE and event
/// battles are fought by the autoplay behaviour, the evening rewards are claimed, and the gold and
/// diamonds are spent by <see cref="ProgressionSpending"/>. One line is printed a day and a summary
/// at the end; the same seed gives the same days.
/// </summary>
public sealed class ProgressionRun : IDisposable
{
    /// <summary>The first session's time: a Monday morning, so day D is the D-th day of the first week.</summary>
    public static readonly DateTime FirstSession = new(2026, 3, 2, 9, 0, 0);

    /// <summary>Frames a session waits after the clock moves, for the day change (every 50 frames) and the once-a-second timers.</summary>
    private const int DayChangeFrames = 120;

    private readonly ProgressionPlan _plan;
    private readonly LadderRun _player;
    private readonly ulong _seed;
    private DateTime _now = FirstSession;
    private ProgressionIncome? _income;

    public ProgressionRun(ulong seed, ProgressionPlan plan)
    {
        _plan = plan ?? throw new ArgumentNullException(nameof(plan));
        _seed = seed;
        WallClock.Use(() => _now);
        _player = new LadderRun(seed);
    }

    public List<ProgressionDay> Days { get; } = [];

    public ProgressionMilestones Milestones { get; } = new();

    public static int Run(int days, ulong seed, ProgressionPlan plan, TextWriter output, string? reportPath)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var run = new ProgressionRun(seed, plan);
        try
        {
            for (var d = 1; d <= days; d++)
            {
                output.WriteLine(run.PlayDay().Line());
            }
        }
        catch (InvalidOperationException ex)
        {
            Log.Error("progression: " + ex.Message);
            output.WriteLine(run.Summary());
            return 1;
        }

        output.WriteLine(run.Summary());
        if (reportPath != null && !ProgressionReport.Save(run.Days, reportPath))
        {
            return 1;
        }

        return 0;
    }

    /// <summary>One day's session; returns the day's line values.</summary>
    public ProgressionDay PlayDay()
    {
        var day = Days.Count + 1;
        _now = FirstSession.AddDays(day - 1);
        if (day == 1)
        {
            _player.Enter();
        }
        else
        {
            _player.Relaunch(_seed + (ulong)day);
        }

        _player.Frames(DayChangeFrames);
        ClosePopups();
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        var income = new ProgressionIncome(currency);
        _income = income;

        income.Earn(ClaimMorning);
        var ladderGold = income.Earn(PlayLadder).Gold;
        income.Earn(() => _player.PlayPve(_plan.PveLevels));
        income.Earn(PlayEvent);
        var taskGold = income.Earn(ClaimTasks).Gold;
        income.Earn(ClaimEvening);
        ProgressionSpending.Spend(day, Milestones);
        ClosePopups();

        var record = Snapshot(day) with
        {
            GoldEarned = income.Gold,
            DiamondsEarned = income.Diamonds,
            LadderGold = ladderGold,
            TaskGold = taskGold,
        };
        Days.Add(record);
        Milestones.See(record, SeasonDay(day));
        return record;
    }

    public string Summary() => Milestones.Summary(Days);

    public void Dispose()
    {
        _player.Dispose();
        WallClock.Use(null);
    }

    /// <summary>The day of the running season (1 to the season's length in days).</summary>
    private static int SeasonDay(int day)
    {
        var seasons = PvpScoreRewardDataManager.Instance;
        var length = Math.Max(1, (int)Math.Round((seasons.CurEndTime - seasons.CurStarTime).TotalDays));
        return ((day - 1) % length) + 1;
    }

    private void PlayLadder()
    {
        var pvp = DataManager.Instance.PlayerSaveData.PvpData;
        var wins = pvp.WinCount;
        for (var i = 0; i < _plan.LadderBattles; i++)
        {
            _player.PlayLadderBattle();
            ClosePopups();
        }

        Log.Info($"progression: day {Days.Count + 1}, ladder wins {pvp.WinCount - wins} of {_plan.LadderBattles}, score {pvp.Score}");
    }

    private void PlayEvent()
    {
        for (var i = 0; i < _plan.EventBattles; i++)
        {
            var hadTicket = DataManager.Instance.PlayerSaveData.IsBuyActiveTicket;
            if (!_player.PlayEventBattle(EventPicks.Best))
            {
                return;
            }

            if (!hadTicket)
            {
                Milestones.TicketsBought++;
                _income?.Spent(0, ActiveDataManager.TicketDiamond.ReadNumber());
            }

            ClaimEventRewards();
            ClosePopups();
        }
    }

    private void ClaimMorning()
    {
        var signIn = SignInDataManager.Instance;
        var index = signIn.GetOldestIndexCanGet();
        if (index >= 0)
        {
            signIn.ClaimDay(index + 1);
        }

        HangUpRewardDataManager.Instance.TimeCalu();
        HangUpRewardDataManager.Instance.CollectDouble();
        while (ShopCellPurchases.GetFreeGold())
        {
        }

        ClosePopups();
    }

    /// <summary>Every daily task stage reached and every stage reward open.</summary>
    private static void ClaimTasks()
    {
        var tasks = DailyTaskDataManager.Instance;
        foreach (var task in tasks.GetTaskDataListBySort())
        {
            while (tasks.ClaimTaskStage(task.Id) != null)
            {
            }
        }

        for (var index = 1; index <= DailyStageReward.Count; index++)
        {
            if (tasks.CanClaimStageReward(index))
            {
                tasks.ClaimStageReward(index);
            }
        }
    }

    /// <summary>The task advertisement chests, the key chest, the ladder tiers and the event rewards.</summary>
    private void ClaimEvening()
    {
        while (DailyTaskDataManager.Instance.GetAdsReward())
        {
            ClosePopups();
        }

        while (DataManager.Instance.PlayerSaveData.PveData.IsKeyCountEnough)
        {
            BattleView.Instance?.OnClickPveTreasure();
            _player.Frames(2);
            if (!ChestShowView.Open())
            {
                break;
            }

            ChestShowView.FinishOpening();
            Milestones.KeyChests++;
            ClosePopups();
        }

        ClaimTiers();
        ClaimEventRewards();
        ClosePopups();
    }

    private void ClaimTiers()
    {
        var seasons = PvpScoreRewardDataManager.Instance;
        foreach (var tier in seasons.ConfigDataList)
        {
            if (tier.GetStatus(false) == RewardClaims.Claimable)
            {
                Milestones.SeeTopReward("tier " + tier.Id, tier.NormalType, tier.NormalArg1, tier == seasons.ConfigDataList[^1], Days.Count + 1);
                seasons.ClaimReward(tier.Id, false);
            }
        }
    }

    private void ClaimEventRewards()
    {
        var rewards = ActiveRewardDataManager.Instance.ConfigDataList;
        foreach (var row in rewards)
        {
            if (row.GetStatus() == RewardClaims.Claimable)
            {
                Milestones.SeeTopReward("event " + row.WinCount, row.NormalType, row.NormalArg1, row == rewards[^1], Days.Count + 1);
                ActiveRewardDataManager.Instance.ClaimReward(row.Id);
                if (row == rewards[^1])
                {
                    Milestones.EventRunsFinished++;
                    Milestones.LastEventRewardDays.Add(Days.Count + 1);
                }
            }
        }

        if (rewards.Count > 0 && rewards[^1].GetStatus() == RewardClaims.Claimed)
        {
            ActiveDataManager.Instance.EndActiveRun();
        }
    }

    private static ProgressionDay Snapshot(int day)
    {
        var record = DataManager.Instance.PlayerSaveData;
        var roster = RoleDataManager.Instance.RoleSaveData.RoleDataDic;
        var starters = RoleDataManager.DefaultOwnRoleIdList.Select(id => roster.TryGetValue(id, out var hero) ? hero.Level : 0).ToList();
        return new ProgressionDay(
            day,
            record.CurrencyData.Gold,
            record.CurrencyData.Diamond,
            roster.Values.Sum(h => h.Count),
            roster.Count,
            starters,
            record.PvpData.GetCurScoreLevel(),
            record.PvpData.Score,
            record.ActiveData.WinCount);
    }

    /// <summary>Closes what claims and days open on their own: the award screens, a chest screen, the sign-in calendar and the first-recharge offer.</summary>
    private void ClosePopups()
    {
        // A chest's moment first: closing it lets the awards it held show, to be closed in turn.
        Skyshot.Game.App.Lua.LuaCommonView.GetInstance(ScreenNames.ChestShowView)?.Hide();
        for (var i = 0; i < 20 && LuaCommonViewShown(ScreenNames.GetAwardView); i++)
        {
            GetAwardView.Hide();
        }

        LadderRun.CloseSignIn();
        _player.Frames(1);
    }

    private static bool LuaCommonViewShown(string name) =>
        Skyshot.Game.App.Lua.LuaCommonView.GetInstance(name) is { } view && view.GameObject.ActiveInHierarchy;
}
