using System.Globalization;

namespace Skyshot.Game.Battle.Launch;

/// <summary>
/// The battle's command-line options: <c>--quick-battle</c>, <c>--simulate N</c>, <c>--battlefield I</c>,
/// <c>--random-lineups</c>, <c>--player-ai ID</c>, <c>--computer-ai ID</c>, <c>--autoplay</c>, <c>--ladder N</c>, <c>--jobs N</c>, <c>--report FILE</c>, <c>--swap-sides</c> and <c>--progression DAYS</c> with its plan. They are taken out of the arguments before the host reads the rest.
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
          --progression DAYS    a new player who never pays plays DAYS days headless, one session a day,
                                and prints one line a day and a summary
          --ladder-battles N, --pve-levels N, --event-battles N
                                the daily plan of --progression (default 10, 6 and 4)
          --player-ai ID        the aiming behaviour ("aiaction" row, 1 to 8) driving the player's lead
                                in simulations and autoplay (default 4)
          --computer-ai ID      the computer's aiming behaviour in simulations and quick battles
                                (default: the mode's own, row 4 for a generated opponent)
          --autoplay            the player's lead aims and throws by itself; a new player is first taken
                                through the first run by the pointer; from the home screen quick
                                battles follow one another untouched
          --swap-sides          with --random-lineups: each side gets the line-up the other would have had
          --jobs N              fight the simulated battles on N worker processes (default: one per core)
          --replay FILE         play a recorded battle again (in the window, or with --headless at full
                                speed) and print its result line
          --save-replays DIR    with --simulate: write each battle's replay into DIR (battle-00001.replay…)
          --report FILE.png     with --simulate: draw the balance into FILE.png, its numbers into FILE.csv;
                                with --progression: draw the days into FILE.png
        """;

    /// <summary>The options of this run (set once by the executable).</summary>
    public static BattleLaunchOptions Current { get; set; } = new();

    public bool QuickBattle { get; init; }

    public int? Simulate { get; init; }

    public int? Battlefield { get; init; }

    public bool RandomLineUps { get; init; }

    /// <summary>The random line-ups of each battle change sides (the mirror of the same run).</summary>
    public bool SwapSides { get; init; }

    public int? Ladder { get; init; }

    public int? Progression { get; init; }

    /// <summary>The daily plan of a progression run: ladder battles, PvE levels and event battles a day.</summary>
    public int LadderBattles { get; init; } = 10;

    public int PveLevels { get; init; } = 6;

    public int EventBattles { get; init; } = 4;

    /// <summary>The behaviour row that plays the player's side in simulations and autoplay.</summary>
    public const int DefaultPlayerAi = 4;

    public int PlayerAi { get; init; } = DefaultPlayerAi;

    public bool Autoplay { get; init; }

    /// <summary>The computer's behaviour row in simulations and quick battles; null for the mode's own choice.</summary>
    public int? ComputerAi { get; init; }

    /// <summary>Worker processes of a simulation; null for one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>The PNG the balance of a simulation (a CSV of its numbers goes beside it) or the days of a progression run are drawn into.</summary>
    public string? Report { get; init; }

    /// <summary>The replay file to play (<c>--replay</c>).</summary>
    public string? Replay { get; init; }

    /// <summary>The folder a simulation writes each battle's replay into (<c>--save-replays</c>).</summary>
    public string? SaveReplays { get; init; }

    /// <summary>This process is worker <c>Index</c> of <c>Count</c> of a simulation run.</summary>
    public (int Index, int Count)? Worker { get; init; }

    /// <summary>What is wrong with <c>--report</c> (it needs <c>--simulate</c> or <c>--progression</c> and a file in a folder that exists), or null.</summary>
    public string? ReportProblem()
    {
        if (Report == null)
        {
            return null;
        }

        if (Simulate == null && Progression == null)
        {
            return "--report needs --simulate or --progression";
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(Report));
        if (Directory.Exists(Report) || (folder != null && !Directory.Exists(folder)))
        {
            return $"--report: '{Report}' is not a file in a folder that exists";
        }

        return null;
    }

    /// <summary>The arguments that make a worker fight this run's battles as this process would.</summary>
    public IEnumerable<string> WorkerArguments(int count, ulong seed)
    {
        string N(long v) => v.ToString(CultureInfo.InvariantCulture);
        yield return "--simulate";
        yield return N(count);
        yield return "--seed";
        yield return seed.ToString(CultureInfo.InvariantCulture);
        yield return "--player-ai";
        yield return N(PlayerAi);
        if (ComputerAi is int computer)
        {
            yield return "--computer-ai";
            yield return N(computer);
        }

        if (Battlefield is int field)
        {
            yield return "--battlefield";
            yield return N(field);
        }

        if (RandomLineUps)
        {
            yield return "--random-lineups";
        }

        if (SwapSides)
        {
            yield return "--swap-sides";
        }

        if (SaveReplays is { } replays)
        {
            yield return "--save-replays";
            yield return replays;
        }
    }

    private sealed record NumberOption(int Min, int Max, Func<BattleLaunchOptions, int, BattleLaunchOptions> Apply);

    // The options that take one whole number, with the range each accepts.
    private static readonly Dictionary<string, NumberOption> NumberOptions = new(StringComparer.Ordinal)
    {
        ["--simulate"] = new(1, 100_000, (o, n) => o with { Simulate = n }),
        ["--ladder"] = new(1, 100_000, (o, n) => o with { Ladder = n }),
        ["--progression"] = new(1, 3650, (o, n) => o with { Progression = n }),
        ["--ladder-battles"] = new(0, 1000, (o, n) => o with { LadderBattles = n }),
        ["--pve-levels"] = new(0, 1000, (o, n) => o with { PveLevels = n }),
        ["--event-battles"] = new(0, 1000, (o, n) => o with { EventBattles = n }),
        ["--player-ai"] = new(1, 1000, (o, n) => o with { PlayerAi = n }),
        ["--computer-ai"] = new(1, 1000, (o, n) => o with { ComputerAi = n }),
        ["--battlefield"] = new(1, 7, (o, n) => o with { Battlefield = n }),
        ["--jobs"] = new(1, 256, (o, n) => o with { Jobs = n }),
    };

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
                case "--swap-sides":
                    options = options with { SwapSides = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--report":
                    options = options with { Report = Text(args, ref i, "--report") };
                    break;
                case "--replay":
                    options = options with { Replay = Text(args, ref i, "--replay") };
                    break;
                case "--save-replays":
                    options = options with { SaveReplays = Path.GetFullPath(Text(args, ref i, "--save-replays")) };
                    break;
                case "--simulate-worker":
                    options = options with { Worker = WorkerOf(Text(args, ref i, "--simulate-worker")) };
                    break;
                default:
                    var name = args[i];
                    if (NumberOptions.TryGetValue(name, out var number))
                    {
                        options = number.Apply(options, Number(args, ref i, name, number.Min, number.Max));
                    }
                    else
                    {
                        rest.Add(args[i]);
                    }

                    break;
            }
        }

        return options;
    }

    private static string Text(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new ArgumentException($"{name} needs a value");
        }

        return args[++i];
    }

    private static (int, int) WorkerOf(string text)
    {
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && index >= 1 && index <= count)
        {
            return (index, count);
        }

        throw new ArgumentException($"--simulate-worker needs I/J, not {text}");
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
