namespace Skyshot.Game.Core.Save;

/// <summary>Mending a saved list of claimed reward ids against the reward rows it refers to.</summary>
public static class RewardClaims
{
    /// <summary>
    /// The claims of <paramref name="claims"/> that name a row of <paramref name="rows"/>, each once, in
    /// their order; <paramref name="dropped"/> counts the others. With no rows loaded every id is kept once.
    /// </summary>
    public static List<int> Repair(List<int>? claims, IReadOnlyList<RewardThreshold> rows, out int dropped)
    {
        var kept = new List<int>();
        dropped = 0;
        if (claims == null)
        {
            return kept;
        }

        var known = rows.Select(r => r.Id).ToHashSet();
        foreach (var id in claims)
        {
            if ((known.Count == 0 || known.Contains(id)) && !kept.Contains(id))
            {
                kept.Add(id);
            }
            else
            {
                dropped++;
            }
        }

        return kept;
    }
}
