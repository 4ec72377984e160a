/*
 * Writes the keyframes for a hero rig: breathing, attack, death, walk, flinch and casts. AddAll is
 * the way in; it registers one callback per animation name, and the callbacks fill an
 * AnimationBuilder through the private key methods. Times are seconds from the animation's start,
 * and a rotation key of 0 means back to the stance. Breathe, HitKeys and DieKeys share ShutEyes,
 * which swaps the eye slots that HeroHeadPainter draws. The waist, neck, shoulder and weapon bones
 * get no keys here, because their direction belongs to the aim.
 */
using Skyshot.Platform;
using Skyshot.Platform.Animation;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The animations every hero rig has. Rotations are offsets from the stance in degrees (+ is
/// counter-clockwise: leaning back, raising an arm, for a hero facing right).
/// </summary>
public static class HeroAnimations
{
    public const string Start = "start";
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Die = "die";
    public const string Move = "move";
    public const string Hit = "hit";
    public const string Empty = "empty";
    public const string Ability = "ability";
    public const string Ability2 = "ability2";
    /// <summary>
    /// Differs from the animation name Attack just by its capital letter, so the two are not
    /// interchangeable.
    /// </summary>
    public const string AttackEvent = "Attack";
    public const string CastEvent = "Cast";

    /// <summary>
    /// Holds the same nine names that AddAll registers. AddAll does not read this list, so a new
    /// animation has to be entered in both.
    /// </summary>
    public static readonly string[] All = [Start, Idle, Attack, Die, Move, Hit, Empty, Ability, Ability2];

    /// <summary>Seconds from the start of "attack" to its release.</summary>
    public const float ReleaseTime = 0.22f;

    /// <summary>Seconds from the start of "ability" and "ability2" to the cast.</summary>
    public const float CastTime = 0.3f;

    /// <summary>The tint of a hero's body at the height of a flinch.</summary>
    public static readonly Color HitTint = new(1f, 0.62f, 0.58f);

    /// <summary>
    /// A flinch tints bodySlots. An attack empties held.Thrown at the release and fills held.Slack
    /// until the weapon is back. The proportions matter to the walk alone, whose bob depends on leg
    /// length.
    /// </summary>
    internal static void AddAll(SkeletonBuilder rig, HeroLook look, HeroProportions p, HeroStance stance, IReadOnlyList<string> bodySlots, HeldSlots held)
    {
        rig.Animation(Start, a => Breathe(a, 1.2f, 3, 0.018f, 3f));
        rig.Animation(Idle, a => Breathe(a, 1.8f, 2, 0.012f, 2f));
        rig.Animation(Attack, a => AttackKeys(a, stance, held, look.WeaponStyle == WeaponStyles.Spear));
        rig.Animation(Die, a => DieKeys(a, held));
        rig.Animation(Move, a => MoveKeys(a, p));
        rig.Animation(Hit, a => HitKeys(a, bodySlots));
        rig.Animation(Empty, a => a.Duration(0.1f));
        rig.Animation(Ability, CastUp);
        rig.Animation(Ability2, CastForward);
    }

    /// <summary>
    /// Swaps the open eye for the shut one at from, and back at until. An attachment has the same
    /// name as its slot, so passing the slot name shows the part and null hides it. With until null
    /// no reopening keys are written and the eyes stay shut, as in DieKeys.
    /// </summary>
    private static void ShutEyes(AnimationBuilder a, float from, float? until)
    {
        foreach (var slot in HeroHeadPainter.EyeSlots)
        {
            a.Attachment(slot, from, null);
            if (until is { } open)
            {
                a.Attachment(slot, open, slot);
            }
        }

        a.Attachment(HeroHeadPainter.ShutEyeSlot, from, HeroHeadPainter.ShutEyeSlot);
        if (until is { } reopen)
        {
            a.Attachment(HeroHeadPainter.ShutEyeSlot, reopen, null);
        }
    }

    // Held parts are named "part" + their index within their own set (see HeldWeaponPainter).
    private static string PartName(string slot) => "part" + slot[(slot.LastIndexOf('-') + 1)..];

    // A few breaths in a row, then one blink near the end of the loop, so heroes do not blink in step with every breath.
    private static void Breathe(AnimationBuilder a, float period, int breaths, float depth, float sway)
    {
        var half = period * 0.5f;
        for (var i = 0; i < breaths; i++)
        {
            var t = i * period;
            var curve = Curve.EaseInOut;
            a.Translate(HeroBones.Hip, t, 0f, 0f, curve).Translate(HeroBones.Hip, t + half, 0f, -depth, curve);

            // Uniform, so the chest swells without skewing the arms off the aim.
            a.Scale(HeroBones.Spine, t, 1f, 1f, curve).Scale(HeroBones.Spine, t + half, 1.025f, 1.025f, curve);
            // Head and back arm turn against the front arm: a sway of 3 takes the front arm to +3,
            // the back arm to -3 and the head to -1.8 degrees.
            a.Rotate(HeroBones.Head, t, 0f, curve).Rotate(HeroBones.Head, t + half, -sway * 0.6f, curve);
            a.Rotate(HeroBones.ArmFront, t, 0f, curve).Rotate(HeroBones.ArmFront, t + half, sway, curve);
            a.Rotate(HeroBones.ArmBack, t, 0f, curve).Rotate(HeroBones.ArmBack, t + half, -sway, curve);
            a.Rotate(HeroBones.LegBack, t, 0f, curve).Rotate(HeroBones.LegBack, t + half, -1.5f, curve);
        }

        // The loop above stops at the last half breath (3.0 of 3.6 seconds for Start), so the rest
        // pose is written once more here. Without it a repeat would jump.
        var end = period * breaths;
        a.Translate(HeroBones.Hip, end, 0f, 0f).Scale(HeroBones.Spine, end, 1f, 1f).Rotate(HeroBones.Head, end, 0f)
            .Rotate(HeroBones.ArmFront, end, 0f).Rotate(HeroBones.ArmBack, end, 0f).Rotate(HeroBones.LegBack, end, 0f);
        // Start and Idle both last 3.6 seconds, so the blink runs from 3.3 to 3.4. A length under
        // 0.3 would put the first key before time 0.
        ShutEyes(a, end - 0.3f, end - 0.2f);
        a.Duration(end);
    }

    private static void AttackKeys(AnimationBuilder a, HeroStance stance, HeldSlots held, bool javelin)
    {
        // Several keys are offsets from release. To keep them in time order, ReleaseTime has to
        // stay above windUp (0.14) and below end - 0.12 (0.43), where the held slots change back.
        const float windUp = 0.14f;
        const float release = ReleaseTime;
        const float end = 0.55f;
        if (stance.Bow)
        {
            // Draw the string back, let go, and nock the next arrow.
            a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, windUp, 28f, Curve.EaseIn).Rotate(HeroBones.ArmBack, release, 34f, Curve.EaseOut).Rotate(HeroBones.ArmBack, release + 0.06f, -10f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, end, 0f);
            a.Rotate(HeroBones.ArmFront, 0f, 0f).Rotate(HeroBones.ArmFront, release, 0f, Curve.EaseOut).Rotate(HeroBones.ArmFront, release + 0.05f, 6f, Curve.EaseInOut).Rotate(HeroBones.ArmFront, end, 0f);
            a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, windUp, 4f, Curve.EaseInOut).Rotate(HeroBones.Spine, release + 0.05f, 6f, Curve.EaseInOut).Rotate(HeroBones.Spine, end, 0f);
        }
        else
        {
            // Wind up over the shoulder, whip forward, follow through.
            a.Rotate(HeroBones.ArmFront, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmFront, windUp, 125f, Curve.EaseIn).Rotate(HeroBones.ArmFront, release, 20f, Curve.EaseOut).Rotate(HeroBones.ArmFront, release + 0.08f, -45f, Curve.EaseInOut).Rotate(HeroBones.ArmFront, end, 0f);
            a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, windUp, -30f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, release + 0.08f, 40f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, end, 0f);
            a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, windUp, 10f, Curve.EaseIn).Rotate(HeroBones.Spine, release + 0.06f, -12f, Curve.EaseInOut).Rotate(HeroBones.Spine, end, 0f);
            // The held bone turns against the front arm. Their keys add up to 125 - 112 = 13
            // degrees at the wind-up, 20 - 14 = 6 at the release and -45 + 45 = 0 after it, so a
            // change to the arm keys needs a matching one here.
            if (javelin)
            {
                // A javelin stays pointed along the throw while the arm swings round it, tip a little up.
                a.Rotate(HeroBones.Held, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Held, windUp, -112f, Curve.EaseIn).Rotate(HeroBones.Held, release, -14f, Curve.EaseOut).Rotate(HeroBones.Held, release + 0.08f, 45f, Curve.EaseInOut).Rotate(HeroBones.Held, end, 0f);
            }

            a.Translate(HeroBones.Hip, 0f, 0f, 0f).Translate(HeroBones.Hip, windUp, -0.03f, -0.02f, Curve.EaseIn).Translate(HeroBones.Hip, release + 0.06f, 0.04f, -0.01f, Curve.EaseInOut).Translate(HeroBones.Hip, end, 0f, 0f);
        }

        a.Rotate(HeroBones.LegFront, 0f, 0f).Rotate(HeroBones.LegFront, release + 0.04f, 8f, Curve.EaseInOut).Rotate(HeroBones.LegFront, end, 0f);
        // Thrown slots empty at 0.22 and fill again at 0.43; the slack slots below do the reverse
        // at the same two times. PartName takes the text after the last hyphen, so a slot ending
        // in "-2" shows "part2".
        foreach (var slot in held.Thrown)
        {
            a.Attachment(slot, release, null).Attachment(slot, end - 0.12f, PartName(slot));
        }

        foreach (var slot in held.Slack)
        {
            a.Attachment(slot, release, PartName(slot)).Attachment(slot, end - 0.12f, null);
        }

        a.Event(release, AttackEvent).Duration(end);
    }

    /// <summary>
    /// The last keys hold the fallen pose: body turned -84 degrees, eyes shut, thrown slots empty.
    /// No key here leads back to the stance.
    /// </summary>
    private static void DieKeys(AnimationBuilder a, HeldSlots held)
    {
        // A jolt back, knees giving way, then a fall forward onto the floor.
        a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, 0.12f, 16f, Curve.EaseIn).Rotate(HeroBones.Spine, 0.55f, -10f);
        a.Rotate(HeroBones.Head, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Head, 0.12f, 20f, Curve.EaseIn).Rotate(HeroBones.Head, 0.55f, -5f);
        a.Rotate(HeroBones.ArmFront, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmFront, 0.15f, 70f, Curve.EaseIn).Rotate(HeroBones.ArmFront, 0.55f, 100f);
        a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, 0.15f, 60f, Curve.EaseIn).Rotate(HeroBones.ArmBack, 0.55f, 120f);
        // Lands at -84 degrees at 0.5, rebounds to -80 at 0.6 and settles at -84 by 0.7, a small
        // bounce on the floor.
        a.Rotate(HeroBones.Fall, 0f, 0f).Rotate(HeroBones.Fall, 0.12f, 4f, Curve.EaseIn).Rotate(HeroBones.Fall, 0.5f, -84f, Curve.EaseOut).Rotate(HeroBones.Fall, 0.6f, -80f, Curve.EaseInOut).Rotate(HeroBones.Fall, 0.7f, -84f);
        a.Translate(HeroBones.Fall, 0f, 0f, 0f).Translate(HeroBones.Fall, 0.5f, 0.15f, 0.05f, Curve.EaseOut).Translate(HeroBones.Fall, 0.7f, 0.15f, 0.04f);
        a.Rotate(HeroBones.LegFront, 0f, 0f).Rotate(HeroBones.LegFront, 0.3f, 25f).Rotate(HeroBones.LegFront, 0.6f, 10f);
        a.Rotate(HeroBones.LegBack, 0f, 0f).Rotate(HeroBones.LegBack, 0.3f, -15f).Rotate(HeroBones.LegBack, 0.6f, -5f);
        foreach (var slot in held.Thrown)
        {
            a.Attachment(slot, 0.1f, null);
        }

        ShutEyes(a, 0.08f, null);
        a.Duration(0.7f);
    }

    /// <summary>
    /// One stride is two steps of 0.25 seconds. The last keys repeat the first, so it can loop
    /// without a jump. The front arm gets no keys and keeps its stance.
    /// </summary>
    private static void MoveKeys(AnimationBuilder a, HeroProportions p)
    {
        const float step = 0.25f;
        a.Rotate(HeroBones.LegFront, 0f, 24f, Curve.EaseInOut).Rotate(HeroBones.LegFront, step, -24f, Curve.EaseInOut).Rotate(HeroBones.LegFront, step * 2f, 24f);
        a.Rotate(HeroBones.LegBack, 0f, -24f, Curve.EaseInOut).Rotate(HeroBones.LegBack, step, 24f, Curve.EaseInOut).Rotate(HeroBones.LegBack, step * 2f, -24f);
        a.Rotate(HeroBones.ArmBack, 0f, 18f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, step, -18f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, step * 2f, 18f);
        // The hip is lowest at 0, 0.25 and 0.5, when the legs are spread widest, and at full
        // height halfway between, when they pass each other. A leg length of 0.5 gives a drop of
        // 0.03.
        var bob = p.LegLength * 0.06f;
        a.Translate(HeroBones.Hip, 0f, 0f, -bob, Curve.EaseOut).Translate(HeroBones.Hip, step * 0.5f, 0f, 0f, Curve.EaseIn).Translate(HeroBones.Hip, step, 0f, -bob, Curve.EaseOut).Translate(HeroBones.Hip, step * 1.5f, 0f, 0f, Curve.EaseIn).Translate(HeroBones.Hip, step * 2f, 0f, -bob);
        a.Rotate(HeroBones.Spine, 0f, -4f).Rotate(HeroBones.Spine, step * 2f, -4f);
    }

    private static void HitKeys(AnimationBuilder a, IReadOnlyList<string> bodySlots)
    {
        // Tints start and end at white, so no flush is left behind once the flinch is over.
        foreach (var slot in bodySlots)
        {
            a.Tint(slot, 0f, Color.White, Curve.EaseOut).Tint(slot, 0.05f, HitTint, Curve.EaseIn).Tint(slot, 0.25f, Color.White);
        }

        ShutEyes(a, 0.02f, 0.24f);

        a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, 0.06f, 14f, Curve.EaseInOut).Rotate(HeroBones.Spine, 0.3f, 0f);
        a.Rotate(HeroBones.Head, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Head, 0.06f, 16f, Curve.EaseInOut).Rotate(HeroBones.Head, 0.3f, 0f);
        a.Translate(HeroBones.Hip, 0f, 0f, 0f, Curve.EaseOut).Translate(HeroBones.Hip, 0.06f, -0.06f, -0.02f, Curve.EaseInOut).Translate(HeroBones.Hip, 0.3f, 0f, 0f);
        a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, 0.06f, 25f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, 0.3f, 0f);
    }

    /// <summary>
    /// Both arms are up by 0.2 and stay up until 0.55, so the cast at 0.3 falls inside the hold.
    /// The hip key uses CastTime too, which puts the top of the lift at the cast.
    /// </summary>
    private static void CastUp(AnimationBuilder a)
    {
        a.Rotate(HeroBones.ArmFront, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmFront, 0.2f, 95f, Curve.EaseInOut).Rotate(HeroBones.ArmFront, 0.55f, 100f, Curve.EaseInOut).Rotate(HeroBones.ArmFront, 0.8f, 0f);
        a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, 0.2f, 150f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, 0.55f, 145f, Curve.EaseInOut).Rotate(HeroBones.ArmBack, 0.8f, 0f);
        a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, 0.2f, 7f, Curve.EaseInOut).Rotate(HeroBones.Spine, 0.55f, 6f, Curve.EaseInOut).Rotate(HeroBones.Spine, 0.8f, 0f);
        a.Translate(HeroBones.Hip, 0f, 0f, 0f, Curve.EaseOut).Translate(HeroBones.Hip, CastTime, 0f, 0.04f, Curve.EaseInOut).Translate(HeroBones.Hip, 0.8f, 0f, 0f);
        a.Event(CastTime, CastEvent).Duration(0.8f);
    }

    /// <summary>
    /// Leans back until 0.15, then snaps to 10 degrees forward at CastTime. Three bones have a key
    /// at that constant, so it has to stay between 0.15 and 0.7 to keep them in order.
    /// </summary>
    private static void CastForward(AnimationBuilder a)
    {
        a.Rotate(HeroBones.ArmFront, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmFront, 0.15f, 40f, Curve.EaseIn).Rotate(HeroBones.ArmFront, CastTime, 5f, Curve.EaseOut).Rotate(HeroBones.ArmFront, 0.7f, 0f);
        a.Rotate(HeroBones.ArmBack, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.ArmBack, 0.15f, 60f, Curve.EaseIn).Rotate(HeroBones.ArmBack, CastTime, 70f, Curve.EaseOut).Rotate(HeroBones.ArmBack, 0.7f, 0f);
        a.Rotate(HeroBones.Spine, 0f, 0f, Curve.EaseOut).Rotate(HeroBones.Spine, 0.15f, 8f, Curve.EaseIn).Rotate(HeroBones.Spine, CastTime, -10f, Curve.EaseOut).Rotate(HeroBones.Spine, 0.7f, 0f);
        a.Event(CastTime, CastEvent).Duration(0.7f);
    }
}
