namespace Skyshot.Platform.Animation;

/// <summary>
/// Plays animations of one rig on numbered tracks (track 0 is the base; higher tracks override what they key).
/// <see cref="Update"/> advances time and fires the notifications; <see cref="Apply"/> poses a skeleton.
/// Notifications (Start, Complete, End, Event) fire only inside Update, the entry's handlers before the
/// state's; a handler may set or queue animations, and what it replaces stops firing at once.
/// </summary>
public sealed partial class AnimationState : ICloneOnInstantiate
{
    private const int MaxSwitchesPerUpdate = 64;
    private const int MaxLoopsPerUpdate = 1000;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly Queue<TrackEntry> _pendingEnds = new();
    private readonly List<Animation> _pendingSlotResets = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private readonly PoseSnapshot _basePose = new();
    private readonly PoseSnapshot _fromPose = new();

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, AnimationEvent>? Event;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track; 0 or less holds them still.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Crossfade length used between animations without a mix of their own; 0 cuts.</summary>
    public float DefaultMix { get; set; }

    public int TrackCount => _tracks.Count;

    public void SetMix(string from, string to, float duration) => _mixes[(from, to)] = MathF.Max(0f, duration);

    public float GetMix(Animation from, Animation to) =>
        _mixes.TryGetValue((from.Name, to.Name), out var duration) ? duration : DefaultMix;

    /// <summary>The entry playing on a track (possibly still waiting out its delay), or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>
    /// Poses the skeleton's bones (from the setup pose) and slots from what the tracks play. With nothing
    /// playing the skeleton keeps its pose. Call <see cref="Skeleton.UpdateWorldTransform"/> afterwards.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(skeleton.Data, Data))
        {
            throw new ArgumentException($"skeleton of '{skeleton.Data.Name}' cannot play animations of '{Data.Name}'", nameof(skeleton));
        }

        // Slots keep what an animation gave them until another one keys them; animations that stopped
        // playing hand their slots back to the setup pose.
        foreach (var animation in _pendingSlotResets)
        {
            var timelines = animation.Timelines;
            for (var i = 0; i < timelines.Count; i++)
            {
                var timeline = timelines[i];
                if (timeline is ColorTimeline or AttachmentTimeline)
                {
                    timeline.SetToSetup(skeleton);
                }
            }
        }

        _pendingSlotResets.Clear();

        var posed = false;
        foreach (var entry in _tracks)
        {
            if (entry == null || entry.IsWaiting)
            {
                continue;
            }

            if (!posed)
            {
                skeleton.SetBonesToSetupPose();
                posed = true;
            }

            var from = entry.MixingFrom;
            if (from != null && entry.MixDuration > 0f)
            {
                var alpha = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                _basePose.Capture(skeleton);
                from.Animation.Apply(skeleton, from.AnimationTime);
                _fromPose.Capture(skeleton);
                _basePose.Restore(skeleton);
                entry.Animation.Apply(skeleton, entry.AnimationTime);
                _fromPose.BlendInto(skeleton, alpha);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    public object CloneForInstantiate(CloneMap map)
    {
        var copy = new AnimationState(Data);
        copy.TakeTracksOf(this);
        return copy;
    }

    /// <summary>
    /// Becomes what a copy of <paramref name="template"/> (a state of the same rig) starts with: its tracks,
    /// mixes and speeds, no listeners and nothing pending from its own past.
    /// </summary>
    public void ResetLike(AnimationState template)
    {
        if (!ReferenceEquals(template.Data, Data))
        {
            throw new ArgumentException($"a state of '{Data.Name}' cannot become one of '{template.Data.Name}'", nameof(template));
        }

        Start = null;
        Complete = null;
        End = null;
        Event = null;
        _tracks.Clear();
        _pendingEnds.Clear();
        _pendingSlotResets.Clear();
        _mixes.Clear();
        TakeTracksOf(template);
    }

    private void TakeTracksOf(AnimationState source)
    {
        TimeScale = source.TimeScale;
        DefaultMix = source.DefaultMix;
        foreach (var (key, duration) in source._mixes)
        {
            _mixes[key] = duration;
        }

        foreach (var entry in source._tracks)
        {
            if (entry == null)
            {
                _tracks.Add(null);
                continue;
            }

            var entryCopy = entry.CopyWithoutListeners();
            if (entry.MixingFrom != null)
            {
                entryCopy.MixingFrom = entry.MixingFrom.CopyWithoutListeners();
            }

            var tail = entryCopy;
            for (var next = entry.Next; next != null; next = next.Next)
            {
                tail.Next = next.CopyWithoutListeners();
                tail = tail.Next;
            }

            _tracks.Add(entryCopy);
        }
    }

    private Animation? Find(string animationName)
    {
        var animation = Data.FindAnimation(animationName);
        if (animation == null)
        {
            Log.Error($"rig '{Data.Name}' has no animation '{animationName}'");
        }

        return animation;
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }
    }
}
