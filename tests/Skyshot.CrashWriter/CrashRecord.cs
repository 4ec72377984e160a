/*
 * Builds and verifies the records that the crash writer saves over and over. Encode and Decode
 * share one little-endian layout: magic at byte 0, version at 4, payload length at 12, payload at
 * 16 and the checksum in the last four bytes. At start-up the writer hands Decode to the file
 * reader and continues from the returned version plus one. Any change to the layout has to be made
 * in both methods.
 */
using System.Buffers.Binary;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.CrashWriter;

/// <summary>
/// A self-checking file content: magic, version, payload length, a payload that is a pure function of
/// the version, and a CRC-32 of all that. Only a complete write of some version decodes.
/// </summary>
public static class CrashRecord
{
    public const int MaxPayload = 48 * 1024;
    private const uint Magic = 0x48535243; // "CRSH"
    private const int HeaderSize = 16;

    public static byte[] Encode(long version)
    {
        var payload = Payload(version);
        var bytes = new byte[HeaderSize + payload.Length + 4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(4), version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), payload.Length);
        payload.CopyTo(bytes, HeaderSize);
        // The checksum covers everything but its own four bytes, so the header and payload must
        // already be in place.
        var crc = Crc32.Compute(bytes.AsSpan(0, bytes.Length - 4));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), crc);
        return bytes;
    }

    /// <summary>The version of a complete record; throws <see cref="InvalidDataException"/> on anything else.</summary>
    public static long Decode(byte[] bytes)
    {
        // The 20-byte minimum comes first because the reads at fixed offsets below rely on it.
        if (bytes.Length < HeaderSize + 4 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
        {
            throw new InvalidDataException($"not a record ({bytes.Length} bytes)");
        }

        var version = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(4));
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        // The size must match exactly, so a cut or extended file fails: a 100-byte payload needs
        // 120 bytes in total.
        if (length < 0 || bytes.Length != HeaderSize + length + 4)
        {
            throw new InvalidDataException($"version {version}: length {length} does not match the {bytes.Length} bytes");
        }

        var crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4));
        if (Crc32.Compute(bytes.AsSpan(0, bytes.Length - 4)) != crc)
        {
            throw new InvalidDataException($"version {version}: checksum mismatch");
        }

        // A matching checksum only shows that the bytes agree with each other; this also ties the
        // payload to its version.
        if (!bytes.AsSpan(HeaderSize, length).SequenceEqual(Payload(version)))
        {
            throw new InvalidDataException($"version {version}: payload is not the one written for it");
        }

        return version;
    }

    private static byte[] Payload(long version)
    {
        // The version is the only seed, and the length is drawn before the bytes. Changing the
        // seed or the order of draws makes existing records fail to decode.
        var random = new RandomSource((ulong)version);
        var payload = new byte[random.Range(0, MaxPayload + 1)];
        for (var i = 0; i < payload.Length; i++)
        {
            payload[i] = (byte)random.NextUInt();
        }

        return payload;
    }
}
