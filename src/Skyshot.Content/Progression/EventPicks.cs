using Skyshot.Game.Meta.Roster;

namespace Skyshot.Content.Progression;

/// <summary>How the simulated player picks its event team: the rarest offer, then the one that hits hardest, then the sturdiest.</summary>
public static class EventPicks
{
    public static int Best(IReadOnlyList<int> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        var best = 0;
        for (var i = 1; i < offers.Count; i++)
        {
            if (Rank(offers[i]).CompareTo(Rank(offers[best])) > 0)
            {
                best = i;
            }
        }

        return best;
    }

    private static (int Rare, int Attack, int Hp) Rank(int id) =>
        RoleDataManager.Instance.GetRoleConfigData(id) is { } hero ? (hero.Rare, hero.Attack, hero.Hp) : (0, 0, 0);
}
