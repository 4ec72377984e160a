/*
 * Checks ray, point and circle queries made through the static Physics2D, which answer from the
 * world of the scene built in the constructor. xUnit builds that scene anew for each test, so
 * switching a world setting such as QueriesHitTriggers does not reach the next one. The three
 * boxes stand in a row on the x axis, and no test needs to step before it queries.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class QueryTests
{
    private readonly PhysicsScene _scene = new();
    private readonly BoxCollider2D _near;
    private readonly BoxCollider2D _far;
    private readonly BoxCollider2D _trigger;

    public QueryTests()
    {
        // Along the x axis the trigger covers 0.4 to 0.6, Near 1.5 to 2.5 and Far 4.5 to 5.5.
        _near = _scene.Box("Near", new Vector2(2f, 0f), new Vector2(1f, 1f));
        _far = _scene.Box("Far", new Vector2(5f, 0f), new Vector2(1f, 1f));
        // Puts Far on a layer of its own, which the mask 1 << 4 selects.
        _far.GameObject.Layer = 4;
        _trigger = _scene.Box("Trigger", new Vector2(0.5f, 0f), new Vector2(0.2f, 0.2f), trigger: true);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_distance()
    {
        // Otherwise the trigger, which comes first along the ray, would be the nearest hit.
        _scene.World.QueriesHitTriggers = false;
        // The direction has length 3, yet the distance must be 1.5 world units: its length must
        // not scale the result.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3f, 0f));

        Assert.True(hit);
        Assert.Same(_near, hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 2);
        Assert.Equal(1.5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // A ray of length 1 ends at x 1, short of Near's face at 1.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, distance: 1f));
    }

    [Fact]
    public void Rays_filter_by_layer_and_trigger_and_list_every_hit_nearest_first()
    {
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal([_trigger, _near, _far], all.Select(h => h.Collider));

        Assert.Same(_far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << 4).Collider);
        _scene.World.QueriesHitTriggers = false;
        Assert.Equal([_near, _far], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_the_origin()
    {
        var hit = Physics2D.Raycast(new Vector2(2f, 0f), Vector2.UnitX);
        Assert.Same(_near, hit.Collider);
        Assert.Equal(0f, hit.Distance);

        // With this off the collider around the origin is passed over and the ray goes on to Far.
        _scene.World.QueriesStartInColliders = false;
        Assert.Same(_far, Physics2D.Raycast(new Vector2(2f, 0f), Vector2.UnitX).Collider);
    }

    [Fact]
    public void Point_and_circle_overlaps_find_the_colliders_there()
    {
        Assert.Same(_near, Physics2D.OverlapPoint(new Vector2(2.45f, 0.45f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.55f, 0f)));
        // Near's edge at 2.5 is 0.5 from the centre, so radius 0.45 misses and 0.55 hits. Far's
        // edge is 1.5 away, which 1.6 reaches.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3f, 0f), 0.45f));
        Assert.Same(_near, Physics2D.OverlapCircle(new Vector2(3f, 0f), 0.55f));
        // Sorted by x, so the test does not depend on the order in which overlaps are returned.
        Assert.Equal([_near, _far], Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 1.6f).OrderBy(c => c.Transform.Position.X));
        Assert.Equal([_far], Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 1.6f, layerMask: 1 << 4));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(0.5f, 0f), layerMask: 1 << 4));
    }

    [Fact]
    public void Queries_miss_colliders_of_bodies_out_of_the_simulation()
    {
        var body = _near.GameObject.AddComponent<Rigidbody2D>();
        // Taking the body out of the simulation hides its collider from queries at once, and
        // switching it back on restores it, without a step.
        body.Simulated = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 0f)));

        body.Simulated = true;
        Assert.Same(_near, Physics2D.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Fact]
    public void Bad_query_arguments_find_nothing()
    {
        // A zero direction, a NaN origin and a negative radius must give an empty result instead
        // of an exception. The circle is centred inside Near, so its null comes from the radius
        // and not from the place.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        Assert.False(Physics2D.Raycast(new Vector2(float.NaN, 0f), Vector2.UnitX));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2f, 0f), -1f));
    }
}
