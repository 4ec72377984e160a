/*
 * Builds a still battle scene out of the art builders, with no battle logic behind it. Build sets
 * up the camera and battlefield, then places heroes, weapons, a blood effect and damage tips at
 * fixed points. GalleryDrift and GalleryReplay keep the weapons and the blood moving, so the scene
 * needs no further calls.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Demo;

/// <summary>
/// The battle art as a battle shows it: the default battlefield, five heroes a side on their ledges at
/// the battle's places (the computer's side facing left), weapons in flight, a hit with its number.
/// </summary>
public static class BattlefieldPreview
{
    public const string DemoName = "battlefield";
    /// <summary>
    /// Ledge heights from the lowest up, 2.22 apart. Their count sets the number of heroes on each
    /// side, here four.
    /// </summary>
    private static readonly float[] Heights = [-3f, -0.78f, 1.44f, 3.66f];

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Black, so any spot the battlefield fails to cover stands out.
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
        cameraObject.AddComponent<AdjustScreenControl>().Init();
        BattlefieldArt.Build(null);
        // Hero ids by ledge, lowest first; both arrays need an id for each entry in Heights.
        int[] player = [37, 1, 13, 8];
        int[] computer = [10, 28, 19, 33];
        for (var i = 0; i < Heights.Length; i++)
        {
            // Only the pair on the lowest ledge is given an aim; the rest hold their upper body
            // level.
            Hero(player[i], new Vector2(-4.88f, Heights[i]), facingLeft: false, aim: i == 0 ? 18f : 0f);
            Hero(computer[i], new Vector2(4.88f, Heights[i]), facingLeft: true, aim: i == 0 ? 10f : 0f);
        }

        Weapon(WeaponStyles.Spear, 37, new Vector2(-1.6f, -0.6f), 8f);
        Weapon(WeaponStyles.Axe, 10, new Vector2(1.9f, 0.4f), 40f);
        Weapon(WeaponStyles.Magic, 19, new Vector2(0.4f, 2.6f), 196f);

        var blood = ParticleArt.Build(ParticleArt.BloodBody, null);
        blood.Transform.Position = new Vector2(4.7f, 1.9f);
        blood.Transform.Rotation = 20f;
        blood.AddComponent(new GalleryReplay { Period = 0.7f });
        Tip(new Vector2(4.88f, 3.2f), 6, 245);
        Tip(new Vector2(-4.88f, -0.1f), 8, 118);
        Tip(new Vector2(-4.6f, 2.3f), 7, 60);
        Sprite(DamageTipArt.DodgePicture, new Vector2(4.6f, 0.1f), 1f);
    }

    private static void Hero(int id, Vector2 at, bool facingLeft, float aim)
    {
        var look = HeroLooks.For(id);
        var rig = HeroRigBuilder.Build(id, look.WeaponStyle, look.Sex);
        rig.Root.Transform.Position = at;
        FloorArt.Build(rig.Floor);
        rig.Upper.LocalRotation = aim;
        if (facingLeft)
        {
            // The mirror goes on the skeleton, so the root transform keeps its own scale.
            rig.Skeleton.Skeleton.ScaleX = -1f;
        }
    }

    private static void Weapon(int style, int hero, Vector2 at, float rotation)
    {
        var weapon = WeaponArt.Build(style, hero);
        weapon.Transform.Position = at;
        weapon.Transform.Rotation = rotation;
        // The flight follows the weapon's own angle: 0 moves it along +X, while 196 sends it
        // mostly to the left. At speed 3 for 0.5 seconds it covers 1.5 units before jumping back.
        var direction = MathUtil.Rotate(Vector2.UnitX, rotation);
        weapon.AddComponent(new GalleryDrift { Velocity = direction * 3f, Span = 0.5f });
    }

    // A floating number made of the tip glyphs, the way a damage tip shows one.
    private static void Tip(Vector2 at, int type, int number)
    {
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        const float advance = 0.34f;
        // Centres the digits on the point, leaving the icon out of the sum. For 245 at x 4.88 the
        // digits stand at 4.54, 4.88 and 5.22, and the icon at 4.09.
        var left = at.X - (digits.Length - 1) * advance * 0.5f;
        var icon = DamageTipArt.Icon(type.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (icon != null)
        {
            Sprite(icon, new Vector2(left - 0.45f, at.Y), 1f);
        }

        for (var i = 0; i < digits.Length; i++)
        {
            // Glyph names are the type followed by the digit, so type 6 and digit 2 ask for "62".
            // The type must have a glyph for each digit shown.
            var glyph = DamageTipArt.Glyph(type.ToString(System.Globalization.CultureInfo.InvariantCulture) + digits[i])!;
            Sprite(glyph, new Vector2(left + i * advance, at.Y), type == 6 ? 1.5f : 1f);
        }
    }

    private static void Sprite(Sprite sprite, Vector2 at, float scale)
    {
        var tip = new GameObject(sprite.Name);
        tip.Transform.Position = at;
        tip.Transform.LocalScale = new Vector2(scale, scale);
        var renderer = tip.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 40;
    }
}
