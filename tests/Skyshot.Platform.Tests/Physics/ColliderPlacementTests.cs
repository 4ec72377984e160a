/*
 * Checks that collider shapes sit where their transforms, offsets, sizes and parents put them, and
 * that they belong to the right rigidbody. The tests build objects through PhysicsScene or by
 * hand, move or reparent them, and then compare Bounds, AttachedRigidbody, recorded contacts or
 * point queries with positions worked out by hand. Some step the scene first, while others query
 * straight after a change, because queries must not depend on a step to see it.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class ColliderPlacementTests
{
    [Fact]
    public void A_collider_without_body_follows_its_transform_every_step()
    {
        var scene = new PhysicsScene();
        var weapon = scene.Ball("Weapon", new Vector2(2f, 1f), trigger: true); // resting in the air
        var neck = new GameObject("Neck");
        var head = scene.Box("Head", Vector2.Zero, new Vector2(0.3f, 0.3f), parent: neck.Transform);
        // Set after Box, which assigns a world position. With the neck at the origin the head
        // starts at (0, 1), two units left of the weapon.
        head.Transform.LocalPosition = new Vector2(0f, 1f);

        scene.Steps(2);
        Assert.Null(head.AttachedRigidbody);
        Assert.Empty(PhysicsScene.EventsOf(weapon));

        neck.Transform.Position = new Vector2(2f, 0f); // the bone carries the head onto the weapon
        scene.Steps();
        Assert.Equal(["enter Head"], PhysicsScene.EventsOf(weapon));

        // A quarter turn counter-clockwise takes the local offset (0, 1) to (-1, 0), and the neck
        // stands at (2, 0), which gives (1, 0).
        neck.Transform.Rotation = 90f; // swings the head to (1, 0)
        scene.Steps();
        Assert.Equal(["enter Head", "exit Head"], PhysicsScene.EventsOf(weapon));
        Assert.Equal(1f, head.Bounds.Center.X, 3);
        Assert.Equal(0f, head.Bounds.Center.Y, 3);
    }

    [Fact]
    public void Queries_see_a_colliders_new_place_before_the_next_step()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector2.Zero, new Vector2(1f, 1f));
        scene.Steps();

        // No step follows the move: the queries themselves must pick up the new place. The box now
        // spans x 4.5 to 5.5 and y -0.5 to 0.5, so (5.4, 0.4) is inside near a corner.
        box.Transform.Position = new Vector2(5f, 0f);

        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
        Assert.Same(box, scene.World.OverlapPoint(new Vector2(5.4f, 0.4f)));
    }

    [Theory]
    [InlineData(0f, false, 1.8f, 0.05f, true)] // the bar spans x 0..2 (offset and length doubled by the scale)
    [InlineData(90f, false, 1.8f, 0.05f, false)] // turned upright it spans y 0..2
    [InlineData(90f, false, 0.05f, 1.8f, true)]
    [InlineData(0f, true, -1.8f, 0.05f, true)] // mirrored it spans x -2..0
    [InlineData(0f, true, 1.8f, 0.05f, false)]
    public void Shapes_turn_mirror_and_scale_with_their_object(float rotation, bool mirrored, float x, float y, bool inside)
    {
        var scene = new PhysicsScene();
        var bar = new GameObject("Bar");
        bar.Transform.LocalRotation = rotation;
        bar.Transform.LocalMirrored = mirrored;
        bar.Transform.LocalScale = new Vector2(2f, 1f);
        var box = bar.AddComponent<BoxCollider2D>();
        // Unscaled the bar spans x 0 to 1 and y -0.1 to 0.1. Because the offset puts one end on
        // the object's origin, turning or mirroring moves the bar to another side and the sample
        // points can tell the cases apart.
        box.Size = new Vector2(1f, 0.2f);
        box.Offset = new Vector2(0.5f, 0f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_mirrored_spinning_body_keeps_its_shape_on_its_picture()
    {
        var scene = new PhysicsScene();
        var weapon = scene.Ball("Weapon", Vector2.Zero);
        // The circle that Ball adds is removed, leaving the off-centre box as the shape under
        // test.
        GameObject.Destroy(weapon.GetComponent<CircleCollider2D>());
        weapon.Transform.LocalMirrored = true;
        var tip = weapon.GameObject.AddComponent<BoxCollider2D>();
        tip.Size = new Vector2(0.2f, 0.2f);
        tip.Offset = new Vector2(1f, 0f);
        // Without drag the spin keeps its rate for the whole run.
        weapon.AngularDrag = 0f;
        weapon.AngularVelocity = 90f;

        scene.Steps(25); // half a second: a quarter turn

        // TransformPoint applies the mirroring and rotation of the transform, so it gives the
        // place where the tip is drawn. If body and transform turned in opposite directions, the
        // box would miss this point.
        var picture = weapon.Transform.TransformPoint(tip.Offset);
        Assert.True(tip.OverlapPoint(picture), $"the shape is not where the picture puts the tip ({picture})");
    }

    [Fact]
    public void A_child_collider_moves_with_its_rigidbody()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Hero", Vector2.Zero, gravityScale: 1f);
        var head = scene.Box("Head", Vector2.Zero, new Vector2(0.2f, 0.2f), parent: body.Transform);
        head.Transform.LocalPosition = new Vector2(0f, 1f);

        // One second of free fall is about 4.9 units, so the body ends below -4 and the head must
        // have come along, still one unit above it.
        scene.Steps(50);

        Assert.Same(body, head.AttachedRigidbody);
        Assert.Equal(body.Transform.Position.Y + 1f, head.Bounds.Center.Y, 3);
        Assert.True(body.Transform.Position.Y < -4f);
    }

    [Fact]
    public void Colliders_change_body_when_a_rigidbody_comes_and_goes()
    {
        var scene = new PhysicsScene();
        var crate = scene.Box("Crate", Vector2.Zero, new Vector2(0.5f, 0.5f));
        scene.Steps();
        Assert.Null(crate.AttachedRigidbody);

        var body = crate.GameObject.AddComponent<Rigidbody2D>();
        // Half a second of fall under default gravity is about 1.2 units, well past the -0.5
        // checked below.
        scene.Steps(25);
        Assert.Same(body, crate.AttachedRigidbody);
        Assert.True(crate.Bounds.Center.Y < -0.5f);

        GameObject.Destroy(body);
        // One step lets the removal take effect before the resting place is noted; after that the
        // crate is a static collider again and must not move.
        scene.Steps();
        var restingAt = crate.Transform.Position;
        scene.Steps(10);
        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(restingAt, crate.Transform.Position);
        Assert.Same(crate, scene.World.OverlapPoint(restingAt));
    }

    [Fact]
    public void A_collider_moved_under_another_rigidbody_joins_it()
    {
        var scene = new PhysicsScene();
        var hero = scene.Ball("Hero", Vector2.Zero, velocity: new Vector2(1f, 0f));
        var weapon = scene.Ball("Weapon", new Vector2(3f, 0f), trigger: true);
        var blade = scene.Box("Blade", new Vector2(3f, 0.5f), new Vector2(0.1f, 0.5f), parent: weapon.Transform);
        scene.Steps();

        blade.Transform.SetParent(hero.Transform);
        // Set after the reparenting, so it is relative to the hero. The blade then shares the
        // hero's x, and has to keep it while the hero travels one unit in 50 steps.
        blade.Transform.LocalPosition = new Vector2(0f, 0.5f);
        scene.Steps(50);

        Assert.Same(hero, blade.AttachedRigidbody);
        Assert.Equal(hero.Transform.Position.X, blade.Bounds.Center.X, 3);
    }

    [Fact]
    public void Collider_shapes_of_every_kind_are_where_they_say_they_are()
    {
        var scene = new PhysicsScene();
        var capsule = new GameObject("Capsule").AddComponent<CapsuleCollider2D>();
        // The rounded ends have radius 0.25 around x -0.75 and 0.75. The point (0.95, 0.23) is
        // about 0.30 from the right centre and so outside, while the same height in the middle is
        // inside.
        capsule.Size = new Vector2(2f, 0.5f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        var polygon = new GameObject("L").AddComponent<PolygonCollider2D>();
        polygon.Transform.Position = new Vector2(10f, 0f);
        // A concave outline: filling its hull instead of the L would wrongly cover the notch point
        // tested below.
        polygon.Points = [new(0f, 0f), new(2f, 0f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 2f), new(0f, 2f)];
        var circle = new GameObject("Circle").AddComponent<CircleCollider2D>();
        circle.Transform.Position = new Vector2(-10f, 0f);
        // The offset moves the centre to x -9. The radius keeps its default, which the two points
        // bracket: 0.45 away is inside, 0.55 away is outside.
        circle.Offset = new Vector2(1f, 0f);

        Assert.True(capsule.OverlapPoint(new Vector2(0.95f, 0f)));
        Assert.False(capsule.OverlapPoint(new Vector2(0.95f, 0.23f))); // rounded end
        Assert.True(capsule.OverlapPoint(new Vector2(0f, 0.23f)));
        Assert.True(polygon.OverlapPoint(new Vector2(11.8f, 0.2f)));
        Assert.True(polygon.OverlapPoint(new Vector2(10.2f, 1.8f)));
        Assert.False(polygon.OverlapPoint(new Vector2(11f, 1f))); // the notch of the L
        Assert.True(circle.OverlapPoint(new Vector2(-8.55f, 0f)));
        Assert.False(circle.OverlapPoint(new Vector2(-9.55f, 0f)));
    }

    [Fact]
    public void A_broken_shape_is_reported_and_collides_with_nothing()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var scene = new PhysicsScene();
            var flat = new GameObject("Flat").AddComponent<PolygonCollider2D>();
            // Three points on one line enclose no area.
            flat.Points = [new(0f, 0f), new(1f, 0f), new(2f, 0f)];
            var empty = new GameObject("Empty").AddComponent<BoxCollider2D>();
            empty.Size = new Vector2(0f, 1f);
            var squashed = scene.Box("Squashed", Vector2.Zero, new Vector2(1f, 1f));
            squashed.Transform.LocalScale = new Vector2(0f, 1f); // a blink: no shape, and no complaint
            scene.Steps();

            Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
            // The flat polygon and the zero-width box account for the two warnings. The step and
            // the query must not add repeats, and the zero scale must stay silent.
            Assert.Equal(2, sink.Lines.Count(l => l.Level == LogLevel.Warning));

            // Restoring the scale must bring the shape back for the very next query, with no step
            // between.
            squashed.Transform.LocalScale = Vector2.One;
            Assert.Same(squashed, scene.World.OverlapPoint(Vector2.Zero));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
