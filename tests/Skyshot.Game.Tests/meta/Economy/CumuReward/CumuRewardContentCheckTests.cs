/*
 * Checks the validation of the cumulative reward tiers against the chest and hero tables they
 * refer to. The authored tiers must pass, while each edit in Breaks spoils a small valid set of
 * tiers and must produce a message naming the row.
 */
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.CumuReward;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Meta.Economy.CumuReward;

public sealed class CumuRewardContentCheckTests
{
    /// <summary>
    /// An edit can break a tier through its own row or through a table it refers to: removing hero
    /// 12 leaves tier 3 without a legendary hero to give.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<int, MoneyRewardConfigData>, Dictionary<int, RoleConfigData>>> Breaks => new()
    {
        { "row 4: tier ids must run 1..N without gaps", (t, _) => t.Remove(3) },
        { "row 2: MoneyCount 100 does not rise", (t, _) => t[2].MoneyCount = 100 },
        { "row 1: amounts must not be below 0", (t, _) => t[1].Piece5Arg = -3 },
        { "row 2: Piece1Arg1 names chest 99", (t, _) => t[2].Piece1Arg1 = 99 },
        { "row 3: the tier gives a legendary hero, but no hero is legendary", (_, h) => h.Remove(12) },
        { "row 1: Piece1Type 7 is not a known first-part kind", (t, _) => t[1].Piece1Type = 7 },
    };

    [Fact]
    public void The_authored_table_passes()
    {
        using var world = new RewardWorld();

        // ToDictionary throws on a repeated tier id, so a duplicate in the authored list also
        // fails this test.
        Assert.Empty(CumuRewardContentCheck.Check(
            CumuRewardDataManager.Instance.ConfigDataList.ToDictionary(t => t.Id), RewardWorld.Chests.ConfigDic, RewardWorld.Roster.ConfigDic));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported_naming_the_row(string expected, Action<Dictionary<int, MoneyRewardConfigData>, Dictionary<int, RoleConfigData>> breakTables)
    {
        var kinds = new[] { CumuFirstPartKind.Currency, CumuFirstPartKind.Chest, CumuFirstPartKind.RandomLegendary, CumuFirstPartKind.ChosenLegendary };
        // The four tiers use one first-part kind each and cost 600, 1200, 1800 and 2400. Tier 2 is
        // the chest tier, so its argument has to name chest 9, the only one defined below.
        var tiers = Enumerable.Range(1, 4).ToDictionary(
            id => id,
            id => new MoneyRewardConfigData { Id = id, MoneyCount = id * 600, Piece1Type = (int)kinds[id - 1], Piece1Arg1 = id == 2 ? 9 : 1, Piece2Arg = 10 });
        var chests = new Dictionary<int, ShopChestConfigData> { [9] = new() { Id = 9 } };
        var heroes = new Dictionary<int, RoleConfigData> { [1] = new() { Id = 1, Rare = 1 }, [12] = new() { Id = 12, Rare = 4 } };
        breakTables(tiers, heroes);

        var problems = CumuRewardContentCheck.Check(tiers, chests, heroes).Select(p => p.Message).ToList();

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }
}
