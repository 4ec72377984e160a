using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>
/// The heroes of an opened chest in the order they are revealed: the other heroes in draw order, the
/// legendary last (its bigger moment ends the reveal). "New" is decided against the roster as it was
/// before the chest paid, so it must be made before the heroes are granted.
/// </summary>
public static class ChestReveal
{
    public static List<ChestRevealEntry> Of(GetAwardData award, Func<int, bool> ownedBefore)
    {
        ArgumentNullException.ThrowIfNull(award);
        ArgumentNullException.ThrowIfNull(ownedBefore);
        var entries = new List<ChestRevealEntry>();
        var seen = new HashSet<int>();
        for (var i = 0; i < award.HeroIdList.Count && i < award.HeroCountList.Count; i++)
        {
            entries.Add(Entry(award.HeroIdList[i], award.HeroCountList[i], ownedBefore, seen));
        }

        if (award.LegendaryHeroId != 0)
        {
            entries.Add(Entry(award.LegendaryHeroId, award.LegendaryHeroCount, ownedBefore, seen));
        }

        return entries;
    }

    // A hero drawn twice in one chest is new only the first time.
    private static ChestRevealEntry Entry(int heroId, int count, Func<int, bool> ownedBefore, HashSet<int> seen)
    {
        var rare = RoleDataManager.Instance.ConfigDic.TryGetValue(heroId, out var row) ? row.Rare : 0;
        var isNew = !ownedBefore(heroId) && seen.Add(heroId);
        seen.Add(heroId);
        return new ChestRevealEntry(heroId, rare, count, isNew, rare == (int)RoleRareEnum.Legendary);
    }
}
