using System.Globalization;

namespace Skyshot.Game.Battle.Launch;

/// <summary>
/// The battle's command-line options: <c>--quick-battle</c>, <c>--simulate N</c>, <c>--battlefield I</c>
/// and <c>--random-lineups</c>. They are taken out of the arguments before the host reads the rest.
/// </summary>
public sealed record BattleLaunchOptions
{
    public const string Usage = """
          --quick-battle        start a quick battle as soon as the game is loaded
          --simulate N          fight N battles headless as fast as possible and print their results
          --battlefield I       fight on battlefield I (1 to 7)
          --random-lineups      both sides fight with random valid line-ups of all heroes
        """;

    /// <summary>The options of this run (set once by the executable).</summary>
    public static BattleLaunchOptions Current { get; set; } = new();

    public bool QuickBattle { get; init; }

    public int? Simulate { get; init; }

    public int? Battlefield { get; init; }

    public bool RandomLineUps { get; init; }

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
