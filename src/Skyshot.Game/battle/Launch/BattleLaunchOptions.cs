using System.Globalization;

namespace Skyshot.Game.Battle.Launch;

/// <summary>
/// The battle's command-line options: <c>--quick-battle</c>, <c>--simulate N</c>, <c>--battlefield I</c>,
/// <c>--random-lineups</c>, <c>--player-ai ID</c>, <c>--computer-ai ID</c>, <c>--autoplay</c> and <c>--ladder N</c>. They are taken out of the arguments before the host reads the rest.
/// </summary>
public sealed record BattleLaunchOptions
{
    public const string Usage = """
          --quick-battle        start a quick battle as soon as the game is loaded
          --simulate N          fight N battles headless as fast as possible and print their results
          --battlefield I       fight on battlefield I (1 to 7)
          --random-lineups      both sides fight with random valid line-ups of all heroes
          --ladder N            a new player plays N ladder battles headless through the game's screens
                                and prints the ladder record
          --player-ai ID        the aiming behaviour ("aiaction" row, 1 to 8) driving the player's lead
                                in simulations and autoplay (default 4)
          --computer-ai ID      the computer's aiming behaviour in simulations and quick battles
                                (default: the mode's own, row 4 for a generated opponent)
          --autoplay            the player's lead aims and throws by itself; a new player is first taken
                                through the first run by the pointer; from the home screen quick
                                battles follow one another untouched
        """;

    /// <summary>The options of this run (set once by the executable).</summary>
    public static BattleLaunchOptions Current { get; set; } = new();

    public bool QuickBattle { get; init; }

    public int? Simulate { get; init; }

    public int? Battlefield { get; init; }

    public bool RandomLineUps { get; init; }

    public int? Ladder { get; init; }

    /// <summary>The behaviour row that plays the player's side in simulations and autoplay.</summary>
    public const int DefaultPlayerAi = 4;

    public int PlayerAi { get; init; } = DefaultPlayerAi;

    public bool Autoplay { get; init; }

    /// <summary>The computer's behaviour row in simulations and quick battles; null for the mode's own choice.</summary>
    public int? ComputerAi { get; init; }

    /// <summary>Takes the battle options out of <paramref name="args"/>; what is left goes to the host.</summary>
    public static BattleLaunchOptions Extract(IReadOnlyList<string> args, out List<string> rest)
    {
        rest = [];
        var options = new BattleLaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--quick-battle":
                    options = options with { QuickBattle = true };
                    break;
                case "--random-lineups":
                    options = options with { RandomLineUps = true };
                    break;
                case "--simulate":
                    options = options with { Simulate = Number(args, ref i, "--simulate", 1, 100_000) };
                    break;
                case "--ladder":
                    options = options with { Ladder = Number(args, ref i, "--ladder", 1, 100_000) };
                    break;
                case "--player-ai":
                    options = options with { PlayerAi = Number(args, ref i, "--player-ai", 1, 1000) };
                    break;
                case "--computer-ai":
                    options = options with { ComputerAi = Number(args, ref i, "--computer-ai", 1, 1000) };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--battlefield":
                    options = options with { Battlefield = Number(args, ref i, "--battlefield", 1, 7) };
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }

        return options;
    }

    private static int Number(IReadOnlyList<string> args, ref int i, string name, int min, int max)
    {
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            throw new ArgumentException($"{name} needs a number");
        }

        if (value < min || value > max)
        {
            throw new ArgumentException($"{name} must be from {min} to {max}, not {value}");
        }

        i++;
        return value;
    }
}
