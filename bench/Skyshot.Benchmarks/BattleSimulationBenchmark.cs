using BenchmarkDotNet.Attributes;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.Battle.Launch;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>A whole headless battle, from loading to its decision, as <c>--simulate</c> fights it.</summary>
[MemoryDiagnoser]
public class BattleSimulationBenchmark
{
    private BattleSimulation _simulation = null!;

    /// <summary>Game seconds of the battles fought, for the share of game time (printed at the end).</summary>
    private double _gameSeconds;
    private int _battles;

    [GlobalSetup]
    public void Setup()
    {
        Log.AddSink(new NullLogSink());
        _simulation = new BattleSimulation(7, new BattleLaunchOptions());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// mean game length of a benchmarked battle: {_gameSeconds / Math.Max(1, _battles):0.0} s");
        _simulation.Dispose();
    }

    [Benchmark]
    public float Battle()
    {
        var record = _simulation.Fight();
        _gameSeconds += record.Length;
        _battles++;
        return record.Length;
    }
}
