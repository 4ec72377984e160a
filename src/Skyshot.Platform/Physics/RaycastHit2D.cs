using System.Numerics;

namespace Skyshot.Platform.Physics;

/// <summary>What a ray hit; <see cref="Collider"/> is null when it hit nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit point (for a ray starting inside a collider: against the ray).</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public bool IsHit => Collider != null;

    public static implicit operator bool(RaycastHit2D hit) => hit.IsHit;
}
