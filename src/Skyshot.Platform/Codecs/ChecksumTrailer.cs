using System.Buffers.Binary;
using Skyshot.Platform.Storage;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// Eight bytes after a record's object graph, inside the encryption: a mark and the CRC-32 of the
/// graph. The graph reader stops at the graph's end record, so a build that knows no trailer reads
/// such a file as before; a graph without a trailer (a file written before trailers) still reads.
/// </summary>
public static class ChecksumTrailer
{
    public const int Length = 8;

    private static ReadOnlySpan<byte> Mark => "SKC1"u8;

    /// <summary>The graph followed by its trailer.</summary>
    public static byte[] Append(ReadOnlySpan<byte> graph)
    {
        var sealedBytes = new byte[graph.Length + Length];
        graph.CopyTo(sealedBytes);
        Mark.CopyTo(sealedBytes.AsSpan(graph.Length));
        BinaryPrimitives.WriteUInt32LittleEndian(sealedBytes.AsSpan(graph.Length + Mark.Length), Crc32.Compute(graph));
        return sealedBytes;
    }

    /// <summary>
    /// The length of the graph in <paramref name="plaintext"/>: all of it when it carries no trailer,
    /// all but the trailer when it does. A trailer whose checksum does not match the graph throws
    /// <see cref="NrbfFormatException"/>.
    /// </summary>
    public static int GraphLength(ReadOnlySpan<byte> plaintext, out bool hasTrailer)
    {
        hasTrailer = false;
        if (plaintext.Length < Length)
        {
            return plaintext.Length;
        }

        var graphLength = plaintext.Length - Length;
        var trailer = plaintext[graphLength..];
        if (!trailer[..Mark.Length].SequenceEqual(Mark))
        {
            return plaintext.Length;
        }

        hasTrailer = true;
        var stored = BinaryPrimitives.ReadUInt32LittleEndian(trailer[Mark.Length..]);
        var actual = Crc32.Compute(plaintext[..graphLength]);
        if (stored != actual)
        {
            throw new NrbfFormatException($"The data fails its checksum (stored {stored:x8}, computed {actual:x8}): it is damaged.");
        }

        return graphLength;
    }
}
