using Skyshot.Platform.Tests.Storage;
using System.Diagnostics;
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
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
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
        var previous = StoragePaths.PersistentDataPath;
        StoragePaths.SetPersistentDataPath(folder);
        try
        {
            var player = SaveDataManager.LoadData<PlayerSaveData>(SaveDataManager.PlayerSaveFileName);
            var roles = SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName);
            var tasks = SaveDataManager.LoadData<DailyTaskSaveData>(DailyTaskDataManager.FileName);
            var signIn = SaveDataManager.LoadData<SignInSaveData>(SignInDataManager.FileName);
            var sale = SaveDataManager.LoadData<DailySuperSaleSaveData>(DailySuperSaleManager.FileName);
            var card = SaveDataManager.LoadData<MonthCardData>(MonthCardDataManager.FileName);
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
        finally
        {
            StoragePaths.SetPersistentDataPath(previous);
        }
    }

    /// <summary>Starts the game on the folder, makes the claims one by one and kills it at once after the last answer.</summary>
    private List<string> RunAndKill(IEnumerable<string> claims)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(Claims).Assembly.Location);
        start.ArgumentList.Add(_folder);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the claim runner did not start");
        var answers = new List<string>();
        try
        {
            Assert.Equal("ready", ReadAnswer(process, "ready"));
            foreach (var claim in claims)
            {
                process.StandardInput.WriteLine(claim);
                process.StandardInput.Flush();
                answers.Add(ReadAnswer(process, "done " + claim));
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        return answers;
    }

    // The game also logs to its standard output; the runner's answers are the lines that start as expected.
    private string ReadAnswer(Process process, string startsWith)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Timeout)
        {
            var line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(Timeout) || line.Result == null)
            {
                break;
            }

            if (line.Result.StartsWith(startsWith, StringComparison.Ordinal))
            {
                return line.Result;
            }
        }

        output.WriteLine($"no answer starting \"{startsWith}\" within {Timeout}");
        return string.Empty;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private sealed record State(
        int Gold, int Diamond, int Money, bool FirstRecharge, int HeroCopies, string SignIn,
        int TaskStages, byte AdsTag, int ShopPurchases, bool SalePacks, int MonthCardPeriods, int FreeGoldLeft);
}
