using Skyshot.Content.Battle.Art;
using Skyshot.Platform.Audio;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// The seven battlefield tracks "Bg1" to "Bg7": short seamless loops, each with its own tempo, mode and
/// voice — a bright meadow waltz of bells, a stately fortress march with a soft drum, a desert tune
/// of plucked strings over a drone, slow glassy glacier bells, a mellow forest ruin in Dorian, a swaying
/// minor sea song with the swell of waves, and a low, pulsing volcano theme. Everything is soft-edged:
/// slow pad attacks, decaying plucks, no square waves, normalised well below full scale.
/// </summary>
public static class FieldMusic
{
    private const int Rate = BattleSynth.SampleRate;

    private sealed record Style(float Bpm, int BeatsPerBar, int[] Scale, int Root, int[][] Chords, int[] Melody, Voice Lead, bool Drum, bool Swell, bool Drone);

    private enum Voice
    {
        Bell,
        Pluck,
        Glass,
    }

    // Scale steps are semitones above the root (A4 = 0); chords are scale degrees; melody -1 is a rest.
    private static readonly Style[] Styles =
    [
        new(108f, 3, [0, 2, 4, 5, 7, 9, 11], -9, [[0, 2, 4], [3, 5, 0], [4, 6, 1], [0, 2, 4]], [4, 2, 4, 5, 4, 2, 1, 2, 3, 2, -1, 0], Voice.Bell, false, false, false),
        new(92f, 4, [0, 2, 3, 5, 7, 8, 10], -12, [[0, 2, 4], [5, 0, 2], [3, 5, 0], [4, 6, 1]], [0, -1, 0, 2, 4, -1, 4, 3, 2, -1, 1, 2, 0, -1, -1, -1], Voice.Pluck, true, false, false),
        new(84f, 4, [0, 1, 4, 5, 7, 8, 10], -10, [[0, 2, 4], [1, 3, 5], [0, 2, 4], [6, 1, 3]], [0, 1, 2, 1, 0, -1, 4, 3, 2, 1, 2, -1, 1, 0, -1, -1], Voice.Pluck, false, false, true),
        new(66f, 4, [0, 2, 4, 7, 9], -5, [[0, 1, 2], [3, 4, 0], [1, 2, 3], [0, 1, 2]], [4, -1, 3, -1, 2, -1, 3, 4, 1, -1, 2, -1, 0, -1, -1, -1], Voice.Glass, false, false, false),
        new(80f, 4, [0, 2, 3, 5, 7, 9, 10], -7, [[0, 2, 4], [3, 5, 0], [1, 3, 5], [0, 2, 4]], [2, 3, 4, -1, 5, 4, 2, -1, 3, 2, 1, -1, 0, -1, -1, -1], Voice.Bell, false, false, false),
        new(72f, 3, [0, 2, 3, 5, 7, 8, 10], -14, [[0, 2, 4], [5, 0, 2], [6, 1, 3], [4, 6, 1]], [0, 2, 4, 5, 4, 2, 3, 2, 1, 0, -1, -1], Voice.Pluck, false, true, false),
        new(96f, 4, [0, 2, 3, 5, 7, 8, 11], -17, [[0, 2, 4], [0, 2, 4], [5, 0, 2], [4, 6, 1]], [0, -1, 2, 0, 3, -1, 2, 0, 4, -1, 3, 2, 1, -1, 0, -1], Voice.Bell, true, false, true),
    ];

    /// <summary>The loop of battlefield <paramref name="bgId"/> (1 to 7).</summary>
    public static AudioClip Compose(int bgId)
    {
        var style = Styles[(Math.Clamp(bgId, 1, Styles.Length)) - 1];
        var beat = 60f / style.Bpm;
        var bar = beat * style.BeatsPerBar;
        var loopSeconds = bar * style.Chords.Length;
        var loopSamples = (int)(loopSeconds * Rate);
        var work = new float[loopSamples + (int)(2f * Rate)];
        for (var b = 0; b < style.Chords.Length; b++)
        {
            var start = b * bar;
            var chord = style.Chords[b];
            var notes = chord.Select(d => Note(style, d, 0)).ToArray();
            Pad(work, start, bar + 0.8f, notes, 0.16f);
            Pad(work, start, bar + 0.8f, [Note(style, chord[0], -2)], 0.14f);
            if (style.Drone)
            {
                Pad(work, start, bar + 0.8f, [Note(style, 0, -1)], 0.08f);
            }

            for (var k = 0; k < style.BeatsPerBar; k++)
            {
                var t = start + k * beat;
                if (style.Drum)
                {
                    BattleSynth.Thud(work, t, 95f, 55f, 0.25f, k == 0 ? 0.22f : 0.12f, 14f);
                }
                else if (k == 0)
                {
                    BattleSynth.Pluck(work, t, Note(style, chord[0], -1), 0.9f, 0.1f);
                }
            }
        }

        var step = beat;
        var stepsPerLoop = (int)MathF.Round(loopSeconds / step);
        for (var i = 0; i < stepsPerLoop; i++)
        {
            var degree = style.Melody[i % style.Melody.Length];
            if (degree < 0)
            {
                continue;
            }

            var t = i * step;
            var f = Note(style, degree, 1);
            switch (style.Lead)
            {
                case Voice.Bell:
                    BattleSynth.Ring(work, t, 1.4f, 0.16f, 3.2f, f, f * 2.01f, f * 3.98f);
                    break;
                case Voice.Pluck:
                    BattleSynth.Pluck(work, t, f, 1.1f, 0.17f);
                    break;
                default:
                    BattleSynth.Ring(work, t, 2.4f, 0.13f, 1.4f, f, f * 2.76f, f * 5.4f);
                    break;
            }
        }

        if (style.Swell)
        {
            for (var b = 0; b < style.Chords.Length; b++)
            {
                BattleSynth.Whoosh(work, b * bar + 0.2f, bar * 0.9f, 200f, 900f, 0.05f, (ulong)(bgId * 10 + b), wobble: 0.5f);
            }
        }

        // Fold the ringing tail onto the start so the loop has no seam.
        var loop = new float[loopSamples];
        Array.Copy(work, loop, loopSamples);
        for (var i = loopSamples; i < work.Length && i - loopSamples < loopSamples; i++)
        {
            loop[i - loopSamples] += work[i];
        }

        return AudioClip.FromFloats("Bg" + bgId, BattleSynth.Normalize(loop, 0.42f), Rate);
    }

    private static float Note(Style style, int degree, int octave)
    {
        var n = style.Scale.Length;
        var wrapped = ((degree % n) + n) % n;
        var semis = style.Root + style.Scale[wrapped] + 12 * (octave + degree / n);
        return 440f * MathF.Pow(2f, semis / 12f);
    }

    // A soft chord: slow rise and fall, two slightly detuned sines a voice.
    private static void Pad(float[] buffer, float start, float length, IReadOnlyList<float> frequencies, float gain)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(length * Rate), buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var envelope = MathF.Min(1f, t / 0.35f) * MathF.Min(1f, (count - i) / (0.6f * Rate));
            var sample = 0f;
            foreach (var f in frequencies)
            {
                sample += MathF.Sin(MathF.Tau * f * t) + 0.5f * MathF.Sin(MathF.Tau * f * 1.004f * t);
            }

            buffer[first + i] += gain * envelope * sample / frequencies.Count;
        }
    }
}
