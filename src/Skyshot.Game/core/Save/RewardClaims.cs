namespace Skyshot.Game.Core.Save;

/// <summary>The claim states of reward rows, and mending a saved list of claimed reward ids against the rows it refers to.</summary>
public static class RewardClaims
{
    /// <summary>Claim states of a reward row.</summary>
    public const int Locked = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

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
