/*
 * Checks how battle options are split from the command line. Extract takes out the options it
 * knows, leaves the others in their order for the host, and throws an ArgumentException naming the
 * option when a value is unusable. WorkerArguments goes the other way, turning options back into
 * arguments that Extract can read.
 */
using Skyshot.Game.Battle.Launch;

namespace Skyshot.Game.Tests.Battle.Launch;

public sealed class BattleLaunchOptionsTests
{
    [Fact]
    public void The_battle_options_are_taken_out_and_the_rest_goes_to_the_host()
    {
        var options = BattleLaunchOptions.Extract(["--simulate", "5", "--seed", "9", "--battlefield", "3", "--random-lineups", "--quick-battle", "--headless"], out var rest);

        Assert.Equal(new BattleLaunchOptions { Simulate = 5, Battlefield = 3, RandomLineUps = true, QuickBattle = true }, options);
        Assert.Equal(["--seed", "9", "--headless"], rest);
    }

    /// <summary>
    /// The cases cover a missing value, text in place of a number, and numbers out of range, such
    /// as worker 3 of 2.
    /// </summary>
    [Theory]
    [InlineData("--simulate")]
    [InlineData("--simulate", "x")]
    [InlineData("--simulate", "0")]
    [InlineData("--battlefield", "8")]
    [InlineData("--jobs", "0")]
    [InlineData("--report")]
    [InlineData("--simulate-worker", "3/2")]
    [InlineData("--simulate-worker", "x")]
    public void A_bad_number_is_refused_with_the_option_named(params string[] args)
    {
        var ex = Assert.Throws<ArgumentException>(() => BattleLaunchOptions.Extract(args, out _));
        Assert.Contains(args[0], ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_worker_is_given_every_option_that_shapes_the_battles()
    {
        var run = BattleLaunchOptions.Extract(
            ["--simulate", "40", "--random-lineups", "--swap-sides", "--battlefield", "6", "--player-ai", "2", "--computer-ai", "7", "--jobs", "3", "--report", "r.png"], out _);

        // The count 40 and seed 12 come back as arguments. The seed is no battle option, so it
        // lands in the rest, while jobs and report are not passed on to a worker.
        var worker = BattleLaunchOptions.Extract([.. run.WorkerArguments(40, 12), "--simulate-worker", "2/3"], out var rest);

        Assert.Equal(run with { Jobs = null, Report = null, Worker = (2, 3) }, worker);
        Assert.Equal(["--seed", "12"], rest);
    }
}
