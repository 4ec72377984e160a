/*
 * Turns one source string into the characters, sprites and styles of a LayoutBuffer in a single
 * left-to-right pass. Parse resets the state, then offers each '<' to TryReadTag, which finds the
 * closing '>' and hands the inside to Apply. Apply changes the open colour, size or bold state, or
 * appends a sprite, and CurrentStyle turns that state into the style for the characters that
 * follow. The state lives in fields, so one instance can run one Parse at a time.
 */
using System.Globalization;

namespace Skyshot.Platform.Text;

/// <summary>
/// Turns source text into display characters and styles. Tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;,
/// &lt;color=name&gt; … &lt;/color&gt;; &lt;b&gt; … &lt;/b&gt; (bold face); &lt;size=N&gt; … &lt;/size&gt; (N pixels);
/// &lt;sprite name=x&gt;. Tag names ignore case. Anything else in angle brackets — an unknown tag, a bad value,
/// a closing tag with nothing open — stays as literal text. "\r\n" and a lone "\r" read as "\n".
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// Counts both brackets, so '&gt;' may sit at most 127 characters after '&lt;'. It also bounds
    /// the scan that a stray '&lt;' costs.
    /// </summary>
    private const int MaxTagLength = 128;
    private const float MaxSize = 1000f;

    /// <summary>
    /// Open tags with the innermost last: the last entry is in force, and closing it brings back
    /// the one before.
    /// </summary>
    private readonly List<Color> _colors = [];
    private readonly List<float> _sizes = [];
    /// <summary>
    /// A count rather than a flag, so in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y" the y is still bold.
    /// </summary>
    private int _boldDepth;
    private FontFace _regular = null!;
    private FontFace _bold = null!;
    private float _baseSize;
    private Color _baseColor;

    public void Parse(string text, bool richText, FontFace regular, FontFace bold, float size, Color color, LayoutBuffer buffer)
    {
        buffer.Clear();
        _colors.Clear();
        _sizes.Clear();
        _boldDepth = 0;
        _regular = regular;
        _bold = bold;
        _baseSize = size;
        _baseColor = color;

        var style = CurrentStyle(buffer);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r')
            {
                if (i + 1 < text.Length && text[i + 1] == '\n')
                {
                    // Drops the '\r' of a pair; the '\n' that follows adds the single line break.
                    continue;
                }

                c = '\n';
            }
            else if (c == '<' && richText && TryReadTag(text, i, buffer, out var end))
            {
                style = CurrentStyle(buffer);
                // Lands on the '>', and the loop's i++ then steps past it.
                i = end;
                continue;
            }

            buffer.Append(c, style);
        }

        // An empty text still has a style, so an empty layout has a line height.
        if (buffer.Styles.Count == 0)
        {
            CurrentStyle(buffer);
        }
    }

    private int CurrentStyle(LayoutBuffer buffer)
    {
        var face = _boldDepth > 0 ? _bold : _regular;
        var size = _sizes.Count > 0 ? _sizes[^1] : _baseSize;
        var color = _colors.Count > 0 ? _colors[^1] : _baseColor;
        return buffer.AddStyle(new TextStyle(face, size, color));
    }

    /// <summary>Reads and applies the tag starting at <paramref name="start"/>; false leaves it as text.</summary>
    private bool TryReadTag(string text, int start, LayoutBuffer buffer, out int end)
    {
        end = -1;
        var limit = Math.Min(text.Length, start + MaxTagLength);
        for (var i = start + 1; i < limit; i++)
        {
            if (text[i] == '>')
            {
                end = i;
                break;
            }

            // In "<<b>" the first '<' stays text and the second is then tried as a tag of its own.
            if (text[i] is '<' or '\n')
            {
                return false;
            }
        }

        // The comparison rejects both "<>" and a search that found no '>', where end is still -1.
        // For "<b>" at 0, end is 2 and the slice is "b".
        return end > start + 1 && Apply(text.AsSpan(start + 1, end - start - 1), buffer);
    }

    private bool Apply(ReadOnlySpan<char> tag, LayoutBuffer buffer)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            _boldDepth++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            return TryClose(ref _boldDepth);
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            return TryPop(_colors);
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return TryPop(_sizes);
        }

        if (TryValue(tag, "color", out var colorText))
        {
            if (!TryParseColor(colorText, out var color))
            {
                return false;
            }

            // Pushed after the value has parsed, so a tag that stays literal leaves the styling
            // untouched.
            _colors.Add(color);
            return true;
        }

        if (TryValue(tag, "size", out var sizeText))
        {
            // The negated range also catches NaN, which parses but fails both comparisons. Zero,
            // negatives and infinity are refused, while 1000 passes.
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                || !(size > 0f && size <= MaxSize))
            {
                return false;
            }

            _sizes.Add(size);
            return true;
        }

        return TryAppendSprite(tag, buffer);
    }

    private bool TryAppendSprite(ReadOnlySpan<char> tag, LayoutBuffer buffer)
    {
        const string keyword = "sprite";
        if (!tag.StartsWith(keyword, StringComparison.OrdinalIgnoreCase) || tag.Length == keyword.Length
            || !char.IsWhiteSpace(tag[keyword.Length]))
        {
            return false;
        }

        // The value runs to the end of the tag, so "sprite name=x y=1" yields "x y=1" and is
        // refused for its space.
        if (!TryValue(tag[keyword.Length..].Trim(), "name", out var name) || name.IsEmpty || name.ContainsAny(" \t"))
        {
            return false;
        }

        buffer.AppendSprite(SpriteNamePool.Get(name), CurrentStyle(buffer));
        return true;
    }

    /// <summary>Matches "key=value" (spaces around '=' allowed, value optionally quoted).</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string key, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // Demands '=' straight after the key and any spaces, so "colorful=red" does not match
        // "color".
        var rest = tag[key.Length..].TrimStart();
        if (rest.IsEmpty || rest[0] != '=')
        {
            return false;
        }

        value = rest[1..].Trim();
        // Two characters are needed, so a lone quote stays part of the value. Spaces inside the
        // quotes are kept, because trimming came first.
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        if (text.Length > 0 && text[0] == '#')
        {
            return Color.TryParseHex(text, out color);
        }

        return NamedColors.TryGet(text, out color);
    }

    /// <summary>
    /// Returning false on zero keeps the depth from going negative and leaves the stray closing tag
    /// as text.
    /// </summary>
    private static bool TryClose(ref int depth)
    {
        if (depth == 0)
        {
            return false;
        }

        depth--;
        return true;
    }

    private static bool TryPop<T>(List<T> stack)
    {
        if (stack.Count == 0)
        {
            return false;
        }

        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}
