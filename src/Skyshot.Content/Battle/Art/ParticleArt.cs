/*
 * Builds the impact effects as small object trees: a root carrying a BurstAlignment, with one
 * child object per particle emitter. Build picks a recipe by name; each recipe gets its emitters
 * from the Emitter helper, which sets the shared one-shot values, and then overrides what differs.
 * SetGreenBlood can recolour a finished effect later and is also how the Blood recipe gives its
 * emitters their first colours.
 */
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The four impact effects: brief, punchy bursts. Blood sprays along the effect's right axis (the logic
/// turns it against the weapon's flight); sparks flash and scatter; floor hits throw dust and pebbles.
/// </summary>
public static class ParticleArt
{
    public const string Folder = "Assets/AssetBundle/Prefabs/Particle/";
    public const string BloodBody = "BloodBody";
    public const string BloodHead = "BloodHead";
    public const string HitSpark = "HitSpark";
    public const string HitFloor = "HitFloor";
    /// <summary>
    /// Higher than WeaponArt.SortingOrder (20), so a burst is drawn over the weapon that caused it.
    /// </summary>
    public const int SortingOrder = 25;

    /// <summary>
    /// HitFloor has no case of its own in Build and is served by the default, so a name added here
    /// without a new case would come out as dust.
    /// </summary>
    public static readonly string[] Names = [BloodBody, BloodHead, HitSpark, HitFloor];

    public static string Address(string name) => Folder + name + ".prefab";

    /// <summary>
    /// The parent may be null, which leaves the root without one. The choice of recipe never fails:
    /// an unrecognised name yields the floor dust instead of an exception.
    /// </summary>
    public static GameObject Build(string name, Transform? parent)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<BurstAlignment>();
        switch (name)
        {
            case BloodBody:
                Blood(root, count: 16, spread: 80f);
                break;
            case BloodHead:
                Blood(root, count: 12, spread: 50f);
                break;
            case HitSpark:
                Spark(root);
                break;
            default:
                Dust(root);
                break;
        }

        return root;
    }

    /// <summary>Turns the blood of an effect green (or back to red): the region setting for blood.</summary>
    public static void SetGreenBlood(GameObject effect, bool green)
    {
        // Inactive children are included so that a hidden effect is recoloured as well. Every
        // emitter found is tinted, whatever its purpose, so pass only blood effects.
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            // Only the hue changes; the start alpha is carried over, which lets the faint mist
            // stay fainter than the drops through any number of switches.
            emitter.StartColor = (green ? BattleTheme.BloodGreen : BattleTheme.Blood).WithAlpha(emitter.StartColor.A);
            emitter.EndColor = (green ? BattleTheme.BloodGreenDark : BattleTheme.BloodDark).WithAlpha(0f);
        }
    }

    private static void Blood(GameObject root, int count, float spread)
    {
        var drops = Emitter(root, "Drops", count);
        drops.Spread = spread;
        drops.SpeedMin = 1.8f;
        drops.SpeedMax = 4.6f;
        drops.Gravity = new System.Numerics.Vector2(0f, -11f);
        drops.LifetimeMin = 0.3f;
        drops.LifetimeMax = 0.65f;
        drops.SizeMin = 0.06f;
        drops.SizeMax = 0.14f;
        drops.EndSizeFactor = 0.35f;

        var mist = Emitter(root, "Mist", 5);
        // The mist cone follows the drops' cone: a spread of 80 gives 48 and a spread of 50 gives
        // 30.
        mist.Spread = spread * 0.6f;
        mist.SpeedMin = 0.4f;
        mist.SpeedMax = 1.2f;
        mist.Damping = 4f;
        mist.LifetimeMin = 0.15f;
        mist.LifetimeMax = 0.28f;
        mist.SizeMin = 0.16f;
        mist.SizeMax = 0.24f;
        mist.EndSizeFactor = 1.6f;
        // This is the only place the drops get their colours, and it also gives both emitters
        // their transparent end colour.
        SetGreenBlood(root, false);
        // Lowers the mist to 0.4 alpha; later SetGreenBlood calls read this value back and keep
        // it.
        mist.StartColor = BattleTheme.Blood.WithAlpha(0.4f);
    }

    private static void Spark(GameObject root)
    {
        var flash = Emitter(root, "Flash", 1);
        // Equal minimum and maximum leave nothing to chance: the single flash particle stays put,
        // with a fixed life and size.
        flash.SpeedMin = flash.SpeedMax = 0f;
        flash.LifetimeMin = flash.LifetimeMax = 0.09f;
        flash.SizeMin = flash.SizeMax = 0.7f;
        flash.EndSizeFactor = 1.5f;
        flash.StartColor = Color.White.WithAlpha(0.9f);
        flash.EndColor = BattleTheme.Spark.WithAlpha(0f);

        // Direction stays at the 0 set by Emitter, and Spread is not set here, so the emitter's
        // own default decides how widely the sparks scatter.
        var sparks = Emitter(root, "Sparks", 14);
        sparks.SpeedMin = 3f;
        sparks.SpeedMax = 6.5f;
        sparks.Damping = 5f;
        sparks.Gravity = new System.Numerics.Vector2(0f, -4f);
        sparks.LifetimeMin = 0.14f;
        sparks.LifetimeMax = 0.32f;
        sparks.SizeMin = 0.05f;
        sparks.SizeMax = 0.1f;
        sparks.EndSizeFactor = 0.3f;
        sparks.StartColor = BattleTheme.Spark;
        sparks.EndColor = BattleTheme.SparkHot.WithAlpha(0f);
    }

    private static void Dust(GameObject root)
    {
        var dust = Emitter(root, "Dust", 9);
        dust.Direction = 90f;
        dust.Spread = 150f;
        dust.SpeedMin = 0.5f;
        dust.SpeedMax = 1.6f;
        dust.Damping = 3f;
        // Slightly positive, so the dust drifts upward while damping slows it; the pebbles below
        // get -12 and drop back quickly.
        dust.Gravity = new System.Numerics.Vector2(0f, 0.4f);
        dust.LifetimeMin = 0.45f;
        dust.LifetimeMax = 0.85f;
        dust.SizeMin = 0.14f;
        dust.SizeMax = 0.28f;
        dust.EndSizeFactor = 2.2f;
        dust.ShapeRadius = 0.12f;
        dust.StartColor = BattleTheme.Dust.WithAlpha(0.8f);
        dust.EndColor = BattleTheme.Dust.WithAlpha(0f);

        var pebbles = Emitter(root, "Pebbles", 6);
        pebbles.Direction = 90f;
        pebbles.Spread = 110f;
        pebbles.SpeedMin = 1.5f;
        pebbles.SpeedMax = 3.2f;
        pebbles.Gravity = new System.Numerics.Vector2(0f, -12f);
        pebbles.LifetimeMin = 0.35f;
        pebbles.LifetimeMax = 0.6f;
        pebbles.SizeMin = 0.04f;
        pebbles.SizeMax = 0.08f;
        pebbles.StartColor = BattleTheme.Pebble;
        pebbles.EndColor = BattleTheme.Pebble.WithAlpha(0f);
    }

    private static ParticleEmitter Emitter(GameObject root, string name, int burst)
    {
        var emitter = new GameObject(name, root.Transform).AddComponent<ParticleEmitter>();
        // Longer than the longest lifetime used by the recipes (0.85 for dust), so particles born
        // at time 0 are gone before the duration ends.
        emitter.Duration = 1f;
        emitter.Bursts = [new ParticleBurst(0f, burst)];
        // The cap equals the one burst, so changing a recipe's count needs no second edit here.
        emitter.MaxParticles = burst;
        emitter.Direction = 0f;
        emitter.SortingOrder = SortingOrder;
        return emitter;
    }
}
