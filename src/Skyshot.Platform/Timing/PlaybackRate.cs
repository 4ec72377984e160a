namespace Skyshot.Platform;

/// <summary>
/// How the host turns time into frames for one engine: each frame is <see cref="FrameSeconds"/> long, and
/// <see cref="Speed"/> frames of game time pass in one of real time (0 holds the world still; 2 and 4 play fast).
/// The frame length never changes with the speed or the display's rate, so what the game does depends only on
/// how many frames it ran.
/// </summary>
public sealed class PlaybackRate
{
    public const int MaximumSpeed = 8;

    private float _frameSeconds = Clock.TargetFrameTime;
    private int _speed = 1;

    public static PlaybackRate For(Engine engine) => engine.GetService(static _ => new PlaybackRate());

    public float FrameSeconds
    {
        get => _frameSeconds;
        set => _frameSeconds = value is > 0f and <= Clock.MaximumDeltaTime
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a frame lasts more than 0 and at most a third of a second");
    }

    public int Speed
    {
        get => _speed;
        set => _speed = value is >= 0 and <= MaximumSpeed
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"the speed is 0 to {MaximumSpeed}");
    }
}
