namespace Skyshot.Platform.Animation;

/// <summary>A named moment of an animation ("Attack", "Cast") with an optional payload.</summary>
public sealed record AnimationEvent(float Time, string Name)
{
    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }
}
