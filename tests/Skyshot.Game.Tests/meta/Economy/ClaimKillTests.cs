using Skyshot.Platform.Tests.Storage;
using Skyshot.ClaimRunner;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Storage;
using Xunit.Abstractions;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>
/// Makes each claim in a game running in the headless host of its own process and kills that process
/// right after the claim returns, with no exit save; the next claim starts the game again from the files.
/// What is left on disk must be every claim paid exactly once, as in a run that was never killed, and a
/// last start must refuse every claim.
/// </summary>
public sealed class ClaimKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Every_claim_pays_exactly_once_when_the_game_is_killed_right_after_it()
    {
        Directory.CreateDirectory(_folder);
        foreach (var claim in Claims.Names)
        {
            Assert.Equal($"done {claim} True", RunAndKill([claim])[0]);
        }

        Assert.All(RunAndKill(Claims.Names), line => Assert.EndsWith(" False", line, StringComparison.Ordinal));

        using var reference = new RewardWorld();
        Assert.All(Claims.Names, claim => Assert.True(Claims.Make(claim), claim));
        var expected = ReadState(reference.Game.DataFolder);
        var killed = ReadState(_folder);

        output.WriteLine($"killed: {killed}\nreference: {expected}");
        Assert.Equal(expected, killed);
    }

    private static State ReadState(string folder)
    {
        var (player, roles, tasks, signIn, sale, card, _) = SavedGame.Read(folder);
        return new State(
            player.CurrencyData.Gold,
            player.CurrencyData.Diamond,
            player.CurrencyData.Money,
            player.IsBuyFirstRecharge,
            roles.RoleDataDic.Values.Sum(r => r.Count + 1),
            string.Join(",", signIn.DataList),
            tasks.TaskDataDic[(int)DailyTaskEnum.Pvp].CountGetAward,
            tasks.AdsRewardGetTag,
            tasks.TaskDataDic[(int)DailyTaskEnum.BuyInShop].CountStat,
            sale.IsHasBoughtHero && sale.IsHasBoughtCurrency && sale.IsHasBoughtHeroCurrency,
            card.BuyCount,
            player.GoldCount);
    }

    /// <summary>Starts the game on the folder, makes the claims one by one and kills it at once after the last answer.</summary>
    private List<string> RunAndKill(IEnumerable<string> claims)
    {
        using var runner = new ClaimRunnerProcess(_folder);
        Assert.True(runner.Ready);
        return claims.Select(claim => runner.Ask(claim, "done " + claim)).ToList();
    }

    private sealed record State(
        int Gold, int Diamond, int Money, bool FirstRecharge, int HeroCopies, string SignIn,
        int TaskStages, byte AdsTag, int ShopPurchases, bool SalePacks, int MonthCardPeriods, int FreeGoldLeft);
}
