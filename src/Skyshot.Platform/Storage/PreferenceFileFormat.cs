using System.Globalization;
using System.Text;

namespace Skyshot.Platform.Storage;

/// <summary>
/// The text form of the preferences file (UTF-8, lines ending in LF):
/// <code>
/// skyshot-preferences 1
/// i	EnemyHitIsShowBlood	1
/// s	FirstLoginDateTime	2024-05-01 08:00:00
/// f	MusicVolume	0.75
/// end	3
/// </code>
/// After the header, one line per key: its type (<c>s</c> string, <c>i</c> 32-bit integer,
/// <c>f</c> float in invariant round-trip form), a tab, the key, a tab, the value. In keys and values
/// a backslash, tab, LF and CR are written as <c>\\</c>, <c>\t</c>, <c>\n</c>, <c>\r</c>. The last
/// line is <c>end</c>, a tab and the number of keys, so a cut-off file is recognised. Keys are written
/// in ordinal order. Anything else (unknown type, missing field, bad number, repeated key, a count
/// that does not match, text after the end line) makes the whole file damaged.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string Header = "skyshot-preferences 1";
    private const string EndTag = "end";

    public static string Format(IReadOnlyDictionary<string, object> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var key in values.Keys.OrderBy(static k => k, StringComparer.Ordinal))
        {
            var (type, value) = values[key] switch
            {
                int i => ('i', i.ToString(CultureInfo.InvariantCulture)),
                float f => ('f', f.ToString("R", CultureInfo.InvariantCulture)),
                string s => ('s', s),
                var other => throw new InvalidOperationException($"preference {key} holds a {other.GetType().Name}"),
            };
            text.Append(type).Append('\t').Append(Escape(key)).Append('\t').Append(Escape(value)).Append('\n');
        }

        text.Append(EndTag).Append('\t').Append(values.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Parses a whole file; throws <see cref="FormatException"/> naming the line that is wrong.</summary>
    public static Dictionary<string, object> Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != Header)
        {
            throw new FormatException("line 1: not a preferences file (unknown header)");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0 && i == lines.Length - 1)
            {
                break; // the final line break
            }

            var fields = line.Split('\t');
            if (fields[0] == EndTag)
            {
                CheckEnd(fields, values.Count, lines, i);
                return values;
            }

            if (fields.Length != 3 || fields[0].Length != 1)
            {
                throw new FormatException($"line {i + 1}: expected type, key and value");
            }

            var key = Unescape(fields[1], i);
            object value = fields[0][0] switch
            {
                's' => Unescape(fields[2], i),
                'i' => int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    ? n
                    : throw new FormatException($"line {i + 1}: {fields[2]} is not an integer"),
                'f' => float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    ? f
                    : throw new FormatException($"line {i + 1}: {fields[2]} is not a number"),
                _ => throw new FormatException($"line {i + 1}: unknown type {fields[0]}"),
            };
            if (!values.TryAdd(key, value))
            {
                throw new FormatException($"line {i + 1}: key {key} appears twice");
            }
        }

        throw new FormatException("the file is cut off (no end line)");
    }

    private static void CheckEnd(string[] fields, int count, string[] lines, int index)
    {
        if (fields.Length != 2
            || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var expected)
            || expected != count)
        {
            throw new FormatException($"line {index + 1}: the end line does not match the {count} keys read");
        }

        for (var j = index + 1; j < lines.Length; j++)
        {
            if (lines[j].Length > 0)
            {
                throw new FormatException($"line {j + 1}: text after the end line");
            }
        }
    }

    private static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny("\\\t\n\r") < 0)
        {
            return s;
        }

        var b = new StringBuilder(s.Length + 8);
        foreach (var c in s)
        {
            b.Append(c switch
            {
                '\\' => "\\\\",
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        }

        return b.ToString();
    }

    private static string Unescape(string s, int lineIndex)
    {
        if (!s.Contains('\\'))
        {
            return s;
        }

        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\')
            {
                b.Append(s[i]);
                continue;
            }

            if (++i >= s.Length)
            {
                throw new FormatException($"line {lineIndex + 1}: a backslash ends the field");
            }

            b.Append(s[i] switch
            {
                '\\' => '\\',
                't' => '\t',
                'n' => '\n',
                'r' => '\r',
                _ => throw new FormatException($"line {lineIndex + 1}: unknown escape \\{s[i]}"),
            });
        }

        return b.ToString();
    }
}
