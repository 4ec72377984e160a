namespace Skyshot.Platform.Animation;

/// <summary>
/// One bone of a rig: its place in the tree and its setup pose relative to the parent
/// (x, y in skeleton units, rotation in degrees counter-clockwise).
/// </summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parent != null && parent.Index >= index)
        {
            throw new ArgumentException($"bone '{name}' must come after its parent '{parent.Name}'", nameof(parent));
        }

        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>Length along the bone's x axis; only informative (ragdoll bodies, debug drawing).</summary>
    public float Length { get; init; }

    public override string ToString() => Name;
}
