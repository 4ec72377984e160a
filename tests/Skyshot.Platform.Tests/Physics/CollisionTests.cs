/*
 * Checks solid contacts between a dynamic ball and static boxes: one hit at the start, one leave
 * at the end, and nothing in between. The tests let a ball fall and settle for 100 steps, then
 * compare the ContactRecorder lists of both sides. The last test checks that a body's own
 * colliders send no events to each other.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_ball_landing_on_the_ground_hits_once_with_the_contact_and_normal()
    {
        var scene = new PhysicsScene();
        // The ground's top is at y -0.5, so a ball of radius 0.25 comes to rest with its centre at
        // -0.25.
        var ground = scene.Box("Ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", Vector2.Zero, radius: 0.25f, gravityScale: 1f);

        scene.Steps(100);

        var ballSide = ball.GetComponent<ContactRecorder>()!;
        Assert.Equal(["hit Ground"], ballSide.Events);
        Assert.Equal(["hit Ball"], PhysicsScene.EventsOf(ground));
        var hit = ballSide.Collisions[0];
        Assert.Same(ground, hit.Collider);
        Assert.Same(ball.GetComponent<Collider2D>(), hit.OwnCollider);
        Assert.Equal(0f, hit.Normal.X, 3);
        Assert.Equal(1f, hit.Normal.Y, 3); // from the ground towards the ball
        Assert.Equal(-0.5f, hit.Point.Y, 1);
        // A fall of 0.25 units ends at about sqrt(2 * 9.81 * 0.25) = 2.2 units per second. The
        // value must come from before the impact, as a resting ball has none left.
        Assert.True(hit.RelativeVelocity.Y < -2f);
        // The ground's recorder sees the same contact from its own side, so its normal points
        // down.
        Assert.Equal(-1f, ground.GetComponent<ContactRecorder>()!.Collisions[0].Normal.Y, 3);
        Assert.Equal(-0.25f, ball.Transform.Position.Y, 1); // resting on it
    }

    [Fact]
    public void Reshaping_the_ground_under_a_resting_ball_sends_nothing()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("Ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", Vector2.Zero, radius: 0.25f, gravityScale: 1f);
        scene.Steps(100);

        // Changing size and place while the ball rests must not show up as a leave followed by a
        // new hit.
        ground.Size = new Vector2(12f, 1f);
        ground.Transform.Position += new Vector2(0.001f, 0f);
        scene.Steps(10);

        Assert.Equal(["hit Ground"], PhysicsScene.EventsOf(ball));
    }

    [Fact]
    public void Removing_the_ground_ends_the_contact_once_and_the_ball_falls()
    {
        var scene = new PhysicsScene();
        var ground = scene.Box("Ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var ball = scene.Ball("Ball", Vector2.Zero, radius: 0.25f, gravityScale: 1f);
        scene.Steps(100);

        ground.Enabled = false;
        scene.Steps(50);

        Assert.Equal(["hit Ground", "leave Ground"], PhysicsScene.EventsOf(ball));
        Assert.True(ball.Transform.Position.Y < -3f);
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_each_other()
    {
        var scene = new PhysicsScene();
        var hero = scene.Ball("Hero", Vector2.Zero);
        // Parented to the hero, the head belongs to the hero's body, so this overlap at the origin
        // must stay silent on both sides.
        var head = scene.Box("Head", Vector2.Zero, new Vector2(0.3f, 0.3f), trigger: true, parent: hero.Transform);

        scene.Steps(5);

        Assert.Empty(PhysicsScene.EventsOf(head));
        Assert.Empty(PhysicsScene.EventsOf(hero));
    }
}
