using System.Text;
using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// The glyph string of a damage number: one inline sprite per character, named by the tip type's number
/// followed by the character, so each tip type has its own set of digits ("81", "82", "85" for a normal 125).
/// </summary>
public static class DamageTipDigits
{
    public static string Build(DamageTipType type, int num)
    {
        var prefix = ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var digits = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length * 20);
        foreach (var c in digits)
        {
            text.Append("<sprite name=").Append(prefix).Append(c).Append('>');
        }

        return text.ToString();
    }

    /// <summary>The icon shown left of the number: the type's number, none for shadow and normal hits.</summary>
    public static string? IconName(DamageTipType type) => type switch
    {
        DamageTipType.OneKill => "999",
        DamageTipType.Shadow or DamageTipType.Normal => null,
        _ => ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
