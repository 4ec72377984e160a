/*
 * Turns the bytes of a sound file into an AudioClip, choosing the format by the leading bytes and
 * not by the file extension. Load reads the file and calls Decode, which passes the bytes to the
 * WAV or the Ogg path. The WAV path walks the chunks and picks a sample converter; the Ogg path
 * collects floats from the Vorbis reader and lets AudioClip convert them. Read errors, unknown
 * formats and rejected clip parameters all surface as AudioFormatException.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Skyshot.Platform.Audio;

/// <summary>Reads WAV (PCM 8/16-bit, float 32-bit) and Ogg Vorbis files into clips.</summary>
public static class AudioDecoder
{
    public static AudioClip Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AudioFormatException($"sound '{path}' cannot be read: {ex.Message}", ex);
        }

        return Decode(Path.GetFileNameWithoutExtension(path), bytes);
    }

    public static AudioClip Decode(string name, byte[] bytes)
    {
        // The four bytes between the two tags, the RIFF size, are not compared; DecodeWav is
        // bounded by the array length instead.
        if (bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            return DecodeWav(name, bytes);
        }

        if (bytes.Length >= 4 && bytes.AsSpan(0, 4).SequenceEqual("OggS"u8))
        {
            return DecodeOgg(name, bytes);
        }

        throw new AudioFormatException($"sound '{name}' is neither WAV nor Ogg Vorbis");
    }

    private static AudioClip DecodeWav(string name, byte[] bytes)
    {
        int channels = 0, sampleRate = 0, bits = 0, format = 0;
        var data = ReadOnlySpan<byte>.Empty;
        var pos = 12;
        // Chunks start after the 12-byte RIFF header, each with a 4-byte id and a 4-byte size.
        // Fewer than 8 bytes left at the end are ignored.
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4, 4));
            // The sum is done in long, so a size near int.MaxValue cannot wrap round and pass the
            // check. Past this point the slice below is within the array.
            if (size < 0 || pos + 8 + (long)size > bytes.Length)
            {
                throw new AudioFormatException($"sound '{name}': chunk '{System.Text.Encoding.ASCII.GetString(id)}' runs past the end of the file");
            }

            var body = bytes.AsSpan(pos + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Only the span is remembered; conversion waits until the loop is over, so 'data'
                // may come before 'fmt '. With several 'data' chunks the last one counts.
                data = body;
            }

            // RIFF pads odd bodies to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }

        if (channels == 0 || sampleRate == 0)
        {
            throw new AudioFormatException($"sound '{name}': missing 'fmt ' or 'data' chunk");
        }

        // The pair decides: format 1 is integer PCM and 3 is IEEE float, so 24-bit PCM, for
        // example, ends in the exception.
        short[] samples = (format, bits) switch
        {
            (1, 16) => ConvertPcm16(data),
            (1, 8) => ConvertPcm8(data),
            (3, 32) => ConvertFloat32(data),
            _ => throw new AudioFormatException($"sound '{name}': unsupported WAV encoding (format {format}, {bits} bits)"),
        };

        try
        {
            return new AudioClip(name, samples, sampleRate, channels);
        }
        catch (ArgumentOutOfRangeException ex)
        {
            // Rewraps the constructor's range errors, such as 6 channels, so callers handle one
            // exception type for a bad file.
            throw new AudioFormatException($"sound '{name}': {ex.Message}", ex);
        }
    }

    private static AudioClip DecodeOgg(string name, byte[] bytes)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            var buffer = new float[4096 * reader.Channels];
            var all = new List<float>();
            int read;
            // A read of 0 marks the end of the stream. Only the first read values are copied, as
            // the rest of the buffer may be left over from the previous pass.
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                all.AddRange(buffer.AsSpan(0, read));
            }

            return AudioClip.FromFloats(name, all.ToArray(), reader.SampleRate, reader.Channels);
        }
        catch (Exception ex) when (ex is not AudioFormatException)
        {
            throw new AudioFormatException($"sound '{name}': Ogg Vorbis stream is damaged ({ex.Message})", ex);
        }
    }

    private static short[] ConvertPcm16(ReadOnlySpan<byte> data)
    {
        // Integer division drops an odd trailing byte.
        var samples = new short[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }

        return samples;
    }

    private static short[] ConvertPcm8(ReadOnlySpan<byte> data)
    {
        var samples = new short[data.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // 8-bit WAV samples are unsigned with silence at 128: 0 becomes -32768, 128 becomes 0
            // and 255 becomes 32512.
            samples[i] = (short)((data[i] - 128) << 8);
        }

        return samples;
    }

    private static short[] ConvertFloat32(ReadOnlySpan<byte> data)
    {
        var samples = new short[data.Length / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            var f = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            // The cast truncates towards zero, so 0.5 gives 16383; 2.0 gives 65534 and is clamped
            // to 32767.
            samples[i] = (short)Math.Clamp((int)(f * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return samples;
    }
}
