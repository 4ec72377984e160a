using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The player's heroes: the hero table, the owned heroes with their levels and pieces, the three team
/// line-ups and the event line-up ("RoleData.save"), granting and levelling heroes, the line-up rules,
/// and the two account bonuses the battle applies to the player's shooter (thousandths: health ×
/// (1 + <see cref="CollectReward"/>/1000), attack × (1 + <see cref="LevelUpReward"/>/1000)).
/// Every change is saved at once.
/// </summary>
public sealed class RoleDataManager : Singleton<RoleDataManager>
{
    public const string FileName = "RoleData.save";

    public const string SaveLabel = "存储RoleSaveData";
    public const string NoSuchRoleLog = "无此角色：";
    public const string NotOwnedLog = "不拥有此角色：";

    public const string LevelMaxTipKey = "HeroLevelUpViewCannotLevelUpTip1";
    public const string PiecesShortTipKey = "HeroLevelUpViewCannotLevelUpTip2";
    public const string GoldShortTipKey = "HeroLevelUpViewCannotLevelUpTip3";
    public const string SupportOnShooterPosTipKey = "HeroListViewNotMoveCellTip1";
    public const string SwapPutsSupportOnShooterPosTipKey = "HeroListViewNotMoveCellTip2";

    private static readonly string[] _posFightKeys = ["FightPosStr1", "FightPosStr2", "FightPosStr2", "FightPosStr2", "FightPosStr3"];

    private Dictionary<int, RoleConfigData> _configDic = new();
    private Dictionary<int, List<RoleConfigData>> _rareConfigDic = new();
    private Dictionary<int, RoleStyleConfigData> _styleConfigDic = new();
    private bool _isListeningToLanguage;

    /// <summary>The heroes a new player owns, in order: lead 3, assistants 1, 30, 31, substitute 2.</summary>
    public static IReadOnlyList<int> DefaultOwnRoleIdList { get; } = [3, 1, 30, 31, 2];

    /// <summary>The five position labels (lead, three assistants, substitute) in the current language.</summary>
    public static List<string> PosFightStrList { get; } = [];

    public RoleSaveData RoleSaveData { get; private set; } = new();

    /// <summary>Collection bonus (health), thousandths: the rarity's Collect for every owned hero.</summary>
    public int CollectReward { get; private set; }

    /// <summary>Level-up bonus (attack), thousandths: the rarity's LevelUp for every level above the start level of every owned hero.</summary>
    public int LevelUpReward { get; private set; }

    public IReadOnlyDictionary<int, RoleConfigData> ConfigDic => _configDic;

    /// <summary>A refusal the player must see, as localized text; the screen manager shows it as the floating prompt.</summary>
    public event Action<string>? PromptRequested;

    /// <summary>Heroes the player did not own before a grant (the hero list adds their cells).</summary>
    public event Action<IReadOnlyList<RoleData>>? RolesObtained;

    /// <summary>Pieces, levels or owned heroes changed (the hero list and the heroes badge refresh).</summary>
    public event Action? HeroPieceChanged;

    /// <summary>A line-up changed or another team was selected (the battle page refreshes its heads; the guide may advance).</summary>
    public event Action? LineUpChanged;

    /// <summary>The start-up: skills, rarities and prices, the hero tables, then the save file (created for a new player).</summary>
    public void Init()
    {
        SkillDataManager.Instance.Init();
        RoleRareDataManager.Instance.Init();
        Start(
            ConfigDataManager.LoadData<RoleConfigDataSave>(RosterTables.Hero).Dic,
            ConfigDataManager.LoadData<RoleStyleConfigDataSave>(RosterTables.HeroStyle).Dic);
    }

    /// <summary>The start-up from tables already read (tests and tools).</summary>
    public void Init(RosterTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        SkillDataManager.Instance.Load(tables.Skills);
        RoleRareDataManager.Instance.Load(tables.RareInfos, tables.LevelUps);
        Start(tables.Heroes, tables.Styles);
    }

    public RoleConfigData? GetRoleConfigData(int id)
    {
        if (_configDic.TryGetValue(id, out var configData))
        {
            return configData;
        }

        Log.Error(NoSuchRoleLog + id);
        return null;
    }

    public RoleData? GetRoleData(int id)
    {
        if (RoleSaveData.RoleDataDic.TryGetValue(id, out var roleData))
        {
            return roleData;
        }

        Log.Error(NotOwnedLog + id);
        return null;
    }

    public bool IsOwned(int id) => RoleSaveData.RoleDataDic.ContainsKey(id);

    /// <summary>Whether the hero exists and can shoot (stand on the lead or substitute position).</summary>
    public bool IsShooter(int id) => _configDic.TryGetValue(id, out var configData) && configData.IsShooter;

    /// <summary>The hero's weapon style, weapon type and sex, or null (logged) for a hero the style table lacks.</summary>
    public RoleStyleConfigData? GetRoleStyleConfigData(int id)
    {
        if (_styleConfigDic.TryGetValue(id, out var style))
        {
            return style;
        }

        Log.Error("无此角色外观：" + id);
        return null;
    }

    /// <summary>A new, unsaved record of the hero at its rarity's start level with both links made; null (logged) for an unknown hero.</summary>
    public RoleData? CreateRoleData(int id, int count)
    {
        var configData = GetRoleConfigData(id);
        if (configData == null)
        {
            return null;
        }

        var roleData = new RoleData { Id = id, Count = count, Level = RoleRareDataManager.Instance.StartLevel(configData.Rare) };
        roleData.InitData();
        return roleData;
    }

    /// <summary>The hero rows of one rarity, in table order.</summary>
    public List<RoleConfigData> GetRoleConfigDataListByRare(RoleRareEnum rare)
    {
        if (_rareConfigDic.TryGetValue((int)rare, out var list))
        {
            return [.. list];
        }

        Log.Error("无此稀有度的角色：" + (int)rare);
        return [];
    }

    /// <summary>The heroes the player does not own, by rarity, then id.</summary>
    public List<RoleConfigData> GetNoGotRoleList() =>
        _configDic.Values.Where(c => !IsOwned(c.Id)).OrderBy(c => c.Rare).ThenBy(c => c.Id).ToList();

    /// <summary>The owned heroes in the hero list's order: rarity from highest, then level from highest, then id.</summary>
    public List<RoleData> GetOwnRoleList() =>
        RoleSaveData.RoleDataDic.Values
            .OrderByDescending(r => r.ConfigData?.Rare ?? 0)
            .ThenByDescending(r => r.Level)
            .ThenBy(r => r.Id)
            .ToList();

    /// <summary>Grants <paramref name="count"/> copies of a hero: an owned hero gains them as pieces; otherwise the first copy is the hero and the rest are pieces.</summary>
    public void AddRoleData(int id, int count) => AddRoleListData([id], [count]);

    /// <summary>Grants each (id, count) pair in order, then saves and refreshes once.</summary>
    public void AddRoleListData(List<int> idList, List<int> countList)
    {
        ArgumentNullException.ThrowIfNull(idList);
        ArgumentNullException.ThrowIfNull(countList);
        if (idList.Count != countList.Count)
        {
            Log.Error($"AddRoleListData: {idList.Count} heroes but {countList.Count} counts; the extra entries are ignored");
        }

        var obtained = new List<RoleData>();
        for (var i = 0; i < Math.Min(idList.Count, countList.Count); i++)
        {
            Grant(idList[i], countList[i], obtained);
        }

        SaveData();
        RefreshCollectLevelUpReward();
        if (obtained.Count > 0)
        {
            RolesObtained?.Invoke(obtained);
        }

        HeroPieceChangeHanlder();
    }

    /// <summary>
    /// Levels an owned hero up by one for its pieces and gold. Refused, with the player told why and
    /// nothing changed, at the maximum level, then when pieces are short, then when gold is short.
    /// </summary>
    public bool RoleLevelUp(int id)
    {
        var roleData = GetRoleData(id);
        if (roleData == null)
        {
            return false;
        }

        if (roleData.IsLevelMax)
        {
            Prompt(LevelMaxTipKey);
            return false;
        }

        var needCount = roleData.LevelUpNeedCount;
        if (roleData.Count < needCount)
        {
            Prompt(PiecesShortTipKey);
            return false;
        }

        var needGold = roleData.LevelUpNeedGold;
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        if (currency.Gold < needGold)
        {
            Prompt(GoldShortTipKey);
            return false;
        }

        roleData.Level += 1;
        roleData.Count -= needCount;
        SaveData();
        currency.ChangeGold(-needGold, true);
        RefreshCollectLevelUpReward();
        HeroPieceChangeHanlder();
        return true;
    }

    /// <summary>Selects team 1, 2 or 3 and saves.</summary>
    public void ChangeAttackerIndex(int index)
    {
        if (index is < 1 or > RoleSaveData.TeamCount)
        {
            Log.Error($"ChangeAttackerIndex: there is no team {index}");
            return;
        }

        RoleSaveData.AttackerIndex = index;
        SaveData();
        LineUpChanged?.Invoke();
    }

    /// <summary>
    /// The hero screen's drop of an owned hero on a position (0 lead, 1 to 3 assistants, 4 substitute)
    /// of the selected team, by the rules of <see cref="LineUpRules.Move"/>. A refusal tells the player
    /// why; a move is saved.
    /// </summary>
    public LineUpMoveResult MoveRoleToFightPos(int roleId, int targetPos)
    {
        if (!IsOwned(roleId) || !LineUpRules.IsValidPos(targetPos))
        {
            Log.Error($"MoveRoleToFightPos: hero {roleId} to position {targetPos} is not a possible move");
            return LineUpMoveResult.Invalid;
        }

        var result = LineUpRules.Move(RoleSaveData.AttackerData.FightIdList, roleId, targetPos, IsShooter);
        switch (result)
        {
            case LineUpMoveResult.SupportOnShooterPos:
                Prompt(SupportOnShooterPosTipKey);
                break;
            case LineUpMoveResult.SwapPutsSupportOnShooterPos:
                Prompt(SwapPutsSupportOnShooterPosTipKey);
                break;
            case LineUpMoveResult.Moved:
                SaveData();
                LineUpChanged?.Invoke();
                break;
        }

        return result;
    }

    /// <summary>
    /// The skill map of a fight list: each hero's skill kind mapped to its record, for every hero but
    /// the last (the battle passes lead, three assistants and substitute, so the substitute is left
    /// out). Should two heroes bring one kind, the earlier position keeps it: the lead's own skill
    /// first, then the assistants in order.
    /// </summary>
    public Dictionary<SkillType, RoleData> GetOwnSkillList(List<RoleData> roleDataList)
    {
        ArgumentNullException.ThrowIfNull(roleDataList);
        var skills = new Dictionary<SkillType, RoleData>();
        for (var i = 0; i < roleDataList.Count - 1; i++)
        {
            var roleData = roleDataList[i];
            if (roleData?.ConfigData == null)
            {
                Log.Error($"GetOwnSkillList: the hero at position {i} has no table row; its skill is left out");
                continue;
            }

            if (!skills.TryAdd(roleData.SkillType, roleData))
            {
                Log.Warning($"GetOwnSkillList: {roleData.SkillType} is brought twice; hero {skills[roleData.SkillType].Id} keeps it");
            }
        }

        return skills;
    }

    /// <summary>Owned heroes below the maximum level whose pieces pay for their next level (gold not counted).</summary>
    public int GetHeroPieceLevelUpEnoughCount() =>
        RoleSaveData.RoleDataDic.Values.Count(r => !r.IsLevelMax && r.Count >= r.LevelUpNeedCount);

    public void RefreshCollectLevelUpReward()
    {
        var collect = 0;
        var levelUp = 0;
        foreach (var roleData in RoleSaveData.RoleDataDic.Values)
        {
            if (roleData.ConfigData == null)
            {
                continue;
            }

            collect += RoleRareDataManager.Instance.CollectReward(roleData.ConfigData.Rare);
            levelUp += roleData.LevelUpReward;
        }

        CollectReward = collect;
        LevelUpReward = levelUp;
    }

    /// <summary>Tells the hero list and the main screen's heroes badge that pieces or levels changed.</summary>
    public void HeroPieceChangeHanlder() => HeroPieceChanged?.Invoke();

    /// <summary>Writes "RoleData.save", timed and logged as "存储RoleSaveData".</summary>
    public void SaveData()
    {
        SaveDataManager.TrySaveData(RoleSaveData, FileName, SaveLabel);
    }

    /// <summary>Rebuilds the position labels in the current language.</summary>
    public void OnLangueChange()
    {
        PosFightStrList.Clear();
        foreach (var key in _posFightKeys)
        {
            PosFightStrList.Add(LanguageStrManager.GetStrByKey(key, string.Empty));
        }
    }

    /// <summary>The record of a new player: the starting heroes with no pieces, each team lead 3, assistants 1, 30, 31, substitute 2, team 1 selected.</summary>
    public RoleSaveData CreateNewRoleSaveData()
    {
        var data = new RoleSaveData { AttackerIndex = 1 };
        for (var team = 1; team <= RoleSaveData.TeamCount; team++)
        {
            data.AttackerDataDic[team] = CreateDefaultAttackerData();
        }

        foreach (var id in DefaultOwnRoleIdList)
        {
            var roleData = CreateRoleData(id, 0);
            if (roleData != null)
            {
                data.RoleDataDic[id] = roleData;
            }
        }

        return data;
    }

    public static RoleAttackerData CreateDefaultAttackerData() => new() { FightIdList = [.. DefaultOwnRoleIdList] };

    private void Start(Dictionary<int, RoleConfigData> heroes, Dictionary<int, RoleStyleConfigData> styles)
    {
        OnLangueChange();
        if (!_isListeningToLanguage)
        {
            EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLangueChange);
            _isListeningToLanguage = true;
        }

        _configDic = heroes;
        _rareConfigDic = heroes.Values.GroupBy(c => c.Rare).ToDictionary(g => g.Key, g => g.ToList());
        _styleConfigDic = styles;
        RoleSaveData = SaveDataManager.LoadOrCreate(FileName, CreateNewRoleSaveData, out _, record =>
        {
            RoleSaveData = record;
            SaveData();
        });
        if (RoleSaveDataRepair.Repair(RoleSaveData, this))
        {
            SaveData();
        }

        RefreshCollectLevelUpReward();
    }

    private void Grant(int id, int count, List<RoleData> obtained)
    {
        if (count < 1 || GetRoleConfigData(id) == null)
        {
            Log.Error($"AddRoleData: {count} copies of hero {id} cannot be granted");
            return;
        }

        if (RoleSaveData.RoleDataDic.TryGetValue(id, out var owned))
        {
            owned.Count += count;
            return;
        }

        var roleData = CreateRoleData(id, count - 1)!;
        RoleSaveData.RoleDataDic[id] = roleData;
        obtained.Add(roleData);
    }

    private void Prompt(string key)
    {
        var text = LanguageStrManager.GetStrByKey(key, string.Empty);
        if (PromptRequested == null)
        {
            Log.Info("prompt: " + text);
            return;
        }

        PromptRequested(text);
    }
}
