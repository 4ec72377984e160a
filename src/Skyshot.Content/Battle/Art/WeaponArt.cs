using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>The look of a weapon in flight, and the size of its hit shape.</summary>
public static class WeaponArt
{
    /// <summary>Draw order of weapons: above the heroes.</summary>
    public const int SortingOrder = 20;

    private const float PixelsPerUnit = 160f;
    private static readonly Dictionary<(int Style, int Hero), Sprite> Sprites = [];

    /// <summary>
    /// The visible part of a thrown/fired weapon (no body, no collider), pointing along +x, centred on
    /// its hit point, with a short trail; <see cref="Length"/> and <see cref="Radius"/> give the collider size.
    /// </summary>
    public static GameObject Build(int weaponStyle, int heroId)
    {
        var root = new GameObject("WeaponArt" + weaponStyle);
        var body = new GameObject("Sprite", root.Transform);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteFor(weaponStyle, heroId);
        renderer.SortingOrder = SortingOrder;

        var trail = new GameObject("Trail", root.Transform);
        trail.Transform.LocalPosition = weaponStyle == WeaponStyles.Axe ? Vector2.Zero : new Vector2(-Length(weaponStyle) * 0.5f, 0f);
        var streak = trail.AddComponent<WeaponTrail>();
        streak.SortingOrder = SortingOrder - 1;
        streak.Width = TrailWidth(weaponStyle);
        streak.Color = TrailColor(weaponStyle, HeroLooks.For(heroId));
        return root;
    }

    /// <summary>Length of the hit shape along +x, in world units.</summary>
    public static float Length(int weaponStyle) => weaponStyle switch
    {
        WeaponStyles.Spear => 0.42f,
        WeaponStyles.Arrow => 0.3f,
        WeaponStyles.Knife => 0.3f,
        WeaponStyles.Magic => 0.3f,
        WeaponStyles.Fire => 0.36f,
        WeaponStyles.Axe => 0.56f,
        _ => 0.24f,
    };

    /// <summary>Half the thickness of the hit shape, in world units.</summary>
    public static float Radius(int weaponStyle) => weaponStyle switch
    {
        WeaponStyles.Spear => 0.07f,
        WeaponStyles.Arrow => 0.055f,
        WeaponStyles.Knife => 0.06f,
        WeaponStyles.Magic => 0.14f,
        WeaponStyles.Fire => 0.17f,
        WeaponStyles.Axe => 0.28f,
        _ => 0.12f,
    };

    public static Sprite SpriteFor(int weaponStyle, int heroId)
    {
        var key = (weaponStyle, heroId);
        if (!Sprites.TryGetValue(key, out var sprite))
        {
            var shapes = new ShapeList(Vector2.Zero, 0.024f);
            WeaponShapes.Paint(shapes, weaponStyle, HeroLooks.For(heroId));
            sprite = VectorSprite.From(shapes.Parts, PixelsPerUnit, "weapon" + weaponStyle + "-" + heroId);
            Sprites[key] = sprite;
        }

        return sprite;
    }

    private static float TrailWidth(int style) => style switch
    {
        WeaponStyles.Magic => 0.22f,
        WeaponStyles.Fire => 0.3f,
        WeaponStyles.Axe => 0.16f,
        _ => 0.09f,
    };

    private static Color TrailColor(int style, HeroLook look) => style switch
    {
        WeaponStyles.Magic => look.Accent.WithAlpha(0.7f),
        WeaponStyles.Fire => WeaponShapes.Flame.WithAlpha(0.75f),
        WeaponStyles.Cannot => Color.FromHex("#A8FFB0").WithAlpha(0.6f),
        _ => Color.FromHex("#F4FBFF").WithAlpha(0.8f),
    };
}
