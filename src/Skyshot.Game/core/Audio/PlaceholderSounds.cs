using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Core.Audio;

/// <summary>
/// Synthesized stand-ins for the interface sounds and the seven battlefield tracks, made on first
/// load: a soft click, a coin chime, a punchy head-shot hit, a rising level-up arpeggio and slow
/// looping chord pads. Recorded sounds registered at the same addresses take their place. A track
/// takes long to synthesize, so each is made on a worker thread when it is first asked for
/// (<see cref="SynthesizeTrack"/>) and kept for the rest of the run.
/// </summary>
public static class PlaceholderSounds
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Lazy<Task<AudioClip>>> Tracks = new();

    private const float ChordSeconds = 2.4f;
    private const float ChordOverlap = 0.9f;
    private const int ChordsPerTrack = 4;

    // Chord roots in semitones from A4, and whether each chord is minor, per battlefield track.
    private static readonly (int Root, bool Minor)[][] Progressions =
    [
        [(-9, false), (-16, false), (-14, false), (-12, true)],
        [(-12, true), (-16, false), (-9, false), (-14, false)],
        [(-7, true), (-11, false), (-16, false), (-9, false)],
        [(-5, true), (-9, false), (-14, false), (-7, false)],
        [(-16, false), (-7, true), (-11, false), (-9, false)],
        [(-9, true), (-13, false), (-6, false), (-11, false)],
        [(-14, false), (-5, true), (-9, false), (-7, false)],
    ];

    /// <summary>Registers a placeholder at every sound address of <paramref name="catalog"/> that has nothing yet.</summary>
    public static void RegisterMissing(AssetCatalog catalog)
    {
        Register(catalog, SoundAddresses.Button, Button);
        Register(catalog, SoundAddresses.Buy, Buy);
        Register(catalog, SoundAddresses.HeadShot, HeadShot);
        Register(catalog, SoundAddresses.HeroLevelUp, HeroLevelUp);
        for (var bgId = 1; bgId <= SoundAddresses.BackgroundTrackCount; bgId++)
        {
            var track = bgId;
            Register(catalog, SoundAddresses.Background(track), () => SynthesizeTrack(track).Result);
        }
    }

    /// <summary>Composes the battlefield tracks in place of the chord pads, when the content provides its own (set before the first track is asked for).</summary>
    public static Func<int, AudioClip>? TrackComposer { get; set; }

    /// <summary>The track of battlefield <paramref name="bgId"/>, synthesized on a worker thread on the first request.</summary>
    public static Task<AudioClip> SynthesizeTrack(int bgId) =>
        Tracks.GetOrAdd(bgId, id => new Lazy<Task<AudioClip>>(() => Task.Run(() => TrackComposer?.Invoke(id) ?? Background(id)))).Value;

    public static AudioClip Button()
    {
        var buffer = ToneSynth.Buffer(0.09f);
        ToneSynth.Bell(buffer, 0f, ToneSynth.Note(19), 0.09f, 0.8f, decay: 45f);
        ToneSynth.NoiseBurst(buffer, 0f, 0.012f, 0.25f, 300f, 0.6f, seed: 11);
        return Clip("Button", buffer, 0.6f);
    }

    public static AudioClip Buy()
    {
        var buffer = ToneSynth.Buffer(0.7f);
        ToneSynth.Bell(buffer, 0f, ToneSynth.Note(19), 0.6f, 0.7f, decay: 7f);
        ToneSynth.Bell(buffer, 0.08f, ToneSynth.Note(26), 0.62f, 0.8f, decay: 6f);
        return Clip("Buy", buffer, 0.7f);
    }

    public static AudioClip HeadShot()
    {
        var buffer = ToneSynth.Buffer(0.35f);
        ToneSynth.Sweep(buffer, 0f, 240f, 55f, 0.3f, 1f, decay: 12f);
        ToneSynth.NoiseBurst(buffer, 0f, 0.07f, 0.7f, 60f, 0.45f, seed: 23);
        ToneSynth.Bell(buffer, 0.01f, ToneSynth.Note(31), 0.2f, 0.35f, decay: 25f);
        return Clip("HeadShot", buffer, 0.85f);
    }

    public static AudioClip HeroLevelUp()
    {
        var buffer = ToneSynth.Buffer(1.2f);
        int[] arpeggio = [3, 7, 10, 15, 19];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            ToneSynth.Bell(buffer, i * 0.09f, ToneSynth.Note(arpeggio[i]), 0.75f, 0.6f, decay: 5f);
        }

        ToneSynth.Bell(buffer, 0.45f, ToneSynth.Note(27), 0.7f, 0.25f, decay: 6f);
        return Clip("HeroleverUpsound", buffer, 0.7f);
    }

    /// <summary>
    /// A looping pad for battlefield <paramref name="bgId"/> (1 to 7): four overlapping chords with a
    /// soft bass; the tail of the last chord is folded onto the start so the loop has no seam.
    /// </summary>
    public static AudioClip Background(int bgId)
    {
        var progression = Progressions[(bgId - 1) % Progressions.Length];
        var loopSamples = (int)(ChordSeconds * ChordsPerTrack * ToneSynth.SampleRate);
        var work = ToneSynth.Buffer(ChordSeconds * ChordsPerTrack + ChordOverlap);
        for (var i = 0; i < progression.Length; i++)
        {
            var (root, minor) = progression[i];
            float[] chord =
            [
                ToneSynth.Note(root),
                ToneSynth.Note(root + (minor ? 3 : 4)),
                ToneSynth.Note(root + 7),
                ToneSynth.Note(root + 12),
            ];
            var start = i * ChordSeconds;
            ToneSynth.Pad(work, start, ChordSeconds + ChordOverlap, chord, 0.5f);
            ToneSynth.Pad(work, start, ChordSeconds + ChordOverlap, [ToneSynth.Note(root - 12)], 0.3f);
        }

        var loop = new float[loopSamples];
        Array.Copy(work, loop, loopSamples);
        for (var i = loopSamples; i < work.Length; i++)
        {
            loop[i - loopSamples] += work[i];
        }

        return Clip("Bg" + bgId, loop, 0.45f);
    }

    private static AudioClip Clip(string name, float[] buffer, float peak) =>
        AudioClip.FromFloats(name, ToneSynth.Normalize(buffer, peak), ToneSynth.SampleRate);

    private static void Register(AssetCatalog catalog, string address, Func<AudioClip> make)
    {
        if (!catalog.Contains(address))
        {
            catalog.RegisterAsset(address, make);
        }
    }
}
