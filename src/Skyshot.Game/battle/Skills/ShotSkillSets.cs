using Skyshot.Game.Battle.Weapons;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Skills;

/// <summary>
/// Reusable triggered-skill sets: each shot rents one, and its weapon hands it back when destroyed, so a
/// battle's steady throwing makes no new dictionaries. A set is owned by one weapon; a weapon copied
/// field by field carries the original's set but does not own it, so it can never hand it back twice.
/// </summary>
public static class ShotSkillSets
{
    private static readonly Stack<Dictionary<SkillType, RoleData>> Free = new();
    private static readonly Dictionary<Dictionary<SkillType, RoleData>, WeaponPlayer> Owners = new(ReferenceEqualityComparer.Instance);

    /// <summary>Sets rented and not yet handed back.</summary>
    public static int InUse => Owners.Count;

    /// <summary>A set holding <paramref name="source"/>'s entries (none when null), owned by <paramref name="owner"/>.</summary>
    public static Dictionary<SkillType, RoleData> Rent(IReadOnlyDictionary<SkillType, RoleData>? source, WeaponPlayer owner)
    {
        var set = Free.Count > 0 ? Free.Pop() : [];
        if (source is Dictionary<SkillType, RoleData> dictionary)
        {
            // The dictionary's own enumerator: through the read-only interface it would be boxed.
            foreach (var (kind, record) in dictionary)
            {
                set[kind] = record;
            }
        }
        else if (source != null)
        {
            foreach (var (kind, record) in source)
            {
                set[kind] = record;
            }
        }

        Owners[set] = owner;
        return set;
    }

    /// <summary>Takes <paramref name="set"/> back if <paramref name="owner"/> rented it; anything else is left alone.</summary>
    public static void Return(Dictionary<SkillType, RoleData> set, WeaponPlayer owner)
    {
        if (!Owners.TryGetValue(set, out var rentedBy) || !ReferenceEquals(rentedBy, owner))
        {
            return;
        }

        Owners.Remove(set);
        set.Clear();
        Free.Push(set);
    }
}
