/*
 * Checks RosterContentCheck.Check, which takes the roster tables and a test for language keys and
 * returns problems that name a table and carry a message. The authored tables must yield none. For
 * each row of Breakages, Break damages a freshly loaded copy and the check must blame the right
 * table. A last test runs the bundler on a damaged hero.xml to show that such a problem stops the
 * build.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Roster;

public sealed class RosterContentCheckTests
{
    /// <summary>
    /// The first column is also the case label in Break, so a new row needs a case with exactly the
    /// same text.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        // what is broken, the table blamed, a fragment of the message
        { "hero 17 removed", "hero", "missing 17" },
        { "hero 5 brings skill 6", "hero", "hero 5: Skill is 6" },
        { "no legendary hero", "hero", "no hero has rarity 4" },
        { "a level-up row removed", "herolevelup", "no price for rarity 3 at level 9" },
        { "a level-up row repeated", "herolevelup", "rarity 1 level 2 has 2 rows" },
        { "a price falls", "herolevelup", "the price of level 13 is below that of level 12" },
        { "the starting lead is a support hero", "hero", "position 0, which needs a shooter" },
        { "a hero name has no English text", "hero", "\"HeroName9\", which lacks" },
        { "a skill line key is unknown", "skill", "\"SkillLineNowhere\", which lacks" },
        { "a support hero holds a bow", "herostyle", "herostyle 8: WeaponStyle 6" },
        { "a cooldown shrinks below zero", "skill", "skill 14: Arg2 shrinks" },
        { "a value line is missing", "skill", "skill 3: Str2..Str4 must name exactly the 2" },
        { "a rarity row removed", "herorareinfo", "no row for rarity 2" },
        { "a tick count grows with the level", "skill", "skill 4: Poison reads Arg2 as it stands" },
    };

    [Fact]
    public void The_shipped_tables_keep_every_invariant()
    {
        var language = RosterSourceTables.Language();

        var problems = RosterContentCheck.Check(RosterSourceTables.Load(), key => HasBothTexts(language, key));

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_copy_of_the_tables_is_reported(string breakage, string table, string fragment)
    {
        var tables = RosterSourceTables.Load();
        var language = RosterSourceTables.Language();
        Break(breakage, tables, language);

        var problems = RosterContentCheck.Check(tables, key => HasBothTexts(language, key));

        // One breakage may upset several rules, so the test looks for the expected problem among
        // the results and does not demand that it be alone.
        Assert.Contains(problems, p => p.Table == table && p.Message.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundler_fails_the_build_on_a_broken_copy_naming_the_file()
    {
        // Hero 3 leads the starting line-up. With its Attack changed from 100 to 0 it counts as a
        // support hero, which position 0 does not accept.
        var (exitCode, output, bundleWritten) = BundlerProcess.RunOnDamagedCopy("hero.xml", "<Id>3</Id><Name>HeroName3</Name><Attack>100</Attack>", "<Id>3</Id><Name>HeroName3</Name><Attack>0</Attack>");

        Assert.Equal(1, exitCode);
        Assert.Contains("hero.xml: error SKYDATA: hero 3: the starting line-up puts it on position 0", output);
        Assert.False(bundleWritten);
    }

    private static void Break(string breakage, RosterTables tables, Dictionary<string, LanguageData> language)
    {
        switch (breakage)
        {
            case "hero 17 removed":
                tables.Heroes.Remove(17);
                break;
            case "hero 5 brings skill 6":
                // A hero brings the skill that has its own id, so skill 6 on hero 5 breaks the
                // pairing.
                tables.Heroes[5].Skill = 6;
                break;
            case "no legendary hero":
                // Lowering the rarity instead of removing the heroes keeps their ids in the table,
                // so the breakage is about rarity 4 and not about missing heroes. Changing Rare
                // alters the hero objects, not the dictionary, so the enumeration stays valid.
                foreach (var hero in tables.Heroes.Values.Where(h => h.Rare == 4))
                {
                    hero.Rare = 3;
                }

                break;
            case "a level-up row removed":
                // The dictionary is keyed by row Id, so the row is found by rarity and level
                // first; Single throws unless exactly one matches.
                tables.LevelUps.Remove(tables.LevelUps.Values.Single(r => r.Rare == 3 && r.Level == 9).Id);
                break;
            case "a level-up row repeated":
                // The unused key 9999 lets a second row for rarity 1, level 2 sit beside the
                // first, a duplicate that the dictionary's own keys cannot catch.
                tables.LevelUps[9999] = new RoleLevelUpConfigData { Id = 9999, Rare = 1, Level = 2, Count = 5, Gold = 500 };
                break;
            case "a price falls":
                tables.LevelUps.Values.Single(r => r.Rare == 1 && r.Level == 13).Gold = 1;
                break;
            case "the starting lead is a support hero":
                // With the growth cleared as well, the hero has no attack at any level.
                tables.Heroes[3].Attack = 0;
                tables.Heroes[3].AttackAdd = 0;
                break;
            case "a hero name has no English text":
                // The Chinese text stays, so the key exists and is half translated, which
                // HasBothTexts must still reject.
                language["HeroName9"].En = "";
                break;
            case "a skill line key is unknown":
                tables.Skills[1].Str2 = "SkillLineNowhere";
                break;
            case "a support hero holds a bow":
                tables.Styles[8].WeaponStyle = 1;
                break;
            case "a cooldown shrinks below zero":
                // A growth of 40 taken off per level drives the value below zero before the
                // maximum level.
                tables.Skills[14].Add2 = 40;
                break;
            case "a value line is missing":
                // Skill 3 shows two values; without Str3 one of them has no line.
                tables.Skills[3].Str3 = null;
                break;
            case "a tick count grows with the level":
                // Poison uses Arg2 without level growth, so a non-zero Add2 would promise a change
                // that never takes effect.
                tables.Skills[4].Add2 = 1;
                break;
            case "a rarity row removed":
                tables.RareInfos.Remove(2);
                break;
            // A row with no matching case fails loudly here instead of running the check on
            // undamaged tables.
            default:
                throw new ArgumentException(breakage);
        }
    }

    private static bool HasBothTexts(Dictionary<string, LanguageData> language, string key) =>
        language.TryGetValue(key, out var data) && !string.IsNullOrEmpty(data.Cn) && !string.IsNullOrEmpty(data.En);
}
