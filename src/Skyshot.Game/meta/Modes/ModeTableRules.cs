namespace Skyshot.Game.Meta.Modes;

/// <summary>The shape every mode's level table must keep for its lookups to work, shared by the start-up and the data bundler.</summary>
public static class ModeTableRules
{
    /// <summary>
    /// Null when <paramref name="levelIds"/> run 1, 2, 3 … without gaps and each has an opponent row
    /// (<paramref name="hasOpponents"/>); otherwise the first problem, readably.
    /// </summary>
    public static string? LevelProblem(IEnumerable<int> levelIds, Func<int, bool> hasOpponents)
    {
        var ids = levelIds.Order().ToList();
        if (ids.Count == 0)
        {
            return "the table has no levels";
        }

        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] != i + 1)
            {
                return $"level ids must run 1, 2, 3 … without gaps; found {ids[i]} where {i + 1} belongs";
            }

            if (!hasOpponents(ids[i]))
            {
                return $"level {ids[i]} has no opponent rows";
            }
        }

        return null;
    }
}
