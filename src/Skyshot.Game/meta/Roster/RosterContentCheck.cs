/*
 * Proves that the roster tables agree with each other and with the rules in code, before anything
 * relies on them. Check hands one shared list to seven private checks, which only read the tables
 * and append what they find, so a single run reports problems from all of them. Because no check
 * stops the next, each looks up rows defensively and skips a missing row that it cannot judge. The
 * expected values come from code: the skill kinds, the rarity enum, the maximum level, the line-up
 * rules and the default heroes. StartLevel is shared by the skill and price checks, which both
 * reason from a rarity's first level.
 */
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;

namespace Skyshot.Game.Meta.Roster;

/// <summary>
/// The invariants the hero and skill tables must keep, checked when the tables are bundled: each
/// problem is one readable line naming the table and the row, and any problem fails the build.
/// </summary>
public static class RosterContentCheck
{
    /// <summary>One hero per skill kind: hero ids run from 1 to this.</summary>
    public static int SkillKindCount => SkillKinds.All.Length;

    /// <summary>
    /// Taken from the enum, so a new rarity there at once demands its own herorareinfo row, at
    /// least one hero and a full run of prices.
    /// </summary>
    private static readonly int[] _rarities = [.. Enum.GetValues<RoleRareEnum>().Select(r => (int)r)];

    /// <summary>
    /// Every broken invariant of <paramref name="tables"/>, or an empty list. <paramref name="hasBothTexts"/>
    /// tells whether a language key has a Chinese and an English text.
    /// </summary>
    public static IReadOnlyList<RosterContentProblem> Check(RosterTables tables, Func<string, bool> hasBothTexts)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(hasBothTexts);
        var problems = new List<RosterContentProblem>();
        // The order of these calls sets only the order of the report; no check depends on an
        // earlier one having passed.
        CheckHeroIds(tables, problems);
        CheckSkills(tables, problems);
        CheckRarities(tables, problems);
        CheckLevelUpRows(tables, problems);
        CheckStyles(tables, problems);
        CheckStartingLineUp(tables, problems);
        CheckLanguageKeys(tables, hasBothTexts, problems);
        return problems;
    }

    /// <summary>
    /// Together the search for gaps and the range test on each key prove that the keys are exactly
    /// 1 to SkillKindCount. Neither is enough alone: with three kinds, keys 1, 2, 3 and 9 have no
    /// gap, and keys 1 and 2 are both in range.
    /// </summary>
    private static void CheckHeroIds(RosterTables tables, List<RosterContentProblem> problems)
    {
        var missing = Enumerable.Range(1, SkillKindCount).Where(id => !tables.Heroes.ContainsKey(id)).ToList();
        if (missing.Count > 0)
        {
            problems.Add(new("hero", $"hero: ids must run from 1 to {SkillKindCount} without gaps; missing {string.Join(", ", missing)}"));
        }

        foreach (var (key, hero) in tables.Heroes)
        {
            if (key < 1 || key > SkillKindCount)
            {
                problems.Add(new("hero", $"hero {key}: ids run from 1 to {SkillKindCount}, one hero per skill kind"));
            }

            // The skill check finds a skill's hero by using the skill's number as hero id, which
            // holds only while these two are equal.
            if (hero.Skill != key)
            {
                problems.Add(new("hero", $"hero {key}: Skill is {hero.Skill}, but a hero's id must equal its skill's number"));
            }

            // Zero is allowed for Attack and both growth values, since support heroes have no
            // attack, but not for Hp.
            if (hero.Hp <= 0 || hero.HpAdd < 0 || hero.Attack < 0 || hero.AttackAdd < 0)
            {
                problems.Add(new("hero", $"hero {key}: Hp must be above 0 and Attack, AttackAdd and HpAdd not below 0"));
            }

            if (!hero.IsShooter && hero.AttackAdd != 0)
            {
                problems.Add(new("hero", $"hero {key}: a support hero (Attack 0) must have AttackAdd 0"));
            }
        }
    }

    private static void CheckSkills(RosterTables tables, List<RosterContentProblem> problems)
    {
        foreach (var kind in Enum.GetValues<SkillType>())
        {
            if (!tables.Skills.TryGetValue((int)kind, out var skill))
            {
                problems.Add(new("skill", $"skill: there is no row for {kind} ({(int)kind})"));
                continue;
            }

            // The count alone would accept a gap. If a kind fills two lines and the keys sit at
            // indexes 0 and 2, the count is 2 as required, but index 1 is empty, so the second
            // test reports the row. An extra key after the needed ones fails on the count instead.
            var keyCount = Enumerable.Range(0, 3).Count(i => !string.IsNullOrEmpty(SkillValueLines.LineKey(skill, i)));
            var lines = SkillValueLines.For(kind);
            if (keyCount != lines.Count || Enumerable.Range(0, lines.Count).Any(i => string.IsNullOrEmpty(SkillValueLines.LineKey(skill, i))))
            {
                problems.Add(new("skill", $"skill {skill.Id}: Str2..Str4 must name exactly the {lines.Count} value line(s) the hero screens fill for {kind}, from Str2 on"));
            }
        }

        // The reverse of the loop above: that one finds kinds without a row, this one finds rows
        // whose number is no kind.
        foreach (var key in tables.Skills.Keys.Where(k => !Enum.IsDefined((SkillType)k)))
        {
            problems.Add(new("skill", $"skill {key}: no skill kind has this number"));
        }

        // Flattened to one pair per kind and unscaled argument, so each offending argument gets
        // its own line. A kind without a row is passed over, having nothing to compare.
        foreach (var (kind, arg) in SkillKinds.All.SelectMany(k => k.UnscaledArgs.Select(arg => (k.Type, arg))))
        {
            if (tables.Skills.TryGetValue((int)kind, out var skill) && skill.GetAdd(arg) != 0)
            {
                problems.Add(new("skill", $"skill {skill.Id}: {kind} reads Arg{arg} as it stands, whatever the level, so Add{arg} must be 0"));
            }
        }

        foreach (var (kind, arg) in SkillKinds.All.SelectMany(k => k.ShrinkingArgs.Select(arg => (k.Type, arg))))
        {
            if (!tables.Skills.TryGetValue((int)kind, out var skill) || !tables.Heroes.TryGetValue((int)kind, out var hero))
            {
                continue;
            }

            // The first level comes from the rarity of the hero with the same number, because
            // growth counts from the start level and not from level 1.
            var start = StartLevel(tables, hero.Rare);
            // The smallest value the argument can reach. With ten levels between start and
            // maximum, Arg 50 and Add 4 leave 50 - 40 = 10, which passes; Add 5 leaves 0, which is
            // reported.
            var atMax = skill.GetArg(arg) - (RoleData.MaxLevel - start) * skill.GetAdd(arg);
            if (atMax <= 0)
            {
                problems.Add(new("skill", $"skill {skill.Id}: Arg{arg} shrinks by Add{arg} per level and reaches {atMax} at level {RoleData.MaxLevel}; it must stay above 0"));
            }
        }
    }

    private static void CheckRarities(RosterTables tables, List<RosterContentProblem> problems)
    {
        foreach (var rare in _rarities)
        {
            if (!tables.RareInfos.TryGetValue(rare, out var info))
            {
                problems.Add(new("herorareinfo", $"herorareinfo: there is no row for rarity {rare}"));
            }
            else if (info.Level is < 1 or >= RoleData.MaxLevel)
            {
                // The maximum level itself is refused as a start, so a new hero has at least one
                // level to gain.
                problems.Add(new("herorareinfo", $"herorareinfo {rare}: the start level {info.Level} must be from 1 to {RoleData.MaxLevel - 1}"));
            }

            if (!tables.Heroes.Values.Any(h => h.Rare == rare))
            {
                problems.Add(new("hero", $"hero: no hero has rarity {rare} ({(RoleRareEnum)rare})"));
            }
        }

        // Covers the other direction: a hero whose rarity is outside the enum would be missed by
        // the loop above, which visits known rarities only.
        foreach (var hero in tables.Heroes.Values.Where(h => !_rarities.Contains(h.Rare)))
        {
            problems.Add(new("hero", $"hero {hero.Id}: rarity {hero.Rare} does not exist (1 to 4)"));
        }
    }

    private static void CheckLevelUpRows(RosterTables tables, List<RosterContentProblem> problems)
    {
        // At load only the row with the lowest id is kept for a repeated pair, so a second price
        // would be dropped with just a log entry.
        foreach (var group in tables.LevelUps.Values.GroupBy(r => (r.Rare, r.Level)).Where(g => g.Count() > 1))
        {
            problems.Add(new("herolevelup", $"herolevelup: rarity {group.Key.Rare} level {group.Key.Level} has {group.Count()} rows (ids {string.Join(", ", group.Select(r => r.Id))})"));
        }

        foreach (var rare in _rarities)
        {
            // Starts empty for each rarity, so prices are compared within a rarity and never
            // across two.
            RoleLevelUpConfigData? previous = null;
            // Stops below the maximum level because a row prices the step to the next level, and
            // the last level has none.
            for (var level = StartLevel(tables, rare); level < RoleData.MaxLevel; level++)
            {
                var row = tables.LevelUps.Values.FirstOrDefault(r => r.Rare == rare && r.Level == level);
                if (row == null)
                {
                    problems.Add(new("herolevelup", $"herolevelup: there is no price for rarity {rare} at level {level}"));
                    // Leaves previous untouched, so the comparison spans the gap: with level 4
                    // missing, level 5 is measured against level 3.
                    continue;
                }

                if (row.Count <= 0 || row.Gold <= 0)
                {
                    // An equal price passes the comparison below; a drop in either pieces or gold
                    // alone is enough to fail it.
                    problems.Add(new("herolevelup", $"herolevelup {row.Id}: Count and Gold must be above 0"));
                }
                else if (previous != null && (row.Count < previous.Count || row.Gold < previous.Gold))
                {
                    problems.Add(new("herolevelup", $"herolevelup {row.Id}: the price of level {level} is below that of level {level - 1}; prices rise with the level"));
                }

                previous = row;
            }
        }
    }

    private static void CheckStyles(RosterTables tables, List<RosterContentProblem> problems)
    {
        foreach (var hero in tables.Heroes.Values)
        {
            if (!tables.Styles.TryGetValue(hero.Id, out var style))
            {
                problems.Add(new("herostyle", $"herostyle: there is no row for hero {hero.Id}"));
                continue;
            }

            if (style.WeaponStyle is < 0 or >= RoleStyleConfigData.WeaponStyleCount || style.WeaponType is not (0 or 1) || style.Sex is not (0 or 1))
            {
                problems.Add(new("herostyle", $"herostyle {hero.Id}: WeaponStyle must be 0 to 6, WeaponType and Sex 0 or 1"));
            }
            else if (hero.IsShooter == (style.WeaponStyle == RoleStyleConfigData.WeaponStyleCannot))
            {
                // Reached when both sides agree: a shooter with style 6, or a support hero with
                // any other style. The two valid pairings make the sides differ.
                problems.Add(new("herostyle", $"herostyle {hero.Id}: WeaponStyle 6 (cannot attack) belongs to support heroes (Attack 0) and only to them"));
            }
        }
    }

    private static void CheckStartingLineUp(RosterTables tables, List<RosterContentProblem> problems)
    {
        var ids = RoleDataManager.DefaultOwnRoleIdList;
        foreach (var id in ids.Where(id => !tables.Heroes.ContainsKey(id)))
        {
            problems.Add(new("hero", $"hero: the starting hero {id} is not in the table"));
        }

        // Only these two positions need a shooter. By the default order they fall to heroes 3 and
        // 2, while the assistants 1, 30 and 31 may be support heroes. A hero absent from the table
        // was reported by the loop above and is skipped here.
        foreach (var pos in new[] { LineUpRules.MainPos, LineUpRules.SecondaryPos })
        {
            if (tables.Heroes.TryGetValue(ids[pos], out var hero) && !hero.IsShooter)
            {
                problems.Add(new("hero", $"hero {hero.Id}: the starting line-up puts it on position {pos}, which needs a shooter (Attack above 0)"));
            }
        }
    }

    private static void CheckLanguageKeys(RosterTables tables, Func<string, bool> hasBothTexts, List<RosterContentProblem> problems)
    {
        // Being optional excuses only an empty key; a key that is filled in must have both texts
        // either way.
        void Require(string table, int id, string field, string? key, bool optional = false)
        {
            if (string.IsNullOrEmpty(key))
            {
                if (!optional)
                {
                    problems.Add(new(table, $"{table} {id}: {field} names no language key"));
                }
            }
            else if (!hasBothTexts(key))
            {
                problems.Add(new(table, $"{table} {id}: {field} names the language key \"{key}\", which lacks a Chinese or an English text"));
            }
        }

        foreach (var hero in tables.Heroes.Values)
        {
            Require("hero", hero.Id, "Name", hero.Name);
        }

        foreach (var info in tables.RareInfos.Values)
        {
            Require("herorareinfo", info.Id, "Desc", info.Desc);
        }

        foreach (var skill in tables.Skills.Values)
        {
            Require("skill", skill.Id, "Name", skill.Name);
            Require("skill", skill.Id, "Desc", skill.Desc);
            Require("skill", skill.Id, "Str1", skill.Str1);
            // Optional here because the number of value lines differs by skill kind; CheckSkills
            // decides which of these three must be filled.
            Require("skill", skill.Id, "Str2", skill.Str2, optional: true);
            Require("skill", skill.Id, "Str3", skill.Str3, optional: true);
            Require("skill", skill.Id, "Str4", skill.Str4, optional: true);
        }
    }

    /// <summary>
    /// Reads the tables being checked, not the loaded RoleRareDataManager, but uses the same
    /// fallback, so a missing rarity row is judged from level 1 as it would be in play.
    /// </summary>
    private static int StartLevel(RosterTables tables, int rare) =>
        tables.RareInfos.TryGetValue(rare, out var info) ? info.Level : RoleRareDataManager.FallbackStartLevel;
}
