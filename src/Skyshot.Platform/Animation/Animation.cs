namespace Skyshot.Platform.Animation;

/// <summary>A named clip: timelines over bones and slots plus named events, all on one clock.</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;
    private readonly AnimationEvent[] _events;

    /// <param name="duration">Length of the clip; null takes the latest key or event.</param>
    public Animation(string name, IEnumerable<Timeline> timelines, IEnumerable<AnimationEvent>? events = null, float? duration = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _timelines = [.. timelines];
        _events = [.. (events ?? []).OrderBy(e => e.Time)];

        var end = 0f;
        foreach (var timeline in _timelines)
        {
            end = MathF.Max(end, timeline.EndTime);
        }

        foreach (var e in _events)
        {
            end = MathF.Max(end, e.Time);
        }

        if (duration is { } explicitDuration && !(explicitDuration >= 0f))
        {
            throw new ArgumentException($"animation '{name}' has a negative duration {explicitDuration}", nameof(duration));
        }

        Duration = duration ?? end;
        HasExplicitDuration = duration.HasValue;
    }

    public string Name { get; }

    /// <summary>Seconds until the clip completes (and loops).</summary>
    public float Duration { get; }

    public bool HasExplicitDuration { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Events sorted by time.</summary>
    public ReadOnlySpan<AnimationEvent> Events => _events;

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the clip (no events fire).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in _timelines)
        {
            timeline.Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}
