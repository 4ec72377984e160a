namespace Skyshot.Platform.Animation;

/// <summary>
/// How one bone becomes a physics body when the rig goes limp. Angle limits are relative to the parent
/// bone's body, in degrees.
/// </summary>
public sealed record RagdollBodyData(string BoneName, RagdollShape Shape, float Radius, float Mass)
{
    /// <summary>Extent along the bone for boxes and capsules; 0 takes the bone's length.</summary>
    public float Length { get; init; }

    public float MinAngle { get; init; } = -180f;

    public float MaxAngle { get; init; } = 180f;

    public bool HasAngleLimits => MinAngle > -180f || MaxAngle < 180f;
}
