namespace Skyshot.Platform;

/// <summary>
/// A component that can be used again as a fresh copy of its template: <see cref="CopyPool"/> reuses
/// only trees whose every component (besides plain transforms) is one.
/// </summary>
public interface IRecyclable
{
    /// <summary>Puts back what a copy of <paramref name="template"/> (a component of this type) starts with; the object is switched off.</summary>
    void ResetLike(Component template);
}
