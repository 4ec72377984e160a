/*
 * Times one engine step while 20,000 endless tweens run. Setup creates the engine, seeds the
 * random source, reserves tween capacity, starts the tweens and steps ten frames, so that OneFrame
 * meets tweens already under way. Each measured step moves the same tweens further; Cleanup shuts
 * the engine down.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Platform;
using Skyshot.Platform.Tweening;

namespace Skyshot.Benchmarks;

/// <summary>One frame of the tween system with the game's full capacity of 20,000 tweens running.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int TweenCount = 20_000;

    private Engine _engine = null!;
    private TweenManager _tweens = null!;

    /// <summary>Transform moves only, or a mix of moves, scales, fades, getter tweens and shakes.</summary>
    [Params(false, true)]
    public bool Mixed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        RandomSource.Shared.Reseed(1);
        _tweens = TweenManager.For(_engine);
        // Reserved before the tweens are created, so storage need not grow while they are added.
        _tweens.SetCapacity(TweenCount, 500);
        var value = 0f;
        for (var i = 0; i < TweenCount; i++)
        {
            var transform = new GameObject($"t{i}").Transform;
            // Picks the kind of tween: mixed gives 5,000 of each of the four, otherwise all are
            // moves.
            var loop = Mixed ? i % 4 : 0;
            switch (loop)
            {
                case 0:
                    // Durations run from 0.5 to 1.1 s in seven steps, so the moves don't all turn
                    // round on the same frame.
                    transform.LocalMoveTo(new Vector2(i % 100, 5f), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    transform.ScaleTo(2f, 0.8f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    // All getter tweens read and write the one captured variable.
                    Tween.To(() => value, v => value = v, 1f, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1);
                    break;
                default:
                    transform.ShakePosition(0.8f, 10f, 10, 25f).SetLoops(-1);
                    break;
            }
        }

        for (var i = 0; i < 10; i++)
        {
            _engine.Step(Clock.TargetFrameTime);
        }
    }

    [Benchmark]
    public void OneFrame() => _engine.Step(Clock.TargetFrameTime);

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();
}
