using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyshot.Game.Core.Localization;

/// <summary>
/// The one plural rule of the texts. A counted noun is written "{0:battle|battles}": the argument, a
/// space and the first form when the argument is 1 (rich-text tags around the number do not count), the
/// second form otherwise. Chinese texts need no such form and write "{0}" as usual.
/// </summary>
public static partial class CountedPhrase
{
    // Words that may follow a number without being a plural noun ("Season {0} has ended").
    private static readonly HashSet<string> NotNouns = new(StringComparer.OrdinalIgnoreCase) { "has", "is", "was", "as", "its", "this", "us", "plus" };

    /// <summary>Puts the counted phrases of <paramref name="text"/> into words; the plain placeholders stay for the formatting after.</summary>
    public static string Apply(string text, params object?[] args)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains(':', StringComparison.Ordinal))
        {
            return text;
        }

        return CountedForm().Replace(text, match =>
        {
            var index = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            if (index >= args.Length)
            {
                return match.Value;
            }

            var shown = Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? string.Empty;
            return shown + " " + (IsOne(shown) ? match.Groups[2].Value : match.Groups[3].Value);
        });
    }

    /// <summary>The word form for a count: "1 battle", "2 battles", "0 battles".</summary>
    public static string Of(long count, string one, string many) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1 ? one : many);

    /// <summary>
    /// The plural nouns an English text puts right after a number placeholder without the rule ("{0} battles",
    /// "Fight {0} PvP battles"): each would read "1 battles" for a count of 1.
    /// </summary>
    public static IEnumerable<string> UncountedPlurals(string english)
    {
        foreach (Match match in BarePlural().Matches(english ?? string.Empty))
        {
            var noun = match.Groups[1].Value;
            if (!NotNouns.Contains(noun))
            {
                yield return match.Value;
            }
        }
    }

    private static bool IsOne(string shown) => TagPattern().Replace(shown, string.Empty).Trim() == "1";

    [GeneratedRegex(@"\{(\d+):([^|{}]*)\|([^{}]*)\}")]
    private static partial Regex CountedForm();

    // A placeholder right after a letter is part of markup ("color{1}"), not a count.
    [GeneratedRegex(@"(?<![A-Za-z/])\{\d+\}\s+(?:[A-Za-z]+\s+)?([a-z]+s)\b")]
    private static partial Regex BarePlural();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex TagPattern();
}
