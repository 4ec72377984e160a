/*
 * Runs AiActionContentCheck over the shipped aiming tables, which must give no problems, and over
 * a small valid set of rows that each case breaks in one place. The check takes the aiming rows,
 * the preferred-hero rows and the known hero ids, and returns a list of problems whose messages
 * begin with the table and, where one row is at fault, its id.
 */
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Battle.Ai;

/// <summary>The aiming tables' bundling check: the shipped tables pass, each broken rule is named with its table and row.</summary>
public sealed class AiActionContentCheckTests
{
    /// <summary>
    /// Hero 8 is in this range and 99 is not, which the cases below rely on.
    /// </summary>
    private static readonly int[] Heroes = [.. Enumerable.Range(1, 41)];

    /// <summary>
    /// A row that passes every rule, so a case has to change only the one value it is about.
    /// </summary>
    private static AiActionConfigData Row(int id) => new() { Id = id, HitRate = 50, OffsetAngle = 5, HeadshotRate = 10, AttackTime = 20, BufRate = 50, Map6Rate = 50 };

    [Fact]
    public void The_shipped_tables_have_rows_one_to_eight_aiming_better_as_the_id_rises_and_pass()
    {
        ConfigDataManager.OpenBundle();
        var rows = ConfigDataManager.LoadData<AiActionConfigDataSave>(AiActionManager.TableName).Dic;
        var assistants = ConfigDataManager.LoadData<AiActionAssistantConfigDataSave>(AiActionManager.AssistantTableName).Dic;
        var heroes = ConfigDataManager.LoadData<RoleConfigDataSave>(RosterTables.Hero).Dic.Keys;

        Assert.Empty(AiActionContentCheck.Check(rows, assistants, heroes));
        Assert.Equal(Enumerable.Range(1, 8), rows.Keys.Order());
        var byId = rows.Values.OrderBy(r => r.Id).ToList();
        // Each row is paired with the next by id. The hit rate must rise strictly, while the
        // attack time may stay the same but never grow.
        Assert.True(byId.Zip(byId.Skip(1)).All(p => p.Second.HitRate > p.First.HitRate && p.Second.AttackTime <= p.First.AttackTime));
    }

    /// <summary>
    /// Each entry breaks one rule only. The duplicate-hero case adds a second row for hero 8, which
    /// row 1 already prefers.
    /// </summary>
    public static TheoryData<Action<Dictionary<int, AiActionConfigData>, Dictionary<int, AiActionAssistantConfigData>>, string> Broken => new()
    {
        { (rows, _) => rows.Remove(4), "aiaction: row 4 is missing" },
        { (rows, _) => rows[2].HitRate = 101, "aiaction 2: HitRate 101 must be a percent" },
        { (rows, _) => rows[4].Map6Rate = -1, "aiaction 4: Map6Rate -1 must be a percent" },
        { (rows, _) => rows[2].AttackTime = 1, "aiaction 2: AttackTime 1 must be at least 2" },
        { (rows, _) => rows[2].OffsetAngle = 0, "aiaction 2: OffsetAngle 0 must be at least 1 degree" },
        { (_, a) => a[2] = new() { Id = 2, HeroId = 8 }, "aiactionassistant: hero 8 is preferred by rows 1, 2" },
        { (_, a) => a[3] = new() { Id = 3, HeroId = 99 }, "aiactionassistant 3: HeroId 99 is not a hero" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_reported(Action<Dictionary<int, AiActionConfigData>, Dictionary<int, AiActionAssistantConfigData>> breakIt, string expected)
    {
        var rows = new Dictionary<int, AiActionConfigData> { [2] = Row(2), [4] = Row(4) };
        var assistants = new Dictionary<int, AiActionAssistantConfigData> { [1] = new() { Id = 1, HeroId = 8 } };
        // The untouched tables must be clean first, otherwise the problem found below might not
        // come from the change.
        Assert.Empty(AiActionContentCheck.Check(rows, assistants, Heroes));

        breakIt(rows, assistants);

        // Exactly one problem is allowed, so a change that also set off another rule would fail
        // here.
        var problem = Assert.Single(AiActionContentCheck.Check(rows, assistants, Heroes));
        Assert.StartsWith(expected, problem.Message);
    }
}
