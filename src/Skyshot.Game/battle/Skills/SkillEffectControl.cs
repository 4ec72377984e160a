using System.Numerics;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills.Buffs;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Skills;

/// <summary>
/// The skill engine of the battle scene: where the battle asks which skills trigger on a shot, how they
/// change attack, damage, energy and attack speed, and what happens after a hit. Each entry point
/// walks the skills held in the dictionary it is given and asks each kind's own class
/// (<see cref="SkillKinds"/>); the kinds hold the rules.
/// </summary>
public partial class SkillEffectControl : Component
{
    public const float EffectLifetime = 5f;

    private static readonly SkillEffectControl Neutral = new();
    private static SkillEffectControl? _current;

    private readonly List<DelayedCall> _pendingRestores = [];
    private readonly Dictionary<Type, object> _kindStates = [];

    /// <summary>The scene's skill engine, or one that acts on nothing before the battle is set up.</summary>
    public static SkillEffectControl Current
    {
        get => _current is { IsDestroyed: false } ? _current : Neutral;
        set => _current = value;
    }

    /// <summary>The last hit with the normal tip killed its target: the next Demon Thunder roll succeeds.</summary>
    public bool IsThunder { get; set; }

    /// <summary>A Woosung critical is pending: the next landing hit of a Woosung shot is critical and cannot be dodged.</summary>
    public bool IsCrit { get; set; }

    /// <summary>Time of the last Silence trigger.</summary>
    public float SilenceTime { get; set; } = float.NegativeInfinity;

    public virtual void Init() => Current = this;

    /// <summary>Start and end of every battle: walls go, and nothing of the last battle carries over.</summary>
    public virtual void Clear()
    {
        IsThunder = false;
        IsCrit = false;
        SilenceTime = float.NegativeInfinity;
        _kindStates.Clear();
        foreach (var call in _pendingRestores)
        {
            call.Cancel();
        }

        _pendingRestores.Clear();
        foreach (var copy in _waitingCopies)
        {
            if (!copy.IsDestroyed)
            {
                GameObject.Destroy(copy);
            }
        }

        _waitingCopies.Clear();
        SkillIceWallManager.Instance.Clear();
    }

    /// <summary>What a kind keeps for the length of one battle (made on first use, dropped by <see cref="Clear"/>).</summary>
    public T StateOf<T>()
        where T : class, new()
    {
        if (!_kindStates.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            _kindStates[typeof(T)] = state;
        }

        return (T)state;
    }

    /// <summary>True when an integer drawn from 0 to <paramref name="maxRange"/> − 1 is below <paramref name="probability"/>.</summary>
    public bool DoRandomTriggerSkill(int probability, int maxRange) => RandomSource.World.Range(0, maxRange) < probability;

    public static ITeamSide Side(bool isPlayer) => isPlayer ? PlayerMgr.Instance : AIMgr.Instance;

    public static ITeamSide SideOf(RoleBase role) => Side(role.RoleType != RoleType.AI);

    /// <summary>A side's living assistants followed by its lead.</summary>
    public List<RoleBase> GetFightRoleList(bool isPlayer)
    {
        var side = Side(isPlayer);
        var list = new List<RoleBase>(side.AssistantRoleList.Count + 1);
        list.AddRange(side.AssistantRoleList);
        if (side.Lead != null)
        {
            list.Add(side.Lead);
        }

        return list;
    }

    /// <summary>The side's assistant that brings <paramref name="skillType"/> shows it triggering.</summary>
    public void TriggerSkillAssistAnim(SkillType skillType, bool isPlayer)
    {
        if (Side(isPlayer).AssistantControlDic.TryGetValue(skillType, out var assist) && !assist.IsDestroyed)
        {
            assist.ShowTriggerSkillAnim();
        }
    }

    /// <summary>Attaches the skill's weapon effect to <paramref name="weapon"/>; it flies with it.</summary>
    public void TriggerSkillWeaponEffect(WeaponPlayer weapon, SkillType skillType)
    {
        if (PlayResManager.Instance.GetSkillEffectWeaponObj(skillType) is { } template)
        {
            var effect = CopyPool.For(weapon.GameObject.Engine).Take(template, weapon.SkillEffectPosTrans ?? weapon.Transform);
            effect.SetActive(true);
        }
    }

    /// <summary>Runs <paramref name="restore"/> after <paramref name="delay"/> seconds unless the battle ends first.</summary>
    public void RestoreSkillLater(float delay, Action restore)
    {
        if (ReferenceEquals(this, Neutral) || IsDestroyed)
        {
            restore();
            return;
        }

        _pendingRestores.RemoveAll(static c => c.HasRun || c.IsCancelled);
        _pendingRestores.Add(Invoke(restore, delay));
    }

    /// <summary>Effect <paramref name="k"/> of a skill, under <paramref name="parent"/> or at the scene root at <paramref name="pos"/>.</summary>
    public static GameObject SpawnEffect(SkillType skill, int k, Transform? parent, Vector2? pos = null)
    {
        var templates = PlayResManager.Instance.GetSkillEffectObj(skill);
        var obj = templates != null && k < templates.Count
            ? GameObject.Instantiate(templates[k], parent)
            : new GameObject($"SkillEffect{(int)skill}_{k + 1}", parent);
        if (pos is { } at)
        {
            obj.Transform.Position = at;
        }

        obj.SetActive(true);
        return obj;
    }

    /// <summary>A one-shot effect at the scene root, gone after <paramref name="lifetime"/> seconds.</summary>
    public static void FlashEffect(SkillType skill, int k, Vector2 pos, float lifetime = EffectLifetime) =>
        ShowEffect(skill, k, null, lifetime, pos);

    /// <summary>
    /// Effect <paramref name="k"/> of a skill that nobody keeps a hold of, gone after <paramref name="lifetime"/>
    /// seconds: it comes from the copy pool and goes back there.
    /// </summary>
    public static void ShowEffect(SkillType skill, int k, Transform? parent, float lifetime, Vector2? pos = null)
    {
        var templates = PlayResManager.Instance.GetSkillEffectObj(skill);
        if (templates == null || k >= templates.Count)
        {
            GameObject.Destroy(SpawnEffect(skill, k, parent, pos), lifetime);
            return;
        }

        var obj = CopyPool.For(Engine.Current).Take(templates[k], parent);
        if (pos is { } at)
        {
            obj.Transform.Position = at;
        }

        obj.SetActive(true);
        GameObject.Destroy(obj, lifetime);
    }

    private static bool Has(Dictionary<SkillType, RoleData>? dic, SkillType type, out RoleData record)
    {
        record = null!;
        return dic != null && dic.TryGetValue(type, out record!);
    }
}
