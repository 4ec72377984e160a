/*
 * Paints a hero's head on the head bone in two passes: HairBack for what hangs behind the body,
 * and Head for the skull, face, beard, mask, front hair and headgear, in that order. Later shapes
 * cover earlier ones, so the order of calls inside Head decides what hides what. Positions and
 * sizes are multiples of the head radius, with x towards the face and y up, so the drawing scales
 * as a whole. The named eye slots are the link to HeroAnimations, which swaps them to blink.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>Draws a hero's head: hair behind and in front, face, and what it wears on it.</summary>
internal sealed class HeroHeadPainter(RigPainter paint, HeroLook look, HeroProportions p)
{
    private const string Bone = HeroBones.Head;
    private static readonly Color HornColor = Color.FromHex("#EFE4C8");
    private static readonly Color Gold = Color.FromHex("#FFCF3F");

    /// <summary>The open eye: white, pupil and glint.</summary>
    public static readonly string[] EyeSlots = ["eye-white", "eye-pupil", "eye-glint"];

    /// <summary>A squeezed-shut eye, shown only by the flinch and the fall.</summary>
    public const string ShutEyeSlot = "eye-shut";

    private float R => p.HeadRadius;

    /// <summary>
    /// Shared by HairBack and Headwear, which paint the back and front of one hood; both need the
    /// same colour to look like one piece.
    /// </summary>
    private Color HoodColor => ArtColor.Darken(look.Primary, 0.12f);

    /// <summary>Long hair, ponytail, bun and the back of a hood: drawn behind the body.</summary>
    public void HairBack()
    {
        var r = R;
        // Long hair is left out under a hood, while a ponytail or bun is still painted and the
        // hood's back goes over it. Other styles have nothing behind the head.
        switch (look.HairStyle)
        {
            case HairStyle.Long when look.Headgear != Headgear.Hood:
                paint.Rect(Bone, r * 1.55f, r * 2.1f, look.Hair, -r * 0.38f, -r * 0.55f, radius: r * 0.55f);
                break;
            case HairStyle.Ponytail:
                paint.Poly(Bone, look.Hair, [new(-r * 0.6f, r * 0.55f), new(-r * 1.05f, r * 0.35f), new(-r * 1.55f, -r * 0.9f), new(-r * 1.15f, -r * 1.05f), new(-r * 0.75f, -r * 0.1f)], radius: r * 0.18f);
                break;
            case HairStyle.Bun:
                paint.Circle(Bone, r * 0.46f, look.Hair, -r * 0.78f, r * 0.5f);
                break;
        }

        if (look.Headgear == Headgear.Hood)
        {
            paint.Poly(Bone, HoodColor, [new(r * 0.2f, r * 1.2f), new(-r * 1.0f, r * 1.05f), new(-r * 1.45f, -r * 0.6f), new(-r * 0.9f, -r * 1.35f), new(r * 0.1f, -r * 0.9f)], radius: r * 0.4f);
        }
    }

    public void Head()
    {
        var r = R;
        // A disc slightly larger than the skull, shifted back and up, so that a rim of hair shows
        // behind the face once the skin is painted over it. Bald heads have none, and a hood
        // covers the place.
        if (look.HairStyle != HairStyle.Bald && look.Headgear != Headgear.Hood)
        {
            paint.Circle(Bone, r * 1.04f, look.Hair, -r * 0.12f, r * 0.14f);
        }

        paint.Circle(Bone, r * 0.22f, ArtColor.Darken(look.Skin, 0.06f), -r * 0.12f, -r * 0.05f);
        paint.Circle(Bone, r, look.Skin);
        // The nose: centred almost on the edge of the face, so it stands out to 1.13 radii.
        paint.Circle(Bone, r * 0.15f, look.Skin, r * 0.98f, -r * 0.08f);
        Face();
        if (look.Beard)
        {
            Beard();
        }

        // Comes after the face and beard, so it covers both from just under the eyes to the chin.
        // Face leaves the mouth out for the same reason.
        if (look.Mask)
        {
            var mask = ArtColor.Darken(look.Secondary, 0.05f);
            paint.Poly(Bone, mask, [new(-r * 0.15f, -r * 0.12f), new(r * 1.06f, -r * 0.12f), new(r * 0.92f, -r * 0.72f), new(r * 0.05f, -r * 0.98f)], radius: r * 0.15f);
        }

        HairFront();
        Headwear();
    }

    // A full beard hugging the jaw, from below the ear round to under the nose, and a moustache.
    private void Beard()
    {
        var r = R;
        const int steps = 8;
        // The first eight points trace the outer edge and the last eight the inner edge.
        var points = new Vector2[steps * 2];
        for (var i = 0; i < steps; i++)
        {
            // The outer edge goes from -8 to -158 degrees in steps of about 21.4. The inner edge
            // below comes back from -158 to -8, so the outline closes without crossing itself;
            // both running the same way would twist the shape.
            var a = (-8f - i * (150f / (steps - 1))) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 1.1f + new Vector2(r * 0.08f, -r * 0.05f);
            var b = (-158f + i * (150f / (steps - 1))) * MathF.PI / 180f;
            points[steps + i] = new Vector2(MathF.Cos(b) * r * 0.62f + r * 0.25f, MathF.Sin(b) * r * 0.5f - r * 0.25f);
        }

        paint.Poly(Bone, look.Hair, points, radius: r * 0.08f);
        paint.Rect(Bone, r * 0.5f, r * 0.16f, ArtColor.Darken(look.Hair, 0.1f), r * 0.68f, -r * 0.3f, rotation: -10f, radius: r * 0.08f);
    }

    private void Face()
    {
        var r = R;
        var ink = ArtColor.Ink;
        var eyeX = r * 0.45f;
        var eyeY = r * 0.1f;
        // White, pupil and glint are painted in the order of EyeSlots, each over the last. The
        // indexes have to match that array, because the animations hide and show these parts by
        // slot name.
        paint.Circle(Bone, r * 0.19f, Color.White, eyeX, eyeY, outline: false, slot: EyeSlots[0]);
        paint.Circle(Bone, r * 0.12f, ink, eyeX + r * 0.05f, eyeY - r * 0.01f, outline: false, slot: EyeSlots[1]);
        paint.Circle(Bone, r * 0.045f, Color.White, eyeX + r * 0.09f, eyeY + r * 0.05f, outline: false, slot: EyeSlots[2]);
        // Has its own slot but starts empty, so nothing shows here until an animation attaches it.
        // It lies over the open eye's place, as the two take turns.
        paint.Rect(Bone, r * 0.32f, r * 0.07f, ink, eyeX + r * 0.02f, eyeY - r * 0.02f, rotation: -8f, radius: r * 0.035f, outline: false, slot: ShutEyeSlot, startEmpty: true);
        // The brow has no named slot, so a blink leaves it in place. Its tilt is 6 degrees when
        // Sex is 1 and -8 otherwise.
        paint.Rect(Bone, r * 0.36f, r * 0.09f, ArtColor.Darken(look.Hair, 0.1f), eyeX, eyeY + r * 0.3f, rotation: look.Sex == 1 ? 6f : -8f, radius: r * 0.04f, outline: false);
        // Adds a short ink stroke behind the eye and a see-through red spot on the cheek.
        if (look.Sex == 1)
        {
            paint.Rect(Bone, r * 0.14f, r * 0.07f, ink, eyeX - r * 0.16f, eyeY + r * 0.14f, rotation: 30f, radius: r * 0.03f, outline: false);
            paint.Circle(Bone, r * 0.13f, new Color(1f, 0.45f, 0.45f, 0.35f), r * 0.3f, -r * 0.32f, outline: false);
        }

        if (!look.Mask)
        {
            paint.Rect(Bone, r * 0.24f, r * 0.07f, ArtColor.Darken(look.Skin, 0.4f), r * 0.58f, -r * 0.45f, rotation: -8f, radius: r * 0.03f, outline: false);
        }
    }

    private void HairFront()
    {
        // These four cover the brow themselves, so front hair would poke through. Other headgear
        // is painted over the hair.
        if (look.Headgear is Headgear.Hood or Headgear.Helmet or Headgear.HornedHelmet or Headgear.PlumedHelmet)
        {
            return;
        }

        var r = R;
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                paint.Circle(Bone, r * 0.22f, ArtColor.Shine, -r * 0.2f, r * 0.6f, outline: false);
                return;
            case HairStyle.Spiky:
                // Spikes swept back from the brow, each tip behind its root.
                paint.Poly(Bone, look.Hair, [new(r * 0.9f, r * 0.35f), new(r * 0.7f, r * 0.98f), new(r * 0.45f, r * 0.78f), new(r * 0.05f, r * 1.38f), new(-r * 0.05f, r * 0.95f), new(-r * 0.6f, r * 1.3f), new(-r * 0.55f, r * 0.85f), new(-r * 1.3f, r * 0.95f), new(-r * 0.95f, r * 0.45f), new(-r * 1.3f, r * 0.2f), new(-r * 0.8f, r * 0.05f), new(r * 0.2f, r * 0.42f)], radius: r * 0.06f);
                return;
            // Long, Ponytail and Bun share this fringe; what sets them apart is painted in
            // HairBack.
            default:
                paint.Poly(Bone, look.Hair, [new(r * 0.92f, r * 0.42f), new(r * 0.55f, r * 0.95f), new(-r * 0.3f, r * 1.08f), new(-r * 0.95f, r * 0.55f), new(-r * 0.55f, r * 0.35f), new(r * 0.1f, r * 0.55f), new(r * 0.5f, r * 0.32f)], radius: r * 0.16f);
                return;
        }
    }

    private void Headwear()
    {
        var r = R;
        // A value without a case, such as a bare head, paints nothing.
        switch (look.Headgear)
        {
            case Headgear.Hood:
                paint.Poly(Bone, HoodColor, [new(r * 1.0f, r * 0.5f), new(r * 0.55f, r * 1.15f), new(-r * 0.4f, r * 1.32f), new(-r * 1.1f, r * 0.7f), new(-r * 1.0f, -r * 0.2f), new(-r * 0.4f, r * 0.1f), new(r * 0.1f, r * 0.62f)], radius: r * 0.25f);
                paint.Poly(Bone, ArtColor.Shine, [new(r * 0.55f, r * 1.0f), new(-r * 0.3f, r * 1.18f), new(r * 0.05f, r * 0.95f)], radius: r * 0.05f, outline: false);
                break;
            case Headgear.Helmet:
            case Headgear.HornedHelmet:
            case Headgear.PlumedHelmet:
                Helmet();
                break;
            // The cone's tip bends backwards. The brim is painted after the band and covers its
            // lower edge: at the middle the band spans 0.58 to 0.74 radii and the brim 0.37 to
            // 0.63.
            case Headgear.WizardHat:
                var hat = ArtColor.Darken(look.Primary, 0.15f);
                paint.Poly(Bone, hat, [new(-r * 0.85f, r * 0.55f), new(r * 0.85f, r * 0.55f), new(r * 0.15f, r * 1.7f), new(-r * 0.55f, r * 2.35f), new(-r * 0.35f, r * 1.6f)], radius: r * 0.1f);
                paint.Rect(Bone, r * 1.7f, r * 0.16f, look.Accent, 0f, r * 0.66f, radius: r * 0.06f);
                paint.Rect(Bone, r * 2.7f, r * 0.26f, hat, r * 0.05f, r * 0.5f, rotation: -4f, radius: r * 0.13f);
                paint.Circle(Bone, r * 0.13f, look.Accent, -r * 0.55f, r * 2.3f);
                break;
            case Headgear.Crown:
                paint.Poly(Bone, Gold, [new(-r * 0.75f, r * 0.62f), new(r * 0.75f, r * 0.62f), new(r * 0.85f, r * 1.35f), new(r * 0.4f, r * 1.0f), new(0f, r * 1.5f), new(-r * 0.4f, r * 1.0f), new(-r * 0.85f, r * 1.35f)], radius: r * 0.05f);
                paint.Circle(Bone, r * 0.13f, Color.FromHex("#E8433C"), 0f, r * 0.85f);
                break;
            // The knot's tails go first, so the band covers where they start. At 2.06 radii the
            // band is just wider than the head.
            case Headgear.Bandana:
                paint.Poly(Bone, look.Accent, [new(-r * 0.9f, r * 0.55f), new(-r * 1.55f, r * 0.25f), new(-r * 1.45f, r * 0.05f), new(-r * 0.85f, r * 0.32f)], radius: r * 0.06f);
                paint.Rect(Bone, r * 2.06f, r * 0.3f, look.Accent, 0f, r * 0.48f, rotation: -6f, radius: r * 0.12f);
                break;
            case Headgear.Circlet:
                paint.Rect(Bone, r * 1.95f, r * 0.12f, Gold, 0f, r * 0.5f, rotation: -6f, radius: r * 0.05f);
                paint.Circle(Bone, r * 0.12f, look.Accent, r * 0.86f, r * 0.42f);
                break;
            // A wide glow at 0.3 opacity lies under the solid gold bar. Even the glow starts at
            // 1.2 radii, so both float clear of the skull.
            case Headgear.Halo:
                paint.Rect(Bone, r * 1.8f, r * 0.5f, new Color(1f, 0.92f, 0.5f, 0.3f), 0f, r * 1.45f, radius: r * 0.25f, outline: false);
                paint.Rect(Bone, r * 1.5f, r * 0.22f, Gold, 0f, r * 1.45f, radius: r * 0.11f);
                break;
            case Headgear.Feather:
                paint.Poly(Bone, look.Accent, [new(-r * 0.45f, r * 0.75f), new(-r * 0.95f, r * 1.9f), new(-r * 1.25f, r * 1.75f), new(-r * 0.7f, r * 0.7f)], radius: r * 0.1f);
                paint.Rect(Bone, r * 1.95f, r * 0.16f, ArtColor.Darken(look.Secondary, 0.1f), 0f, r * 0.55f, rotation: -6f, radius: r * 0.06f);
                break;
        }
    }

    private void Helmet()
    {
        var r = R;
        var metal = look.Accent;
        // Horns and plume are painted before the dome, so that the metal hides their roots.
        if (look.Headgear == Headgear.HornedHelmet)
        {
            paint.Poly(Bone, HornColor, [new(-r * 0.55f, r * 0.8f), new(-r * 1.1f, r * 1.25f), new(-r * 1.2f, r * 1.85f), new(-r * 0.85f, r * 1.35f), new(-r * 0.25f, r * 0.95f)], radius: r * 0.08f);
            paint.Poly(Bone, HornColor, [new(r * 0.25f, r * 0.95f), new(r * 0.75f, r * 1.3f), new(r * 0.95f, r * 1.95f), new(r * 1.15f, r * 1.3f), new(r * 0.6f, r * 0.75f)], radius: r * 0.08f);
        }

        if (look.Headgear == Headgear.PlumedHelmet)
        {
            // Takes the cape's colour, or the secondary one without a cape, the same choice as the
            // shield's face in HeroBodyPainter.
            var plume = look.Cape ?? look.Secondary;
            paint.Poly(Bone, plume, [new(r * 0.2f, r * 1.05f), new(-r * 0.3f, r * 1.55f), new(-r * 1.2f, r * 1.45f), new(-r * 1.6f, r * 0.6f), new(-r * 0.9f, r * 0.95f), new(-r * 0.3f, r * 0.9f)], radius: r * 0.2f);
        }

        Vector2[] dome = new Vector2[10];
        for (var i = 0; i < dome.Length; i++)
        {
            // Dividing by Length - 1 spreads ten points over the half circle in steps of 20
            // degrees, with the first at 0 and the last at 180. Both ends therefore sit at 0.34
            // radii high, 1.1 to either side, and form the flat lower edge.
            var a = MathF.PI * i / (dome.Length - 1);
            dome[i] = new Vector2(MathF.Cos(a) * r * 1.1f, r * 0.34f + MathF.Sin(a) * r * 0.86f);
        }

        paint.Poly(Bone, metal, dome);
        paint.Poly(Bone, ArtColor.Shine, [new(r * 0.6f, r * 0.8f), new(r * 0.15f, r * 1.08f), new(-r * 0.05f, r * 1.0f), new(r * 0.4f, r * 0.7f)], radius: r * 0.05f, outline: false);
        // The rim spans 0.28 to 0.52 radii and hides the dome's lower edge at 0.34. The nose guard
        // comes last and hangs from it down to about eye level.
        paint.Rect(Bone, r * 2.3f, r * 0.24f, ArtColor.Darken(metal, 0.12f), 0f, r * 0.4f, radius: r * 0.1f);
        paint.Rect(Bone, r * 0.12f, r * 0.42f, ArtColor.Darken(metal, 0.12f), r * 0.86f, r * 0.2f, radius: r * 0.05f);
    }
}
