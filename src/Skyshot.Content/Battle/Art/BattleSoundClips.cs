/*
 * Synthesizes the battle's sound effects and offers them to an asset catalog. All pairs each
 * address with a function that makes its clip, and RegisterMissing registers those pairs whose
 * address is still free, so recorded sounds must be in the catalog before it runs. Each maker
 * allocates a buffer, mixes BattleSynth parts into it and finishes through Clip, which sets the
 * loudness. Finished clips are kept in one static cache shared by every catalog in the process.
 */
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Synthesized battle sounds at their addresses: four hurt voices per sex, a launch sound per weapon
/// (three takes for spears and arrows), the five hit sounds and the two result jingles. Made on first load; recorded sounds
/// registered at the same addresses first take their place.
/// </summary>
public static class BattleSoundClips
{
    public const string Folder = "Assets/AssetBundle/SoundEffects/";
    public static readonly string[] HitNames = ["Knife", "Person", "Magic", "Floor", "Weapon"];
    /// <summary>
    /// All puts "Weapon" in front of these words, while HitNames are used bare: "WeaponKnife" is
    /// the launch and "Knife" the hit. The spelling "Aex" is part of the address and must stay the
    /// same in both places.
    /// </summary>
    public static readonly string[] SingleLaunchWords = ["Knife", "Magic", "Fire", "Aex"];

    /// <summary>
    /// The ending is only part of the key; the clips made here come from computed samples, not from
    /// an mp3.
    /// </summary>
    public static string Address(string name) => Folder + name + ".mp3";

    /// <summary>
    /// Enumerating this makes no sound: it yields functions, and the synthesis runs only when one
    /// is called.
    /// </summary>
    public static IEnumerable<(string Address, Func<AudioClip> Make)> All()
    {
        for (var n = 1; n <= 4; n++)
        {
            // A for loop shares one variable between its passes. Without this copy, functions
            // called later would all see n = 5 and index past the four vowels in Hurt.
            var take = n;
            yield return (Address("PlayerMaleBAtk" + take), () => Hurt(false, take));
            yield return (Address("PlayerFemaleBAtk" + take), () => Hurt(true, take));
        }

        for (var k = 1; k <= 3; k++)
        {
            var take = k;
            yield return (Address("WeaponSp" + take), () => Spear(take));
            yield return (Address("WeaponArr" + take), () => Arrow(take));
        }

        yield return (Address("WeaponKnife"), Knife);
        yield return (Address("WeaponMagic"), Magic);
        yield return (Address("WeaponFire"), Fire);
        yield return (Address("WeaponAex"), Axe);
        yield return (Address("Knife"), HitKnife);
        yield return (Address("Person"), HitPerson);
        yield return (Address("Magic"), HitMagic);
        yield return (Address("Floor"), HitFloor);
        yield return (Address("Weapon"), HitWeapon);
        yield return (Address("Win"), Win);
        yield return (Address("Lose"), Lose);
    }

    // A clip is plain sample data: made once per process, it serves every engine (a simulation builds one per battle).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> Made = new();

    public static void RegisterMissing(AssetCatalog catalog)
    {
        foreach (var (address, make) in All())
        {
            if (!catalog.Contains(address))
            {
                // The cache is asked only when the catalog calls this function. Two threads may
                // both run make for one address, but GetOrAdd keeps a single clip and returns it
                // to both. Catalogs share that instance, so none may alter it.
                catalog.RegisterAsset(address, () => Made.GetOrAdd(address, _ => make()));
            }
        }
    }

    // Each take differs in pitch, vowel and length, so repeated hits do not sound like a loop.
    private static AudioClip Hurt(bool female, int take)
    {
        // Take 2 is the base pitch and each step is 6 percent: a male voice runs from 131.6 Hz at
        // take 1 to 156.8 Hz at take 4.
        var pitch = (female ? 300f : 140f) * (1f + 0.06f * (take - 2));
        float[] vowels = [650f, 520f, 720f, 580f];
        var buffer = BattleSynth.Buffer(0.32f);
        // Take must be 1 to 4 to index the vowels. The grunt lasts 0.26 to 0.32 seconds, so take 4
        // already fills the buffer.
        BattleSynth.Grunt(buffer, pitch * 1.12f, pitch * 0.8f, 0.24f + 0.02f * take, vowels[take - 1] * (female ? 1.2f : 1f), female ? 1500f : 1150f, 0.5f);
        BattleSynth.Whoosh(buffer, 0f, 0.08f, 1500f, 3500f, 0.15f, (ulong)(take + (female ? 10 : 0)));
        return Clip((female ? "PlayerFemaleBAtk" : "PlayerMaleBAtk") + take, buffer, 0.55f);
    }

    private static AudioClip Spear(int take)
    {
        var buffer = BattleSynth.Buffer(0.32f);
        BattleSynth.Whoosh(buffer, 0f, 0.3f, 200f, 1400f + 200f * take, 1f, (ulong)(20 + take));
        return Clip("WeaponSp" + take, buffer, 0.5f);
    }

    private static AudioClip Arrow(int take)
    {
        var buffer = BattleSynth.Buffer(0.3f);
        // The pluck is tuned to 205, 230 or 255 Hz by take, and the whoosh follows 0.02 seconds
        // later.
        BattleSynth.Pluck(buffer, 0f, 180f + 25f * take, 0.22f, 0.6f);
        BattleSynth.Whoosh(buffer, 0.02f, 0.22f, 600f, 2600f + 300f * take, 0.8f, (ulong)(30 + take));
        return Clip("WeaponArr" + take, buffer, 0.5f);
    }

    private static AudioClip Knife()
    {
        var buffer = BattleSynth.Buffer(0.2f);
        BattleSynth.Whoosh(buffer, 0f, 0.18f, 900f, 4000f, 1f, 41);
        BattleSynth.Ring(buffer, 0f, 0.05f, 0.15f, 60f, 3100f, 4700f);
        return Clip("WeaponKnife", buffer, 0.45f);
    }

    private static AudioClip Magic()
    {
        var buffer = BattleSynth.Buffer(0.4f);
        for (var i = 0; i < 4; i++)
        {
            // Four overlapping rings, each 1.26 times higher than the last: 880, 1109, 1397 and
            // 1760 Hz. The last starts at 0.15 and ends at 0.4 seconds, exactly the buffer's
            // length.
            BattleSynth.Ring(buffer, i * 0.05f, 0.25f, 0.4f, 14f, 880f * MathF.Pow(1.26f, i), 1320f * MathF.Pow(1.26f, i));
        }

        BattleSynth.Whoosh(buffer, 0f, 0.35f, 500f, 2500f, 0.5f, 43);
        return Clip("WeaponMagic", buffer, 0.45f);
    }

    private static AudioClip Fire()
    {
        var buffer = BattleSynth.Buffer(0.45f);
        // The wobble swings the loudness between 0.2 and 1 at 18 Hz, about seven and a half pulses
        // in 0.42 seconds.
        BattleSynth.Whoosh(buffer, 0f, 0.42f, 120f, 900f, 1f, 47, wobble: 18f);
        BattleSynth.Thud(buffer, 0f, 160f, 70f, 0.3f, 0.35f, 9f);
        return Clip("WeaponFire", buffer, 0.5f);
    }

    private static AudioClip Axe()
    {
        var buffer = BattleSynth.Buffer(0.4f);
        BattleSynth.Whoosh(buffer, 0f, 0.38f, 250f, 1300f, 1f, 53, wobble: 10f);
        return Clip("WeaponAex", buffer, 0.5f);
    }

    // The result jingles: a rising major arpeggio for a win, a falling minor one for a loss.
    private static AudioClip Win() => Jingle("Win", [523.3f, 659.3f, 784f, 1046.5f]);

    private static AudioClip Lose() => Jingle("Lose", [440f, 392f, 349.2f, 293.7f]);

    private static AudioClip Jingle(string name, float[] notes)
    {
        var buffer = BattleSynth.Buffer(1.3f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // The last note starts at 0.48 and rings for 0.8 seconds, ending at 1.28 inside the
            // 1.3-second buffer. A fifth note would be cut off by Ring's length limit.
            BattleSynth.Ring(buffer, i * 0.16f, last ? 0.8f : 0.3f, 0.5f, last ? 3f : 8f, notes[i], notes[i] * 2f, notes[i] * 3f);
        }

        return Clip(name, buffer, 0.6f);
    }

    private static AudioClip HitKnife()
    {
        var buffer = BattleSynth.Buffer(0.18f);
        BattleSynth.Thud(buffer, 0f, 260f, 120f, 0.14f, 0.8f, 30f);
        BattleSynth.Ring(buffer, 0f, 0.06f, 0.3f, 70f, 2600f, 3900f);
        return Clip("Knife", buffer, 0.7f);
    }

    private static AudioClip HitPerson()
    {
        var buffer = BattleSynth.Buffer(0.22f);
        BattleSynth.Thud(buffer, 0f, 180f, 70f, 0.2f, 1f, 20f);
        BattleSynth.Whoosh(buffer, 0f, 0.06f, 600f, 2200f, 0.4f, 61);
        return Clip("Person", buffer, 0.75f);
    }

    private static AudioClip HitMagic()
    {
        var buffer = BattleSynth.Buffer(0.45f);
        BattleSynth.Whoosh(buffer, 0f, 0.4f, 300f, 3200f, 1f, 67);
        BattleSynth.Thud(buffer, 0f, 220f, 60f, 0.35f, 0.6f, 10f);
        BattleSynth.Ring(buffer, 0.01f, 0.3f, 0.2f, 12f, 1400f, 2100f, 2950f);
        return Clip("Magic", buffer, 0.7f);
    }

    private static AudioClip HitFloor()
    {
        var buffer = BattleSynth.Buffer(0.25f);
        BattleSynth.Thud(buffer, 0f, 130f, 55f, 0.22f, 1f, 18f);
        BattleSynth.Whoosh(buffer, 0f, 0.18f, 400f, 1800f, 0.5f, 71);
        return Clip("Floor", buffer, 0.65f);
    }

    private static AudioClip HitWeapon()
    {
        var buffer = BattleSynth.Buffer(0.45f);
        // The partials are not multiples of one pitch, which makes the ring metallic. Higher ones
        // die sooner: their decay rates are 9, 13.5, 18 and 22.5.
        BattleSynth.Ring(buffer, 0f, 0.45f, 0.8f, 9f, 930f, 1370f, 2240f, 3110f);
        BattleSynth.Whoosh(buffer, 0f, 0.04f, 2000f, 5000f, 0.3f, 73);
        return Clip("Weapon", buffer, 0.6f);
    }

    /// <summary>
    /// Normalize rescales the buffer in place to the given peak, so gains inside a maker set only
    /// the mix between its parts, and peak sets how loud the clip is beside the others.
    /// </summary>
    private static AudioClip Clip(string name, float[] buffer, float peak) =>
        AudioClip.FromFloats(name, BattleSynth.Normalize(buffer, peak), BattleSynth.SampleRate);
}
