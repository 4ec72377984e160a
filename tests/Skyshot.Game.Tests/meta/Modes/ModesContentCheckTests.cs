/*
 * Tests ModesContentCheck, which looks for broken rules in the tables of the game modes. Load
 * reads the tables from their source XML, and the check must find nothing in them. For the failing
 * cases, Break damages one thing in a newly loaded set, and the check must then blame the right
 * table with the right message. One further test runs the bundler on a damaged copy, to show that
 * such a problem stops the build.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Modes;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pve;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Modes.ScoreReward;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests.Meta.Modes;

public sealed class ModesContentCheckTests
{
    /// <summary>
    /// The first string is also the case label in Break, so a new row needs a matching case there.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        // what is broken, the table blamed, a fragment of the message
        { "a ladder level removed", "pvplevel", "found 5 where 4 belongs" },
        { "a ladder level without opponents", "pvplevel", "level 3 has no opponent rows" },
        { "ladder bounds fall", "pvplevel", "pvplevel 6: Score 100 must be above the previous row's 1700" },
        { "all weights 0", "pvplevel", "pvplevel 2: the weights \"0,0\" must not be below 0 and at least one must be above 0" },
        { "a weight missing", "pvplevel", "pvplevel 5: AiIdStr \"2,3,4\" and AiWeightStr \"30,40\" must list as many" },
        { "a behaviour id of 0", "pvplevel", "pvplevel 1: aiming behaviour 0 is not a row" },
        { "a behaviour the behaviour table lacks", "pvelevel", "pvelevel 32: aiming behaviour 8 is not a row" },
        { "an unreadable win rate", "pvplevel", "pvplevel 1: WinRateStr \"45\"" },
        { "an opponent of an unknown level", "pvphero", "pvphero 1: Level 40 is not a level" },
        { "an unknown hero", "pvphero", "pvphero 2: Hero3 \"99,1\"" },
        { "a repeated hero", "activehero", "activehero 1: the five heroes must all be different" },
        { "a support hero leads", "pvelevel", "pvelevel 1: Hero1 is hero 8, a support hero" },
        { "a legendary below its start level", "pvelevel", "pvelevel 2: Hero2 puts hero 12 at level 3; its rarity runs from level 7" },
        { "a level above 15", "pvphero", "pvphero 3: Hero1 puts hero 19 at level 16" },
        { "a PvE level missing", "pvelevel", "found 3 where 2 belongs" },
        { "negative keys", "pvelevel", "pvelevel 4: Key -1" },
        { "event bounds fall", "activelevel", "activelevel 3: winCount 0 must be above the previous row's 1" },
        { "tiers out of order", "pvpscorereward", "pvpscorereward 3: Score 150 must be above the previous row's 200" },
        { "no tiers", "pvpscorereward", "the table has no tiers" },
        { "a chest reward without a chest table", "activereward", "activereward 1: NormalType 4 with NormalArg1 6" },
        { "a reward of no kind", "pvpscorereward", "pvpscorereward 2: SpecialType 9" },
        { "too few leads for the event offers", "hero", "need 3 epic or legendary shooters" },
    };

    [Fact]
    public void The_shipped_tables_keep_every_invariant()
    {
        Assert.Empty(ModesContentCheck.Check(Load()));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_copy_of_the_tables_is_reported(string breakage, string table, string fragment)
    {
        // The tables are loaded anew for each row, so damage done to one set cannot reach another
        // test.
        var tables = Break(breakage, Load());

        var problems = ModesContentCheck.Check(tables);

        // Searches for one matching problem instead of expecting exactly one, since a single break
        // can upset several rules.
        Assert.Contains(problems, p => p.Table == table && p.Message.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundler_fails_the_build_on_a_ladder_level_whose_weights_are_all_zero()
    {
        // The replacement works on the raw XML text of the row with score 500, so these fragments
        // must match the table file exactly; changing that row means changing them too.
        var (exitCode, output, bundleWritten) = BundlerProcess.RunOnDamagedCopy("pvplevel.xml", "<Score>500</Score><AiIdStr>2,3</AiIdStr><AiWeightStr>50,50</AiWeightStr>", "<Score>500</Score><AiIdStr>2,3</AiIdStr><AiWeightStr>0,0</AiWeightStr>");

        Assert.Equal(1, exitCode);
        Assert.Contains("pvplevel.xml: error SKYDATA: pvplevel 2: the weights \"0,0\"", output);
        // Besides the exit code and the message, a failed build must leave no bundle behind.
        Assert.False(bundleWritten);
    }

    private static ModesTables Break(string breakage, ModesTables tables)
    {
        // The casts give access to Remove and work because Load fills these tables with plain
        // dictionaries; another type from Load would throw here.
        var pvpLevels = (Dictionary<int, PvpLevelConfigData>)tables.PvpLevels;
        var pvpHeroes = (Dictionary<int, PvpHeroConfigData>)tables.PvpHeroes;
        var pveLevels = (Dictionary<int, PveLevelConfigData>)tables.PveLevels;
        switch (breakage)
        {
            case "a ladder level removed":
                pvpLevels.Remove(4);
                break;
            case "a ladder level without opponents":
                // ToList collects the matching rows first, so removing them does not disturb the
                // sequence being walked.
                foreach (var hero in pvpHeroes.Values.Where(h => h.Level == 3).ToList())
                {
                    pvpHeroes.Remove(hero.Id);
                }

                break;
            case "ladder bounds fall":
                // Level 5 ends at 1700, so 100 makes the bounds fall instead of rise.
                pvpLevels[6].Score = 100;
                break;
            case "all weights 0":
                pvpLevels[2].AiWeightStr = "0,0";
                break;
            case "a weight missing":
                pvpLevels[5].AiIdStr = "2,3,4";
                // Three behaviours against two weights, so one behaviour has no weight.
                pvpLevels[5].AiWeightStr = "30,40";
                break;
            case "a behaviour id of 0":
                pvpLevels[1].AiIdStr = "0,2";
                break;
            case "a behaviour the behaviour table lacks":
                // Ids 1 to 7 leave out behaviour 8, which level 32 uses. The table set is copied
                // with this one value replaced, so the copy has to be returned.
                return tables with { AiActionIds = Enumerable.Range(1, 7).ToHashSet() };
            case "an unreadable win rate":
                pvpLevels[1].WinRateStr = "45";
                break;
            case "an opponent of an unknown level":
                pvpHeroes[1].Level = 40;
                break;
            case "an unknown hero":
                pvpHeroes[2].Hero3 = "99,1";
                break;
            case "a repeated hero":
                tables.ActiveHeroes[1].Hero2 = tables.ActiveHeroes[1].Hero1;
                break;
            case "a support hero leads":
                pveLevels[1].Hero1 = "8,1";
                // If hero 8 already stands in one of these slots, hero 3 takes the place, so that
                // the support leader is not mixed with a repeated hero.
                pveLevels[1].Hero2 = pveLevels[1].Hero2 == "8,1" ? "3,1" : pveLevels[1].Hero2;
                pveLevels[1].Hero3 = pveLevels[1].Hero3 == "8,1" ? "3,1" : pveLevels[1].Hero3;
                pveLevels[1].Hero4 = pveLevels[1].Hero4 == "8,1" ? "3,1" : pveLevels[1].Hero4;
                break;
            case "a legendary below its start level":
                // A hero cell reads as id, then level: hero 12 at level 3, where its rarity starts
                // at 7.
                pveLevels[2].Hero2 = "12,3";
                break;
            case "a level above 15":
                // Level 16 is one above the highest level, the nearest value that must fail.
                pvpHeroes[3].Hero1 = "19,16";
                break;
            case "a PvE level missing":
                pveLevels.Remove(2);
                break;
            case "negative keys":
                pveLevels[4].Key = -1;
                break;
            case "event bounds fall":
                tables.ActiveLevels[3].winCount = 0;
                break;
            case "tiers out of order":
                // Tier 2 stands at 200, so 150 breaks the rising order.
                tables.ScoreTiers[3].Score = 150;
                break;
            case "no tiers":
                ((Dictionary<int, PvpScoreRewardConfigData>)tables.ScoreTiers).Clear();
                break;
            case "a chest reward without a chest table":
                tables.ActiveRewards[1].NormalType = (int)ModeRewardType.Chest;
                tables.ActiveRewards[1].NormalArg1 = 6;
                // Without chest ids the check cannot confirm that chest 6 exists and must report
                // the reward instead of letting it pass.
                return tables with { ChestIds = null };
            case "a reward of no kind":
                tables.ScoreTiers[2].SpecialType = 9;
                break;
            case "too few leads for the event offers":
                // Leaves at most two epic or legendary heroes who can lead: the others lose their
                // attack and no longer count as shooters, while an offer needs three.
                foreach (var hero in tables.Heroes.Values.Where(h => h.Rare >= 3).Skip(2))
                {
                    hero.Attack = 0;
                }

                break;
            default:
                // A misspelt breakage stops here, instead of testing undamaged tables and failing
                // with a misleading result.
                throw new ArgumentException(breakage);
        }

        return tables;
    }

    /// <summary>
    /// Builds the table set from the source XML, with heroes and rarity start levels from the
    /// roster tables. AiActionIds stays null, so behaviour ids are not looked up in a table: level
    /// 32 passes with behaviour 8, though an id of 0 is still reported.
    /// </summary>
    private static ModesTables Load()
    {
        var roster = RosterSourceTables.Load();
        return new ModesTables(
            Read<PvpLevelConfigData>(PvpDataManager.LevelTableName),
            Read<PvpHeroConfigData>(PvpDataManager.HeroTableName),
            Read<PveLevelConfigData>(PveDataManager.TableName),
            Read<ActiveConfigData>(ActiveDataManager.LevelTableName),
            Read<ActionHeroConfigData>(ActiveDataManager.HeroTableName),
            Read<ActiveRewardConfigData>(ActiveRewardDataManager.TableName),
            Read<PvpScoreRewardConfigData>(PvpScoreRewardDataManager.TableName),
            roster.Heroes,
            roster.RareInfos.ToDictionary(r => r.Key, r => r.Value.Level),
            AiActionIds: null,
            ChestIds: Read<ShopChestConfigData>(ShopChestDataManager.TableName).Keys.ToHashSet());
    }

    /// <summary>
    /// Parses one table file into rows keyed by id. The name is both the file name without its
    /// extension and the table name given to the parser; a missing file throws and fails the test.
    /// </summary>
    private static Dictionary<int, T> Read<T>(string name)
        where T : class, new() =>
        LoadAndParseXml.ParseConfigData<T>(name, File.ReadAllText(Path.Combine(RosterSourceTables.TablesFolder, name + ".xml")))!;
}
