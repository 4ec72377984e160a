/*
 * Switches one slot's attachment over time: the constructor sorts the keys, and Apply takes the
 * last key at or before the given time and writes its attachment to the slot without blending.
 */
namespace Skyshot.Platform.Animation;

/// <summary>Which attachment a slot shows; always stepped.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly AttachmentKeyframe[] _keys;

    public AttachmentTimeline(int slotIndex, IEnumerable<AttachmentKeyframe> keys)
    {
        SlotIndex = slotIndex;
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0)
        {
            throw new ArgumentException("an attachment timeline needs at least one key", nameof(keys));
        }
    }

    public int SlotIndex { get; }

    public ReadOnlySpan<AttachmentKeyframe> Keys => _keys;

    public override float EndTime => _keys[^1].Time;

    public override void Apply(Skeleton skeleton, float time)
    {
        // Before the first key the slot keeps whatever it already shows.
        if (time < _keys[0].Time)
        {
            return;
        }

        // Among keys sharing a time, the last one wins. With keys at 0, 1 and 2, time 1.5 stops at
        // index 1.
        var index = 0;
        while (index + 1 < _keys.Length && _keys[index + 1].Time <= time)
        {
            index++;
        }

        var slot = skeleton.Slots[SlotIndex];
        var name = _keys[index].AttachmentName;
        if (name == null)
        {
            slot.Attachment = null;
        }
        else if (slot.Attachment?.Name != name)
        {
            slot.Attachment = skeleton.GetAttachment(SlotIndex, name);
        }
    }

    public override void SetToSetup(Skeleton skeleton) => skeleton.Slots[SlotIndex].SetAttachmentToSetup();

    internal override bool Fits(SkeletonData data) => SlotIndex >= 0 && SlotIndex < data.Slots.Count;
}
