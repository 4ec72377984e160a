/*
 * Holds decoded sound as 16-bit samples and converts it from floats and to bytes. FromFloats also
 * ends in the constructor, whose checks on channels and sample rate keep the divisor in Length
 * above zero. The sample array is kept by reference, so later changes to it show in the clip.
 */
namespace Skyshot.Platform.Audio;

/// <summary>A sound held as 16-bit PCM samples (interleaved when stereo).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}' must be mono or stereo");
        }

        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}' has an unusable sample rate");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>
    /// Samples counts the values of both channels, so 88200 stereo samples at 44100 Hz last 1
    /// second.
    /// </summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Opaque per-device handle (the device's decoded buffer).</summary>
    public object? DeviceData { get; set; }

    /// <summary>A clip from float samples in [-1, 1] (synthesised sounds).</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping before the narrowing cast makes 1.5 end at 32767; casting its 49150
            // directly would wrap to a negative sample.
            pcm[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return new AudioClip(name, pcm, sampleRate, channels);
    }

    /// <summary>The samples as little-endian bytes, the layout audio devices take.</summary>
    public byte[] ToPcmBytes()
    {
        var bytes = new byte[Samples.Length * 2];
        Buffer.BlockCopy(Samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
        {
            // BlockCopy keeps the machine's byte order, so a big-endian machine has to swap each
            // pair.
            for (var i = 0; i < bytes.Length; i += 2)
            {
                (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
            }
        }

        return bytes;
    }
}
