namespace Skyshot.Platform.Animation;

/// <summary>One animated property of a bone or a slot.</summary>
public abstract class Timeline
{
    private protected Timeline()
    {
    }

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Poses the property at <paramref name="time"/>; before the first key it is left alone.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to its setup value.</summary>
    public abstract void SetToSetup(Skeleton skeleton);

    /// <summary>Whether the bone or slot it drives exists in <paramref name="data"/>.</summary>
    internal abstract bool Fits(SkeletonData data);
}
