/*
 * Checks the daily task table at three levels: how one row's lists and current stage are worked
 * out, which broken tables DailyTaskContentCheck reports, and whether the bundler stops on a
 * damaged row. The content tests parse the source dailytask.xml, require the untouched table to
 * give no problems, and then damage one thing at a time through Break. Breakages and Break share
 * their case names, so a new case needs an entry in both.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Tests.Roster;

namespace Skyshot.Game.Tests.DailyTasks;

public sealed class DailyTaskTableTests
{
    public static TheoryData<string, string> Breakages => new()
    {
        // what is broken, a fragment of the message
        { "the shop task removed", "no row for BuyInShop (7)" },
        { "a task of no kind", "dailytask 12: no task kind has this number" },
        { "targets fall", "dailytask 3: the stage targets in Arg1 must be above 0 and rising, but stage 3 is 2" },
        { "a target is not a number", "dailytask 1: Arg1 holds \"x\", which is not a whole number" },
        { "a stage has no gold", "dailytask 2: 3 stages need as many Gold and Diamond values, but there are 2 and 3" },
        { "no targets", "dailytask 6: Arg1 names no stage target" },
        { "a description without English", "dailytask 4: Desc names \"DailyTaskDesc4\", which lacks" },
        { "a negative reward", "dailytask 8: Gold and Diamond values must not be below 0" },
    };

    /// <summary>
    /// Each case gives count, claims, then the expected target, claimable flag and finished flag.
    /// With targets 1, 3, 5, a count of 3 and one claim, the second target 3 is met and can be
    /// claimed; with two claims the target is 5 and it cannot. After three claims the target stays
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false, false)]
    [InlineData(1, 0, 1, true, false)]
    [InlineData(3, 0, 1, true, false)]
    [InlineData(3, 1, 3, true, false)]
    [InlineData(3, 2, 5, false, false)]
    [InlineData(9, 3, 5, false, true)]
    public void The_current_stage_follows_the_claims(int count, int claimed, int target, bool canGet, bool allGot)
    {
        // The space before 3 is deliberate: a padded number must still be read.
        var row = new DailyTaskConfigData { Id = 1, Arg1 = "1, 3,5", Gold = "10,20,30", Diamond = "0,1,2" };
        // The current stage is read from the split lists, so they must be filled before the task
        // is asked.
        row.SplitLists();
        var task = new DailyTaskData { Id = 1, CountStat = count, CountGetAward = claimed, ConfigData = row };

        Assert.Equal((target, canGet, allGot), (task.CurNeedCount, task.IsCanGet, task.IsAllGot));
        // After the last claim the index stops at 2, so gold and diamonds stay those of the last
        // stage instead of running past the list.
        Assert.Equal((row.GoldList[Math.Min(claimed, 2)], row.DiamondList[Math.Min(claimed, 2)]), (task.CurGold, task.CurDiamond));
    }

    [Fact]
    public void A_row_with_a_piece_that_is_not_a_number_reads_it_as_zero()
    {
        // The missing middle piece keeps its place as 0, so later stages do not shift, and is
        // handed back through bad. A null text gives an empty list and a null bad.
        Assert.Equal([4, 0, 6], DailyTaskConfigData.SplitNumbers("4,,6", out var bad));
        Assert.Equal(string.Empty, bad);
        Assert.Empty(DailyTaskConfigData.SplitNumbers(null, out bad));
        Assert.Null(bad);
    }

    [Fact]
    public void The_shipped_table_keeps_every_rule()
    {
        var language = RosterSourceTables.Language();

        Assert.Empty(DailyTaskContentCheck.Check(SourceRows(), key => HasBothTexts(language, key)));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_copy_of_the_table_is_reported(string breakage, string fragment)
    {
        // Parsed anew for each case, because Break changes the rows in place.
        var rows = SourceRows();
        var language = RosterSourceTables.Language();
        Break(breakage, rows, language);

        var problems = DailyTaskContentCheck.Check(rows, key => HasBothTexts(language, key));

        // Looks for one matching message among all problems, since a single fault may break more
        // than one rule.
        Assert.Contains(problems, p => p.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundler_fails_the_build_on_a_damaged_row_naming_the_file()
    {
        // Swaps the targets 3 and 5 so that they no longer rise, and leaves the gold alone. The
        // text to replace must match the source row exactly.
        var (exitCode, output, bundleWritten) = BundlerProcess.RunOnDamagedCopy("dailytask.xml", "<Arg1>1,3,5</Arg1><Gold>50,100,160</Gold>", "<Arg1>1,5,3</Arg1><Gold>50,100,160</Gold>");

        Assert.Equal(1, exitCode);
        Assert.Contains("dailytask.xml: error SKYDATA: dailytask 3: the stage targets in Arg1 must be above 0 and rising", output);
        Assert.False(bundleWritten);
    }

    private static Dictionary<int, DailyTaskConfigData> SourceRows() =>
        LoadAndParseXml.ParseConfigData<DailyTaskConfigData>(
            DailyTaskDataManager.TableName, File.ReadAllText(Path.Combine(RosterSourceTables.TablesFolder, "dailytask.xml")))!;

    private static void Break(string breakage, Dictionary<int, DailyTaskConfigData> rows, Dictionary<string, LanguageData> language)
    {
        switch (breakage)
        {
            case "the shop task removed":
                rows.Remove(7);
                break;
            case "a task of no kind":
                // The other fields are filled with usable values, so the number 12 is what is
                // wrong with this row.
                rows[12] = new DailyTaskConfigData { Id = 12, Desc = "DailyTaskDesc1", Arg1 = "1", Gold = "1", Diamond = "0" };
                break;
            case "targets fall":
                rows[3].Arg1 = "1,3,2";
                break;
            case "a target is not a number":
                rows[1].Arg1 = "1,x,5,10";
                break;
            case "a stage has no gold":
                // Leaves two gold values for three stages, while the three diamond values stay.
                rows[2].Gold = "100,200";
                break;
            case "no targets":
                rows[6].Arg1 = "";
                break;
            case "a description without English":
                language["DailyTaskDesc4"].En = "";
                break;
            case "a negative reward":
                rows[8].Gold = "150,-300";
                break;
            // An unknown name throws, so a mistyped case cannot run on an undamaged table.
            default:
                throw new ArgumentException(breakage);
        }
    }

    private static bool HasBothTexts(Dictionary<string, LanguageData> language, string key) =>
        language.TryGetValue(key, out var data) && !string.IsNullOrEmpty(data.Cn) && !string.IsNullOrEmpty(data.En);
}
