using System.Globalization;
using System.Text;
using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// The glyph string of a damage number: one inline sprite per character, named by the tip type's number
/// followed by the character, so each tip type has its own set of digits ("81", "82", "85" for a normal 125).
/// Poison ticks and heals repeat the same few numbers every second, so the strings are kept once made: a
/// tip shown again allocates nothing.
/// </summary>
public static class DamageTipDigits
{
    /// <summary>How many distinct strings each cache keeps; numbers past that are made afresh every time.</summary>
    public const int CacheLimit = 4096;

    private static readonly Dictionary<int, string> NumberCache = [];
    private static readonly Dictionary<long, string> GlyphCache = [];
    private static readonly string?[] IconCache = BuildIcons();

    /// <summary>The number in invariant digits.</summary>
    public static string Number(int num)
    {
        if (NumberCache.TryGetValue(num, out var text))
        {
            return text;
        }

        text = num.ToString(CultureInfo.InvariantCulture);
        if (NumberCache.Count < CacheLimit)
        {
            NumberCache[num] = text;
        }

        return text;
    }

    public static string Build(DamageTipType type, int num)
    {
        var key = ((long)type << 32) | (uint)num;
        if (GlyphCache.TryGetValue(key, out var glyphs))
        {
            return glyphs;
        }

        var prefix = ((int)type).ToString(CultureInfo.InvariantCulture);
        var digits = Number(num);
        var text = new StringBuilder(digits.Length * 20);
        foreach (var c in digits)
        {
            text.Append("<sprite name=").Append(prefix).Append(c).Append('>');
        }

        glyphs = text.ToString();
        if (GlyphCache.Count < CacheLimit)
        {
            GlyphCache[key] = glyphs;
        }

        return glyphs;
    }

    /// <summary>The icon shown left of the number: the type's number, none for shadow and normal hits.</summary>
    public static string? IconName(DamageTipType type)
    {
        var index = (int)type;
        return (uint)index < (uint)IconCache.Length ? IconCache[index] : MakeIconName(type);
    }

    private static string? MakeIconName(DamageTipType type) => type switch
    {
        DamageTipType.OneKill => "999",
        DamageTipType.Shadow or DamageTipType.Normal => null,
        _ => ((int)type).ToString(CultureInfo.InvariantCulture),
    };

    private static string?[] BuildIcons()
    {
        var types = Enum.GetValues<DamageTipType>();
        var icons = new string?[types.Max(t => (int)t) + 1];
        foreach (var type in types)
        {
            if ((int)type >= 0)
            {
                icons[(int)type] = MakeIconName(type);
            }
        }

        return icons;
    }
}
