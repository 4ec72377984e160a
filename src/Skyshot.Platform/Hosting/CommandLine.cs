/*
 * Turns the argument list into one immutable HostOptions record, or throws CommandLineException at
 * the first argument it cannot accept. Parse walks the list once from left to right; Value takes
 * an option's argument and moves the shared index past it, and the small helpers turn that text
 * into a checked value. Only the text is judged here: whether the named paths exist or can be
 * written is left to OptionChecks. No state is kept between calls.
 */
using System.Globalization;

namespace Skyshot.Platform.Hosting;

/// <summary>Parses the game's command-line options.</summary>
public static class CommandLine
{
    /// <summary>
    /// The defaults quoted here are plain text, so they must be kept in step with the 540 and 960
    /// in HostOptions and the 600 frames in HeadlessHost.Run.
    /// </summary>
    public const string Usage = """
        usage: Skyshot [options]
          --data-dir DIR      where saves, preferences and logs go (default: the per-user data folder)
          --seed N            seed of the random source (default: from the clock)
          --frames N          exit after N frames
          --screenshot FILE   write a PNG of the last frame before exit
          --headless          run without a window or audio (stops after --frames, a script's quit,
                              shortly after a script's last step, or after 600 frames)
          --input FILE        play a script of timed input (tap, drag, key, type; design pixels)
          --size WxH          initial window size in pixels (default 540x960)
          --multisampling M   smooth the window's edges: auto (off on a software renderer), on or off
          --open NAME         after loading, open the screen of that name (an unknown name lists the known ones)
          --help              print this text
          --version           print the game's version and its rules' version
        """;

    /// <summary>
    /// An empty list gives the HostOptions defaults. When an option is repeated the last one wins,
    /// since each case replaces the value in a new copy of the record. Option names are matched
    /// case-sensitively, and --help does not end the parse, so a bad argument after it still
    /// throws.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--data-dir":
                    var data = Value(args, ref i, arg);
                    if (string.IsNullOrWhiteSpace(data))
                    {
                        throw new CommandLineException("--data-dir needs a folder name, got an empty one");
                    }

                    options = options with { DataDirectory = data };
                    break;
                case "--seed":
                    options = options with { Seed = ParseSeed(Value(args, ref i, arg)) };
                    break;
                case "--frames":
                    var frames = ParseInt(Value(args, ref i, arg), arg);
                    // Zero is refused because GameHost.ShouldExit would be true before the first
                    // frame. Leaving the option out keeps Frames null, which HeadlessHost reads as
                    // "choose the limit yourself".
                    if (frames <= 0)
                    {
                        throw new CommandLineException("--frames needs a number above 0");
                    }

                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = NonEmpty(Value(args, ref i, arg), arg) };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--input":
                    options = options with { InputScriptPath = NonEmpty(Value(args, ref i, arg), arg) };
                    break;
                case "--size":
                    var (w, h) = ParseSize(Value(args, ref i, arg));
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--multisampling":
                    // Lower-casing first lets "ON" through and stores it as "on", so readers of
                    // the option meet just three spellings.
                    var multisampling = Value(args, ref i, arg).ToLowerInvariant();
                    options = multisampling is "auto" or "on" or "off"
                        ? options with { Multisampling = multisampling }
                        : throw new CommandLineException($"--multisampling needs auto, on or off, got '{multisampling}'");
                    break;
                case "--open":
                    // The name is taken as given, since the parser has no list of screens to
                    // compare it with.
                    options = options with { OpenScreen = Value(args, ref i, arg) };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                default:
                    // Usage is requested for an unknown option or a missing value; a value that is
                    // present but unsuitable gets its message alone.
                    throw new CommandLineException($"unknown option '{arg}'", showUsage: true);
            }
        }

        return options;
    }

    /// <summary>
    /// Advances i onto the value, so that the loop's own i++ then lands on the next option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // A following "--headless" counts as a missing value rather than being swallowed, while a
        // single dash passes, which "--seed -5" relies on.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{option} needs a value", showUsage: true);
        }

        return args[++i];
    }

    private static string NonEmpty(string value, string option) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{option} needs a file name, got an empty one") : value;

    /// <summary>
    /// Text beyond the int range, such as "3000000000", fails like a non-number instead of
    /// wrapping.
    /// </summary>
    private static int ParseInt(string text, string option) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new CommandLineException($"{option} needs a whole number, got '{text}'");

    /// <summary>
    /// Tries ulong first to cover the full unsigned range, then long for negatives, whose bits are
    /// reinterpreted: "-1" becomes 18446744073709551615.
    /// </summary>
    private static ulong ParseSeed(string text) =>
        ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)
                ? unchecked((ulong)s)
                : throw new CommandLineException($"--seed needs a whole number, got '{text}'");

    /// <summary>
    /// "540X960" is lower-cased, splits into "540" and "960" and gives (540, 960); "540" or
    /// "540x960x2" fails on the number of parts, and "63x960" on the range, whose limits are
    /// inclusive.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
        {
            return (w, h);
        }

        throw new CommandLineException($"--size needs WIDTHxHEIGHT between 64 and 8192, got '{text}'");
    }
}
