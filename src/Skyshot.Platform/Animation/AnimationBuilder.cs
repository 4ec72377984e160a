using System.Numerics;

namespace Skyshot.Platform.Animation;

/// <summary>
/// Keyframes of one animation by bone and slot name, resolved against a rig by <see cref="Build"/>.
/// A key's curve eases the way to the following key (linear when omitted). Rotations and translations
/// are offsets from the setup pose, scales multiply it.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly Dictionary<string, List<Keyframe<float>>> _rotate = [];
    private readonly Dictionary<string, List<Keyframe<Vector2>>> _translate = [];
    private readonly Dictionary<string, List<Keyframe<Vector2>>> _scale = [];
    private readonly Dictionary<string, List<Keyframe<Color>>> _tint = [];
    private readonly Dictionary<string, List<AttachmentKeyframe>> _attachment = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _duration;

    public AnimationBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Sets the length explicitly; otherwise it is the time of the latest key or event.</summary>
    public AnimationBuilder Duration(float seconds)
    {
        if (!(seconds >= 0f))
        {
            throw new ArgumentException($"animation '{Name}': duration must be 0 or more, got {seconds}", nameof(seconds));
        }

        _duration = seconds;
        return this;
    }

    public AnimationBuilder Rotate(string bone, float time, float angle, Curve? curve = null) =>
        Add(_rotate, bone, new Keyframe<float>(CheckTime(time), angle, curve ?? Curve.Linear));

    public AnimationBuilder Translate(string bone, float time, float x, float y, Curve? curve = null) =>
        Add(_translate, bone, new Keyframe<Vector2>(CheckTime(time), new Vector2(x, y), curve ?? Curve.Linear));

    public AnimationBuilder Scale(string bone, float time, float x, float y, Curve? curve = null) =>
        Add(_scale, bone, new Keyframe<Vector2>(CheckTime(time), new Vector2(x, y), curve ?? Curve.Linear));

    /// <summary>A slot colour key (alpha included).</summary>
    public AnimationBuilder Tint(string slot, float time, Color color, Curve? curve = null) =>
        Add(_tint, slot, new Keyframe<Color>(CheckTime(time), color, curve ?? Curve.Linear));

    /// <summary>Shows an attachment in a slot from <paramref name="time"/>; null empties the slot.</summary>
    public AnimationBuilder Attachment(string slot, float time, string? attachmentName) =>
        Add(_attachment, slot, new AttachmentKeyframe(CheckTime(time), attachmentName));

    public AnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _events.Add(new AnimationEvent(CheckTime(time), name) { Int = intValue, Float = floatValue, String = stringValue });
        return this;
    }

    /// <summary>Resolves the names against <paramref name="data"/>; an unknown bone or slot is an <see cref="ArgumentException"/>.</summary>
    public Animation Build(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var timelines = new List<Timeline>();
        foreach (var (bone, keys) in _rotate)
        {
            timelines.Add(new RotateTimeline(BoneIndex(data, bone), keys));
        }

        foreach (var (bone, keys) in _translate)
        {
            timelines.Add(new TranslateTimeline(BoneIndex(data, bone), keys));
        }

        foreach (var (bone, keys) in _scale)
        {
            timelines.Add(new ScaleTimeline(BoneIndex(data, bone), keys));
        }

        foreach (var (slot, keys) in _tint)
        {
            timelines.Add(new ColorTimeline(SlotIndex(data, slot), keys));
        }

        foreach (var (slot, keys) in _attachment)
        {
            timelines.Add(new AttachmentTimeline(SlotIndex(data, slot), keys));
        }

        return new Animation(Name, timelines, _events, _duration);
    }

    private AnimationBuilder Add<T>(Dictionary<string, List<T>> timelines, string target, T key)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        if (!timelines.TryGetValue(target, out var keys))
        {
            keys = [];
            timelines.Add(target, keys);
        }

        keys.Add(key);
        return this;
    }

    private float CheckTime(float time)
    {
        if (!(time >= 0f) || float.IsInfinity(time))
        {
            throw new ArgumentException($"animation '{Name}': key time must be 0 or more, got {time}", nameof(time));
        }

        return time;
    }

    private int BoneIndex(SkeletonData data, string bone) =>
        data.FindBone(bone)?.Index ?? throw new ArgumentException($"animation '{Name}' keys bone '{bone}' that rig '{data.Name}' does not have");

    private int SlotIndex(SkeletonData data, string slot) =>
        data.FindSlot(slot)?.Index ?? throw new ArgumentException($"animation '{Name}' keys slot '{slot}' that rig '{data.Name}' does not have");
}
