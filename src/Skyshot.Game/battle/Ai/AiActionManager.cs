using Skyshot.Game.Battle.Team;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// The computer's aiming behaviours ("aiaction") and the player heroes it prefers to shoot as assistants
/// ("aiactionassistant"); makes the behaviour of each battle.
/// </summary>
public sealed class AiActionManager : Singleton<AiActionManager>
{
    public const string TableName = "aiaction";
    public const string AssistantTableName = "aiactionassistant";

    public const string BehaviourLog = "Ai行为：";

    /// <summary>The behaviour used when a level names one the table does not have.</summary>
    public const int FallbackId = 4;

    private Dictionary<int, AiActionConfigData> _configDic = [];
    private readonly Dictionary<int, AiActionAssistantConfigData> _configAssistantDic = [];
    private readonly List<AiActionAssistantConfigData> _configAssistantList = [];

    /// <summary>The last drawn ration of assistant target choices (1, 2 or 3).</summary>
    public int BCount;

    public IReadOnlyDictionary<int, AiActionConfigData> ConfigDic => _configDic;

    public IReadOnlyList<AiActionAssistantConfigData> ConfigAssistantList => _configAssistantList;

    public void Init()
    {
        var rows = ConfigDataManager.LoadData<AiActionConfigDataSave>(TableName).Dic;
        var assistants = ConfigDataManager.LoadData<AiActionAssistantConfigDataSave>(AssistantTableName).Dic.Values;
        Init(rows, assistants);
    }

    /// <summary>Fills the manager from rows already read; two rows for one hero stop the start-up.</summary>
    public void Init(Dictionary<int, AiActionConfigData> rows, IEnumerable<AiActionAssistantConfigData> assistants)
    {
        _configDic = rows;
        _configAssistantDic.Clear();
        _configAssistantList.Clear();
        foreach (var row in assistants)
        {
            if (!_configAssistantDic.TryAdd(row.HeroId, row))
            {
                throw new ConfigTableException(AssistantTableName, $"hero {row.HeroId} is preferred by two rows");
            }

            _configAssistantList.Add(row);
        }

        _configAssistantList.Sort((a, b) => a.Id > b.Id ? 1 : -1);
    }

    /// <summary>A fresh behaviour for one battle. An id the table does not have falls back to row 4, logged.</summary>
    public AiActionBase GetAiActionBase(int id) => Build(id, playerSide: false);

    /// <summary>
    /// A behaviour of row <paramref name="id"/> for the player's side (simulations, autoplay): the same row as
    /// the computer's, with the computer's assistants as its preferred targets and the player's pickups.
    /// </summary>
    public AiActionBase GetPlayerAiAction(int id) => Build(id, playerSide: true);

    /// <summary>The position (1 to 3) of the most preferred living assistant of the side aimed at, 0 if none stands.</summary>
    public int GetNeedAttackAssistantPos(bool aimedAtPlayerSide = true)
    {
        foreach (var row in _configAssistantDic.Values)
        {
            row.ResetData();
        }

        var target = aimedAtPlayerSide ? PlayerMgr.Instance.AssistantRolePosDic : AIMgr.Instance.AssistantRolePosDic;
        foreach (var (index, hero) in target)
        {
            if (hero is { IsDestroyed: false, IsDead: false } && hero.RoleData != null
                && _configAssistantDic.TryGetValue(hero.RoleData.Id, out var row))
            {
                row.Pos = index;
            }
        }

        return _configAssistantList.FirstOrDefault(row => row.Pos > 0)?.Pos ?? 0;
    }

    private AiActionBase Build(int id, bool playerSide)
    {
        Log.Info(BehaviourLog + id);
        var r = RandomSource.World.Range(0, 100);
        BCount = r < 40 ? 1 : r < 80 ? 2 : 3;
        var assistList = playerSide ? [.. AIMgr.Instance.FightRoleList.Skip(1).Take(3).Select(h => h.Id)] : PlayerMgr.Instance.AssistList;
        var sum = _configAssistantList.Count(row => assistList.Contains(row.HeroId));
        var row = Row(id);
        Log.Info($"AttackPickProbability {row.AttackPickProbability}, BufRate {row.BufRate}, Map6Rate {row.Map6Rate}");
        var kind = row.HitRate == 0 ? AiActionEnum.Random
            : row.AttackAssistantProbability != 0 ? AiActionEnum.Assistant
            : AiActionEnum.Attacker;
        var behaviour = AiActionFactory.Generate(kind);
        behaviour.IsPlayerSide = playerSide;
        behaviour.Init(row);
        behaviour.NeedCount = sum == 3;
        behaviour.CanHit = sum == 3 ? BCount - 1 : 100;
        return behaviour;
    }

    private AiActionConfigData Row(int id)
    {
        if (_configDic.TryGetValue(id, out var row))
        {
            return row;
        }

        if (_configDic.TryGetValue(FallbackId, out var fallback))
        {
            Log.Error($"aiming behaviour {id} is not a row of \"{TableName}\"; row {FallbackId} is used");
            return fallback;
        }

        Log.Error($"aiming behaviour {id} and the fallback {FallbackId} are not rows of \"{TableName}\"; a plain shooter at the lead is used");
        return new AiActionConfigData { Id = FallbackId, HitRate = 50, OffsetAngle = 5, HeadshotRate = 10, AttackTime = 20, Map6Rate = 50 };
    }
}
