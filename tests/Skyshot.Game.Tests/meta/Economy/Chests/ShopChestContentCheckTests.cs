/*
 * Checks the validation of the chest table: the authored table must give no problems, and each
 * deliberately broken table must give a message that names the row and the rule. The broken cases
 * start from a small valid table and apply one edit from Breaks.
 */
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Meta.Economy.Chests;

public sealed class ShopChestContentCheckTests
{
    /// <summary>
    /// One hero per rarity, so removing hero 12 leaves rarity 4 empty while Piece4 still asks for
    /// it.
    /// </summary>
    private static readonly Dictionary<int, RoleConfigData> Heroes = new()
    {
        [1] = new RoleConfigData { Id = 1, Rare = 1 },
        [6] = new RoleConfigData { Id = 6, Rare = 2 },
        [13] = new RoleConfigData { Id = 13, Rare = 3 },
        [12] = new RoleConfigData { Id = 12, Rare = 4 },
    };

    /// <summary>
    /// Each entry pairs a part of the expected message with the edit that causes it; the edit
    /// receives the chests and the heroes and changes one of them.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<int, ShopChestConfigData>, Dictionary<int, RoleConfigData>>> Breaks => new()
    {
        { "no row for the chest Senior (10)", (c, _) => c.Remove(10) },
        { "row 12: no chest kind", (c, _) => c[12] = new() { Id = 12, Name = "Name", Gold = 5 } },
        { "row 3: pieces, Gold and Diamond must not be below 0", (c, _) => c[3].Diamond = -1 },
        { "row 4: the chest holds nothing", (c, _) => c[4] = new() { Id = 4, Name = "Name" } },
        { "row 2: Piece4 gives pieces of rarity 4, which no hero has", (_, h) => h.Remove(12) },
        { "row 7: Name names \"Nameless\"", (c, _) => c[7].Name = "Nameless" },
    };

    [Fact]
    public void The_authored_table_passes()
    {
        using var world = new RewardWorld();

        // This text lookup accepts any key, so a missing name cannot fail the test here.
        Assert.Empty(ShopChestContentCheck.Check(RewardWorld.Chests.ConfigDic, RewardWorld.Roster.ConfigDic, _ => true));
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported_naming_the_row(string expected, Action<Dictionary<int, ShopChestConfigData>, Dictionary<int, RoleConfigData>> breakTables)
    {
        var chests = Enum.GetValues<ChestEnum>().ToDictionary(
            k => (int)k,
            k => new ShopChestConfigData { Id = (int)k, Name = "Name", Piece1 = 3, Piece2 = 2, Piece3 = 1, Piece4 = 1, Gold = 10 });
        // The edit may remove heroes, so it works on a copy and leaves the shared dictionary whole
        // for the other cases.
        var heroes = new Dictionary<int, RoleConfigData>(Heroes);
        breakTables(chests, heroes);

        // Only the key "Name" exists here, which is why "Nameless" is reported.
        var problems = ShopChestContentCheck.Check(chests, heroes, key => key == "Name").Select(p => p.Message).ToList();

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }
}
