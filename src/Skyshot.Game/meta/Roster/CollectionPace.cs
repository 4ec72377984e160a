using Skyshot.Game.Core.Clock;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// Keeps heroes found by chance (chest pieces, shop offers) to a steady pace, so a young collection does
/// not fill up in its first days: on calendar day d since the first launch the random picks may bring
/// the collection up to <c>first + (d - 1) / days</c> heroes. Past that, a pick goes to a hero of the same
/// rarity the player owns (or one this draw has already brought); a rarity the player owns none of is
/// drawn in full. Rewards that name their hero give it whatever the pace, and count towards it.
/// One pace serves one draw: a chest, or one reroll of the shop's offers.
/// </summary>
public sealed class CollectionPace
{
    /// <summary>Heroes owned that the picks allow on the first day, then the days for each further one.</summary>
    public static readonly SystemValue Pace = new(25, "collection", "heroes found by chance: heroes owned on day 1, then days per further hero", [6, 2], 2, 2, 1, 1000);

    private readonly Func<int, bool> _isOwned;
    private readonly HashSet<int> _newPicks = [];
    private readonly int _owned;
    private readonly int _allowed;

    public CollectionPace(Func<int, bool> isOwned, int owned, int day, IReadOnlyList<int> pace)
    {
        ArgumentNullException.ThrowIfNull(isOwned);
        ArgumentNullException.ThrowIfNull(pace);
        _isOwned = isOwned;
        _owned = owned;
        _allowed = (int)Math.Min(pace[0] + (Math.Max(day, 1) - 1L) / pace[1], int.MaxValue);
    }

    /// <summary>
    /// The pace of the player's collection today. <paramref name="onOffer"/> are heroes another source
    /// already holds out (the shop's offers): those the pace let in (not owned, of a rarity the player
    /// owns some of) keep their room, so buying them later does not carry the collection past its pace.
    /// </summary>
    public static CollectionPace Today(IEnumerable<int>? onOffer = null)
    {
        var roster = RoleDataManager.Instance;
        var ownedRarities = roster.RoleSaveData.RoleDataDic.Values.Select(r => r.ConfigData?.Rare).ToHashSet();
        var held = onOffer?
            .Where(id => !roster.IsOwned(id) && roster.ConfigDic.TryGetValue(id, out var row) && ownedRarities.Contains(row.Rare))
            .Distinct()
            .Count() ?? 0;
        return new CollectionPace(roster.IsOwned, roster.RoleSaveData.RoleDataDic.Count + held, PlayDay(), Pace.Read());
    }

    /// <summary>Calendar day since the first launch, 1 on that day (a clock set back counts as day 1).</summary>
    public static int PlayDay()
    {
        var first = DateTimeRecordManager.Instance.FirstTime;
        return first == default ? int.MaxValue : Math.Max((WallClock.Now.Date - first.Date).Days + 1, 1);
    }

    /// <summary>How many more heroes the picks may bring now.</summary>
    public int Room => Math.Max(_allowed - _owned - _newPicks.Count, 0);

    /// <summary>One random hero among <paramref name="heroes"/> (one rarity's), as the pace allows; 0 when the list is empty.</summary>
    public int Pick(IReadOnlyList<RoleConfigData> heroes)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        var pool = heroes;
        if (Room == 0)
        {
            var known = heroes.Where(h => _isOwned(h.Id) || _newPicks.Contains(h.Id)).ToList();
            pool = known.Count > 0 ? known : heroes;
        }

        if (pool.Count == 0)
        {
            return 0;
        }

        var id = pool[RandomSource.Shared.Range(0, pool.Count)].Id;
        if (!_isOwned(id))
        {
            _newPicks.Add(id);
        }

        return id;
    }
}
