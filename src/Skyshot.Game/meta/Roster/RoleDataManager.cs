using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The player's heroes: the hero table, the owned heroes with their levels and pieces, the three team
/// line-ups and the event line-up ("RoleData.save"). This part reads the tables, loads and saves the
/// record; granting and levelling heroes are in the collection part, the line-ups in the line-up part.
/// Every change is saved at once.
/// </summary>
public sealed partial class RoleDataManager : Singleton<RoleDataManager>
{
    public const string FileName = "RoleData.save";

    public const string SaveLabel = "存储RoleSaveData";
    public const string NoSuchRoleLog = "无此角色：";
    public const string NotOwnedLog = "不拥有此角色：";

    private Dictionary<int, RoleConfigData> _configDic = new();
    private Dictionary<int, List<RoleConfigData>> _rareConfigDic = new();
    private Dictionary<int, RoleStyleConfigData> _styleConfigDic = new();
    private bool _isListeningToLanguage;

    /// <summary>The heroes a new player owns, in order: lead 3, assistants 1, 30, 31, substitute 2.</summary>
    public static IReadOnlyList<int> DefaultOwnRoleIdList { get; } = [3, 1, 30, 31, 2];

    public RoleSaveData RoleSaveData { get; private set; } = new();

    public IReadOnlyDictionary<int, RoleConfigData> ConfigDic => _configDic;

    /// <summary>A refusal the player must see, as localized text; the screen manager shows it as the floating prompt.</summary>
    public event Action<string>? PromptRequested;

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

    /// <summary>Writes "RoleData.save", timed and logged as "存储RoleSaveData".</summary>
    public void SaveData()
    {
        SaveDataManager.TrySaveData(RoleSaveData, FileName, SaveLabel);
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

    private void Prompt(string key) => PromptSender.Send(PromptRequested, key);
}
