using System.Globalization;

namespace Skyshot.Platform;

/// <summary>The whole inner state of a <see cref="RandomSource"/>: a source restored to it draws exactly what the first drew next.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    /// <summary>32 hexadecimal digits.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{S0:x8}{S1:x8}{S2:x8}{S3:x8}");

    public static bool TryParse(string text, out RandomState state)
    {
        state = default;
        if (text.Length != 32)
        {
            return false;
        }

        var parts = new uint[4];
        for (var i = 0; i < 4; i++)
        {
            if (!uint.TryParse(text.AsSpan(i * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out parts[i]))
            {
                return false;
            }
        }

        // The generator never reaches the all-zero state; a file that names it was not written by us.
        if ((parts[0] | parts[1] | parts[2] | parts[3]) == 0)
        {
            return false;
        }

        state = new RandomState(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }
}
