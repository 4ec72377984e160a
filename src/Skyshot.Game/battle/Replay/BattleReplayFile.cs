/*
 * Turns a BattleReplay into text and back, one keyed line per item in a fixed order. Save writes
 * the text from Write to disk, and Load checks the file before handing its text to Read. Read
 * moves a single line cursor forward through a local helper and checks key, value count and range
 * as it goes, throwing a ReplayException at the first mismatch. Write and Read mirror each other
 * by position, so a field added, moved or renamed in one must change in the other, and
 * BattleReplay.FormatVersion must be raised with it.
 */
using System.Globalization;
using System.Text;
using Skyshot.Game.Battle.Skills;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Replay;

/// <summary>
/// The replay file: plain lines of "key values", numbers in the invariant culture and floats written so they
/// read back to the same bits. The first line names the format, the second the rules; the last is "end".
/// </summary>
public static class BattleReplayFile
{
    /// <summary>
    /// First word of the file; Read rejects a text that starts with anything else before looking
    /// further.
    /// </summary>
    public const string Magic = "skyshot-replay";

    /// <summary>Far beyond any real battle (10 minutes of steps with a few changes each); a larger file is not ours.</summary>
    public const long MaximumBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Keeps the file independent of the machine's regional settings, such as a decimal comma.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Save(BattleReplay replay, string path)
    {
        // The path is made absolute first so that a bare file name also yields a folder to create;
        // a root path yields null and needs none.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
        {
            Directory.CreateDirectory(folder);
        }

        // Written beside the target and then moved over it, so a write that breaks off leaves an
        // earlier replay at that path untouched.
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, Write(replay), new UTF8Encoding(false));
        File.Move(temporary, path, overwrite: true);
    }

    public static string Write(BattleReplay r)
    {
        var text = new StringBuilder();
        // Ends lines with a bare line feed on every platform because Read splits on that character
        // alone; a carriage return would stick to the last value of each line.
        void Line(string s) => text.Append(s).Append('\n');
        var c = r.Clock;
        Line($"{Magic} {BattleReplay.FormatVersion}");
        Line(F($"rules {r.RulesVersion}"));
        Line($"mode {r.Mode}");
        Line($"frame {R(r.FrameSeconds)}");
        Line($"seed {r.Seed}");
        // Five values by position: time, unscaled time, frame count, time scale, fixed
        // accumulator. Read picks them up by the same indices.
        Line(F($"clock {R(c.Time)} {R(c.UnscaledTime)} {c.FrameCount} {R(c.TimeScale)} {R(c.FixedAccumulator)}"));
        Line(F($"battlefield {r.Battlefield}"));
        // The word "input" stands for null, meaning no behaviour row aimed for the player.
        Line(r.PlayerAi is int ai ? F($"player-ai {ai}") : "player-ai input");
        Line(F($"computer-ai {r.ComputerAi}"));
        Line(F($"bonuses {r.CollectBonus} {r.LevelUpBonus} {(r.EvenBonuses ? "even" : "drawn")}"));
        Line($"hit-stops {(r.HitStops ? "on" : "off")}");
        Line($"first-run {(r.FirstRun ? "yes" : "no")}");
        // The order of these lines matters: the final-hp values below are matched to the heroes by
        // position.
        foreach (var h in r.Heroes)
        {
            Line(F($"hero {Side(h.PlayerSide)} {h.Place} {h.Id} {h.Level} {h.Skill} {h.Hp} {h.Attack}"));
        }

        foreach (var i in r.Inputs)
        {
            // A Hold of value 1 in step 42 becomes "input 42 hold 1".
            Line(F($"input {i.Step} {ActName(i.Act)} {R(i.Value)}"));
        }

        Line($"result {r.Result}");
        Line("final-hp " + string.Join(' ', r.FinalHp.Select(hp => hp.ToString(Invariant))));
        Line("end");
        return text.ToString();
    }

    /// <summary>Reads a replay; a file that is missing, damaged or from another format or other rules throws a <see cref="ReplayException"/> saying so in one line.</summary>
    public static BattleReplay Load(string path)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new ReplayException($"replay '{path}': no such file");
            }

            // Checked before reading, so an oversized file is never pulled into memory.
            if (info.Length > MaximumBytes)
            {
                throw new ReplayException($"replay '{path}': {info.Length} bytes is far larger than any replay; it is not one");
            }

            // Strict decoding makes invalid bytes throw instead of becoming replacement
            // characters, and the catch below reports that as unreadable.
            text = File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new ReplayException($"replay '{path}' cannot be read: {ex.Message}");
        }

        return Read(text, path);
    }

    /// <summary>
    /// Parses text already in memory; the name serves only in error messages. Anything after the
    /// "end" line is not looked at.
    /// </summary>
    public static BattleReplay Read(string text, string name)
    {
        var lines = text.Split('\n');
        var at = 0;
        // Returns the next non-empty line split at spaces, with the key at index 0 and the values
        // from 1. It throws when the text has run out, the key differs or the number of values is
        // wrong.
        string[] Next(string key, int values)
        {
            while (at < lines.Length && lines[at].Length == 0)
            {
                at++;
            }

            var parts = at < lines.Length ? lines[at].Split(' ') : [];
            // Advancing before the check makes the cursor equal the 1-based number of the line
            // just read, which is what the error messages report.
            at++;
            if (parts.Length == 0 || parts[0] != key || (values >= 0 && parts.Length != values + 1))
            {
                throw Damaged(name, at, values >= 0 ? $"expected '{key}' and {values} value(s)" : $"expected '{key}'");
            }

            return parts;
        }

        var header = lines.Length > 0 ? lines[0].Split(' ') : [];
        if (header.Length != 2 || header[0] != Magic)
        {
            throw new ReplayException($"replay '{name}': not a replay file");
        }

        // Compared before anything else is parsed, since the lines of another format may not match
        // what follows.
        if (header[1] != BattleReplay.FormatVersion.ToString(Invariant))
        {
            throw new ReplayException($"replay '{name}' is in format {header[1]}; this game plays format {BattleReplay.FormatVersion}");
        }

        at = 1;
        // Arguments are evaluated from left to right, so Next has already advanced the cursor when
        // it is passed as the line number; the calls below rely on this too.
        var rules = Int(Next("rules", 1)[1], name, at);
        // The recorded inputs lead to the same battle only under the same rules, so another
        // version is refused here and not played to a different outcome.
        if (rules != Core.GameVersion.RulesVersion)
        {
            throw new ReplayException($"replay '{name}' was fought under rules {rules}; this game plays rules {Core.GameVersion.RulesVersion}");
        }

        var mode = Next("mode", 1)[1];
        var frame = Float(Next("frame", 1)[1], name, at);
        // Zero is excluded because a battle could not advance with it; the longest frame the clock
        // allows is still accepted.
        if (!(frame > 0f && frame <= Clock.MaximumDeltaTime))
        {
            throw Damaged(name, at, "the frame length is out of range");
        }

        if (!RandomState.TryParse(Next("seed", 1)[1], out var seed))
        {
            throw Damaged(name, at, "the seed is not 32 hexadecimal digits");
        }

        var c = Next("clock", 5);
        var clock = new EngineTiming(Float(c[1], name, at), Float(c[2], name, at), Int(c[3], name, at), Float(c[4], name, at), Float(c[5], name, at));
        // Zero is allowed here, unlike for the frame length, as it is the scale of a paused clock.
        if (!(clock.TimeScale is >= 0f and <= Clock.MaximumTimeScale))
        {
            throw Damaged(name, at, "the time scale is out of range");
        }

        var field = Int(Next("battlefield", 1)[1], name, at);
        var playerAiText = Next("player-ai", 1)[1];
        int? playerAi = playerAiText == "input" ? null : Int(playerAiText, name, at);
        var computerAi = Int(Next("computer-ai", 1)[1], name, at);
        var b = Next("bonuses", 3);
        var collect = Int(b[1], name, at);
        var levelUp = Int(b[2], name, at);
        var even = b[3] switch { "even" => true, "drawn" => false, _ => throw Damaged(name, at, "bonuses are 'even' or 'drawn'") };
        var stops = Next("hit-stops", 1)[1] switch { "on" => true, "off" => false, _ => throw Damaged(name, at, "hit-stops is 'on' or 'off'") };
        var firstRun = Next("first-run", 1)[1] switch { "yes" => true, "no" => false, _ => throw Damaged(name, at, "first-run is 'yes' or 'no'") };
        var replay = new BattleReplay
        {
            RulesVersion = rules,
            Mode = mode,
            FrameSeconds = frame,
            Seed = seed,
            Clock = clock,
            Battlefield = field,
            PlayerAi = playerAi,
            ComputerAi = computerAi,
            CollectBonus = collect,
            LevelUpBonus = levelUp,
            EvenBonuses = even,
            HitStops = stops,
            FirstRun = firstRun,
        };

        // Exactly ten hero lines are needed: with fewer, Next meets another key and throws, and an
        // eleventh fails the check for the result line.
        for (var k = 0; k < 10; k++)
        {
            var h = Next("hero", 7);
            var side = h[1] switch { "player" => true, "computer" => false, _ => throw Damaged(name, at, "a hero's side is 'player' or 'computer'") };
            // The name must match the enum member's case, which is how Write puts it down.
            if (!Enum.TryParse<SkillType>(h[5], out var skill))
            {
                throw Damaged(name, at, $"no skill is named '{h[5]}'");
            }

            replay.Heroes.Add(new ReplayHero(side, Int(h[2], name, at), Int(h[3], name, at), Int(h[4], name, at), skill, Int(h[6], name, at), Int(h[7], name, at)));
        }

        // Steps may repeat but not fall: 4, 4, 9 passes and 9, 4 throws. Starting at 0 also
        // rejects negative steps. BattleReplayer needs this order, since it only looks at the head
        // of its queues.
        var last = 0;
        while (at < lines.Length && lines[at].StartsWith("input ", StringComparison.Ordinal))
        {
            var i = Next("input", 3);
            var step = Int(i[1], name, at);
            if (step < last)
            {
                throw Damaged(name, at, "the steps go backwards");
            }

            last = step;
            replay.Inputs.Add(new ReplayInput(step, Act(i[2], name, at), Float(i[3], name, at)));
        }

        // Taken whole instead of through Next because a result line may contain spaces, and its
        // text must come back unchanged for the comparison after a playback.
        var result = lines.Length > at ? lines[at] : string.Empty;
        if (!result.StartsWith("result ", StringComparison.Ordinal))
        {
            // The cursor still points at the unread line here, hence the added 1.
            throw Damaged(name, at + 1, "expected 'result'");
        }

        at++;
        replay.Result = result["result ".Length..];
        // One value per hero is required, in the order of the hero lines.
        var hp = Next("final-hp", replay.Heroes.Count);
        replay.FinalHp.AddRange(hp.Skip(1).Select(v => Int(v, name, at)));
        // A file cut off before its last line is rejected here.
        Next("end", 0);
        return replay;
    }

    private static ReplayException Damaged(string name, int line, string what) => new($"replay '{name}' is damaged at line {line}: {what}");

    /// <summary>
    /// Text that does not fit an int, by form or by size, is reported as damage.
    /// </summary>
    private static int Int(string s, string name, int line) =>
        int.TryParse(s, NumberStyles.Integer, Invariant, out var v) ? v : throw Damaged(name, line, $"'{s}' is not a whole number");

    /// <summary>
    /// NaN and infinities parse as floats but are refused, so they cannot slip into the clock or
    /// the inputs.
    /// </summary>
    private static float Float(string s, string name, int line) =>
        float.TryParse(s, NumberStyles.Float, Invariant, out var v) && float.IsFinite(v) ? v : throw Damaged(name, line, $"'{s}' is not a number");

    /// <summary>
    /// The round-trip format gives text that parses back to the same float, so a playback starts
    /// from the same values.
    /// </summary>
    private static string R(float v) => v.ToString("R", Invariant);

    /// <summary>
    /// Taking a FormattableString delays formatting until the invariant culture is applied; a plain
    /// interpolated string would use the current one.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(Invariant);

    private static string Side(bool player) => player ? "player" : "computer";

    /// <summary>
    /// Names made of two words get a hyphen, the others are the lowercased member name, as Press
    /// gives "press". Renaming a member therefore changes the file format.
    /// </summary>
    private static string ActName(ReplayAct act) => act switch
    {
        ReplayAct.KeyThrow => "key-throw",
        ReplayAct.AutoThrow => "auto-throw",
        ReplayAct.GiveUp => "give-up",
        _ => act.ToString().ToLowerInvariant(),
    };

    private static ReplayAct Act(string s, string name, int line)
    {
        // Searches through ActName instead of keeping a second table, so a new act can be read as
        // soon as it can be written.
        foreach (var act in Enum.GetValues<ReplayAct>())
        {
            if (ActName(act) == s)
            {
                return act;
            }
        }

        throw Damaged(name, line, $"no input is named '{s}'");
    }
}
