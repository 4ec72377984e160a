using System.Collections.Immutable;
using System.Reflection;

namespace Skyshot.Game.Battle.Skills.Kinds;

/// <summary>
/// The registry of skill kinds, keyed by <see cref="SkillType"/>: every concrete <see cref="SkillKind"/>
/// of this assembly, found once. The roll and after-hit orders come from the kinds' own ranks.
/// </summary>
public static class SkillKinds
{
    private static readonly SkillKind?[] ByType;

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
        Rolled = [.. kinds.Where(k => k.TriggerRank > 0).OrderBy(k => k.TriggerRank)];
        AfterHit = [.. kinds.Where(k => k.HitRank > 0).OrderBy(k => k.HitRank)];
    }

    /// <summary>Every kind, in <see cref="SkillType"/> order (the order the modifiers apply in).</summary>
    public static ImmutableArray<SkillKind> All { get; }

    /// <summary>The kinds a shot rolls for, in roll order.</summary>
    public static ImmutableArray<SkillKind> Rolled { get; }

    /// <summary>The kinds with an after-hit action, in the order they act.</summary>
    public static ImmutableArray<SkillKind> AfterHit { get; }

    public static SkillKind? Get(SkillType type) => (int)type > 0 && (int)type < ByType.Length ? ByType[(int)type] : null;
}
