/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Arithmetic works
 * per channel, alpha included, and does not clamp, so results may leave [0, 1] until ToPackedRgba
 * limits them through ToByte. Hex text goes through TryParseHex, which splits one integer into
 * bytes for FromBytes.
 */
using System.Globalization;

namespace Skyshot.Platform;

/// <summary>An RGBA colour with float channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside [0, 1] extrapolates: from 0 to 1 with t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Packs to RGBA bytes in memory order (R lowest), the layout the renderer uploads.</summary>
    public uint ToPackedRgba()
    {
        uint r = ToByte(R), g = ToByte(G), b = ToByte(B), a = ToByte(A);
        // Opaque red gives 0xFF0000FF, with alpha in the top byte.
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves the caller with White.
        color = White;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if (text.Length != 6 && text.Length != 8)
        {
            return false;
        }

        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (text.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes 0xFF8000FF.
            value = (value << 8) | 0xFF;
        }

        // Red is the highest byte here, the reverse of ToPackedRgba, so the two integers are not
        // interchangeable.
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var c) ? c : throw new FormatException($"'{hex}' is not a #RRGGBB[AA] colour");

    /// <summary>
    /// Clamping after rounding keeps an out-of-range channel from spilling into its neighbours when
    /// packed; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static uint ToByte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
