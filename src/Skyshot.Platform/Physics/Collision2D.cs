using System.Numerics;

namespace Skyshot.Platform.Physics;

/// <summary>A solid contact as seen by one of its two colliders.</summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D ownCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OwnCollider = ownCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OwnCollider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>World point where the contact began (on exit: where it had begun).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal at the contact, pointing from the touched collider towards the own one.</summary>
    public Vector2 Normal { get; }

    /// <summary>Velocity of the own collider relative to the touched one when the contact began.</summary>
    public Vector2 RelativeVelocity { get; }
}
