using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Puts the hero's weapon in its front hand: the thrown part (hidden from the release until the next
/// stance) in slots named "thrown-*", and what stays in the hand (a bow, a staff) in "kept-*".
/// </summary>
internal static class HeldWeaponPainter
{
    public const string ThrownPrefix = "thrown-";
    private static readonly Color Bow = Color.FromHex("#8A5A2B");
    private static readonly Color Staff = Color.FromHex("#7A5230");

    public static void Paint(RigPainter paint, HeroLook look)
    {
        var style = look.WeaponStyle;
        if (style == WeaponStyles.Arrow)
        {
            var kept = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            kept.Poly(Bow, [new(-0.02f, 0.42f), new(0.12f, 0.26f), new(0.15f, 0f), new(0.12f, -0.26f), new(-0.02f, -0.42f), new(0.05f, -0.26f), new(0.08f, 0f), new(0.05f, 0.26f)], radius: 0.02f);
            kept.Rect(0.012f, 0.82f, Color.FromHex("#F4EEDC"), -0.01f, 0f, outline: false);
            kept.Rect(0.05f, 0.1f, look.Accent, 0.09f, 0f, radius: 0.02f);
            Attach(paint, "kept-", kept);
        }

        if (style == WeaponStyles.Cannot)
        {
            var kept = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            kept.Rect(0.06f, 1.15f, Staff, 0f, 0.05f, radius: 0.03f);
            kept.Circle(0.14f, look.Accent.WithAlpha(0.35f), 0f, 0.68f, outline: false);
            kept.Poly(look.Accent, [new(0f, 0.56f), new(0.08f, 0.68f), new(0f, 0.82f), new(-0.08f, 0.68f)], radius: 0.01f);
            Attach(paint, "kept-", kept);
            return;
        }

        // The axe is held upright, blade forward; everything else points along the aim.
        var turn = style == WeaponStyles.Axe ? 90f : 0f;
        var grip = MathUtil.Rotate(-WeaponShapes.GripOffset(style), turn);
        var thrown = new ShapeList(grip + HeldOffset(style), paint.OutlineWidth, turn);
        WeaponShapes.Paint(thrown, style, look);
        Attach(paint, ThrownPrefix, thrown);
    }

    // The arrow sits on the bow's string; the orbs float just ahead of the palm.
    private static Vector2 HeldOffset(int style) => style switch
    {
        WeaponStyles.Arrow => new(0.03f, 0f),
        WeaponStyles.Magic or WeaponStyles.Fire => new(0.12f, 0.02f),
        _ => Vector2.Zero,
    };

    private static void Attach(RigPainter paint, string prefix, ShapeList shapes)
    {
        var rig = paint.Rig;
        var i = 0;
        foreach (var part in shapes.Parts)
        {
            var slot = prefix + i++;
            rig.Slot(slot, HeroBones.Held, part.Name);
            rig.Attach(slot, part);
        }
    }
}
