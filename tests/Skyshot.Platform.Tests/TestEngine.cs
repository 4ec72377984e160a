using Skyshot.Platform;

namespace Skyshot.Platform.Tests;

/// <summary>A fresh engine for one test, stepped at the 60 fps frame time.</summary>
public sealed class TestEngine
{
    public TestEngine(ulong seed = 12345)
    {
        Engine = new Engine();
        RandomSource.Shared.Reseed(seed);
    }

    public Engine Engine { get; }

    public void Step(int frames = 1, float dt = Clock.TargetFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(dt);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Run(float seconds, float dt = Clock.TargetFrameTime)
    {
        var frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Step(frames, dt);
    }
}
