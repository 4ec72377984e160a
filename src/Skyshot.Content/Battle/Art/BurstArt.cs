/*
 * Builds burst and cast effects in code as a root object with one child per layer. Build and Cast
 * choose the colours, then call Flash, Ring and Spray, which hang a particle emitter or a
 * BurstRing under the root. Spray fills in its defaults before it returns the emitter, so the
 * callers' own values must be set after the call or they would be overwritten. The root goes back
 * to the caller and no reference to it is kept here.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// What a magic bolt or a fireball leaves when it bursts, and the glow of a hero casting a skill:
/// a flash, a shock ring and a spray in the weapon's or hero's colours. Plays once when switched on.
/// </summary>
public static class BurstArt
{
    public const int SortingOrder = 26;

    /// <summary>The burst of a hot weapon of <paramref name="weaponStyle"/> thrown by <paramref name="heroId"/>.</summary>
    public static GameObject Build(int weaponStyle, int heroId, Transform? parent = null)
    {
        var root = new GameObject("Burst", parent);
        if (weaponStyle == WeaponStyles.Fire)
        {
            // Fire takes its flash and ring colours from WeaponShapes and ignores the hero, unlike
            // the magic branch below.
            Flash(root, WeaponShapes.FlameCore, 0.9f);
            Ring(root, WeaponShapes.Flame, 0.75f);
            var embers = Spray(root, "Embers", 18, WeaponShapes.Flame, Color.FromHex("#B23A22"));
            embers.Gravity = new Vector2(0f, -3f);
            var smoke = Spray(root, "Smoke", 5, new Color(0.5f, 0.45f, 0.45f, 0.3f), new Color(0.55f, 0.55f, 0.55f, 0f));
            // Smoke replaces the spray defaults to be slower, larger and longer-lived than the
            // embers. It grows to 2.4 times its size where embers shrink to 0.3, and its positive
            // gravity lifts it.
            smoke.SpeedMin = 0.3f;
            smoke.SpeedMax = 0.9f;
            smoke.SizeMin = 0.2f;
            smoke.SizeMax = 0.32f;
            smoke.EndSizeFactor = 2.4f;
            smoke.LifetimeMin = 0.5f;
            smoke.LifetimeMax = 0.8f;
            smoke.Gravity = new Vector2(0f, 0.8f);
        }
        else
        {
            // Only magic uses the hero's accent; a style that is neither fire nor magic gets the
            // fixed green.
            var glow = weaponStyle == WeaponStyles.Magic ? HeroLooks.For(heroId).Accent : Color.FromHex("#A8FFB0");
            Flash(root, ArtColor.Lighten(glow, 0.7f), 0.75f);
            Ring(root, glow, 0.6f);
            Spray(root, "Sparkles", 16, ArtColor.Lighten(glow, 0.4f), glow.WithAlpha(0f));
        }

        return root;
    }

    /// <summary>A ring of light rising around a casting hero, in its own colour.</summary>
    public static GameObject Cast(int heroId, Transform? parent = null)
    {
        var glow = HeroLooks.For(heroId).Accent;
        var root = new GameObject("CastEffect", parent);
        // The ring outlasts BurstRing's default of 0.28 seconds, staying visible until the first
        // motes begin to die at 0.4.
        Ring(root, glow, 0.9f).Lifetime = 0.4f;
        var motes = Spray(root, "Motes", 14, ArtColor.Lighten(glow, 0.5f), glow.WithAlpha(0f));
        motes.Direction = 90f;
        motes.Spread = 120f;
        motes.SpeedMin = 0.8f;
        motes.SpeedMax = 2f;
        motes.ShapeRadius = 0.35f;
        motes.LifetimeMin = 0.4f;
        motes.LifetimeMax = 0.7f;
        return root;
    }

    private static void Flash(GameObject root, Color color, float size)
    {
        var flash = Emitter(root, "Flash", 1);
        // Equal minimum and maximum values remove the random spread: one still particle that grows
        // by 1.4 while it fades over 0.1 seconds.
        flash.SpeedMin = flash.SpeedMax = 0f;
        flash.LifetimeMin = flash.LifetimeMax = 0.1f;
        flash.SizeMin = flash.SizeMax = size;
        flash.EndSizeFactor = 1.4f;
        flash.StartColor = color.WithAlpha(0.95f);
        flash.EndColor = color.WithAlpha(0f);
    }

    private static BurstRing Ring(GameObject root, Color color, float radius)
    {
        var ring = new GameObject("Ring", root.Transform).AddComponent<BurstRing>();
        ring.EndRadius = radius;
        ring.Color = color.WithAlpha(0.85f);
        ring.SortingOrder = SortingOrder;
        return ring;
    }

    private static ParticleEmitter Spray(GameObject root, string name, int count, Color start, Color end)
    {
        var spray = Emitter(root, name, count);
        spray.SpeedMin = 2f;
        spray.SpeedMax = 4.5f;
        spray.Damping = 4f;
        spray.LifetimeMin = 0.2f;
        spray.LifetimeMax = 0.45f;
        spray.SizeMin = 0.06f;
        spray.SizeMax = 0.13f;
        spray.EndSizeFactor = 0.3f;
        spray.StartColor = start;
        spray.EndColor = end;
        return spray;
    }

    /// <summary>
    /// The burst at time 0 releases all its particles together, so MaxParticles equals the burst
    /// count; a lower cap would cut the burst short.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject root, string name, int burst)
    {
        var emitter = new GameObject(name, root.Transform).AddComponent<ParticleEmitter>();
        emitter.Duration = 1f;
        emitter.Bursts = [new ParticleBurst(0f, burst)];
        emitter.MaxParticles = burst;
        emitter.SortingOrder = SortingOrder;
        return emitter;
    }
}
