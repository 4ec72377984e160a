/*
 * Feeds thousands of randomly damaged records to the reader, once through encryption and once as
 * the bare serialized stream. Corrupt derives each damaged copy from the same valid bytes, and the
 * loop counts how many are rejected and how many of those rejections did not stem from the cipher.
 * The counts are checked after the loop ends, so that a run which rejects too little, or stops
 * only at decryption, fails as well.
 */
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>
/// Seeded corruptions of a valid stored record: each read ends in the format error or in a record,
/// never in another exception, a crash or a hang.
/// </summary>
public sealed class EncryptedRecordFuzzTests
{
    private const int Corruptions = 10_000;

    /// <summary>
    /// The fixed seeds make the sequence of corruptions repeatable, so the index in a failure
    /// message leads back to the same damage.
    /// </summary>
    [Theory]
    [InlineData(true, 1001UL)]
    [InlineData(false, 2002UL)]
    public async Task Corrupted_streams_end_in_the_format_error_or_a_record(bool encrypted, ulong seed)
    {
        var codec = new EncryptedRecordCodec(CodecTestSerializers.Main, new DesCbcCipher("fuzz-key"u8, "fuzz-iv!"u8));
        var record = SampleRecords.EveryKind();
        var valid = encrypted ? codec.Encode(record) : CodecTestSerializers.Main.Serialize(record);
        Func<byte[], EveryKindRecord> decode = encrypted
            ? data => codec.Decode<EveryKindRecord>(data)
            : data => CodecTestSerializers.Main.Deserialize<EveryKindRecord>(data);
        var random = new RandomSource(seed);
        var rejected = 0;
        var pastDecryption = 0;

        // Runs on another thread so that the wait below can give up on it. An assertion failing
        // inside is rethrown by the await, and the counters are read only after the task has
        // completed.
        var run = Task.Run(() =>
        {
            for (var i = 0; i < Corruptions; i++)
            {
                var (damaged, damage) = Corrupt(valid, random);
                try
                {
                    // The returned record is ignored, since damage may land in a plain value and
                    // still leave a readable stream.
                    decode(damaged);
                }
                catch (NrbfFormatException error)
                {
                    rejected++;
                    // A cryptographic inner exception means the cipher refused the data. In the
                    // unencrypted run no cipher is involved, so its rejections count as reaching
                    // the reader.
                    if (error.InnerException is not System.Security.Cryptography.CryptographicException)
                    {
                        pastDecryption++;
                    }
                }
                catch (Exception other)
                {
                    Assert.Fail($"Corruption {i} ({damage}) raised {other.GetType().Name}: {other.Message}");
                }
            }
        });

        // A read that hangs ends the test with a timeout instead of stalling the run.
        await run.WaitAsync(TimeSpan.FromSeconds(60));
        // Between 5,000 and 10,000 of the corruptions must be rejected.
        Assert.InRange(rejected, Corruptions / 2, Corruptions);
        // Most damage is caught by the padding check; enough must reach the record reader to test it.
        Assert.True(pastDecryption > Corruptions / 10, $"only {pastDecryption} corruptions reached the record reader");
    }

    /// <summary>
    /// Picks one of three kinds of damage and describes it for the failure message. The upper bound
    /// of Range has to be exclusive, as it is passed array lengths to obtain indices.
    /// </summary>
    private static (byte[] Data, string Damage) Corrupt(byte[] valid, RandomSource random)
    {
        switch (random.Range(0, 3))
        {
            case 0:
                var flipped = valid.ToArray();
                // One to four flips. The same bit can be drawn twice and cancel out, which is
                // harmless because a readable record is an accepted outcome.
                var flips = random.Range(1, 5);
                for (var f = 0; f < flips; f++)
                {
                    flipped[random.Range(0, flipped.Length)] ^= (byte)(1 << random.Range(0, 8));
                }

                return (flipped, $"{flips} bits flipped");
            case 1:
                // The length stays below the full one, so at least one byte is lost, and zero
                // gives an empty stream.
                var length = random.Range(0, valid.Length);
                return (valid[..length], $"cut to {length} bytes");
            default:
                // The extra one lets the insertion fall after the last byte. Inserting 8 or 16
                // bytes keeps encrypted data on block boundaries; other sizes break them.
                var at = random.Range(0, valid.Length + 1);
                var inserted = new byte[random.Range(1, 17)];
                for (var b = 0; b < inserted.Length; b++)
                {
                    inserted[b] = (byte)random.Range(0, 256);
                }

                return ([.. valid[..at], .. inserted, .. valid[at..]], $"{inserted.Length} bytes inserted at {at}");
        }
    }
}
