/*
 * Compares the project's serializer with BinaryFormatter on one generated table. Setup enables the
 * legacy formatter, registers both record types, fills the table and encodes it once. The encode
 * benchmarks share that table and the decode benchmarks share the encoded bytes.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Skyshot.Platform.Codecs;

namespace Skyshot.Benchmarks;

/// <summary>
/// Encoding and decoding a 5,000-row table, our codec beside the legacy formatter (the baseline of
/// each category, so the Ratio column reads ours ÷ reference).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NrbfBenchmark
{
    private const int Rows = 5000;

    private NrbfSerializer _serializer = null!;
    private BenchTable _table = null!;
    private byte[] _payload = [];

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark host is a generated program without this project's runtime settings.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var registry = new NrbfRegistry();
        // The assembly's full name is what BinaryFormatter uses to find the types again when it
        // decodes the payload.
        var bench = registry.Library(typeof(BenchTable).Assembly.FullName!);
        bench.Record<BenchTableRow>().PublicFields();
        bench.Record<BenchTable>().PublicFields();
        _serializer = new NrbfSerializer(registry);
        _table = new BenchTable { Dic = new Dictionary<int, BenchTableRow>() };
        for (var i = 0; i < Rows; i++)
        {
            // Values repeat at different intervals to mix fresh and recurring texts: row 7 has key
            // 10007, Rare 2, Attack 107, Hp 1021, SkillId 207 and "icon_7". Every fourth row,
            // starting with row 0, has a null Describe.
            _table.Dic.Add(10000 + i, new BenchTableRow
            {
                Id = 10000 + i,
                Name = $"Hero {i}",
                Rare = i % 5,
                Attack = 100 + i % 900,
                Hp = 1000 + i * 3 % 9000,
                SkillId = 200 + i % 40,
                Icon = $"icon_{i % 300}",
                Describe = i % 4 == 0 ? null : $"A hero of line {i} who throws things.",
            });
        }

        // Our serializer writes the payload for both decoders, so its output must stay readable by
        // BinaryFormatter or DecodeReference fails.
        _payload = _serializer.Serialize(_table);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public byte[] EncodeReference()
    {
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011 // the obsolete formatter is the yardstick
        new BinaryFormatter().Serialize(stream, _table);
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public byte[] EncodeOurs() => _serializer.Serialize(_table);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public object DecodeReference()
    {
        // The formatter reads from a stream, so this small wrapper counts towards the reference
        // time.
        using var stream = new MemoryStream(_payload);
#pragma warning disable SYSLIB0011 // the obsolete formatter is the yardstick
        return new BinaryFormatter().Deserialize(stream);
#pragma warning restore SYSLIB0011
    }

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public BenchTable DecodeOurs() => _serializer.Deserialize<BenchTable>(_payload);
}
