using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Sound building blocks for the battle: voiced grunts, filtered-noise whooshes, thuds and metallic
/// rings, mixed into a float buffer. Every part fades in and out, so nothing clicks.
/// </summary>
internal static class BattleSynth
{
    public const int SampleRate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>
    /// A short vocal "uh": harmonics of a pitch gliding from <paramref name="from"/> to <paramref name="to"/> Hz,
    /// shaped by two formants, with a quick attack and a soft tail.
    /// </summary>
    public static void Grunt(float[] buffer, float from, float to, float length, float formant1, float formant2, float gain)
    {
        var count = Math.Min((int)(length * SampleRate), buffer.Length);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var pitch = from + (to - from) * t;
            phase += pitch / SampleRate;
            var sample = 0f;
            for (var k = 1; k <= 24; k++)
            {
                var f = k * pitch;
                if (f > SampleRate * 0.45f)
                {
                    break;
                }

                var weight = Peak(f, formant1, 180f) + 0.6f * Peak(f, formant2, 260f) + 0.15f / k;
                sample += weight * MathF.Sin(2f * MathF.PI * k * phase);
            }

            var envelope = MathF.Min(1f, t * 14f) * MathF.Pow(1f - t, 1.6f);
            buffer[i] += gain * envelope * sample;
        }
    }

    /// <summary>Noise through a sweeping low-pass: a whoosh when the cut-off rises and falls.</summary>
    public static void Whoosh(float[] buffer, float start, float length, float lowCut, float highCut, float gain, ulong seed, float wobble = 0f)
    {
        var random = new RandomSource(seed);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        float low = 0f, band = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            var shape = MathF.Sin(MathF.PI * t);
            var cut = lowCut + (highCut - lowCut) * shape;
            var k = MathF.Min(0.9f, 2f * MathF.PI * cut / SampleRate);
            var white = random.Range(-1f, 1f);
            low += (white - low) * k;
            band += (low - band) * 0.35f;
            var mod = wobble > 0f ? 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * wobble * t * length) : 1f;
            buffer[first + i] += gain * shape * shape * mod * (low - band);
        }
    }

    /// <summary>A sine whose pitch falls from <paramref name="from"/> to <paramref name="to"/> Hz with a fast decay: the body of a thud.</summary>
    public static void Thud(float[] buffer, float start, float from, float to, float length, float gain, float decay)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = to + (from - to) * MathF.Exp(-t * 30f);
            phase += 2f * MathF.PI * frequency / SampleRate;
            buffer[first + i] += gain * MathF.Min(1f, t / 0.002f) * MathF.Exp(-decay * t) * Tail(i, count) * MathF.Sin(phase);
        }
    }

    /// <summary>Inharmonic partials with separate decays: a metallic ring or a bright tick.</summary>
    public static void Ring(float[] buffer, float start, float length, float gain, float decay, params float[] partials)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var sample = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                sample += MathF.Exp(-decay * (1f + p * 0.5f) * t) * MathF.Sin(2f * MathF.PI * partials[p] * t) / (1f + p * 0.6f);
            }

            buffer[first + i] += gain * MathF.Min(1f, t / 0.001f) * Tail(i, count) * sample;
        }
    }

    /// <summary>A plucked string (a bow's twang): a decaying tone with a few harmonics.</summary>
    public static void Pluck(float[] buffer, float start, float frequency, float length, float gain) =>
        Ring(buffer, start, length, gain, 9f, frequency, frequency * 2f, frequency * 3f);

    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= peak / max;
            }
        }

        // A last few milliseconds of fade, whatever the parts did.
        var fade = Math.Min(buffer.Length, SampleRate / 100);
        for (var i = 0; i < fade; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)fade;
        }

        return buffer;
    }

    private static float Peak(float f, float center, float width)
    {
        var d = (f - center) / width;
        return 1f / (1f + d * d);
    }

    private static float Tail(int index, int count)
    {
        var remaining = count - index;
        const int samples = SampleRate / 200;
        return remaining >= samples ? 1f : remaining / (float)samples;
    }
}
