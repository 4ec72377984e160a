/*
 * Checks the codec that serializes a record and encrypts the result, with and without a checksum
 * trailer. Records go through Encode and Decode and are compared by GraphAssert, or the stored
 * bytes are decrypted with a separate cipher to see what lies inside. Damaged input comes from the
 * named functions in _damages, and each must surface as NrbfFormatException. The shared _codec
 * writes no checksum, and the tests that decrypt by hand must use the same key and vector as it
 * does.
 */
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

public sealed class EncryptedRecordCodecTests
{
    private static readonly EncryptedRecordCodec _codec = Create("k3y-8chr", "iv-8char");

    /// <summary>
    /// Each entry turns valid stored bytes into bad ones. Cutting one byte breaks the block size,
    /// while cutting eight keeps it but loses the padded last block. Flipping the first byte leaves
    /// the padding intact, since CBC spreads it only over the first two plaintext blocks, so that
    /// damage must be caught while reading the record.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> _damages = new()
    {
        ["encrypted with another key"] = data => Reencrypt(data, "0therKey"),
        ["cut by one byte"] = data => data[..^1],
        ["cut by one block"] = data => data[..^8],
        ["last byte flipped"] = data => Flip(data, data.Length - 1),
        ["first byte flipped"] = data => Flip(data, 0),
        ["empty"] = _ => [],
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks the function up again by name.
    /// </summary>
    public static TheoryData<string> Damages => new(_damages.Keys);

    [Fact]
    public void A_record_comes_back_through_encryption()
    {
        var record = SampleRecords.EveryKind();

        var read = _codec.Decode<EveryKindRecord>(_codec.Encode(record));

        GraphAssert.Equivalent(record, read);
    }

    [Fact]
    public void A_checksummed_record_is_the_graph_with_its_trailer_and_fails_when_the_graph_changes()
    {
        var codec = new EncryptedRecordCodec(CodecTestSerializers.Main, new DesCbcCipher("k3y-8chr"u8, "iv-8char"u8), withChecksum: true);
        var cipher = new DesCbcCipher("k3y-8chr"u8, "iv-8char"u8);
        var record = SampleRecords.EveryKind();

        // Decrypting with a separate cipher exposes the graph and trailer that the codec wrote.
        var plaintext = cipher.Decrypt(codec.Encode(record));

        var graph = CodecTestSerializers.Main.Serialize(record);
        Assert.Equal(ChecksumTrailer.Append(graph), plaintext);
        GraphAssert.Equivalent(record, codec.Decode<EveryKindRecord>(codec.Encode(record)));
        // The codec without a checksum reads the same bytes, so it must tolerate a trailer after
        // the graph.
        GraphAssert.Equivalent(record, _codec.Decode<EveryKindRecord>(cipher.Encrypt(plaintext)));

        // The middle of the graph is changed, not the trailer, and the bytes are encrypted afresh.
        // The padding is therefore valid and the error cannot come from decryption.
        plaintext[graph.Length / 2] ^= 0x01;
        Assert.Throws<NrbfFormatException>(() => codec.Decode<EveryKindRecord>(cipher.Encrypt(plaintext)));
    }

    [Fact]
    public void A_graph_read_from_a_stream_of_unknown_length_is_bound_only_by_the_ceiling()
    {
        var record = SampleRecords.EveryKind();
        using var stream = new ForwardOnlyStream(CodecTestSerializers.Main.Serialize(record));

        GraphAssert.Equivalent(record, CodecTestSerializers.Main.Deserialize<EveryKindRecord>(stream));
    }

    /// <summary>
    /// Length and Position still work here as in MemoryStream; only CanSeek tells a reader not to
    /// rely on them.
    /// </summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }

    [Fact]
    public void The_stored_bytes_are_the_encrypted_stream()
    {
        var record = new ChildRecord { Name = "plain" };
        var cipher = new DesCbcCipher("k3y-8chr"u8, "iv-8char"u8);

        var stored = _codec.Encode(record);

        // Without a checksum, nothing is added around the serialized bytes before encryption.
        Assert.Equal(CodecTestSerializers.Main.Serialize(record), cipher.Decrypt(stored));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_or_foreign_data_raises_the_format_error(string damage)
    {
        var stored = _codec.Encode(SampleRecords.EveryKind());

        Assert.Throws<NrbfFormatException>(() => _codec.Decode<EveryKindRecord>(_damages[damage](stored)));
    }

    [Fact]
    public void TryDecode_logs_which_source_failed_and_gives_nothing()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // Sixteen bytes are two whole blocks, so the input is not refused for its length.
            var read = _codec.TryDecode<ChildRecord>(new byte[16], "PlayerData.save", out var record);

            Assert.False(read);
            Assert.Null(record);
            Assert.True(sink.Contains("Could not read PlayerData.save"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Uses the constructor without the checksum argument. Key and vector must each be eight ASCII
    /// characters, because the cipher refuses other sizes.
    /// </summary>
    private static EncryptedRecordCodec Create(string key, string iv) =>
        new(CodecTestSerializers.Main, new DesCbcCipher(System.Text.Encoding.ASCII.GetBytes(key), System.Text.Encoding.ASCII.GetBytes(iv)));

    private static byte[] Reencrypt(byte[] data, string otherKey)
    {
        // The same plaintext under another key: what a build with another key setting would have written.
        var plaintext = new DesCbcCipher("k3y-8chr"u8, "iv-8char"u8).Decrypt(data);
        return new DesCbcCipher(System.Text.Encoding.ASCII.GetBytes(otherKey), "iv-8char"u8).Encrypt(plaintext);
    }

    /// <summary>
    /// Works on a copy, so the caller's bytes stay valid. XOR with 1 inverts the lowest bit, so the
    /// byte is certain to differ.
    /// </summary>
    private static byte[] Flip(byte[] data, int index)
    {
        var copy = data.ToArray();
        copy[index] ^= 0x01;
        return copy;
    }
}
