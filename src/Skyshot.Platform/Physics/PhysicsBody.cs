using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Skyshot.Platform.Physics;

/// <summary>
/// A physics engine body with the colliders on it: either a <see cref="Rigidbody2D"/>'s body or the
/// static body of a collider that has no rigidbody. Remembers where the body started the current step
/// so contacts with triggers can be swept.
/// </summary>
internal sealed class PhysicsBody
{
    private AVector2 _startPosition;
    private AVector2 _startCenter;
    private float _startAngle;

    public PhysicsBody(Body body, Rigidbody2D? rigidbody)
    {
        Body = body;
        Rigidbody = rigidbody;
        body.Tag = this;
    }

    public Body Body { get; }

    /// <summary>The owning rigidbody; null for the body of a collider without one.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public List<Collider2D> Colliders { get; } = [];

    public bool IsStatic => Body.BodyType == BodyType.Static;

    /// <summary>The body moved during the last step (set between the step and its notifications).</summary>
    public bool Moved { get; private set; }

    public ATransform StartTransform => new(_startPosition, _startAngle);

    public void BeginStep()
    {
        _startPosition = Body.Position;
        _startCenter = Body.WorldCenter;
        _startAngle = Body.Rotation;
        Moved = false;
    }

    public void SkipStep() => Moved = false;

    public void EndStep() => Moved = !Body.Position.Equals(_startPosition) || Body.Rotation != _startAngle;

    public void Teleport(Vector2 position, float angle)
    {
        var p = position.ToAether();
        Body.SetTransformIgnoreContacts(ref p, angle);
    }

    /// <summary>The motion over the last step, or a standing sweep if the body did not move.</summary>
    public Sweep GetSweep()
    {
        var sweep = new Sweep
        {
            LocalCenter = Body.LocalCenter,
            C = Body.WorldCenter,
            A = Body.Rotation,
            Alpha0 = 0f,
        };
        sweep.C0 = Moved ? _startCenter : sweep.C;
        sweep.A0 = Moved ? _startAngle : sweep.A;
        return sweep;
    }
}
