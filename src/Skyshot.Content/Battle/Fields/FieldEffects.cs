/*
 * Builds the object trees for pickup visuals: the aura on a hero, battlefield 6's lock, and the
 * burst of a hit pickup. Aura and Map6Lock each put their own behaviour component on the root and
 * share AuraRings for the glow and ring, then add their own parts on higher sorting orders. Burst
 * is separate, made of two one-shot particle emitters under an inactive root. Colours come from
 * PickupArt.Tint, so each effect matches its pickup.
 */
using System.Numerics;
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Battle.Buffs;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// What the pickups leave on heroes and in the air: the timed aura of each battlefield's pickup on the
/// hero that took it, battlefield 6's lock (a ring of chains), and the burst of a pickup that was hit.
/// </summary>
internal static class FieldEffects
{
    /// <summary>
    /// Base of the effect's layers, three above the hero rig. The glow subtracts 15 and so lands 12
    /// below the rig, behind the hero, while the ring, signs, chains and padlock stay in front.
    /// </summary>
    public const int AuraOrder = HeroRigBuilder.SortingOrder + 3;

    /// <summary>The effect of battlefield <paramref name="index"/>'s pickup on a hero: a tinted, breathing aura around its centre.</summary>
    public static GameObject Aura(int index, Transform? parent)
    {
        var root = new GameObject("Pickup" + index + "_vfx_player", parent);
        root.AddComponent<PickUpEffectBase>();
        AuraRings(root, PickupArt.Tint(index), 1f);
        var sign = new GameObject("Sign", root.Transform).AddComponent<SpriteRenderer>();
        sign.Sprite = PickupArt.For(index);
        sign.SortingOrder = AuraOrder + 1;
        sign.Transform.LocalPosition = new Vector2(0f, 1.25f);
        sign.Transform.LocalScale = new Vector2(0.55f, 0.55f);
        // The drift is vertical only, so the sign bobs above the hero without sliding sideways.
        sign.GameObject.AddComponent<LayerDrift>().Amplitude = new Vector2(0f, 0.06f);
        return root;
    }

    /// <summary>Battlefield 6's lock: cold chains circling the hero while it cannot attack.</summary>
    public static GameObject Map6Lock(Transform? parent)
    {
        var root = new GameObject("Map6Buf", parent);
        root.AddComponent<PickUp6Buff>();
        var tint = PickupArt.Tint(6);
        AuraRings(root, tint, 1.1f);
        var chains = new GameObject("Chains", root.Transform).AddComponent<ShapeRenderer>();
        chains.SortingOrder = AuraOrder + 1;
        for (var k = 0; k < 10; k++)
        {
            // Ten links sit 36 degrees apart on an ellipse wider than it is tall: k = 0 is at
            // (0.75, 0), k = 1 at about (0.61, 0.26).
            var a = k * MathF.Tau / 10f;
            var centre = new Vector2(0.75f * MathF.Cos(a), 0.45f * MathF.Sin(a));
            chains.Mesh.Ellipse(centre, new Vector2(0.13f, 0.08f), ArtColor.Darken(tint, 0.35f));
            // Added after the dark link so that it lies on top; at 20 percent opacity it only
            // tints the middle and does not cut a hole.
            chains.Mesh.Ellipse(centre, new Vector2(0.08f, 0.04f), tint.WithAlpha(0.2f));
        }

        var padlock = new GameObject("Lock", root.Transform).AddComponent<ShapeRenderer>();
        padlock.SortingOrder = AuraOrder + 2;
        padlock.Transform.LocalPosition = new Vector2(0f, 1.2f);
        padlock.Mesh.RoundedRectangle(new Rect(-0.2f, -0.18f, 0.4f, 0.32f), 0.06f, ArtColor.Darken(tint, 0.45f), tint);
        // The shackle's ends at y 0.12 reach just inside the body, whose top is at -0.18 + 0.32 =
        // 0.14, so no gap shows between them.
        padlock.Mesh.Line([new Vector2(-0.12f, 0.12f), new Vector2(-0.12f, 0.26f), new Vector2(0f, 0.34f), new Vector2(0.12f, 0.26f), new Vector2(0.12f, 0.12f)], 0.06f, ArtColor.Darken(tint, 0.45f));
        padlock.Mesh.Circle(new Vector2(0f, -0.03f), 0.045f, ArtColor.Ink);
        padlock.GameObject.AddComponent<LayerDrift>().Amplitude = new Vector2(0.05f, 0f);
        return root;
    }

    /// <summary>The burst of a hit pickup: a flash and sparks in the pickup's colour. Built inactive; the pickup restarts it.</summary>
    public static GameObject Burst(int index, Transform parent)
    {
        var root = new GameObject("PickupBurst" + index, parent);
        var tint = PickupArt.Tint(index);
        var sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleEmitter>();
        sparks.Duration = 1f;
        sparks.Bursts = [new ParticleBurst(0f, 22)];
        // Equal to the burst count, so the whole burst fits; raising one without the other would
        // cut sparks or leave spare room.
        sparks.MaxParticles = 22;
        sparks.SpeedMin = 1.5f;
        sparks.SpeedMax = 4f;
        sparks.LifetimeMin = 0.35f;
        sparks.LifetimeMax = 0.8f;
        sparks.SizeMin = 0.08f;
        sparks.SizeMax = 0.2f;
        sparks.EndSizeFactor = 0.2f;
        sparks.Damping = 2f;
        sparks.StartColor = ArtColor.Lighten(tint, 0.3f);
        sparks.EndColor = tint.WithAlpha(0f);
        sparks.SortingOrder = ParticleArt.SortingOrder;
        var flash = new GameObject("Flash", root.Transform).AddComponent<ParticleEmitter>();
        flash.Duration = 0.5f;
        flash.Bursts = [new ParticleBurst(0f, 1)];
        flash.MaxParticles = 1;
        // Zero speed keeps the single flash particle in place while it grows from 1.1 to 2.2 and
        // fades out within a quarter of a second.
        flash.SpeedMin = flash.SpeedMax = 0f;
        flash.LifetimeMin = flash.LifetimeMax = 0.25f;
        flash.SizeMin = flash.SizeMax = 1.1f;
        flash.EndSizeFactor = 2f;
        flash.StartColor = Color.White.WithAlpha(0.85f);
        flash.EndColor = tint.WithAlpha(0f);
        flash.Sprite = PickupArt.Glow;
        flash.SortingOrder = ParticleArt.SortingOrder;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Adds the soft glow behind the hero and the flat ring in front of it. The size factor scales
    /// both shapes, but not the ring's height on the hero.
    /// </summary>
    private static void AuraRings(GameObject root, Color tint, float size)
    {
        var glow = new GameObject("Glow", root.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = PickupArt.Glow;
        glow.Color = tint.WithAlpha(0.55f);
        glow.SortingOrder = AuraOrder - 15;
        glow.Transform.LocalScale = new Vector2(1.3f * size, 1.6f * size);
        LayerDrift.Pulse(glow.GameObject, 0.1f, 1.6f);
        var ring = new GameObject("Ring", root.Transform).AddComponent<ShapeRenderer>();
        ring.SortingOrder = AuraOrder;
        var points = new List<Vector2>();
        for (var k = 0; k < 32; k++)
        {
            var a = k * MathF.Tau / 32f;
            // The ring's centre stays at y -0.9 whatever the size: at size 1 it spans -1.12 to
            // -0.68, at 1.1 about -1.14 to -0.66.
            points.Add(new Vector2(0.8f * size * MathF.Cos(a), 0.22f * size * MathF.Sin(a) - 0.9f));
        }

        ring.Mesh.Outline(points, 0.07f, tint.WithAlpha(0.9f));
        LayerDrift.Pulse(ring.GameObject, 0.08f, 1.2f);
    }
}
