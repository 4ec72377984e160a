using System.Numerics;

namespace Skyshot.Platform.Physics;

/// <summary>
/// The contact state of two colliders (A has the lower id). A pair is reported (its enter queued) while
/// it touches, and leaves the tracker once it neither touches nor is reported. The tracker reuses a pair
/// that has left once nothing refers to it any more (<see cref="Init"/>).
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider2D a, Collider2D b, bool isTrigger) => Init(a, b, isTrigger);

    public Collider2D A { get; private set; } = null!;

    public Collider2D B { get; private set; } = null!;

    /// <summary>The objects of the rigidbodies the colliders were on when the pair formed.</summary>
    public GameObject? BodyObjectA { get; private set; }

    public GameObject? BodyObjectB { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>Touching solid contacts between the two colliders' shapes.</summary>
    public int SolidContacts;

    /// <summary>The last step in which the trigger test found the two overlapping.</summary>
    public int OverlapStep = -1;

    public bool InOverlapList;

    public bool Dirty;

    public bool Removed;

    /// <summary>An enter has been queued and no exit since.</summary>
    public bool Reported;

    public bool EnterDelivered;

    /// <summary>The pair was dropped before its enter went out: neither its enter nor an exit is sent.</summary>
    public bool Cancelled;

    public Vector2 Point;

    /// <summary>Contact normal pointing from A towards B.</summary>
    public Vector2 Normal;

    /// <summary>Velocity of B relative to A.</summary>
    public Vector2 RelativeVelocity;

    /// <summary>Makes the pair a new one of two colliders, as if just constructed.</summary>
    public void Init(Collider2D a, Collider2D b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        BodyObjectA = a.AttachedRigidbody?.GameObject;
        BodyObjectB = b.AttachedRigidbody?.GameObject;
        SolidContacts = 0;
        OverlapStep = -1;
        InOverlapList = false;
        Dirty = false;
        Removed = false;
        Reported = false;
        EnterDelivered = false;
        Cancelled = false;
        Point = default;
        Normal = default;
        RelativeVelocity = default;
    }

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
