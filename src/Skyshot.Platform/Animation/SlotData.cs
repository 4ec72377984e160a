namespace Skyshot.Platform.Animation;

/// <summary>A drawing slot: which bone carries it, its setup tint and the attachment shown at setup.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(bone);
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the draw order: lower indices are drawn first (behind).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Name of the attachment shown in the setup pose; null leaves the slot empty.</summary>
    public string? AttachmentName { get; init; }

    public override string ToString() => Name;
}
