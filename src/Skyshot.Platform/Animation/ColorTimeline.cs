/*
 * Tints one slot from interpolated colour keys: Apply overwrites the slot's colour with the value
 * found for the time, and SetToSetup puts back the colour held in the slot's data.
 */
namespace Skyshot.Platform.Animation;

/// <summary>Slot tint, replacing the setup colour while keyed.</summary>
public sealed class ColorTimeline(int slotIndex, IEnumerable<Keyframe<Color>> keys) : KeyframeTimeline<Color>(keys)
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        // False before the first key, which leaves the slot's current colour untouched.
        if (TryEvaluate(time, out var color))
        {
            skeleton.Slots[SlotIndex].Color = color;
        }
    }

    public override void SetToSetup(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }

    protected override Color Interpolate(Color from, Color to, float percent) => Color.Lerp(from, to, percent);

    internal override bool Fits(SkeletonData data) => SlotIndex >= 0 && SlotIndex < data.Slots.Count;
}
