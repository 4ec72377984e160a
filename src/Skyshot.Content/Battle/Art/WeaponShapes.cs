/*
 * Describes every weapon as a list of coloured parts around its hit point. Paint chooses a private
 * method by style, and that method appends parts to the ShapeList from back to front, so later
 * parts cover earlier ones. The ShapeList applies its own origin and turn, which is why the
 * coordinates here stay the same for a weapon in flight and one in the hand. WeaponArt rasterises
 * the result, while collider sizes are kept separately in its Length and Radius and do not follow
 * changes made here.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The look of each weapon style, pointing along +x. In flight the origin is the hit point (the centre of
/// the collider); in the hand the same shapes are moved so the grip sits in the hand.
/// </summary>
public static class WeaponShapes
{
    public static readonly Color Wood = Color.FromHex("#B07A42");
    public static readonly Color Steel = Color.FromHex("#DDE4EE");
    /// <summary>
    /// Also colours the fire trail in WeaponArt, so a change here shifts both.
    /// </summary>
    public static readonly Color Flame = Color.FromHex("#FF7A1A");
    public static readonly Color FlameCore = Color.FromHex("#FFE27A");

    /// <summary>Where the grip is, from the hit point, so the hand can hold the weapon there.</summary>
    public static Vector2 GripOffset(int style) => style switch
    {
        WeaponStyles.Spear => new(-0.5f, 0f),
        WeaponStyles.Arrow => new(-0.25f, 0f),
        WeaponStyles.Knife => new(-0.18f, 0f),
        WeaponStyles.Axe => new(-0.24f, 0f),
        _ => Vector2.Zero,
    };

    public static void Paint(ShapeList s, int style, HeroLook look)
    {
        switch (style)
        {
            case WeaponStyles.Spear:
                Spear(s, look);
                break;
            case WeaponStyles.Arrow:
                Arrow(s, look);
                break;
            case WeaponStyles.Knife:
                Knife(s, look);
                break;
            case WeaponStyles.Magic:
                Bolt(s, look.Accent);
                break;
            case WeaponStyles.Fire:
                Fireball(s);
                break;
            case WeaponStyles.Axe:
                Axe(s, look);
                break;
            // Reached by Cannot and by unknown numbers: a smaller bolt in the same pale green that
            // WeaponArt uses for Cannot's trail.
            default:
                Bolt(s, Color.FromHex("#A8FFB0"), 0.7f);
                break;
        }
    }

    private static void Spear(ShapeList s, HeroLook look)
    {
        // The shaft runs from about -0.93 to 0.09, so most of the spear trails behind the hit
        // point, and the grip at -0.5 falls on it.
        s.Rect(1.02f, 0.055f, Wood, -0.42f, 0f, radius: 0.027f);
        s.Rect(0.06f, 0.085f, look.Accent, 0.05f, 0f, radius: 0.02f);
        // The last point lies ahead of the two rear corners (0.09 against 0.06), which cuts a
        // notch into the back of the blade.
        s.Poly(Steel, [new(0.06f, -0.06f), new(0.27f, 0f), new(0.06f, 0.06f), new(0.09f, 0f)], radius: 0.01f);
        s.Poly(ArtColor.Lighten(look.Accent, 0.2f), [new(0.02f, 0.03f), new(-0.06f, 0.12f), new(-0.1f, 0.09f)], radius: 0.01f, outline: false);
    }

    private static void Arrow(ShapeList s, HeroLook look)
    {
        s.Rect(0.62f, 0.035f, Wood, -0.22f, 0f, radius: 0.017f);
        s.Poly(look.Accent, [new(-0.5f, 0.015f), new(-0.42f, 0.015f), new(-0.5f, 0.09f), new(-0.58f, 0.09f)], radius: 0.01f);
        // Mirror of the part above with y negated; change both together to keep the arrow
        // symmetrical.
        s.Poly(look.Accent, [new(-0.5f, -0.015f), new(-0.42f, -0.015f), new(-0.5f, -0.09f), new(-0.58f, -0.09f)], radius: 0.01f);
        s.Poly(Steel, [new(0.06f, -0.05f), new(0.19f, 0f), new(0.06f, 0.05f)], radius: 0.008f);
    }

    private static void Knife(ShapeList s, HeroLook look)
    {
        // The handle covers about -0.24 to -0.08, so it must stay around the grip offset of -0.18.
        s.Rect(0.16f, 0.06f, ArtColor.Darken(look.Secondary, 0.1f), -0.16f, 0f, radius: 0.025f);
        s.Circle(0.04f, look.Accent, -0.25f, 0f);
        s.Rect(0.035f, 0.14f, look.Accent, -0.07f, 0f, radius: 0.015f);
        s.Poly(Steel, [new(-0.05f, -0.045f), new(0.15f, -0.04f), new(0.22f, 0f), new(0.15f, 0.045f), new(-0.05f, 0.05f)], radius: 0.012f);
        // A translucent shine on the blade; an outline would frame it in a deeper tone.
        s.Rect(0.17f, 0.014f, Color.White.WithAlpha(0.7f), 0.06f, 0.015f, outline: false);
    }

    /// <summary>
    /// The layers go from wide and faint to small and bright, because each one covers the middle of
    /// those before it. A size of 0.7 shrinks the main circle from 0.13 to 0.091.
    /// </summary>
    private static void Bolt(ShapeList s, Color glow, float size = 1f)
    {
        var core = ArtColor.Lighten(glow, 0.7f);
        // The tail's end height (0.02) and corner radius do not scale with size, so a small bolt
        // has a relatively blunter tail.
        s.Poly(glow.WithAlpha(0.45f), [new(0.02f * size, 0.12f * size), new(-0.42f * size, 0.02f), new(-0.42f * size, -0.02f), new(0.02f * size, -0.12f * size)], radius: 0.04f, outline: false);
        s.Circle(0.2f * size, glow.WithAlpha(0.3f), outline: false);
        s.Circle(0.13f * size, glow);
        s.Circle(0.075f * size, core, outline: false);
        s.Circle(0.03f * size, Color.White, 0.03f * size, 0.03f * size, outline: false);
    }

    /// <summary>
    /// Takes no hero look, so fire is the same for all heroes.
    /// </summary>
    private static void Fireball(ShapeList s)
    {
        s.Poly(Flame.WithAlpha(0.55f), [new(0.05f, 0.17f), new(-0.3f, 0.12f), new(-0.5f, 0f), new(-0.3f, -0.12f), new(0.05f, -0.17f)], radius: 0.06f, outline: false);
        s.Circle(0.24f, Flame.WithAlpha(0.28f), outline: false);
        // Matches the 0.17 that WeaponArt.Radius returns for Fire; the two numbers are not linked
        // in code.
        s.Circle(0.17f, Flame, outline: false);
        s.Poly(Color.FromHex("#FFB23D"), [new(0.12f, 0.1f), new(-0.22f, 0.07f), new(-0.32f, 0f), new(-0.22f, -0.07f), new(0.12f, -0.1f)], radius: 0.05f, outline: false);
        s.Circle(0.1f, FlameCore, 0.03f, 0f, outline: false);
        s.Circle(0.04f, Color.White, 0.06f, 0.03f, outline: false);
    }

    private static void Axe(ShapeList s, HeroLook look)
    {
        s.Rect(0.62f, 0.07f, Wood, -0.05f, 0f, radius: 0.035f);
        s.Rect(0.06f, 0.08f, look.Accent, -0.32f, 0f, radius: 0.02f);
        // The head lies almost wholly on the negative y side, from -0.34 to 0.06, so the axe is
        // not symmetrical about its shaft.
        s.Poly(Steel, [new(0.1f, -0.04f), new(0.08f, -0.2f), new(0.2f, -0.34f), new(0.34f, -0.3f), new(0.3f, -0.14f), new(0.3f, 0.02f), new(0.18f, 0.06f)], radius: 0.03f);
        s.Poly(ArtColor.Lighten(Steel, 0.6f), [new(0.22f, -0.3f), new(0.31f, -0.27f), new(0.27f, -0.12f), new(0.26f, 0f)], radius: 0.01f, outline: false);
        // Painted last so that it covers the place where the head crosses the shaft.
        s.Rect(0.1f, 0.11f, ArtColor.Darken(Steel, 0.25f), 0.16f, 0f, radius: 0.02f);
    }
}
