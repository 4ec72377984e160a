using System.Collections.Immutable;
using System.Reflection;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// The registry of skill kinds, keyed by <see cref="SkillType"/>: every concrete <see cref="SkillKind"/>
/// of this assembly, found once. The orders in which kinds act come from the kinds' own ranks.
/// </summary>
public static class SkillKinds
{
    private static readonly SkillKind?[] ByType;
    private static readonly Dictionary<string, ImmutableArray<SkillKind>> ByHook = [];

    static SkillKinds()
    {
        var kinds = typeof(SkillKind).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(SkillKind)) && !t.IsAbstract)
            .Select(t => (SkillKind)Activator.CreateInstance(t)!)
            .ToList();
        ByType = new SkillKind?[Enum.GetValues<SkillType>().Max(t => (int)t) + 1];
        foreach (var kind in kinds)
        {
            if (ByType[(int)kind.Type] != null)
            {
                throw new InvalidOperationException($"two classes for the skill kind {kind.Type}");
            }

            ByType[(int)kind.Type] = kind;
        }

        All = [.. kinds.OrderBy(k => (int)k.Type)];
        Rolled = Ranked(All, static k => k.TriggerRank, "roll");
        AfterHit = Ranked(All, static k => k.HitRank, "after-hit");
        HiddenHit = Ranked(All, static k => k.HiddenHitRank, "hidden-hit");
        ExtraWeapons = Ranked(All, static k => k.ExtraWeaponRank, "extra-weapon");
        ShotTips = Ranked(All, static k => k.ShotTipRank, "shot-tip");
    }

    /// <summary>Every kind, in <see cref="SkillType"/> order (the order the modifiers apply in).</summary>
    public static ImmutableArray<SkillKind> All { get; }

    /// <summary>The kinds a shot rolls for, in roll order.</summary>
    public static ImmutableArray<SkillKind> Rolled { get; }

    /// <summary>The kinds with an after-hit action, in the order they act.</summary>
    public static ImmutableArray<SkillKind> AfterHit { get; }

    /// <summary>The kinds that let a shot hit a hidden hero, the first that a shot carries deciding the hit.</summary>
    public static ImmutableArray<SkillKind> HiddenHit { get; }

    /// <summary>The kinds that add extra weapons to a launched one, in the order they roll.</summary>
    public static ImmutableArray<SkillKind> ExtraWeapons { get; }

    /// <summary>The kinds that may pick a landing hit's tip, the first with a say deciding it.</summary>
    public static ImmutableArray<SkillKind> ShotTips { get; }

    /// <summary>
    /// The kinds with a place in one order (a rank above 0), first place first. Two kinds on one place
    /// would act in an order nobody chose, so that refuses to start, naming both.
    /// </summary>
    public static ImmutableArray<SkillKind> Ranked(IEnumerable<SkillKind> kinds, Func<SkillKind, int> rank, string order)
    {
        var byRank = new SortedDictionary<int, SkillKind>();
        foreach (var kind in kinds)
        {
            var place = rank(kind);
            if (place <= 0)
            {
                continue;
            }

            if (byRank.TryGetValue(place, out var other))
            {
                throw new InvalidOperationException($"{order} rank {place} is claimed twice: by {other.Type} and by {kind.Type}");
            }

            byRank[place] = kind;
        }

        return [.. byRank.Values];
    }

    /// <summary>
    /// The kinds whose class overrides the hook named <paramref name="hook"/>, in <see cref="SkillType"/>
    /// order. The others answer nothing there (0, no change), so a walk over a hook skips them.
    /// </summary>
    public static ImmutableArray<SkillKind> Overriding(string hook) => ByHook.TryGetValue(hook, out var kinds) ? kinds : FindOverriding(hook);

    // Apart from the lookup: the lambda's captured hook would otherwise be allocated on every call, found or not.
    private static ImmutableArray<SkillKind> FindOverriding(string hook)
    {
        ImmutableArray<SkillKind> kinds = [.. All.Where(k => k.GetType().GetMethod(hook, BindingFlags.Public | BindingFlags.Instance)!.DeclaringType != typeof(SkillKind))];
        ByHook[hook] = kinds;
        return kinds;
    }

    public static SkillKind? Get(SkillType type) => (int)type > 0 && (int)type < ByType.Length ? ByType[(int)type] : null;
}
