using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Skyshot.Platform.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the <see cref="Rigidbody2D"/> on its object or its
/// nearest ancestor; without one it gets a static body of its own that follows its transform every
/// step (a head collider on an animated bone). A trigger collider reports overlaps and never stops a
/// body; a solid one collides. Disabling the component takes the collider out of the world, ending
/// its contacts.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private PhysicsWorld? _world;
    private PhysicsBody? _body;
    private bool _ownsBody;
    private List<Fixture> _fixtures = [];
    private Matrix3x2 _toBody;

    // The fixtures of the last detach, put back by the next attach if the shape is still the same (a collider
    // switched off and on again builds nothing new).
    private List<Fixture> _spareFixtures = [];
    private Matrix3x2 _spareToBody;

    internal List<ContactPair> Pairs = [];
    internal int Id;
    internal int SyncedVersion = -1;
    internal int WorldIndex = -1;
    internal int TriggerIndex = -1;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => SetShape(ref _offset, value);
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            _world?.UpdateTriggerMembership(this);
            if (_body != null)
            {
                // Its contacts change kind: end them all and start afresh.
                Detach(purgeContacts: true);
                Attach();
            }
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            foreach (var f in _fixtures)
            {
                f.Friction = value;
            }
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            foreach (var f in _fixtures)
            {
                f.Restitution = value;
            }
        }
    }

    /// <summary>The rigidbody this collider moves with; null when it has a static body of its own or is disabled.</summary>
    public Rigidbody2D? AttachedRigidbody => _body?.Rigidbody;

    /// <summary>World bounds of the shape.</summary>
    public Rect Bounds
    {
        get
        {
            SyncIfMoved();
            if (_body == null || _fixtures.Count == 0)
            {
                var p = Transform.Position;
                return new Rect(p.X, p.Y, 0f, 0f);
            }

            var xf = _body.Body.GetTransform();
            AABB total = default;
            for (var i = 0; i < _fixtures.Count; i++)
            {
                _fixtures[i].Shape.ComputeAABB(out var box, ref xf, 0);
                if (i == 0)
                {
                    total = box;
                }
                else
                {
                    total.Combine(ref box);
                }
            }

            return Rect.FromMinMax(total.LowerBound.ToNumerics(), total.UpperBound.ToNumerics());
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        SyncIfMoved();
        var p = point.ToAether();
        foreach (var f in _fixtures)
        {
            if (f.Body is { Enabled: true } && f.TestPoint(ref p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this collider and another are in contact (an enter was sent and no exit yet).</summary>
    public bool IsTouching(Collider2D other) => _world != null && _world.Contacts.IsTouching(this, other);

    internal List<Fixture> Fixtures => _fixtures;

    internal PhysicsBody? Body => _body;

    /// <summary>Adds this collider's shapes, given the matrix from its local space into body space.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Follows changes of the transform: a new rigidbody above, a move of its own body, a new shape placement.</summary>
    internal void SyncFromTransform()
    {
        if (_body == null)
        {
            return;
        }

        var version = Transform.Version;
        if (version == SyncedVersion)
        {
            return;
        }

        if (!ReferenceEquals(FindRigidbody(), _body.Rigidbody))
        {
            Reattach();
            return;
        }

        if (_ownsBody)
        {
            var (position, angle) = PhysicsConvert.PoseOf(Transform);
            _body.Teleport(position, angle);
        }
        else if (!_body.Body.Enabled)
        {
            return; // looked at again once its rigidbody simulates
        }

        if (!PhysicsConvert.NearlyEqual(ComputeToBody(), _toBody))
        {
            Rebuild();
        }

        SyncedVersion = version;
    }

    /// <summary>Moves the collider to the body its hierarchy now calls for, keeping its contacts.</summary>
    internal void Reattach()
    {
        Detach(purgeContacts: false);
        Attach();
    }

    /// <summary>Takes the collider off its body; with <paramref name="purgeContacts"/> its contacts end (exits sent).</summary>
    internal void Detach(bool purgeContacts)
    {
        if (_body == null)
        {
            return;
        }

        var body = _body;
        RemoveFixtures(keepSpare: KeepsShapesWhileOff && !IsBeingDestroyed);
        body.Colliders.Remove(this);
        _body = null;
        if (_ownsBody)
        {
            _world!.RemoveBody(body);
        }
        else
        {
            body.Rigidbody?.ApplyMass();
        }

        _ownsBody = false;
        if (purgeContacts)
        {
            _world!.Contacts.PurgeCollider(this);
        }
    }

    internal bool IsBeingDestroyed => DestroyPending || GameObject.DestroyPending || IsDestroyed;

    /// <summary>Like the world's queries, looks at the collider where its transform is now.</summary>
    private void SyncIfMoved()
    {
        if (_body != null && _world is { AutoSyncTransforms: true })
        {
            _body.Rigidbody?.SyncFromTransform();
            SyncFromTransform();
        }
    }

    /// <summary>Stores a shape setting and rebuilds the fixtures when it changed.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            ShapeChanged();
        }
    }

    private protected void ShapeChanged()
    {
        _spareFixtures.Clear();
        if (_body != null)
        {
            Rebuild();
        }
    }

    protected internal override void OnEnable()
    {
        _world ??= PhysicsWorld.For(GameObject.Engine);
        _world.RegisterCollider(this);
        Attach();
    }

    protected internal override void OnDisable()
    {
        Detach(purgeContacts: true);
        _world?.UnregisterCollider(this);
    }

    protected internal override void OnDestroy()
    {
        Detach(purgeContacts: true);
        _world?.UnregisterCollider(this);
    }

    /// <summary>
    /// Keeps its physics shapes while switched off and puts them back when switched on again with the same
    /// shape (an object reused from a pool), instead of building new ones.
    /// </summary>
    public bool KeepsShapesWhileOff { get; set; }

    /// <summary>
    /// A reused collider (its object kept switched off for a later use) counts as a new one when it next joins
    /// the world: it is ordered after every collider made before then, as a fresh copy would be, so contacts
    /// reach the two sides of a pair in the same order either way. Does nothing while it is in the world.
    /// </summary>
    public void RenewIdentity()
    {
        if (_body == null)
        {
            Id = 0;
        }
    }

    /// <summary>For a reused copy (switched off): the settings of <paramref name="template"/> and a new identity; its shapes are kept for its next use.</summary>
    private protected void ResetColliderLike(Collider2D template)
    {
        Offset = template._offset;
        IsTrigger = template._isTrigger;
        Friction = template._friction;
        Bounciness = template._bounciness;
        KeepsShapesWhileOff = true;
        RenewIdentity();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _world = null;
        _body = null;
        _ownsBody = false;
        _fixtures = [];
        _spareFixtures = [];
        _toBody = default;
        Pairs = [];
        Id = 0;
        SyncedVersion = -1;
        WorldIndex = -1;
        TriggerIndex = -1;
    }

    private void Attach()
    {
        if (_body != null || _world == null)
        {
            return;
        }

        if (Id == 0)
        {
            Id = _world.NextColliderId();
        }

        var rigidbody = FindRigidbody();
        if (rigidbody != null)
        {
            _body = rigidbody.EnsureBody();
            _ownsBody = false;
        }
        else
        {
            var (position, angle) = PhysicsConvert.PoseOf(Transform);
            _body = _world.CreateStaticBody(position, angle);
            _ownsBody = true;
        }

        _body.Colliders.Add(this);
        BuildFixtures();
        SyncedVersion = Transform.Version;
    }

    internal Rigidbody2D? FindRigidbody()
    {
        // Runs whenever a collider's transform moved (anchors on animated bones move every frame):
        // indexed, since enumerating the read-only list would allocate a boxed enumerator per object.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D rigidbody && rigidbody.CanOwnColliders)
                {
                    return rigidbody;
                }
            }
        }

        return null;
    }

    private Matrix3x2 ComputeToBody()
    {
        // Relative to the body's transform rather than the body: a rigidbody that is not simulating
        // may lag behind its transform, and is moved to it when it simulates again.
        var frame = _ownsBody ? Transform : _body!.Rigidbody!.Transform;
        var (position, angle) = PhysicsConvert.PoseOf(frame);
        return OnGrid(PhysicsConvert.ToBodySpace(Transform, position, angle));
    }

    // Found through the world pose, the collider's place on its body carries float noise that follows the
    // angle the body has (a weapon's launch angle): on a grid of 1/65536 unit the same collider always gets
    // the same shapes, so a reused one keeps its fixtures instead of building new ones at every launch.
    private static Matrix3x2 OnGrid(Matrix3x2 m)
    {
        const float cells = 65536f;
        static float Snap(float v) => MathF.Round(v * cells) / cells;
        return new Matrix3x2(Snap(m.M11), Snap(m.M12), Snap(m.M21), Snap(m.M22), Snap(m.M31), Snap(m.M32));
    }

    private void Rebuild()
    {
        RemoveFixtures(keepSpare: false);
        BuildFixtures();
    }

    private void BuildFixtures()
    {
        var body = _body!;
        _toBody = ComputeToBody();
        if (_spareFixtures.Count > 0 && _toBody == _spareToBody && PutBackSpareFixtures(body))
        {
            return;
        }

        _spareFixtures.Clear();
        var shapes = new List<Shape>(3);
        try
        {
            BuildShapes(_toBody, shapes);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"shape of {this} could not be built");
            shapes.Clear();
        }

        foreach (var shape in shapes)
        {
            Fixture fixture;
            try
            {
                fixture = body.Body.CreateFixture(shape);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"shape of {this} was refused by the physics world");
                continue;
            }

            fixture.IsSensor = _isTrigger;
            fixture.Friction = _friction;
            fixture.Restitution = _bounciness;
            fixture.Tag = new FixtureInfo(this, new DistanceProxy(fixture.Shape, 0));
            _fixtures.Add(fixture);
        }

        body.Rigidbody?.ApplyMass();
    }

    private bool PutBackSpareFixtures(PhysicsBody body)
    {
        foreach (var fixture in _spareFixtures)
        {
            if (fixture.Body != null)
            {
                return false;
            }
        }

        foreach (var fixture in _spareFixtures)
        {
            body.Body.Add(fixture);
            fixture.IsSensor = _isTrigger;
            fixture.Friction = _friction;
            fixture.Restitution = _bounciness;
            _fixtures.Add(fixture);
        }

        _spareFixtures.Clear();
        body.Rigidbody?.ApplyMass();
        return true;
    }

    private void RemoveFixtures(bool keepSpare)
    {
        _spareFixtures.Clear();
        foreach (var fixture in _fixtures)
        {
            if (fixture.Body is { World: not null } owner)
            {
                owner.Remove(fixture);
                if (keepSpare)
                {
                    _spareFixtures.Add(fixture);
                }
            }
        }

        _spareToBody = _toBody;
        _fixtures.Clear();
    }
}
