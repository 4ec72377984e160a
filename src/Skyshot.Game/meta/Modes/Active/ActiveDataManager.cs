using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// The event mode's levels and opponents, the picked team (saved in the roster, so a pick survives a
/// restart), the offers of the hero selection and the end of an event run.
/// </summary>
public sealed class ActiveDataManager : Singleton<ActiveDataManager>
{
    public const string LevelTableName = "activelevel";
    public const string HeroTableName = "activehero";

    public const string EndRunLog = "结束这轮活动模式";

    /// <summary>Heroes offered at once on the hero selection screen.</summary>
    public const int OfferCellCount = 3;

    /// <summary>Diamonds the entry ticket of one event run costs.</summary>
    public static readonly SystemValue TicketDiamond = SystemValue.Number(20, "event", "ticket diamonds", 100);

    private List<ActiveConfigData> _levelConfigList = [];
    private Dictionary<int, List<ActionHeroConfigData>> _heroConfigDic = new();

    public IReadOnlyList<ActiveConfigData> LevelConfigList => _levelConfigList;

    /// <summary>The heroes offered for the slot being filled.</summary>
    public List<int> OfferIdList { get; private set; } = [];

    /// <summary>The picked team in pick order: lead, three assistants, substitute.</summary>
    public List<int> FightIdList => RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList;

    /// <summary>A refusal the player must see, as localized text (the floating prompt).</summary>
    public event Action<string>? PromptRequested;

    /// <summary>Ending the run was refused because a reward is still to be claimed (the notice screen shows).</summary>
    public event Action? NoticeRequested;

    /// <summary>The fifth hero is picked: the event main screen shows and the selection screen closes.</summary>
    public event Action? TeamCompleted;

    /// <summary>The start-up: "activelevel" sorted by id, "activehero" grouped by level.</summary>
    public void Init() => Init(
        ConfigDataManager.LoadData<ActiveConfigDataSave>(LevelTableName).Dic,
        ConfigDataManager.LoadData<ActionHeroConfigDataSave>(HeroTableName).Dic);

    /// <summary>The start-up from rows already read (tests and tools). Levels not numbered 1..N, or one without opponents, stop the start-up.</summary>
    public void Init(IReadOnlyDictionary<int, ActiveConfigData> levels, IReadOnlyDictionary<int, ActionHeroConfigData> heroes)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(heroes);
        _levelConfigList = levels.Values.OrderBy(l => l.Id).ToList();
        _heroConfigDic = heroes.Values.OrderBy(h => h.Id).GroupBy(h => h.Level).ToDictionary(g => g.Key, g => g.ToList());
        if (ModeTableRules.LevelProblem(_levelConfigList.Select(l => l.Id), _heroConfigDic.ContainsKey) is { } problem)
        {
            var exception = new ConfigTableException(LevelTableName, problem);
            Log.Error(exception.Message);
            throw exception;
        }

        PlayerActiveData.PickedTeamCleared -= ClearPickedTeam;
        PlayerActiveData.PickedTeamCleared += ClearPickedTeam;
        OfferIdList = [];
    }

    /// <summary>The level for <paramref name="winCount"/> event wins: the first whose bound reaches it (the last when none does), moved by <paramref name="offset"/> within the table.</summary>
    public ActiveConfigData GetLevelConfigData(int winCount, int offset)
    {
        var index = _levelConfigList.FindIndex(l => l.winCount >= winCount);
        if (index < 0)
        {
            index = _levelConfigList.Count - 1;
        }

        return _levelConfigList[Math.Clamp(index + offset, 0, _levelConfigList.Count - 1)];
    }

    /// <summary>A random opponent of event level <paramref name="level"/>.</summary>
    public ActionHeroConfigData GetHeroConfigByLevel(int level)
    {
        var rows = _heroConfigDic[level];
        return rows[RandomSource.Shared.Range(0, rows.Count)];
    }

    /// <summary>
    /// The ticket confirmation: the ticket of a run costs the <see cref="TicketDiamond"/> diamonds, paid and
    /// saved at once. Refused with the prompt when the diamonds do not reach; true once the ticket is held.
    /// </summary>
    public bool BuyActiveTicket()
    {
        using var commit = ClaimCommit.Begin();
        var record = DataManager.Instance.PlayerSaveData;
        if (record.IsBuyActiveTicket)
        {
            return true;
        }

        var price = TicketDiamond.ReadNumber();
        if (record.CurrencyData.Diamond < price)
        {
            PromptRequested?.Invoke(LanguageStrManager.GetStrByKey(LanguageKeys.DiamondNotEnough, string.Empty));
            return false;
        }

        record.CurrencyData.ChangeDiamond(-price, false);
        record.IsBuyActiveTicket = true;
        DataManager.Instance.SaveData();
        return true;
    }

    /// <summary>The event main screen opens the hero selection: the second-chance flag is set and saved.</summary>
    public void OpenHeroSelection()
    {
        DataManager.Instance.PlayerSaveData.IsGetChance = true;
        DataManager.Instance.SaveData();
        DrawOffers();
    }

    /// <summary>The selection screen's first-visit guide was dismissed.</summary>
    public void FinishFirstVisitGuide()
    {
        DataManager.Instance.PlayerSaveData.IsFirstInActive = false;
        DataManager.Instance.SaveData();
    }

    /// <summary>New offers for the slot being filled.</summary>
    public List<int> DrawOffers()
    {
        OfferIdList = ActiveHeroOffers.Draw(FightIdList, OfferCellCount, RoleDataManager.Instance.ConfigDic);
        return OfferIdList;
    }

    /// <summary>
    /// Confirms an offered hero: it joins the picked team and the roster is saved; with five picked the
    /// team is complete, otherwise new offers are drawn. A hero not on offer, or a full team, is refused (false).
    /// </summary>
    public bool ConfirmPick(int heroId)
    {
        using var commit = ClaimCommit.Begin();
        var team = RoleDataManager.Instance.RoleSaveData.ActiveData.FightIdList ??= [];
        if (team.Count >= OpponentLineUp.HeroCount || !OfferIdList.Contains(heroId) || team.Contains(heroId))
        {
            Log.Warning($"event pick of hero {heroId} refused: it is not on offer or the team is full");
            return false;
        }

        team.Add(heroId);
        RoleDataManager.Instance.SaveData();
        if (team.Count == OpponentLineUp.HeroCount)
        {
            OfferIdList = [];
            TeamCompleted?.Invoke();
        }
        else
        {
            DrawOffers();
        }

        return true;
    }

    /// <summary>
    /// The event main screen's end button: refused with the notice while a reward is claimable;
    /// otherwise the run is reset and the player record saved. True when the run was ended.
    /// </summary>
    public bool EndActiveRun()
    {
        Log.Info(EndRunLog);
        if (DataManager.Instance.PlayerSaveData.ActiveData.IsHasCanGetReward())
        {
            NoticeRequested?.Invoke();
            return false;
        }

        ResetAllActive();
        return true;
    }

    /// <summary>Clears the picked team, the counts, the claims and the ticket, saving the roster and the player record.</summary>
    public void ResetAllActive()
    {
        DataManager.Instance.PlayerSaveData.ActiveData.RefreshActiveData();
        DataManager.Instance.SaveData();
    }

    private static void ClearPickedTeam()
    {
        var roster = RoleDataManager.Instance;
        (roster.RoleSaveData.ActiveData.FightIdList ??= []).Clear();
        roster.SaveData();
    }
}
