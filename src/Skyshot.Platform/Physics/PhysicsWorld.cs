using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Skyshot.Platform.Physics;

/// <summary>
/// The 2D physics of one engine: steps the simulation every fixed step (0.02 s), keeps bodies and
/// transforms in step, and sends trigger and collision notifications right after each step, when
/// handlers may freely destroy objects or change bodies. One world per engine, made on first use.
/// World units: 1 unit = 100 design pixels, y up.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly World _world;
    private readonly List<Rigidbody2D> _rigidbodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Collider2D> _triggers = [];
    private readonly PhysicsQueries _queries;
    private int _lastColliderId;

    private PhysicsWorld()
    {
        // Gravity is applied per body (it has a scale), so the engine's own gravity stays off.
        _world = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        Contacts = new ContactTracker();
        Layers = new LayerCollisionMatrix();
        Sensors = new SensorDetector(_world, Layers, Contacts);
        _queries = new PhysicsQueries(this, _world);
        _world.ContactManager.ContactFilter = ShouldCollide;
        _world.ContactManager.BeginContact = Contacts.OnBeginContact;
        _world.ContactManager.EndContact = Contacts.OnEndContact;
    }

    public EnginePhase Phase => EnginePhase.FixedStep;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray starting inside a collider hits it at its origin.</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Whether queries first move bodies and colliders to transforms moved since the last step.</summary>
    public bool AutoSyncTransforms { get; set; } = true;

    public int StepCount { get; private set; }

    public int BodyCount => _world.BodyList.Count;

    internal ContactTracker Contacts { get; }

    internal LayerCollisionMatrix Layers { get; }

    internal SensorDetector Sensors { get; }

    /// <summary>The engine's physics world, added to it on first use.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        var world = engine.GetSystem<PhysicsWorld>();
        if (world == null)
        {
            world = new PhysicsWorld();
            engine.AddSystem(world);
            engine.AddSystem(new PhysicsNotificationPump(world));
        }

        return world;
    }

    public void Tick(Engine engine) => Step(Clock.FixedStep);

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Layers.Set(layerA, layerB, !ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !Layers.Collides(layerA, layerB);

    /// <summary>Moves bodies and collider shapes to their transforms where code moved those since the last step.</summary>
    public void SyncTransforms()
    {
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.SyncFromTransform();
        }

        foreach (var collider in _colliders)
        {
            collider.SyncFromTransform();
        }
    }

    /// <summary>The nearest collider along a ray, within <paramref name="distance"/>.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers) =>
        _queries.Raycast(origin, direction, distance, layerMask, all: null);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers)
    {
        var hits = new List<RaycastHit2D>();
        _queries.Raycast(origin, direction, distance, layerMask, hits);
        return hits.ToArray();
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers) =>
        _queries.OverlapPoint(point, layerMask, all: null);

    /// <summary>Adds every collider containing the point to <paramref name="results"/>; returns how many.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        var before = results.Count;
        _queries.OverlapPoint(point, layerMask, results);
        return results.Count - before;
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Physics2D.AllLayers) =>
        _queries.OverlapCircle(center, radius, layerMask, all: null);

    /// <summary>Adds every collider touching the circle to <paramref name="results"/>; returns how many.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        var before = results.Count;
        _queries.OverlapCircle(center, radius, layerMask, results);
        return results.Count - before;
    }

    /// <summary>One simulation step: follow moved transforms, integrate, write transforms back, notify.</summary>
    internal void Step(float dt)
    {
        Contacts.BeginStep();
        SyncTransforms();
        var gravity = Gravity;
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.BeginStep(gravity);
        }

        _world.Step(dt);
        foreach (var rigidbody in _rigidbodies)
        {
            rigidbody.EndStep();
        }

        Sensors.Detect(_triggers);
        Contacts.EndStep();
        StepCount++;
        Contacts.Deliver();
    }

    /// <summary>Sends notifications queued outside a step (a collider disabled during Update).</summary>
    internal void DeliverPending() => Contacts.Deliver();

    internal int NextColliderId() => ++_lastColliderId;

    internal Body CreateBody(Vector2 position, float angle, BodyType type) => _world.CreateBody(position.ToAether(), angle, type);

    /// <summary>Puts a body taken out of the world back into it, at rest at the given place.</summary>
    internal Body AddBody(Body body, Vector2 position, float angle)
    {
        _world.Add(body);
        var p = position.ToAether();
        body.SetTransformIgnoreContacts(ref p, angle);
        body.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Awake = true;
        return body;
    }

    internal PhysicsBody CreateStaticBody(Vector2 position, float angle) =>
        new(CreateBody(position, angle, BodyType.Static), rigidbody: null);

    internal void RemoveBody(PhysicsBody body)
    {
        if (ReferenceEquals(body.Body.World, _world))
        {
            _world.Remove(body.Body);
        }
    }

    internal void RegisterRigidbody(Rigidbody2D rigidbody) => Add(_rigidbodies, rigidbody, ref rigidbody.WorldIndex);

    internal void UnregisterRigidbody(Rigidbody2D rigidbody) =>
        RemoveAt(_rigidbodies, ref rigidbody.WorldIndex, static (r, i) => r.WorldIndex = i);

    internal void RegisterCollider(Collider2D collider)
    {
        Add(_colliders, collider, ref collider.WorldIndex);
        UpdateTriggerMembership(collider);
    }

    internal void UnregisterCollider(Collider2D collider)
    {
        RemoveAt(_colliders, ref collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        UpdateTriggerMembership(collider);
    }

    /// <summary>Registered trigger colliders are the ones the overlap test starts from.</summary>
    internal void UpdateTriggerMembership(Collider2D collider)
    {
        var wanted = collider.WorldIndex >= 0 && collider.IsTrigger;
        if (wanted)
        {
            Add(_triggers, collider, ref collider.TriggerIndex);
        }
        else
        {
            RemoveAt(_triggers, ref collider.TriggerIndex, static (c, i) => c.TriggerIndex = i);
        }
    }

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor || a.Tag is not FixtureInfo infoA || b.Tag is not FixtureInfo infoB)
        {
            return false; // trigger overlaps are found by the sensor detector
        }

        return Layers.Collides(infoA.Collider.GameObject.Layer, infoB.Collider.GameObject.Layer);
    }

    private static void Add<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0)
        {
            return;
        }

        index = list.Count;
        list.Add(item);
    }

    private static void RemoveAt<T>(List<T> list, ref int index, Action<T, int> setIndex)
    {
        if (index < 0)
        {
            return;
        }

        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
        index = -1;
    }
}
