/*
 * Guards the frame loop against garbage: 500 updating objects must run 60 frames without a single
 * managed byte allocated on the test's thread.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Mover : Component
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector2(Time.deltaTime, 0f);
    }

    [Fact]
    public void Steady_frames_with_many_updating_objects_allocate_nothing()
    {
        var t = new TestEngine();
        for (var i = 0; i < 500; i++)
        {
            new GameObject($"m{i}").AddComponent<Mover>();
        }

        // Warm-up frames get one-time work, such as Start, done before the first reading.
        t.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
