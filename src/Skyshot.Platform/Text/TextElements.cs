using System.Globalization;
using System.Text;

namespace Skyshot.Platform.Text;

/// <summary>
/// Text counted the way a player sees it: in text elements (a letter with its accents, an emoji with
/// its modifiers, a Chinese character), not in UTF-16 units or bytes. Name limits and the fields that
/// enforce them count with this.
/// </summary>
public static class TextElements
{
    /// <summary>How many characters a player sees in <paramref name="text"/>.</summary>
    public static int Count(string? text) => string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="max"/> characters of <paramref name="text"/> (all of it when it is shorter).</summary>
    public static string Truncate(string text, int max)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (max <= 0)
        {
            return string.Empty;
        }

        var length = 0;
        for (var count = 0; length < text.Length && count < max; count++)
        {
            length += StringInfo.GetNextTextElementLength(text, length);
        }

        return text[..length];
    }

    /// <summary>The text without white space at either end (never a pattern match, so any length is fine).</summary>
    public static string Trim(string? text) => text?.Trim() ?? string.Empty;

    /// <summary>True for a character that takes no place and no ink: a format mark (direction, isolate, joiner), a line or paragraph separator, a control.</summary>
    public static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Control;

    /// <summary>The index of the text element boundary before <paramref name="index"/>.</summary>
    public static int PreviousBoundary(string text, int index)
    {
        var previous = 0;
        for (var at = 0; at < index && at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
        {
            previous = at;
        }

        return previous;
    }

    /// <summary>The index of the text element boundary after <paramref name="index"/>.</summary>
    public static int NextBoundary(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);
}
