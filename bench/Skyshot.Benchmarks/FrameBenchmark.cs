/*
 * Steps an engine full of small moving objects to measure the cost of its update loop. Setup
 * constructs the engine before the objects, which are never handed to it explicitly, and runs ten
 * warm-up frames so that first-frame work stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>One engine frame with 2,000 active objects, each with one component that updates.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject($"mover {i}");
            go.AddComponent<Mover>();
        }

        for (var i = 0; i < 10; i++)
        {
            _engine.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);

    private sealed class Mover : Component
    {
        private float _phase;

        protected internal override void Update()
        {
            // Writing a new position each frame makes the transform change too.
            _phase += Time.deltaTime;
            Transform.LocalPosition = new Vector2(MathF.Sin(_phase), MathF.Cos(_phase));
        }
    }
}
