/*
 * Stores a pose as flat arrays, five floats per bone and one colour per slot, so it can later be
 * mixed back into a skeleton. Capture fills the arrays; BlendInto takes the skeleton's present
 * pose as the target and overwrites it with the mix. Values are matched by index alone, so Capture
 * must run first on a skeleton with the same bone and slot order.
 */
namespace Skyshot.Platform.Animation;

/// <summary>A copy of the bones' local poses and the slots' colours, used to crossfade two animations.</summary>
internal sealed class PoseSnapshot
{
    private const int FloatsPerBone = 5;

    private float[] _bones = [];
    private Color[] _colors = [];

    public void Capture(Skeleton skeleton)
    {
        var bones = skeleton.Bones;
        // Reallocates only when the bone count changes, so repeated captures of one rig reuse the
        // array.
        if (_bones.Length != bones.Count * FloatsPerBone)
        {
            _bones = new float[bones.Count * FloatsPerBone];
        }

        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var at = i * FloatsPerBone;
            _bones[at] = bone.X;
            _bones[at + 1] = bone.Y;
            _bones[at + 2] = bone.Rotation;
            _bones[at + 3] = bone.ScaleX;
            _bones[at + 4] = bone.ScaleY;
        }

        var slots = skeleton.Slots;
        if (_colors.Length != slots.Count)
        {
            _colors = new Color[slots.Count];
        }

        for (var i = 0; i < slots.Count; i++)
        {
            _colors[i] = slots[i].Color;
        }
    }

    /// <summary>
    /// At alpha 0 the current pose drops out of the mix and the captured values remain.
    /// </summary>
    public void Restore(Skeleton skeleton) => BlendInto(skeleton, 0f);

    /// <summary>Moves the skeleton's pose from this snapshot toward its own current pose by <paramref name="alpha"/>.</summary>
    public void BlendInto(Skeleton skeleton, float alpha)
    {
        var bones = skeleton.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var at = i * FloatsPerBone;
            bone.X = _bones[at] + (bone.X - _bones[at]) * alpha;
            bone.Y = _bones[at + 1] + (bone.Y - _bones[at + 1]) * alpha;
            // Wrapping the difference takes the short way round: from 350 to 10 the raw -340
            // becomes 20, so alpha 0.5 gives 360, not 180.
            bone.Rotation = _bones[at + 2] + MathUtil.WrapAngle(bone.Rotation - _bones[at + 2]) * alpha;
            bone.ScaleX = _bones[at + 3] + (bone.ScaleX - _bones[at + 3]) * alpha;
            bone.ScaleY = _bones[at + 4] + (bone.ScaleY - _bones[at + 4]) * alpha;
        }

        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Color = Color.LerpUnclamped(_colors[i], slots[i].Color, alpha);
        }
    }
}
