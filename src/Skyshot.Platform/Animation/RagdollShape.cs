namespace Skyshot.Platform.Animation;

public enum RagdollShape
{
    /// <summary>A circle of the body's radius at the bone's origin.</summary>
    Circle,

    /// <summary>A box along the bone: its length, twice the radius thick.</summary>
    Box,

    /// <summary>A capsule along the bone: its length, with round ends of the radius.</summary>
    Capsule,
}
