/*
 * Times opening a config bundle from disk and loading the tables of the catalog. Setup builds the
 * bundle from the repository's table folder and writes it to a temporary file, which each measured
 * call opens again and Cleanup deletes.
 */
using BenchmarkDotNet.Attributes;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Benchmarks;

/// <summary>The start-up's table work: open "config.u3d" from disk, then decrypt and read every table in it.</summary>
[MemoryDiagnoser]
public class ConfigTableLoadBenchmark
{
    private readonly NullLogSink _log = new();
    private string _bundlePath = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(_log);
        var builder = ConfigBundleBuilder.FromFolder(RepositoryFolders.Tables());
        // A null result stops the run, with the builder's problems listed one per line in the
        // exception.
        var bytes = builder.Build(GameRecordCodecs.Config)
            ?? throw new InvalidOperationException(string.Join("\n", builder.Problems.Select(p => p.ToBuildError("SKYDATA"))));
        // The process id keeps benchmark processes running side by side from overwriting each
        // other's bundle.
        _bundlePath = Path.Combine(Path.GetTempPath(), $"skyshot-bench-{Environment.ProcessId}-{ConfigDataManager.BundleFileName}");
        File.WriteAllBytes(_bundlePath, bytes);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        File.Delete(_bundlePath);
        Log.RemoveSink(_log);
    }

    [Benchmark]
    public int OpenBundleAndLoadEveryTable()
    {
        ConfigDataManager.AssetBundle = AssetBundle.LoadFromFile(_bundlePath);
        var records = 0;
        foreach (var table in ConfigTableCatalog.All)
        {
            records += table.CountRecords(table.Load());
        }

        // Returning the total keeps the loading from being optimised away.
        return records;
    }
}
