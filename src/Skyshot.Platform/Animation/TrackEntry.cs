namespace Skyshot.Platform.Animation;

/// <summary>
/// One animation played (or queued) on a track of an <see cref="AnimationState"/>. Its notifications fire
/// during <see cref="AnimationState.Update"/>, right before the state's notifications of the same kind.
/// The state reuses an entry once it no longer plays, waits or fades on a track and its End has gone out,
/// so an entry kept after that may stand for a later play: <see cref="Serial"/> tells plays apart.
/// </summary>
public sealed class TrackEntry
{
    private static long _lastSerial;

    internal TrackEntry(int trackIndex, Animation animation, bool loop) => Init(trackIndex, animation, loop);

    /// <summary>Fires when the entry becomes the one playing on its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Fires each time the animation reaches its end: once for a single play, once per loop when looping.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Fires when the entry stops being the one playing (replaced, followed by a queued one, or cleared).</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Fires when the animation's time crosses one of its events.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    public Animation Animation { get; private set; } = null!;

    public int TrackIndex { get; private set; }

    /// <summary>Different for every play, across all states, even when the entry object is reused.</summary>
    public long Serial { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Speed of this entry on top of the state's time scale; 0 or less holds it still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// For a queued entry: the track time of the entry before it at which this one takes over. For an entry
    /// put on an empty track with a delay: the seconds still to wait before it starts.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played (scaled), not wrapped by loops.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>How many times the animation has reached its end.</summary>
    public int CompletedLoops { get; internal set; }

    public bool IsComplete => CompletedLoops > 0;

    /// <summary>Crossfade length from the entry it replaced; 0 cuts straight over.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out under this one, while a crossfade runs.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    public bool HasStarted { get; internal set; }

    public bool HasEnded { get; internal set; }

    /// <summary>Where in the clip the pose is taken: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (Loop && duration > 0f)
            {
                return Math.Clamp(TrackTime - CompletedLoops * duration, 0f, duration);
            }

            return MathF.Min(TrackTime, duration);
        }
    }

    // True once the entry's clock has been advanced; its first advance also fires events at time 0.
    internal bool Advanced { get; set; }

    internal bool IsWaiting => !HasStarted && Delay > 0f;

    // Set while the entry waits in its state's queue of ends to fire.
    internal bool EndPending { get; set; }

    /// <summary>Makes the entry a new play of <paramref name="animation"/>, as if just made: no listeners, nothing played.</summary>
    internal void Init(int trackIndex, Animation animation, bool loop)
    {
        Start = null;
        Complete = null;
        End = null;
        Event = null;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Serial = Interlocked.Increment(ref _lastSerial);
        TimeScale = 1f;
        Delay = 0f;
        TrackTime = 0f;
        CompletedLoops = 0;
        MixDuration = 0f;
        MixTime = 0f;
        MixingFrom = null;
        Next = null;
        HasStarted = false;
        HasEnded = false;
        Advanced = false;
        EndPending = false;
    }

    internal void RaiseStart() => Invoke(Start, "Start");

    internal void RaiseComplete() => Invoke(Complete, "Complete");

    internal void RaiseEnd() => Invoke(End, "End");

    internal void RaiseEvent(AnimationEvent e)
    {
        var handler = Event;
        if (handler == null)
        {
            return;
        }

        try
        {
            handler(this, e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"animation event '{e.Name}' of '{Animation.Name}'");
        }
    }

    internal TrackEntry CopyWithoutListeners()
    {
        return new TrackEntry(TrackIndex, Animation, Loop)
        {
            TimeScale = TimeScale,
            Delay = Delay,
            TrackTime = TrackTime,
            CompletedLoops = CompletedLoops,
            MixDuration = MixDuration,
            MixTime = MixTime,
            HasStarted = HasStarted,
            HasEnded = HasEnded,
            Advanced = Advanced,
        };
    }

    private void Invoke(Action<TrackEntry>? handler, string what)
    {
        if (handler == null)
        {
            return;
        }

        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{what} handler of animation '{Animation.Name}'");
        }
    }

    public override string ToString() => $"{Animation.Name} (track {TrackIndex})";
}
