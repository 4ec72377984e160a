/*
 * Checks EconomyContentCheck, which looks over the sign-in rewards and time-limited shop offers
 * against the heroes and chests they refer to. One test feeds it the game's loaded tables and
 * expects no problems. The other builds a small valid set, applies one change from Breaks and
 * looks for the matching message.
 */
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Tests.Economy;

public sealed class EconomyContentCheckTests
{
    /// <summary>
    /// One hero for each rarity from 1 to 4, so an offer of rarity 7 has no hero to give.
    /// </summary>
    private static readonly Dictionary<int, RoleConfigData> Heroes = new()
    {
        [1] = new RoleConfigData { Id = 1, Rare = 1 },
        [6] = new RoleConfigData { Id = 6, Rare = 2 },
        [13] = new RoleConfigData { Id = 13, Rare = 3 },
        [12] = new RoleConfigData { Id = 12, Rare = 4 },
    };

    /// <summary>
    /// Chest 7 is the only one known: sign-in day 4 is valid with Arg 7 and broken with 8.
    /// </summary>
    private static readonly Dictionary<int, ShopChestConfigData> Chests = new() { [7] = new ShopChestConfigData { Id = 7 } };

    [Fact]
    public void The_authored_tables_pass()
    {
        using var world = new EconomyWorld();
        var signIn = EconomyWorld.SignIn.ConfigList.ToDictionary(r => r.Id);
        var offers = EconomyWorld.Shop.TimeLimitConfigDataList.ToDictionary(r => r.Id);

        var chests = ShopChestDataManager.Instance.ConfigDic.ToDictionary();

        Assert.Empty(EconomyContentCheck.Check(signIn, offers, EconomyWorld.Roster.ConfigDic, chests));
    }

    /// <summary>
    /// Each entry pairs a piece of the message with the change that must cause it. Raising the
    /// first weight from 10 to 30, for example, brings the total to 120.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<int, SignInConfigData>, Dictionary<int, ShopTimeLimitConfigData>>> Breaks => new()
    {
        { "without gaps", (s, _) => s.Remove(1) },
        { "not a reward", (s, _) => s[2].Type = 9 },
        { "not a reward", (s, _) => s[3].Arg = 99 },
        { "not a reward", (s, _) => s[4].Arg = 8 },
        { "add up to 100", (_, o) => o[1].Weight = 30 },
        { "must be below epic", (_, o) => o[5].Rare = 4 },
        { "at least 5 are needed", (_, o) => { o.Remove(5); o.Remove(6); } },
        { "a rarity some hero has", (_, o) => o[2].Rare = 7 },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported(string expected, Action<Dictionary<int, SignInConfigData>, Dictionary<int, ShopTimeLimitConfigData>> breakTables)
    {
        // Built inside the test, so one case's change cannot reach the next.
        var signIn = new Dictionary<int, SignInConfigData>
        {
            [1] = new() { Id = 1, Type = 1, Arg = 100 },
            [2] = new() { Id = 2, Type = 2, Arg = 10 },
            [3] = new() { Id = 3, Type = 3, Arg = 6, Count = 5 },
            [4] = new() { Id = 4, Type = 4, Arg = 7 },
        };
        var offers = new Dictionary<int, ShopTimeLimitConfigData>();
        var rares = new[] { 1, 1, 2, 2, 2, 3 };
        for (var id = 1; id <= 6; id++)
        {
            // Five weights of 10 and one of 50 make exactly 100.
            offers[id] = new ShopTimeLimitConfigData { Id = id, Rare = rares[id - 1], Weight = id == 6 ? 50 : 10, Count = 5, CurrencyType = 1, CurrencyCount = 100 };
        }

        // The small set must pass before the change, or the problem found afterwards would prove
        // nothing.
        Assert.Empty(EconomyContentCheck.Check(signIn, offers, Heroes, Chests));
        breakTables(signIn, offers);

        // Other messages may appear too: removing offers 5 and 6 leaves too few offers and also
        // lowers the weights to 40.
        Assert.Contains(EconomyContentCheck.Check(signIn, offers, Heroes, Chests), p => p.Message.Contains(expected, StringComparison.Ordinal));
    }
}
