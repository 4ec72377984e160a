namespace Skyshot.Platform;

/// <summary>The clocks of one engine: scaled game time, unscaled time and frame counting.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;
    public const float TargetFrameTime = 1f / 60f;

    /// <summary>Longest scaled frame the game sees, so a hitch does not teleport bodies or skip routines.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Fastest the game may run: far beyond any slow-motion or fast-forward effect, and finite, so game time stays a number.</summary>
    public const float MaximumTimeScale = 100f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f && value <= MaximumTimeScale))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"time scale must be a number from 0 to {MaximumTimeScale}");
            }

            _timeScale = value;
        }
    }

    internal void Restore(EngineTiming timing)
    {
        Time = timing.Time;
        UnscaledTime = timing.UnscaledTime;
        FrameCount = timing.FrameCount;
        TimeScale = timing.TimeScale;
    }

    internal void Advance(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
