/*
 * Proves that a claim's save is all or nothing by killing a separate process at each of its steps.
 * A prepared folder serves as the template: one copy gives the state before the claim, a second
 * runs the claim to its end and gives the state after it along with the number of steps, and one
 * more copy per step is used for a kill. ReadState turns each folder into one line of text, and
 * each killed copy must equal one of the two reference lines.
 */
using Skyshot.ClaimRunner;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Economy;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform.Storage;
using Skyshot.Platform.Tests.Storage;
using Xunit.Abstractions;

namespace Skyshot.Game.Tests.Meta.Economy;

/// <summary>
/// Each kind of claim, made in a game of its own process that kills itself at one step of the claim's
/// save — the start of the commit, after each ".new", after the commit record, after each rename, at the
/// end — once for every step. The files a start then reads (after its commit recovery) must hold the
/// claim either not made (as prepared) or made and paid once (as in a run that was not killed).
/// </summary>
public sealed class ClaimCommitKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// One test case per key of ClaimKinds.All, so a kind added there is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Kinds => new(ClaimKinds.All.Keys);

    public void Dispose() => _temp.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kill_at_any_step_of_a_claim_leaves_it_unmade_or_made_and_paid_once(string kind)
    {
        var prepared = Path.Combine(_temp.Path, "prepared");
        Directory.CreateDirectory(prepared);
        using (var runner = new ClaimRunnerProcess(prepared))
        {
            Assert.True(runner.Ready);
            Assert.Equal($"prepared {kind}", runner.Ask($"prepare {kind}", "prepared"));
        }

        // Read from a copy because reading runs the commit recovery, and the template should stay
        // just as the runner left it.
        var before = ReadState(Copy(prepared, "before"));
        var reference = Copy(prepared, "reference");
        string answer;
        using (var runner = new ClaimRunnerProcess(reference))
        {
            // A step number that is never reached, so the claim runs to its end and the answer
            // reports how many steps it took.
            answer = runner.Ask($"kill {kind} {int.MaxValue}", "done");
        }

        Assert.StartsWith($"done {kind} True steps=", answer, StringComparison.Ordinal);
        // Takes the digits after the last equals sign: an answer ending in "steps=9" gives 9, and
        // the kills then cover steps 0 to 8.
        var steps = int.Parse(answer[(answer.LastIndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var after = ReadState(reference);
        // If both states were equal, the comparison in the loop below could not tell a paid claim
        // from an unmade one.
        Assert.NotEqual(before, after);

        var outcomes = new string[steps];
        var folders = Enumerable.Range(0, steps).Select(step => Copy(prepared, "kill-" + step)).ToArray();
        // Each pass uses only its own folder and its own slot in `outcomes`, so the passes need no
        // lock; at most three processes run at once.
        Parallel.For(0, steps, new ParallelOptions { MaxDegreeOfParallelism = 3 }, step =>
        {
            using var runner = new ClaimRunnerProcess(folders[step]);
            outcomes[step] = runner.Ready ? runner.Ask($"kill {kind} {step}", "done") : "not ready";
        });

        for (var step = 0; step < steps; step++)
        {
            // A killed process cannot send its "done" line, so an empty answer is the sign of a
            // kill. Any text means that it survived or never became ready.
            Assert.True(outcomes[step].Length == 0, $"step {step} was not killed: {outcomes[step]}");
            var state = ReadState(folders[step]);
            output.WriteLine($"{kind} killed at step {step}: {(state == before ? "unmade" : state == after ? "paid once" : "BROKEN")}");
            Assert.True(state == before || state == after, $"{kind} killed at step {step}:\n{state}\nbefore: {before}\nafter:  {after}");
        }

        // Guards against a step count so low that the loop above would have checked little or
        // nothing.
        Assert.True(steps >= 4, $"{kind} saved in {steps} steps");
    }

    /// <summary>
    /// Copies only the files directly in the folder, not subfolders. The name must be unused, since
    /// File.Copy throws when the target file exists.
    /// </summary>
    private string Copy(string from, string name)
    {
        var to = Path.Combine(_temp.Path, name);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        return to;
    }

    /// <summary>Everything a claim marks or pays, as the next start reads it (after the commit recovery).</summary>
    private static string ReadState(string folder)
    {
        var (player, roles, tasks, signIn, sale, card, shop) = SavedGame.Read(folder, recoverCommit: true);
        var preferences = new PreferenceStore(Path.Combine(folder, Preferences.FileName));
        var c = player.CurrencyData;
        var pvp = player.PvpData;
        // Heroes and tasks are sorted by key, so dictionary order cannot make equal states differ,
        // and missing lists read as empty. A reward that a new claim kind pays must be added here,
        // or losing it or paying it twice would go unseen.
        return string.Join(
            " | ",
            $"gold {c.Gold} diamond {c.Diamond} money {c.Money} tiers {string.Join(",", c.RewardGotList ?? [])} choices {string.Join(",", c.LegendChoiceList ?? [])}",
            $"heroes {string.Join(",", roles.RoleDataDic.Values.OrderBy(r => r.Id).Select(r => $"{r.Id}:{r.Level}:{r.Count}"))}",
            $"signin {string.Join(",", signIn.DataList)}",
            $"tasks {string.Join(",", tasks.TaskDataDic.OrderBy(t => t.Key).Select(t => $"{t.Key}:{t.Value.CountGetAward}"))} stages {tasks.RewardGetTag} ads {tasks.AdsRewardGetTag}",
            $"sale {sale.IsHasBoughtHero}{sale.IsHasBoughtCurrency}{sale.IsHasBoughtHeroCurrency} card {card.BuyCount} recharge {player.IsBuyFirstRecharge} freegold {player.GoldCount}",
            $"offers {string.Join(",", shop.DataList.Select(d => d.IsBuy))} diamondpack {preferences.GetInt(ShopCellPurchases.DiamondBuyFirstKey + ShopCellPurchases.DiamondPacks[0].Index)}",
            $"pvp {pvp.WinCount}/{pvp.FailCount} resets {pvp.WinRateResetCount} pass {pvp.IsBuyScore} got {string.Join(",", pvp.NormalRewardGotList)};{string.Join(",", pvp.SpecialRewardGotList)}",
            $"event {string.Join(",", player.ActiveData.RewardGotList ?? [])} idle {player.goldNum} keys {player.PveData.KeyCount}");
    }
}
