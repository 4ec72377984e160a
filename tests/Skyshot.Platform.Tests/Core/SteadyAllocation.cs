using System.Runtime;

namespace Skyshot.Platform.Tests.Core;

/// <summary>
/// Measures what a piece of work allocates once it runs as the shipped build runs it. An optimised
/// build first compiles a method quickly, then, after some thirty calls and a pause of about 100 ms,
/// recompiles it in the background (an instrumented tier may come in between); each switch installs
/// stubs that allocate on the calling thread. A debug build never switches, so a test warmed up with a
/// handful of calls passes there and can fail in Release. The warm-up here calls the work in bursts with
/// pauses between until a burst and its pause leave the number of compiled methods unchanged, so the
/// measured runs see the final code.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>The test category of allocation tests (CI runs them in Release as well).</summary>
    public const string Trait = "Allocation";

    private const int MinBursts = 3;
    private const int MaxBursts = 20;
    private const int PauseMs = 150;
    private const int MeasuredWindows = 3;

    /// <summary>
    /// Bytes the current thread allocates over <paramref name="times"/> runs of <paramref name="work"/>, after
    /// the warm-up; <paramref name="warm"/> runs between the two, where a test notes what it compares afterwards.
    /// Work that moves a game clock on keeps its bursts short (<paramref name="burstCalls"/>), so the warm-up
    /// stays within the stretch of play the test is about.
    /// </summary>
    public static long Of(Action work, int times = 10, Action? warm = null, int burstCalls = 40)
    {
        var compiled = -1L;
        for (var burst = 0; burst < MaxBursts; burst++)
        {
            for (var i = 0; i < burstCalls; i++)
            {
                work();
            }

            Thread.Sleep(PauseMs);
            var now = JitInfo.GetCompiledMethodCount();
            if (burst >= MinBursts && now == compiled)
            {
                break;
            }

            compiled = now;
        }

        // A method first reaching its call count inside the measured runs can still be promoted there, and its
        // stub installs once; real per-run allocation shows in every window, so the least of a few is the figure.
        var least = long.MaxValue;
        for (var window = 0; window < MeasuredWindows && least > 0; window++)
        {
            warm?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++)
            {
                work();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
