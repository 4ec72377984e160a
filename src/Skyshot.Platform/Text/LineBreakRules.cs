namespace Skyshot.Platform.Text;

/// <summary>
/// Where a line may wrap: after spaces between Latin words, between any two CJK characters (and between
/// CJK and Latin), after a hyphen inside a word — but never before closing punctuation such as "，。！？、：；）》」"
/// nor after opening punctuation such as "（《「".
/// </summary>
internal static class LineBreakRules
{
    /// <summary>Stands in the character buffer for an inline sprite; it breaks like an ideograph.</summary>
    public const char ObjectPlaceholder = '\uFFFC';

    private const string Closing =
        ",.!?:;)]}%" + "，。！？、：；）》」』】〕〉〗〙〛］｝’”…‥·・～〜々ー°℃％‰．｡､﹐﹑﹒﹔﹕﹖﹗";

    private const string Opening = "([{" + "（《「『【〔〈〖〘〚［｛‘“" + "$¥£€￥＄";

    public static bool IsBreakingSpace(char c) => c is ' ' or '\t' or '\u200B';

    public static bool IsClosing(char c) => Closing.Contains(c);

    public static bool IsOpening(char c) => Opening.Contains(c);

    /// <summary>Characters that take a full em: ideographs, kana, hangul, CJK punctuation, full-width forms.</summary>
    public static bool IsWide(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x115F => true,
        >= 0x2E80 and <= 0x303E => true,
        >= 0x3041 and <= 0x33FF => true,
        >= 0x3400 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xA000 and <= 0xA4CF => true,
        >= 0xAC00 and <= 0xD7A3 => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFE30 and <= 0xFE4F => true,
        >= 0xFF00 and <= 0xFF60 => true,
        >= 0xFFE0 and <= 0xFFE6 => true,
        >= 0x20000 and <= 0x3FFFD => true,
        _ => false,
    };

    /// <summary>Characters between which a line may break freely (a supplementary ideograph by its high surrogate).</summary>
    public static bool IsCjk(char c) =>
        IsWide(c) || c is >= '\uFF61' and <= '\uFF9F' || c is >= '\uD840' and <= '\uD8BF' || c == ObjectPlaceholder;

    /// <summary>Whether a line may start at <paramref name="index"/> (0 &lt; index &lt; text length).</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int index)
    {
        var before = text[index - 1];
        var after = text[index];
        if (char.IsLowSurrogate(after) || IsBreakingSpace(after) || IsClosing(after) || IsOpening(before))
        {
            return false;
        }

        if (IsBreakingSpace(before))
        {
            return true;
        }

        if (before == after && before is '—' or '…')
        {
            return false;
        }

        if (before is '-' or '\u2010')
        {
            return index >= 2 && char.IsLetter(text[index - 2]) && char.IsLetterOrDigit(after);
        }

        return IsCjk(before) || IsCjk(after);
    }
}
