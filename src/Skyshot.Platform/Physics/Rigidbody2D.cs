using System.Numerics;
using EngineBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Puts an object under the 2D simulation. The colliders on the object and its descendants (down to
/// the next rigidbody) move with it. Each fixed step the body is first moved to its transform if code
/// moved the transform, and after the step the transform is set from the body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _simulated = true;
    private CollisionDetectionMode2D _collisionDetection = CollisionDetectionMode2D.Discrete;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private PhysicsBody? _spareBody;
    private PhysicsWorld? _world;
    private PhysicsBody? _body;
    private bool _released;
    private List<Collider2D>? _collidersBelow;
    private Vector2 _writtenPosition;
    private float _writtenAngle;

    internal int SyncedVersion = -1;
    internal int WorldIndex = -1;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }

            _bodyType = value;
            if (_body != null)
            {
                _body.Body.BodyType = ToEngineType(value);
                ApplyMass();
            }
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Warning($"{this}: mass {value} is not a positive number, kept {_mass}");
                return;
            }

            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Linear damping: each step the velocity shrinks by the factor 1 - step × drag (never below 0).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            if (_body != null)
            {
                _body.Body.LinearDamping = _drag;
            }
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            if (_body != null)
            {
                _body.Body.AngularDamping = _angularDrag;
            }
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value)
            {
                return;
            }

            _freezeRotation = value;
            if (value)
            {
                _angularVelocity = 0f;
            }

            if (_body != null)
            {
                _body.Body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>
    /// Off: the body leaves the simulation entirely: it stops, its colliders stop touching anything
    /// (their contacts end with exits) and queries miss them. Its velocity is kept for when it is back.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated != value)
            {
                _simulated = value;
                UpdateSimulation();
            }
        }
    }

    public CollisionDetectionMode2D CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (_body != null)
            {
                _body.Body.IsBullet = value == CollisionDetectionMode2D.Continuous;
            }
        }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => _body != null ? _body.Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            if (!PhysicsConvert.IsFinite(value))
            {
                Log.Warning($"{this}: velocity {value} ignored");
                return;
            }

            _velocity = _bodyType == RigidbodyType2D.Static ? Vector2.Zero : value;
            if (_body != null)
            {
                _body.Body.LinearVelocity = _velocity.ToAether();
            }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise; held at 0 while the rotation is frozen.</summary>
    public float AngularVelocity
    {
        get => _body != null ? _body.Body.AngularVelocity * MathUtil.Rad2Deg : _angularVelocity;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"{this}: angular velocity {value} ignored");
                return;
            }

            _angularVelocity = _bodyType == RigidbodyType2D.Static || _freezeRotation ? 0f : value;
            if (_body != null)
            {
                _body.Body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
            }
        }
    }

    /// <summary>World position of the body; setting it moves the object there.</summary>
    public Vector2 Position
    {
        get => _body != null && _body.Body.Enabled ? _body.Body.Position.ToNumerics() : Transform.Position;
        set
        {
            Transform.Position = value;
            MoveBodyToTransform();
        }
    }

    /// <summary>Rotation of the body as the transform's world rotation in degrees; setting it turns the object.</summary>
    public float Rotation
    {
        get => _body != null && _body.Body.Enabled ? PhysicsConvert.ToTransformRotation(Transform, _body.Body.Rotation) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            MoveBodyToTransform();
        }
    }

    /// <summary>
    /// Pushes a dynamic body. A <see cref="ForceMode2D.Force"/> acts over the next fixed step (velocity
    /// change force × step ÷ mass); an <see cref="ForceMode2D.Impulse"/> changes the velocity by
    /// impulse ÷ mass at once. Kinematic and static bodies ignore both.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsConvert.IsFinite(force))
        {
            Log.Warning($"{this}: force {force} ignored");
            return;
        }

        if (_bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            Velocity += force / _mass;
        }
        else
        {
            _pendingForce += force;
        }
    }

    internal bool CanOwnColliders => !_released && !IsDestroyed;

    internal PhysicsBody? Body => _body;

    /// <summary>The physics body, created on first need (a collider may attach before this component wakes).</summary>
    internal PhysicsBody EnsureBody()
    {
        if (_body != null)
        {
            return _body;
        }

        _world ??= PhysicsWorld.For(GameObject.Engine);
        var (position, angle) = PhysicsConvert.PoseOf(Transform);
        var spare = _spareBody;
        _spareBody = null;
        var body = spare != null ? _world.AddBody(spare.Body, position, angle) : _world.CreateBody(position, angle, ToEngineType(_bodyType));
        body.SleepingAllowed = false;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _freezeRotation;
        body.IsBullet = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        body.Enabled = ShouldSimulate;
        _body = spare ?? new PhysicsBody(body, this);
        _writtenPosition = position;
        _writtenAngle = angle;
        SyncedVersion = Transform.Version;
        ApplyMass();
        _world.RegisterRigidbody(this);
        return _body;
    }

    /// <summary>Sets the mass; the rotational inertia follows the shapes, scaled to that mass.</summary>
    internal void ApplyMass()
    {
        if (_body == null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        var body = _body.Body;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = _mass;
        if (shapeInertia > 0f && !_freezeRotation)
        {
            body.Inertia = shapeInertia * _mass / shapeMass;
        }
    }

    internal void SyncFromTransform()
    {
        if (_body != null && _body.Body.Enabled && Transform.Version != SyncedVersion)
        {
            MoveBodyToTransform();
        }
    }

    internal void BeginStep(Vector2 gravity)
    {
        if (_body == null)
        {
            return;
        }

        if (!_body.Body.Enabled)
        {
            _body.SkipStep();
            _pendingForce = Vector2.Zero;
            return;
        }

        _body.BeginStep();
        if (_bodyType == RigidbodyType2D.Dynamic)
        {
            var total = _pendingForce + gravity * (_gravityScale * _mass);
            if (total != Vector2.Zero)
            {
                var body = _body.Body;
                body.ApplyForce(total.ToAether(), body.WorldCenter);
            }
        }

        _pendingForce = Vector2.Zero;
    }

    internal void EndStep()
    {
        if (_body == null || !_body.Body.Enabled)
        {
            return;
        }

        _body.EndStep();
        if (_bodyType == RigidbodyType2D.Static)
        {
            return;
        }

        var position = _body.Body.Position.ToNumerics();
        var angle = _body.Body.Rotation;
        if (position != _writtenPosition || angle != _writtenAngle)
        {
            PhysicsConvert.ApplyPose(Transform, position, angle);
            _writtenPosition = position;
            _writtenAngle = angle;
        }

        SyncedVersion = Transform.Version;
        foreach (var collider in _body.Colliders)
        {
            if (ReferenceEquals(collider.Transform, Transform))
            {
                collider.SyncedVersion = SyncedVersion; // rigid with the body: nothing to re-place
            }
        }
    }

    protected internal override void OnEnable()
    {
        EnsureBody();
        UpdateSimulation();
        AdoptColliders();
    }

    protected internal override void OnDisable()
    {
        if (DestroyPending || GameObject.DestroyPending)
        {
            Release();
        }
        else
        {
            UpdateSimulation();
        }
    }

    protected internal override void OnDestroy() => Release();

    protected internal override void OnCloned(CloneMap map)
    {
        _world = null;
        _body = null;
        _spareBody = null;
        _released = false;
        _pendingForce = Vector2.Zero;
        SyncedVersion = -1;
        WorldIndex = -1;
    }

    private bool ShouldSimulate => _simulated && IsActiveAndEnabled && !_released;

    private void UpdateSimulation()
    {
        if (_body == null)
        {
            return;
        }

        var on = ShouldSimulate;
        var body = _body.Body;
        if (body.Enabled == on)
        {
            return;
        }

        body.Enabled = on;
        if (on)
        {
            MoveBodyToTransform();
        }
        else
        {
            _world!.Contacts.PurgeBody(_body);
        }
    }

    private void MoveBodyToTransform()
    {
        if (_body == null)
        {
            return;
        }

        var (position, angle) = PhysicsConvert.PoseOf(Transform);
        _body.Teleport(position, angle);
        _writtenPosition = position;
        _writtenAngle = angle;
        SyncedVersion = Transform.Version;
    }

    /// <summary>Colliders below that were placed on another body before this rigidbody woke now move to it.</summary>
    private void AdoptColliders()
    {
        // Kept between calls: a pooled weapon's rigidbody wakes at every throw.
        _collidersBelow ??= [];
        GameObject.GetComponentsInChildren(_collidersBelow);
        foreach (var collider in _collidersBelow)
        {
            if (collider.Body is { } current && !ReferenceEquals(current.Rigidbody, this) && ReferenceEquals(collider.FindRigidbody(), this))
            {
                collider.Reattach();
            }
        }

        _collidersBelow.Clear();
    }

    /// <summary>
    /// A reused rigidbody (its object kept switched off for a later use) leaves the physics world and joins it
    /// again, at rest, when it is next switched on: last among the bodies and newly in the broadphase, as a
    /// fresh copy's body would, so a reused object moves and touches exactly as a new one. Its engine body is
    /// kept for that. Does nothing while its object is active.
    /// </summary>
    public void RenewBody()
    {
        if (GameObject.ActiveInHierarchy || IsDestroyed || _body == null || _world == null)
        {
            return;
        }

        if (_body.Colliders.Count > 0)
        {
            Release(); // a collider still rides on it: give it up entirely
            _released = false;
        }
        else
        {
            _world.Contacts.PurgeBody(_body);
            _world.UnregisterRigidbody(this);
            _world.RemoveBody(_body);
            _spareBody = _body;
            _body = null;
        }

        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
        _pendingForce = Vector2.Zero;
        SyncedVersion = -1;
    }

    private void Release()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        if (_body == null)
        {
            return;
        }

        var body = _body;
        _velocity = body.Body.LinearVelocity.ToNumerics();
        _angularVelocity = body.Body.AngularVelocity * MathUtil.Rad2Deg;
        foreach (var collider in body.Colliders.ToArray())
        {
            if (collider.IsBeingDestroyed)
            {
                collider.Detach(purgeContacts: true);
            }
            else
            {
                collider.Reattach();
            }
        }

        _world!.Contacts.PurgeBody(body);
        _world.UnregisterRigidbody(this);
        _world.RemoveBody(body);
        _body = null;
    }

    private static EngineBodyType ToEngineType(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => EngineBodyType.Kinematic,
        RigidbodyType2D.Static => EngineBodyType.Static,
        _ => EngineBodyType.Dynamic,
    };
}
