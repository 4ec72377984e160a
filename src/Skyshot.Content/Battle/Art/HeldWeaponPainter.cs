using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Puts the hero's weapon in its front hand: the thrown part (hidden from the release until the next
/// stance) in slots named "thrown-*", what stays in the hand (a bow, a staff) in "kept-*", and what only
/// shows between a release and the next stance (a bow's slack string) in "slack-*".
/// </summary>
internal static class HeldWeaponPainter
{
    public const string ThrownPrefix = "thrown-";
    public const string SlackPrefix = "slack-";
    private static readonly Color BowString = Color.FromHex("#F4EEDC");
    private static readonly Color Bow = Color.FromHex("#8A5A2B");
    private static readonly Color Staff = Color.FromHex("#7A5230");

    /// <summary>Paints the held weapon; returns the slots to hide on release and the ones to show then.</summary>
    public static (List<string> Thrown, List<string> Slack) Paint(RigPainter paint, HeroLook look)
    {
        var style = look.WeaponStyle;
        var thrownSlots = new List<string>();
        var slackSlots = new List<string>();
        if (style == WeaponStyles.Arrow)
        {
            var kept = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            kept.Poly(Bow, [new(-0.02f, 0.42f), new(0.12f, 0.26f), new(0.15f, 0f), new(0.12f, -0.26f), new(-0.02f, -0.42f), new(0.05f, -0.26f), new(0.08f, 0f), new(0.05f, 0.26f)], radius: 0.02f);
            kept.Rect(0.05f, 0.1f, look.Accent, 0.09f, 0f, radius: 0.02f);
            Attach(paint, "kept-", kept, null);

            // Drawn: the string runs from the bow's tips back to the arrow's nock; loosed, it is straight.
            var drawn = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            var nock = new Vector2(ArrowNock, 0f);
            foreach (var tip in new[] { new Vector2(-0.02f, 0.41f), new Vector2(-0.02f, -0.41f) })
            {
                var middle = (tip + nock) * 0.5f;
                var along = tip - nock;
                drawn.Rect(along.Length(), 0.014f, BowString, middle.X, middle.Y, MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg, outline: false);
            }

            Attach(paint, ThrownPrefix + "string-", drawn, thrownSlots);
            var slack = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            slack.Rect(0.014f, 0.82f, BowString, -0.02f, 0f, outline: false);
            Attach(paint, SlackPrefix, slack, slackSlots, startEmpty: true);
        }

        if (style == WeaponStyles.Cannot)
        {
            var kept = new ShapeList(Vector2.Zero, paint.OutlineWidth);
            kept.Rect(0.06f, 1.15f, Staff, 0f, 0.05f, radius: 0.03f);
            kept.Circle(0.14f, look.Accent.WithAlpha(0.35f), 0f, 0.68f, outline: false);
            kept.Poly(look.Accent, [new(0f, 0.56f), new(0.08f, 0.68f), new(0f, 0.82f), new(-0.08f, 0.68f)], radius: 0.01f);
            Attach(paint, "kept-", kept, null);
            return (thrownSlots, slackSlots);
        }

        // The axe is held upright, blade forward; everything else points along the aim.
        var turn = style == WeaponStyles.Axe ? 90f : 0f;
        var grip = MathUtil.Rotate(-WeaponShapes.GripOffset(style), turn);
        var thrown = new ShapeList(grip + HeldOffset(style), paint.OutlineWidth, turn);
        WeaponShapes.Paint(thrown, style, look);
        Attach(paint, ThrownPrefix, thrown, thrownSlots);
        return (thrownSlots, slackSlots);
    }

    // Where the drawn arrow's nock sits, behind the bow hand.
    private const float ArrowNock = -0.4f;

    // How far the arrow's tail is behind its hit point.
    private const float ArrowTail = 0.58f;

    // The arrow sits on the drawn string; the orbs float just ahead of the palm.
    private static Vector2 HeldOffset(int style) => style switch
    {
        WeaponStyles.Arrow => new(ArrowNock + ArrowTail + WeaponShapes.GripOffset(WeaponStyles.Arrow).X, 0f),
        WeaponStyles.Magic or WeaponStyles.Fire => new(0.12f, 0.02f),
        _ => Vector2.Zero,
    };

    private static void Attach(RigPainter paint, string prefix, ShapeList shapes, List<string>? names, bool startEmpty = false)
    {
        var rig = paint.Rig;
        var i = 0;
        foreach (var part in shapes.Parts)
        {
            var slot = prefix + i++;
            rig.Slot(slot, HeroBones.Held, startEmpty ? null : part.Name, startEmpty: startEmpty);
            rig.Attach(slot, part);
            names?.Add(slot);
        }
    }
}
