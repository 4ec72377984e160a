/*
 * Turns a look into skeleton data and keeps it for reuse. Get answers from the cache or calls
 * Build, which lays out the bones from body proportions and stance, paints the parts onto them
 * from back to front, and adds the animations last because they need the painted slots.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Builds a hero's skeleton from its look: shared bones for every body type, the parts drawn back to
/// front, and the animations. Made once per hero and shared by every copy.
/// </summary>
public static class HeroSkeletonFactory
{
    /// <summary>
    /// Colours and build are not in the key, so one id must stand for one look: a second look with
    /// the same id would receive the first one's skeleton.
    /// </summary>
    private static readonly Dictionary<(int Id, int Style, int Sex), SkeletonData> Cache = [];

    public static SkeletonData Get(HeroLook look, int weaponStyle, int sex)
    {
        var key = (look.Id, weaponStyle, sex);
        if (!Cache.TryGetValue(key, out var data))
        {
            // Copies the look, leaving the shared row in HeroLooks untouched while the caller's
            // style and sex take effect.
            data = Build(look with { WeaponStyle = weaponStyle, Sex = sex });
            Cache[key] = data;
        }

        return data;
    }

    private static SkeletonData Build(HeroLook look)
    {
        var p = HeroProportions.For(look.Build);
        var stance = HeroStance.For(look.WeaponStyle);
        var rig = new SkeletonBuilder("hero" + look.Id);
        var hand = HandPosition(p, stance);
        // Offsets are relative to the parent bone. Held turns by the opposite of the front arm's
        // angle, so with the arm at -28 degrees it gets +28 and the held weapon lies level in the
        // stance.
        rig.Bone(HeroBones.Root)
            .Bone(HeroBones.Fall, HeroBones.Root)
            .Bone(HeroBones.Hip, HeroBones.Fall, 0f, p.HipHeight)
            .Bone(HeroBones.LegBack, HeroBones.Hip, -0.07f, 0.02f, -90f, length: p.LegLength)
            .Bone(HeroBones.LegFront, HeroBones.Hip, 0.07f, 0.02f, -90f, length: p.LegLength)
            .Bone(HeroBones.Waist, HeroBones.Hip)
            .Bone(HeroBones.Spine, HeroBones.Waist, length: p.TorsoHeight)
            .Bone(HeroBones.Neck, HeroBones.Spine, 0f, p.TorsoHeight - 0.02f)
            .Bone(HeroBones.Head, HeroBones.Neck, 0f, p.HeadRadius * 0.85f + 0.02f)
            .Bone(HeroBones.Shoulder, HeroBones.Spine, 0.02f, p.TorsoHeight - 0.08f)
            .Bone(HeroBones.ArmBack, HeroBones.Shoulder, -0.07f, 0f, stance.BackArm, length: p.ArmLength)
            .Bone(HeroBones.ArmFront, HeroBones.Shoulder, 0.06f, 0f, stance.FrontArm, length: p.ArmLength)
            .Bone(HeroBones.Held, HeroBones.ArmFront, p.ArmLength, 0f, -stance.FrontArm)
            .Bone(HeroBones.Weapon, HeroBones.Shoulder, hand.X, hand.Y);

        var painter = new RigPainter(rig, 0.028f);
        var body = new HeroBodyPainter(painter, look, p);
        var head = new HeroHeadPainter(painter, look, p);
        painter.Poly(HeroBones.Root, ArtColor.Shadow, Ellipse(p.TorsoWidth * 0.75f + 0.06f, 0.07f), outline: false, slot: "shadow");
        body.Cape();
        body.Quiver();
        body.Shield();
        head.HairBack();
        body.BackArm();
        body.Legs();
        body.Torso();
        head.Head();
        // Painted before the front arm so that the arm covers the grip.
        var (thrown, slack) = HeldWeaponPainter.Paint(painter, look);
        body.FrontArm();
        HeroAnimations.AddAll(rig, look, p, stance, painter.Slots, new HeldSlots(thrown, slack));
        return rig.Build();
    }

    private static System.Numerics.Vector2[] Ellipse(float rx, float ry)
    {
        var points = new System.Numerics.Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            // Sixteen points in even steps of 22.5 degrees. The lift of 0.01 makes the 0.07 high
            // shadow span from -0.06 to 0.08.
            var a = i * MathF.Tau / points.Length;
            points[i] = new(MathF.Cos(a) * rx, MathF.Sin(a) * ry + 0.01f);
        }

        return points;
    }

    /// <summary>The front hand in the aim frame of the stance: where the launch point sits.</summary>
    public static System.Numerics.Vector2 HandPosition(HeroProportions p, HeroStance stance)
    {
        // The 0.06 repeats the front arm's offset from the shoulder and must change with it. A
        // Regular hero with the arm at 0 degrees gets (0.48, 0).
        var radians = stance.FrontArm * MathF.PI / 180f;
        return new(0.06f + p.ArmLength * MathF.Cos(radians), p.ArmLength * MathF.Sin(radians));
    }
}
