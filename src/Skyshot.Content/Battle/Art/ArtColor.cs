using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>Shade helpers for the flat style: outlines are a darker tone of the fill, highlights a lighter one.</summary>
public static class ArtColor
{
    public static Color Darken(Color c, float amount = 0.35f) =>
        new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    public static Color Lighten(Color c, float amount = 0.3f) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);

    /// <summary>The outline of a part: a deep tone of its own colour, never pure black.</summary>
    public static Color Outline(Color c) => Darken(c, 0.55f);

    public static readonly Color Shadow = new(0.05f, 0.04f, 0.12f, 0.22f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Ink = Color.FromHex("#2B2F45");
}
