/*
 * Judges rows that are already loaded and touches neither files nor the manager. Check walks the
 * behaviour rows in Id order, reads their chances as name and value pairs from Percents, then
 * looks through the assistant rows for shared and unknown heroes. A broken rule appends a problem
 * that names its table and the walk goes on, so one run lists them all; an empty list means the
 * tables keep the rules.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// The invariants of the aiming tables, checked when the tables are bundled: the fallback row exists,
/// chances are percents, pauses and miss bands are usable, and every preferred hero is a hero, once.
/// </summary>
public static class AiActionContentCheck
{
    public static IReadOnlyList<RosterContentProblem> Check(
        IReadOnlyDictionary<int, AiActionConfigData> rows,
        IReadOnlyDictionary<int, AiActionAssistantConfigData> assistants,
        IReadOnlyCollection<int> heroIds)
    {
        const string table = AiActionManager.TableName;
        var problems = new List<RosterContentProblem>();
        if (!rows.ContainsKey(AiActionManager.FallbackId))
        {
            problems.Add(new(table, $"{table}: row {AiActionManager.FallbackId} is missing; a level naming an unknown behaviour falls back to it"));
        }

        foreach (var row in rows.Values.OrderBy(r => r.Id))
        {
            foreach (var (name, value) in Percents(row))
            {
                if (value is < 0 or > 100)
                {
                    problems.Add(new(table, $"{table} {row.Id}: {name} {value} must be a percent from 0 to 100"));
                }
            }

            // AttackTime counts tenths of a second, so a value of 1 would put the upper end of the
            // draw at 0.1 s, below its lower end of 0.2 s.
            if (row.AttackTime < 2)
            {
                problems.Add(new(table, $"{table} {row.Id}: AttackTime {row.AttackTime} must be at least 2 (tenths of a second; the pause is drawn from 0.2 s up to it)"));
            }

            if (row.OffsetAngle < 1)
            {
                problems.Add(new(table, $"{table} {row.Id}: OffsetAngle {row.OffsetAngle} must be at least 1 degree, or misses land in the target's window"));
            }
        }

        const string preferred = AiActionManager.AssistantTableName;
        // AiActionManager.Init throws on a second row for the same hero, so a pair is reported
        // here first. Rows 2 and 5 that both name hero 7 give one problem listing both ids.
        foreach (var group in assistants.Values.GroupBy(r => r.HeroId).Where(g => g.Count() > 1))
        {
            problems.Add(new(preferred, $"{preferred}: hero {group.Key} is preferred by rows {string.Join(", ", group.Select(r => r.Id))}; one row per hero"));
        }

        foreach (var row in assistants.Values.OrderBy(r => r.Id).Where(r => !heroIds.Contains(r.HeroId)))
        {
            problems.Add(new(preferred, $"{preferred} {row.Id}: HeroId {row.HeroId} is not a hero of \"{RosterTables.Hero}\""));
        }

        return problems;
    }

    /// <summary>
    /// A chance is range-checked only if it is yielded here, so a new percent field needs its own
    /// line.
    /// </summary>
    private static IEnumerable<(string Name, int Value)> Percents(AiActionConfigData row)
    {
        yield return (nameof(row.HitRate), row.HitRate);
        yield return (nameof(row.HeadshotRate), row.HeadshotRate);
        yield return (nameof(row.AttackAssistantProbability), row.AttackAssistantProbability);
        yield return (nameof(row.AttackPickProbability), row.AttackPickProbability);
        yield return (nameof(row.BufRate), row.BufRate);
        yield return (nameof(row.Map6Rate), row.Map6Rate);
    }
}
