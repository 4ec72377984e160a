/*
 * Checks that 500 components moving their objects cause no allocation once frames run steadily.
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
    [Trait("Category", SteadyAllocation.Trait)]
    public void Steady_frames_with_many_updating_objects_allocate_nothing()
    {
        var t = new TestEngine();
        // Objects and their name strings are created before measuring, so only the frames count.
        for (var i = 0; i < 500; i++)
        {
            new GameObject($"m{i}").AddComponent<Mover>();
        }

        Assert.Equal(0, SteadyAllocation.Of(() => t.Step(), times: 60));
    }
}
