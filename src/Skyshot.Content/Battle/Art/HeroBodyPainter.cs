/*
 * Paints the parts of a hero below the head as simple shapes fixed to bones, with colours from the
 * look and sizes from the proportions. The public methods are separate layers, and the caller
 * picks their order: the cape, quiver, shield and back arm belong behind the torso, the front arm
 * before it. Within a method, later shapes cover earlier ones. On the spine and hip, x points
 * forward and y up; on arms and legs, x runs along the limb from its joint.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>Draws a hero's cape, limbs, robe and torso, in the frames of the shared bones.</summary>
internal sealed class HeroBodyPainter(RigPainter paint, HeroLook look, HeroProportions p)
{
    private static readonly Color Boot = Color.FromHex("#4A3428");

    public void Cape()
    {
        // The cape colour also switches the wings on: a look with Wings but no Cape gets neither.
        if (look.Cape is not { } cape)
        {
            return;
        }

        if (look.Wings)
        {
            Wings(cape);
            return;
        }

        var w = p.TorsoWidth * 0.5f;
        // Ends 0.16 short of a leg's length below the spine's origin, so a longer leg gets a
        // longer cape: a leg length of 0.5 puts the hem at -0.34.
        var bottom = -p.LegLength + 0.16f;
        paint.Poly(HeroBones.Spine, cape, [new(0.02f, p.TorsoHeight - 0.02f), new(-w - 0.05f, p.TorsoHeight - 0.1f), new(-w - 0.24f, bottom), new(-w + 0.12f, bottom + 0.04f), new(0f, p.TorsoHeight * 0.3f)], radius: 0.06f);
        paint.Poly(HeroBones.Spine, ArtColor.Darken(cape, 0.25f), [new(-w - 0.02f, p.TorsoHeight - 0.14f), new(-w - 0.2f, bottom + 0.04f), new(-w - 0.06f, bottom + 0.04f)], radius: 0.02f, outline: false);
    }

    /// <summary>A quiver of arrows slung across the back (archers).</summary>
    public void Quiver()
    {
        if (look.WeaponStyle != WeaponStyles.Arrow)
        {
            return;
        }

        var x = -p.TorsoWidth * 0.42f;
        var y = p.TorsoHeight * 0.62f;
        // The three arrow ends come before the quiver's case, so the case covers their lower parts
        // and they seem to stick out of it.
        for (var i = 0; i < 3; i++)
        {
            paint.Poly(HeroBones.Spine, look.Accent, [new(x - 0.06f + i * 0.05f, y + 0.2f), new(x - 0.02f + i * 0.05f, y + 0.34f), new(x + 0.02f + i * 0.05f, y + 0.2f)], radius: 0.01f);
        }

        paint.Rect(HeroBones.Spine, 0.13f, 0.42f, Color.FromHex("#8A5A2B"), x, y, rotation: -22f, radius: 0.05f);
        paint.Rect(HeroBones.Spine, 0.15f, 0.05f, ArtColor.Darken(look.Secondary, 0.1f), x + 0.07f, y + 0.16f, rotation: -22f, radius: 0.02f);
    }

    /// <summary>A round shield slung on the back, its rim showing past the shoulders.</summary>
    public void Shield()
    {
        if (!look.Shield)
        {
            return;
        }

        const float r = 0.27f;
        // The torso is centred on x = 0, so this is its back edge, and half of the shield sticks
        // out behind it.
        var x = -p.TorsoWidth * 0.5f;
        var y = p.TorsoHeight * 0.55f;
        paint.Circle(HeroBones.Spine, r, look.Accent, x, y);
        paint.Circle(HeroBones.Spine, r * 0.74f, look.Cape ?? look.Secondary, x, y, outline: false);
        paint.Circle(HeroBones.Spine, r * 0.24f, look.Accent, x, y);
        paint.Circle(HeroBones.Spine, r * 0.3f, ArtColor.Shine, x - r * 0.35f, y + r * 0.4f, outline: false);
    }

    /// <summary>
    /// Darkened by 0.2 so that it reads as the far arm; the back leg gets the same treatment in
    /// Legs.
    /// </summary>
    public void BackArm() => Arm(HeroBones.ArmBack, 0.2f);

    public void FrontArm()
    {
        Arm(HeroBones.ArmFront, 0f);
        if (look.Armour)
        {
            // A shoulder plate capping the top of the arm.
            var w = p.ArmWidth * 1.3f;
            paint.Rect(HeroBones.ArmFront, 0.14f, w, look.Accent, 0.08f, 0f, radius: w * 0.45f);
            paint.Rect(HeroBones.ArmFront, 0.05f, w * 0.45f, ArtColor.Shine, 0.07f, w * 0.12f, radius: 0.02f, outline: false);
        }
    }

    public void Legs()
    {
        Leg(HeroBones.LegBack, ArtColor.Darken(look.Secondary, 0.18f), ArtColor.Darken(Boot, 0.2f));
        Leg(HeroBones.LegFront, look.Secondary, Boot);
        // The skirt comes after both legs, so it hides their tops and leaves the boots showing.
        if (look.Robe)
        {
            Skirt();
        }
    }

    public void Torso()
    {
        var w = p.TorsoWidth;
        // With the 0.04 added and the centre lowered by 0.02, the torso runs from -0.02 to
        // TorsoHeight + 0.02. The small overlap at both ends hides gaps when the bones turn.
        var h = p.TorsoHeight + 0.04f;
        // The neck goes first, so the torso covers all but its top 0.03.
        paint.Rect(HeroBones.Spine, 0.13f, 0.14f, look.Skin, 0.02f, p.TorsoHeight - 0.02f, radius: 0.05f);
        paint.Rect(HeroBones.Spine, w, h, look.Primary, 0f, h * 0.5f - 0.02f, radius: 0.13f);
        paint.Rect(HeroBones.Spine, w * 0.3f, h - 0.06f, ArtColor.Shadow, -w * 0.3f, h * 0.5f - 0.02f, radius: 0.1f, outline: false);
        paint.Rect(HeroBones.Spine, w * 0.2f, h * 0.36f, ArtColor.Shine, w * 0.2f, h * 0.66f, radius: 0.06f, outline: false);
        if (look.Armour)
        {
            paint.Rect(HeroBones.Spine, w - 0.08f, h * 0.42f, look.Accent, 0.02f, h * 0.64f, radius: 0.09f);
            paint.Rect(HeroBones.Spine, w * 0.22f, h * 0.22f, ArtColor.Shine, w * 0.18f, h * 0.7f, radius: 0.04f, outline: false);
        }
        else
        {
            paint.Poly(HeroBones.Spine, ArtColor.Lighten(look.Primary, 0.25f), [new(-0.05f, h - 0.03f), new(0.11f, h - 0.03f), new(0.03f, h - 0.15f)], radius: 0.02f, outline: false);
        }

        var belt = ArtColor.Darken(look.Secondary, 0.12f);
        paint.Rect(HeroBones.Spine, w + 0.02f, 0.075f, belt, 0f, 0.07f, radius: 0.03f);
        paint.Rect(HeroBones.Spine, 0.08f, 0.07f, look.Accent, w * 0.22f, 0.07f, radius: 0.015f);
    }

    // A wing of long feathers fanning up and back from the shoulders, the far ones darker.
    private void Wings(Color color)
    {
        var root = new Vector2(-0.12f, p.TorsoHeight - 0.1f);
        // Counts down so that the longest, steepest feather is painted last, on top. Feather 4
        // lies at 186 degrees with length 0.5, feather 0 at 118 degrees with length 0.82.
        for (var i = 4; i >= 0; i--)
        {
            var angle = 118f + i * 17f;
            var length = 0.82f - i * 0.08f;
            var direction = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            // A rectangle is placed by its centre, so half a length along the direction puts the
            // feather's inner end on the root. The circle after the loop covers where they meet.
            var center = root + direction * (length * 0.5f);
            var feather = i % 2 == 0 ? color : ArtColor.Darken(color, 0.1f);
            paint.Rect(HeroBones.Spine, length, 0.17f, ArtColor.Darken(feather, 0.04f * i), center.X, center.Y, rotation: angle, radius: 0.085f);
        }

        paint.Circle(HeroBones.Spine, 0.12f, color, root.X, root.Y);
    }

    private void Arm(string bone, float darken)
    {
        var len = p.ArmLength;
        var sleeve = ArtColor.Darken(look.Robe ? look.Primary : ArtColor.Lighten(look.Primary, 0.08f), darken);
        var skin = ArtColor.Darken(look.Skin, darken * 0.6f);
        // Heavy heroes show bare arms with an armband, unless a robe gives them sleeves.
        var bare = look.Build == HeroBuild.Heavy && !look.Robe;
        paint.Rect(bone, len, p.ArmWidth, bare ? skin : sleeve, len * 0.5f, 0f, radius: p.ArmWidth * 0.5f);
        if (!bare)
        {
            // The forearm covers 0.55 to 0.97 of the arm's length. The cuff at 0.56 is painted
            // next and hides the seam with the sleeve.
            paint.Rect(bone, len * 0.42f, p.ArmWidth * 0.92f, skin, len * 0.76f, 0f, radius: p.ArmWidth * 0.46f);
            paint.Rect(bone, 0.05f, p.ArmWidth * 1.05f, ArtColor.Darken(look.Secondary, darken), len * 0.56f, 0f, radius: 0.02f);
        }
        else
        {
            paint.Rect(bone, 0.06f, p.ArmWidth * 1.05f, ArtColor.Darken(look.Accent, darken), len * 0.6f, 0f, radius: 0.02f);
        }

        paint.Circle(bone, p.ArmWidth * 0.62f, skin, len, 0f);
    }

    private void Leg(string bone, Color trousers, Color boot)
    {
        var len = p.LegLength;
        paint.Rect(bone, len, p.LegWidth, trousers, len * 0.45f, 0f, radius: p.LegWidth * 0.45f);
        // The boot is 0.13 wider than the leg and shifted by 0.055, so it stands out 0.12 on one
        // side, as the foot, and 0.01 on the other.
        paint.Rect(bone, 0.16f, p.LegWidth + 0.13f, boot, len - 0.06f, 0.055f, radius: 0.06f);
        paint.Rect(bone, 0.05f, p.LegWidth + 0.02f, ArtColor.Lighten(boot, 0.2f), len - 0.15f, 0f, radius: 0.02f, outline: false);
    }

    /// <summary>
    /// Fixed to the hip and not the spine, so the robe's lower half does not tilt when the chest
    /// leans.
    /// </summary>
    private void Skirt()
    {
        var w = p.TorsoWidth * 0.5f;
        var bottom = -p.LegLength + 0.14f;
        Vector2[] shape = [new(-w, 0.1f), new(w, 0.1f), new(w + 0.1f, bottom), new(-w - 0.1f, bottom)];
        paint.Poly(HeroBones.Hip, look.Primary, shape, radius: 0.05f);
        paint.Rect(HeroBones.Hip, w * 2f + 0.18f, 0.07f, look.Secondary, 0f, bottom + 0.05f, radius: 0.03f);
        // bottom is negative, so -bottom is a height. With a leg length of 0.5, bottom is -0.36
        // and the shadow runs from -0.31 to 0.05. Leg lengths of 0.14 or less would leave no
        // height.
        paint.Rect(HeroBones.Hip, w * 0.5f, -bottom, ArtColor.Shadow, -w * 0.55f, bottom * 0.5f + 0.05f, radius: 0.05f, outline: false);
    }
}
