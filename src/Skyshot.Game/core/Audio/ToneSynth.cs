namespace Skyshot.Game.Core.Audio;

/// <summary>Small building blocks for synthesized sounds: notes, envelopes, mixing into a float buffer.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 22050;

    /// <summary>The frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>
    /// Adds a bell-like tone: a sine with a softer octave partial, a short attack and an exponential decay.
    /// </summary>
    public static void Bell(float[] buffer, float start, float frequency, float length, float gain, float decay = 6f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var attack = MathF.Min(1f, t / 0.004f);
            var envelope = attack * MathF.Exp(-decay * t) * Fade(i, count);
            var phase = 2f * MathF.PI * frequency * t;
            buffer[first + i] += gain * envelope * (MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.1f * MathF.Sin(3f * phase));
        }
    }

    /// <summary>Adds a sine whose pitch slides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static void Sweep(float[] buffer, float start, float from, float to, float length, float gain, float decay)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = from + (to - from) * (i / (float)count);
            phase += 2f * MathF.PI * frequency / SampleRate;
            var envelope = MathF.Min(1f, t / 0.003f) * MathF.Exp(-decay * t) * Fade(i, count);
            buffer[first + i] += gain * envelope * MathF.Sin(phase);
        }
    }

    /// <summary>Adds filtered noise with a fast decay (the click or crack at the start of a hit).</summary>
    public static void NoiseBurst(float[] buffer, float start, float length, float gain, float decay, float smoothing, ulong seed)
    {
        var random = new Skyshot.Platform.RandomSource(seed);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var white = random.Range(-1f, 1f);
            low += (white - low) * smoothing;
            buffer[first + i] += gain * MathF.Exp(-decay * t) * Fade(i, count) * low;
        }
    }

    /// <summary>Adds a sustained chord of soft, slightly detuned sines with slow swells, for music pads.</summary>
    public static void Pad(float[] buffer, float start, float length, IReadOnlyList<float> frequencies, float gain)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var swell = 0.35f * length;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = SmoothStep(MathF.Min(1f, t / swell)) * SmoothStep(MathF.Min(1f, (length - t) / swell));
            var sample = 0f;
            foreach (var f in frequencies)
            {
                sample += MathF.Sin(2f * MathF.PI * f * t) + 0.5f * MathF.Sin(2f * MathF.PI * f * 1.003f * t);
            }

            buffer[first + i] += gain * envelope * sample / frequencies.Count;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            var scale = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }

        return buffer;
    }

    // A few milliseconds of fade at the end of every part, so no part ends in a click.
    private static float Fade(int index, int count)
    {
        var remaining = count - index;
        const int fadeSamples = SampleRate / 200;
        return remaining >= fadeSamples ? 1f : remaining / (float)fadeSamples;
    }

    private static float SmoothStep(float x) => x * x * (3f - 2f * x);
}
