using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>
/// The offers of the event hero selection: heroes drawn from the ids of the skill kinds, none picked already and none
/// twice at once; the lead's offers are shooters of epic rarity (legendary one time in about nine), the
/// substitute's any shooter, the assistants' any hero.
/// </summary>
public static class ActiveHeroOffers
{
    public const int LegendaryChanceBound = 10;

    // The draw is tried many times before falling back to a scan, so a table that can barely fill the cells still works.
    private const int DrawAttempts = 10_000;

    /// <summary>Up to <paramref name="cellCount"/> different offers for the slot after <paramref name="picked"/>; fewer (logged) when the heroes run out.</summary>
    public static List<int> Draw(IReadOnlyList<int> picked, int cellCount, IReadOnlyDictionary<int, RoleConfigData> heroes)
    {
        ArgumentNullException.ThrowIfNull(picked);
        ArgumentNullException.ThrowIfNull(heroes);
        var offers = new List<int>(cellCount);
        for (var cell = 0; cell < cellCount; cell++)
        {
            var id = DrawOne(picked, offers, heroes);
            if (id == 0)
            {
                Log.Error($"event hero selection: only {offers.Count} of {cellCount} offers could be found for pick {picked.Count + 1}");
                break;
            }

            offers.Add(id);
        }

        return offers;
    }

    private static int DrawOne(IReadOnlyList<int> picked, List<int> offers, IReadOnlyDictionary<int, RoleConfigData> heroes)
    {
        for (var attempt = 0; attempt < DrawAttempts; attempt++)
        {
            var id = RandomSource.Shared.Range(1, RosterContentCheck.SkillKindCount + 1);
            if (picked.Contains(id) || offers.Contains(id) || !heroes.TryGetValue(id, out var hero))
            {
                continue;
            }

            if (picked.Count == 0)
            {
                var r = RandomSource.Shared.Range(0, 100);
                var rare = r <= LegendaryChanceBound ? RoleRareEnum.Legendary : RoleRareEnum.Epic;
                if (hero.Rare == (int)rare && hero.IsShooter)
                {
                    return id;
                }
            }
            else if (picked.Count != 4 || hero.IsShooter)
            {
                return id;
            }
        }

        // Nothing drawn: take the first hero that keeps the slot's rule, so the screen never hangs.
        return heroes.Values
            .Where(h => h.Id >= 1 && h.Id <= RosterContentCheck.SkillKindCount && !picked.Contains(h.Id) && !offers.Contains(h.Id))
            .Where(h => picked.Count switch
            {
                0 => h.IsShooter && h.Rare >= (int)RoleRareEnum.Epic,
                4 => h.IsShooter,
                _ => true,
            })
            .OrderBy(h => h.Id)
            .Select(h => h.Id)
            .FirstOrDefault();
    }
}
