/*
 * Turns the text of an input script into an ordered, read-only list of steps. Parse walks the
 * lines, checks the time and hands the rest to ParseAction, which picks a case by action name and
 * builds one step with the help of Expect, Point and ParseFloat. The first malformed line throws
 * an InputScriptException with its line number, so a script is either parsed as a whole or not at
 * all. InputScriptPlayer relies on the time order checked here.
 */
using System.Globalization;
using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>
/// A small text script of timed input for demos, bug reports and end-to-end tests. One action a line:
/// <code>
/// # seconds  action
/// 0.5  tap 540 1500              tap at a design-frame point (1080 × 1920, origin top-left)
/// 1.0  drag 200 1400 800 900 0.3 press, move over 0.3 s, release
/// 1.5  down 540 960 / move 600 900 / up 600 900
/// 2.0  key Enter                 press and release a key (names as in <see cref="Key"/>)
/// 2.5  type 小明 Ming             type the rest of the line as text
/// 3.0  pad A                     press and release a controller button (names as in <see cref="ControllerButton"/>)
/// 3.5  pad DPadUp 0.5            hold it for 0.5 s
/// 9.0  quit                      ask the host to exit
/// </code>
/// Times are seconds of unscaled time since the start and must not go backwards.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Reached only from Parse, so every instance has passed its checks.
    /// </summary>
    private InputScript(IReadOnlyList<InputScriptStep> steps) => Steps = steps;

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public static InputScript Parse(string text)
    {
        var steps = new List<InputScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // Starting at 0 also rejects a negative first time. Equal times pass, so several actions
        // can share one moment.
        var lastTime = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            // Counted from 1 over blank and comment lines too, so it matches what an editor shows.
            var lineNumber = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            // A null separator splits on whitespace. The limit of 3 leaves everything after the
            // action in one piece, so '2.5 type 小明 Ming' gives '2.5', 'type' and '小明 Ming' with
            // its inner space kept.
            var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
            {
                throw new InputScriptException(lineNumber, $"expected '<seconds> <action> ...', got '{line}'");
            }

            var time = ParseFloat(parts[0], lineNumber, "time");
            if (time < lastTime)
            {
                throw new InputScriptException(lineNumber, $"time {time} is earlier than the line before ({lastTime})");
            }

            lastTime = time;
            var rest = parts.Length > 2 ? parts[2] : string.Empty;
            steps.Add(ParseAction(lineNumber, time, parts[1].ToLowerInvariant(), rest));
        }

        return new InputScript(steps);
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    private static InputScriptStep ParseAction(int line, float time, string action, string rest)
    {
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (action)
        {
            case "tap":
                Expect(args, 2, line, "tap X Y");
                var p = Point(args, 0, line);
                // A tap starts and ends at the same point; its 0.05 s is the delay before the
                // player releases the pointer.
                return new InputScriptStep(line, time, InputScriptCommand.Tap, p, p, 0.05f, Key.None, string.Empty);
            case "drag":
                Expect(args, 5, line, "drag X1 Y1 X2 Y2 SECONDS");
                var duration = ParseFloat(args[4], line, "duration");
                if (duration <= 0f)
                {
                    throw new InputScriptException(line, "a drag needs a duration above 0");
                }

                return new InputScriptStep(line, time, InputScriptCommand.Drag, Point(args, 0, line), Point(args, 2, line), duration, Key.None, string.Empty);
            case "down" or "move" or "up":
                Expect(args, 2, line, $"{action} X Y");
                var at = Point(args, 0, line);
                var command = action == "down" ? InputScriptCommand.Down : action == "move" ? InputScriptCommand.Move : InputScriptCommand.Up;
                // With duration 0 the player queues these at once and does not track them, so a
                // down lasts until a later up.
                return new InputScriptStep(line, time, command, at, at, 0f, Key.None, string.Empty);
            case "key":
                Expect(args, 1, line, "key NAME");
                // Enum.TryParse also accepts numeric text, so '13' would become a key by value;
                // the int check turns such input away.
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || key == Key.None || int.TryParse(args[0], out _))
                {
                    throw new InputScriptException(line, $"unknown key '{args[0]}'");
                }

                return new InputScriptStep(line, time, InputScriptCommand.Key, default, default, 0.05f, key, string.Empty);
            case "type":
                if (rest.Length == 0)
                {
                    throw new InputScriptException(line, "type needs the text to type");
                }

                return new InputScriptStep(line, time, InputScriptCommand.Type, default, default, 0f, Key.None, rest);
            case "pad":
                if (args.Length is < 1 or > 2)
                {
                    throw new InputScriptException(line, "expected 'pad BUTTON [SECONDS]'");
                }

                // Besides numbers, Enum.TryParse takes comma lists, so 'A,B' would yield both
                // flags; the comma check keeps a step to one named button.
                if (!Enum.TryParse<ControllerButton>(args[0], ignoreCase: true, out var button) || button == ControllerButton.None
                    || int.TryParse(args[0], out _) || args[0].Contains(','))
                {
                    throw new InputScriptException(line, $"unknown controller button '{args[0]}'");
                }

                var hold = args.Length == 2 ? ParseFloat(args[1], line, "duration") : 0.05f;
                if (hold <= 0f)
                {
                    throw new InputScriptException(line, "a controller press needs a duration above 0");
                }

                return new InputScriptStep(line, time, InputScriptCommand.Pad, default, default, hold, Key.None, string.Empty, button);
            case "quit":
                return new InputScriptStep(line, time, InputScriptCommand.Quit, default, default, 0f, Key.None, string.Empty);
            default:
                throw new InputScriptException(line, $"unknown action '{action}' (tap, drag, down, move, up, key, type, pad, quit)");
        }
    }

    /// <summary>
    /// The count must be exact, since Point and the callers then index args without checking its
    /// length.
    /// </summary>
    private static void Expect(string[] args, int count, int line, string usage)
    {
        if (args.Length != count)
        {
            throw new InputScriptException(line, $"expected '{usage}'");
        }
    }

    private static Vector2 Point(string[] args, int index, int line) =>
        new(ParseFloat(args[index], line, "x"), ParseFloat(args[index + 1], line, "y"));

    /// <summary>
    /// Parses with '.' as the decimal point whatever the machine's culture. NaN must be refused
    /// because ordering comparisons with it are false, so it would slip through both the time order
    /// check and the 'duration &lt;= 0' checks.
    /// </summary>
    private static float ParseFloat(string text, int line, string what)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new InputScriptException(line, $"{what} '{text}' is not a number");
        }

        return value;
    }
}
