/*
 * Exercises WAV decoding, the error reports for damaged sound files, and playback when no working
 * sound card is present. The decoder tests feed in-memory bytes to AudioDecoder.Decode, and Wav
 * builds the well-formed input by hand. The playback tests go through an AudioSource on a
 * GameObject, while the last test drives SilentAudioDevice directly with a clock it controls.
 * BrokenDevice lets a test provoke a device failure without real hardware.
 */
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Platform.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Builds a 16-bit PCM file with the canonical 44-byte header. Two stereo frames are four
    /// samples, so eight data bytes and a file of 52 bytes.
    /// </summary>
    private static byte[] Wav(short[] samples, int rate, int channels)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The u8 literals are written as raw bytes; a string argument would put a length prefix
        // before the tag and break the header.
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own eight-byte tag and size: 4 for WAVE, 24 for the fmt
        // chunk and 8 for the data header make 36, plus two bytes per sample.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
        {
            w.Write(s);
        }

        return ms.ToArray();
    }

    [Fact]
    public void Wav_decodes_to_the_same_samples()
    {
        // Both extremes of the 16-bit range are included, so a clipped, scaled or sign-damaged
        // sample would show.
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 7];
        var clip = AudioDecoder.Decode("beep", Wav(samples, 22050, 2));
        Assert.Equal(samples, clip.Samples);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(2, clip.Channels);
    }

    /// <summary>
    /// The second case declares a fmt chunk of 65535 bytes with nothing behind it; the third ends
    /// right after WAVE, with no chunk at all.
    /// </summary>
    [Theory]
    [InlineData("not a sound file at all", "neither WAV nor Ogg")]
    [InlineData("RIFF\u00ff\u00ff\u00ff\u007fWAVEfmt \u00ff\u00ff\u0000\u0000", "runs past the end")]
    [InlineData("RIFF\u0004\u0000\u0000\u0000WAVE", "missing")]
    public void Damaged_files_raise_a_format_error_naming_the_sound(string content, string message)
    {
        // Latin-1 maps the characters up to U+00FF to one byte each, so the escapes in the cases
        // reach the decoder as exact byte values.
        var ex = Assert.Throws<AudioFormatException>(() => AudioDecoder.Decode("hit", System.Text.Encoding.Latin1.GetBytes(content)));
        Assert.Contains("hit", ex.Message);
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// Claims not to be silent, yet throws on play, stop, volume and pitch.
    /// </summary>
    private sealed class BrokenDevice : IAudioDevice
    {
        public bool IsSilent => false;
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => throw new InvalidOperationException("no sound card");
        public void Stop(int voice) => throw new InvalidOperationException("no sound card");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no sound card");
        public void SetPitch(int voice, float pitch) => throw new InvalidOperationException("no sound card");
        public bool IsPlaying(int voice) => false;
    }

    [Fact]
    public void Without_a_device_sources_stay_silent_report_length_and_throw_nothing()
    {
        var t = new TestEngine();
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromFloats("tone", new float[22050], 22050); // one second
        source.Play();
        Assert.True(source.IsPlaying);
        // The clip holds 22050 samples at 22050 per second, so 1.1 seconds carries the engine past
        // its end.
        t.Run(1.1f);
        Assert.False(source.IsPlaying);
        // Nothing is asserted after these calls; the test passes if neither throws.
        source.PlayOneShot(source.Clip);
        source.Stop();
    }

    [Fact]
    public void A_failing_device_is_reported_once_and_replaced_by_silence()
    {
        var t = new TestEngine();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            AudioSystem.For(t.Engine).UseDevice(new BrokenDevice());
            var source = new GameObject("sfx").AddComponent<AudioSource>();
            source.Clip = AudioClip.FromFloats("tone", new float[100], 22050);
            // Repeated calls after the first failure must add no further log line, which the
            // Assert.Single below checks.
            source.Play();
            source.Play();
            source.Volume = 0.5f;
            Assert.True(AudioSystem.For(t.Engine).Device.IsSilent);
            Assert.Single(log.Lines, l => l.Message.Contains("continuing without sound"));
        }
        finally
        {
            // Log is static, so the sink has to be removed even when an assertion fails, or later
            // tests would write into it.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void The_silent_device_forgets_ended_sounds_but_keeps_those_still_sounding()
    {
        // The lambda captures this variable, so adding to it moves the device's clock.
        var now = 0f;
        var device = new SilentAudioDevice(() => now);
        // 4410 samples at 44100 per second last 0.1 seconds, twice the 0.05-second step of the
        // loop.
        var beep = new AudioClip("beep", new short[4410], 44100, 1);
        var music = device.Play(beep, 1f, 1f, loop: true);
        var last = 0;
        for (var i = 0; i < 10_000; i++)
        {
            last = device.Play(beep, 1f, 1f, loop: false);
            now += 0.05f;
        }

        // Of 10,001 sounds started, only the looping one and the latest beeps are still sounding.
        // The lower bound covers those two, the upper one proves that ended voices are dropped.
        Assert.InRange(device.TrackedVoices, 2, 200);
        Assert.True(device.IsPlaying(music));
        Assert.True(device.IsPlaying(last));
        now += 1f;
        Assert.False(device.IsPlaying(last));
    }
}
