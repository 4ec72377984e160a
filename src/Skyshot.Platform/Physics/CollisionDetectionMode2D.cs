namespace Skyshot.Platform.Physics;

/// <summary>Whether a dynamic body is swept against other dynamic bodies to stop it passing through them.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Swept only against static and kinematic bodies.</summary>
    Discrete,

    /// <summary>Also swept against dynamic bodies; for fast, small projectiles.</summary>
    Continuous,
}
