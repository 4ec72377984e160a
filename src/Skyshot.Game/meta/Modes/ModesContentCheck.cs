/*
 * Tests the mode tables row by row and against the hero, chest and behaviour data they refer to,
 * without changing them. Check creates one problem list and passes it through a method for each
 * mode, then the score tiers and the event offers. Those methods sort the rows and hand them to
 * shared helpers for line-ups, weights, rising bounds and rewards. The helpers add to the list and
 * return nothing, so a bad row does not stop the checks of later ones. An empty list means that no
 * rule was broken.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Modes;

/// <summary>
/// The invariants of the mode tables that the ladder, PvE, the event mode and the score tiers rely on,
/// checked when the tables are bundled: contiguous level ids, rising bounds, usable weights, five
/// different existing heroes at possible levels with shooters where shooters stand, rewards that can
/// be given, and enough heroes for the event offers. Each problem names the table and the row.
/// </summary>
public static class ModesContentCheck
{
    /// <summary>
    /// The order of the calls is the order in which problems are listed; no check depends on the
    /// result of an earlier one.
    /// </summary>
    public static IReadOnlyList<RosterContentProblem> Check(ModesTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var problems = new List<RosterContentProblem>();
        CheckPvp(tables, problems);
        CheckPve(tables, problems);
        CheckActive(tables, problems);
        CheckScoreTiers(tables, problems);
        CheckEventOffers(tables.Heroes, problems);
        return problems;
    }

    private static void CheckPvp(ModesTables tables, List<RosterContentProblem> problems)
    {
        const string levels = PvpDataManager.LevelTableName;
        var rows = tables.PvpLevels.Values.OrderBy(r => r.Id).ToList();
        // Serves two checks: the ids must run without gaps, and the opponent rows below must point
        // at one of them.
        var levelIds = rows.Select(r => r.Id).ToHashSet();
        AddIf(problems, levels, ModeTableRules.LevelProblem(levelIds, id => tables.PvpHeroes.Values.Any(h => h.Level == id)));
        // The first score may be 0 and each later one must be higher: 0, 100, 250 passes, while 0,
        // 100, 100 reports the third row.
        CheckRising(problems, levels, rows.Select(r => (r.Id, r.Score)), "Score", 0);
        foreach (var row in rows)
        {
            CheckWeights(problems, levels, row.Id, row.AiIdStr, row.AiWeightStr, tables.AiActionIds);
            var rates = DailyTaskConfigData.SplitNumbers(row.WinRateStr, out var bad);
            // The count is tested before the entries are read, so a short list is reported instead
            // of failing on an index. "40,60" passes; "60,40" fails because the minimum exceeds
            // the maximum.
            if (bad != null || rates.Count != 2 || rates[0] < 0 || rates[1] > 100 || rates[0] > rates[1])
            {
                problems.Add(new(levels, $"{levels} {row.Id}: WinRateStr \"{row.WinRateStr}\" must be two percents \"min,max\" with 0 ≤ min ≤ max ≤ 100"));
            }
        }

        foreach (var hero in tables.PvpHeroes.Values.OrderBy(h => h.Id))
        {
            const string table = PvpDataManager.HeroTableName;
            // The level check above looks for opponents of each level; this looks the other way
            // and finds opponents whose level does not exist, such as Level 12 in a table of ten
            // levels.
            if (!levelIds.Contains(hero.Level))
            {
                problems.Add(new(table, $"{table} {hero.Id}: Level {hero.Level} is not a level of \"{levels}\""));
            }

            if (string.IsNullOrWhiteSpace(hero.Name))
            {
                problems.Add(new(table, $"{table} {hero.Id}: Name is empty; every opponent shows a name"));
            }

            CheckLineUp(problems, table, hero.Id, tables, hero.Hero1, hero.Hero2, hero.Hero3, hero.Hero4, hero.Hero5);
        }
    }

    private static void CheckPve(ModesTables tables, List<RosterContentProblem> problems)
    {
        const string table = PveDataManager.TableName;
        var rows = tables.PveLevels.Values.OrderBy(r => r.Level).ToList();
        // PvE rows carry their own five heroes, so there is no opponent table to search and the
        // predicate accepts each level. Repeated levels are kept in the sequence: 1, 2, 2, 3 is
        // reported as finding 2 where 3 belongs.
        AddIf(problems, table, ModeTableRules.LevelProblem(rows.Select(r => r.Level), _ => true));
        // The gap message gives only a level number, so this adds the ids of the rows that share
        // it.
        foreach (var group in rows.GroupBy(r => r.Level).Where(g => g.Count() > 1))
        {
            problems.Add(new(table, $"{table}: level {group.Key} has {group.Count()} rows (ids {string.Join(", ", group.Select(r => r.Id))})"));
        }

        foreach (var row in rows)
        {
            if (row.Key < 0)
            {
                problems.Add(new(table, $"{table} {row.Id}: Key {row.Key} must not be below 0"));
            }

            // A PvE row names a single behaviour, not a weighted list, so it skips CheckWeights
            // and goes straight to the id check.
            CheckAiId(problems, table, row.Id, row.Ai, tables.AiActionIds);
            CheckLineUp(problems, table, row.Id, tables, row.Hero1, row.Hero2, row.Hero3, row.Hero4, row.Hero5);
        }
    }

    private static void CheckActive(ModesTables tables, List<RosterContentProblem> problems)
    {
        const string levels = ActiveDataManager.LevelTableName;
        var rows = tables.ActiveLevels.Values.OrderBy(r => r.Id).ToList();
        var levelIds = rows.Select(r => r.Id).ToHashSet();
        AddIf(problems, levels, ModeTableRules.LevelProblem(levelIds, id => tables.ActiveHeroes.Values.Any(h => h.Level == id)));
        CheckRising(problems, levels, rows.Select(r => (r.Id, r.winCount)), "winCount", 0);
        foreach (var row in rows)
        {
            CheckWeights(problems, levels, row.Id, row.AiIdStr, row.AiWeightStr, tables.AiActionIds);
        }

        foreach (var hero in tables.ActiveHeroes.Values.OrderBy(h => h.Id))
        {
            const string table = ActiveDataManager.HeroTableName;
            if (!levelIds.Contains(hero.Level))
            {
                problems.Add(new(table, $"{table} {hero.Id}: Level {hero.Level} is not a level of \"{levels}\""));
            }

            CheckLineUp(problems, table, hero.Id, tables, hero.Hero1, hero.Hero2, hero.Hero3, hero.Hero4, hero.Hero5);
        }

        const string rewards = ActiveRewardDataManager.TableName;
        var rewardRows = tables.ActiveRewards.Values.OrderBy(r => r.Id).ToList();
        // The minimum is 1 here, not 0 as for the levels, so the first reward takes at least one
        // win.
        CheckRising(problems, rewards, rewardRows.Select(r => (r.Id, r.WinCount)), "WinCount", 1);
        foreach (var row in rewardRows)
        {
            CheckReward(problems, rewards, row.Id, "Normal", row.NormalType, row.NormalArg1, tables);
            // The second reward is held to the same rule as the first, so a row with SpecialType 0
            // is reported.
            CheckReward(problems, rewards, row.Id, "Special", row.SpecialType, row.SpecialArg1, tables);
        }
    }

    private static void CheckScoreTiers(ModesTables tables, List<RosterContentProblem> problems)
    {
        const string table = PvpScoreRewardDataManager.TableName;
        var rows = tables.ScoreTiers.Values.OrderBy(r => r.Id).ToList();
        // Needs its own test, because CheckRising finds nothing to report in an empty sequence.
        if (rows.Count == 0)
        {
            problems.Add(new(table, $"{table}: the table has no tiers; the score bar needs at least one"));
        }

        CheckRising(problems, table, rows.Select(r => (r.Id, r.Score)), "Score", 1);
        foreach (var row in rows)
        {
            CheckReward(problems, table, row.Id, "Normal", row.NormalType, row.NormalArg1, tables);
            CheckReward(problems, table, row.Id, "Special", row.SpecialType, row.SpecialArg1, tables);
        }
    }

    /// <summary>The lead's offers need epic or legendary shooters, the substitute's any shooter left after four picks.</summary>
    private static void CheckEventOffers(IReadOnlyDictionary<int, RoleConfigData> heroes, List<RosterContentProblem> problems)
    {
        // Only ids from 1 to SkillKindCount that are in the hero table count as offerable. Gaps
        // are skipped, and a hero with a higher id does not help to meet the numbers below.
        var offered = Enumerable.Range(1, RosterContentCheck.SkillKindCount).Where(heroes.ContainsKey).Select(id => heroes[id]).ToList();
        var cells = ActiveDataManager.OfferCellCount;
        var leads = offered.Count(h => h.IsShooter && h.Rare >= (int)RoleRareEnum.Epic);
        if (leads < cells)
        {
            problems.Add(new(RosterTables.Hero, $"hero: the event lead's {cells} offers need {cells} epic or legendary shooters among ids 1 to {RosterContentCheck.SkillKindCount}; there are {leads}"));
        }

        var shooters = offered.Count(h => h.IsShooter);
        // In the worst case the four heroes already picked are all shooters, so four more than the
        // cells are needed: three cells take seven shooters.
        if (shooters < cells + 4)
        {
            problems.Add(new(RosterTables.Hero, $"hero: the event substitute's {cells} offers need {cells + 4} shooters among ids 1 to {RosterContentCheck.SkillKindCount} (four may be picked already); there are {shooters}"));
        }
    }

    /// <summary>
    /// Takes the hero texts in position order, as index 0 is Hero1 and the index is compared with
    /// the lead and substitute positions. Each text is parsed by OpponentLineUp.ParseHero.
    /// </summary>
    private static void CheckLineUp(List<RosterContentProblem> problems, string table, int rowId, ModesTables tables, params string?[] heroTexts)
    {
        var ids = new List<int>();
        for (var pos = 0; pos < heroTexts.Length; pos++)
        {
            var field = $"Hero{pos + 1}";
            var (id, level) = OpponentLineUp.ParseHero(heroTexts[pos]);
            // Added before the lookup, so the duplicate test at the end compares all the
            // positions, including those whose hero is unknown.
            ids.Add(id);
            if (!tables.Heroes.TryGetValue(id, out var hero))
            {
                problems.Add(new(table, $"{table} {rowId}: {field} \"{heroTexts[pos]}\" must be \"hero id,level\" naming a hero of the hero table"));
                // Without a hero row there is no rarity or shooter flag to test, so only this
                // position's remaining checks are skipped.
                continue;
            }

            // The lowest level allowed depends on the hero's rarity; a rarity with no start level
            // listed begins at 1.
            var start = tables.StartLevels.TryGetValue(hero.Rare, out var s) ? s : 1;
            if (level < start || level > RoleData.MaxLevel)
            {
                problems.Add(new(table, $"{table} {rowId}: {field} puts hero {id} at level {level}; its rarity runs from level {start} to {RoleData.MaxLevel}"));
            }

            if ((pos == LineUpRules.MainPos || pos == LineUpRules.SecondaryPos) && !hero.IsShooter)
            {
                problems.Add(new(table, $"{table} {rowId}: {field} is hero {id}, a support hero, on a position that shoots (lead or substitute)"));
            }
        }

        if (ids.Distinct().Count() != ids.Count)
        {
            problems.Add(new(table, $"{table} {rowId}: the five heroes must all be different ({string.Join(", ", ids)})"));
        }
    }

    /// <summary>
    /// Stricter than AiActionWeights.Parse, which cuts unequal lists to the shorter length and
    /// counts negative weights as 0: here both are problems, and so is an empty list.
    /// </summary>
    private static void CheckWeights(List<RosterContentProblem> problems, string table, int rowId, string idStr, string weightStr, IReadOnlySet<int>? aiActionIds)
    {
        var ids = DailyTaskConfigData.SplitNumbers(idStr, out var badId);
        var weights = DailyTaskConfigData.SplitNumbers(weightStr, out var badWeight);
        if (badId != null || badWeight != null || ids.Count == 0 || ids.Count != weights.Count)
        {
            problems.Add(new(table, $"{table} {rowId}: AiIdStr \"{idStr}\" and AiWeightStr \"{weightStr}\" must list as many whole numbers, one weight per behaviour"));
            // Ids and weights cannot be paired up after this, so the later tests would only add
            // follow-on messages.
            return;
        }

        // "5,0,3" passes, as a single zero only rules out that behaviour; "0,0" fails because
        // nothing could be drawn. Summing as long keeps large weights from overflowing, which
        // would make an int Sum throw.
        if (weights.Any(w => w < 0) || weights.Sum(w => (long)w) <= 0)
        {
            problems.Add(new(table, $"{table} {rowId}: the weights \"{weightStr}\" must not be below 0 and at least one must be above 0"));
        }

        foreach (var id in ids)
        {
            CheckAiId(problems, table, rowId, id, aiActionIds);
        }
    }

    private static void CheckAiId(List<RosterContentProblem> problems, string table, int rowId, int id, IReadOnlySet<int>? aiActionIds)
    {
        // When no set of behaviour ids is supplied, only the lower bound of 1 is tested.
        if (id < 1 || (aiActionIds != null && !aiActionIds.Contains(id)))
        {
            problems.Add(new(table, $"{table} {rowId}: aiming behaviour {id} is not a row of \"{AiActionManager.TableName}\""));
        }
    }

    /// <summary>
    /// Expects the rows already sorted by id. A null previous value marks the first row, which is
    /// measured against the minimum; later rows are measured against the row before them.
    /// </summary>
    private static void CheckRising(List<RosterContentProblem> problems, string table, IEnumerable<(int Id, int Value)> rows, string field, int minimum)
    {
        int? previous = null;
        foreach (var (id, value) in rows)
        {
            if (previous == null ? value < minimum : value <= previous)
            {
                problems.Add(new(table, previous == null
                    ? $"{table} {id}: {field} {value} must be at least {minimum}"
                    : $"{table} {id}: {field} {value} must be above the previous row's {previous}; rows rise in id order"));
            }

            // Moves on even after a bad row, so each row is compared with its direct neighbour: in
            // 0, 50, 40, 45 only 40 is reported, since 45 is above 40.
            previous = value;
        }
    }

    /// <summary>
    /// The meaning of the argument follows the type: an amount above 0 for currency, an id that
    /// must exist for a hero or chest. An unknown type is invalid whatever its argument.
    /// </summary>
    private static void CheckReward(List<RosterContentProblem> problems, string table, int rowId, string prefix, int type, int arg, ModesTables tables)
    {
        var valid = (ModeRewardType)type switch
        {
            ModeRewardType.Gold or ModeRewardType.Diamond => arg > 0,
            ModeRewardType.Hero => tables.Heroes.ContainsKey(arg),
            ModeRewardType.Chest => tables.ChestIds?.Contains(arg) == true,
            _ => false,
        };
        if (!valid)
        {
            problems.Add(new(table, $"{table} {rowId}: {prefix}Type {type} with {prefix}Arg1 {arg} is not a reward that can be given (1 gold, 2 diamonds, 3 hero, 4 chest of the chest table)"));
        }
    }

    /// <summary>
    /// Turns the result of LevelProblem, where null means that the table passed, into an entry that
    /// names the table.
    /// </summary>
    private static void AddIf(List<RosterContentProblem> problems, string table, string? problem)
    {
        if (problem != null)
        {
            problems.Add(new(table, $"{table}: {problem}"));
        }
    }
}
