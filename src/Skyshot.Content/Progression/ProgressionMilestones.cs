using System.Globalization;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Content.Progression;

/// <summary>The days on which a simulated player reached what the game's pacing aims at, and the summary line that tells them.</summary>
public sealed class ProgressionMilestones
{
    private readonly Dictionary<int, int> _lastTierSeasonDay = [];
    private readonly HashSet<string> _topRewardsSeen = [];
    private int _heroes = RoleDataManager.DefaultOwnRoleIdList.Count;

    public int? FirstLevelUpDay { get; set; }

    public int? StartersAt10Day { get; private set; }

    public int? StartersAt15Day { get; private set; }

    public List<int> NewHeroDays { get; } = [];

    public int TicketsBought { get; set; }

    public int KeyChests { get; set; }

    public int EventRunsFinished { get; set; }

    public List<int> LastEventRewardDays { get; } = [];

    /// <summary>
    /// Hero rewards at the top of the tiers and of an event run, each counted at its first claim (later
    /// seasons and runs pay the same hero again, as pieces): how many there were and how many found the
    /// hero owned already.
    /// </summary>
    public int TopHeroRewards { get; private set; }

    public int TopHeroRewardsOwned { get; private set; }

    /// <summary>The season day on which the last tier was first reached, by season (seasons that never reached it are missing).</summary>
    public IReadOnlyDictionary<int, int> LastTierSeasonDay => _lastTierSeasonDay;

    public void See(ProgressionDay day, int seasonDay)
    {
        ArgumentNullException.ThrowIfNull(day);
        for (; _heroes < day.Heroes; _heroes++)
        {
            NewHeroDays.Add(day.Day);
        }

        var season = PvpScoreRewardDataManager.Instance.CurIndex;
        if (day.Tier >= PvpScoreRewardDataManager.Instance.ConfigDataList.Count)
        {
            _lastTierSeasonDay.TryAdd(season, seasonDay);
        }

        if (day.StarterLevels.Min() >= 10)
        {
            StartersAt10Day ??= day.Day;
        }

        if (day.StarterLevels.Min() >= 15)
        {
            StartersAt15Day ??= day.Day;
        }
    }

    /// <summary>A reward about to be claimed; the top ones that give a hero are counted, with whether the hero is owned already.</summary>
    public void SeeTopReward(string name, int type, int arg, bool isTop, int day)
    {
        if (!isTop || type != (int)ModeRewardType.Hero || !_topRewardsSeen.Add(name))
        {
            return;
        }

        TopHeroRewards++;
        if (RoleDataManager.Instance.RoleSaveData.RoleDataDic.ContainsKey(arg))
        {
            TopHeroRewardsOwned++;
        }

        Skyshot.Platform.Log.Info($"progression: day {day}, {name} pays hero {arg}");
    }

    public string Summary(IReadOnlyList<ProgressionDay> days)
    {
        ArgumentNullException.ThrowIfNull(days);
        var n = Math.Max(1, days.Count);
        var rate = ShopCellPurchases.GoldCells[0];
        var goldPerDay = days.Sum(d => d.GoldEarned) / n;
        var diamondsPerDay = days.Sum(d => d.DiamondsEarned) / n;
        return string.Format(
            CultureInfo.InvariantCulture,
            "summary: days {0}, gold a day {1} (ladder {2}, tasks {3}), free diamonds a day {4} (worth {5} gold), first level-up day {6}, heroes {7} (new on days {8}), starters at level 10 day {9}, at level 15 day {10}, last tier on season day {11}, event runs finished {12} (days {13}), top hero rewards {14} ({15} owned already)",
            days.Count,
            goldPerDay,
            days.Sum(d => d.LadderGold) / n,
            days.Sum(d => d.TaskGold) / n,
            diamondsPerDay,
            (long)diamondsPerDay * rate.Gold / rate.Diamond,
            Day(FirstLevelUpDay),
            days.Count == 0 ? 0 : days[^1].Heroes,
            NewHeroDays.Count == 0 ? "-" : string.Join(",", NewHeroDays),
            Day(StartersAt10Day),
            Day(StartersAt15Day),
            string.Join(",", Enumerable.Range(1, PvpScoreRewardDataManager.Instance.CurIndex).Select(s => _lastTierSeasonDay.TryGetValue(s, out var d) ? Day(d) : "-")),
            EventRunsFinished,
            LastEventRewardDays.Count == 0 ? "-" : string.Join(",", LastEventRewardDays),
            TopHeroRewards,
            TopHeroRewardsOwned);
    }

    private static string Day(int? day) => day?.ToString(CultureInfo.InvariantCulture) ?? "-";
}
