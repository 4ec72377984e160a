/*
 * Checks that contacts are found along the path of a step and not only at its end, for triggers,
 * near misses and solid colliders. Each test fires the same small ball along x at a thin target
 * centred on x = 2 and runs 10 steps, enough for an unhindered flight of 6 units. The recorded
 * events and the final position then tell a crossing, a miss and a stop apart.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

/// <summary>
/// A 0.1-wide body at 30 units/s moves 0.6 per step; against a 0.2-wide target at x = 2 its end-of-step
/// positions (1.8, 2.4) never overlap the target, so only sweeping the step finds the contact.
/// </summary>
public sealed class TunnellingTests
{
    private static readonly Vector2 Speed = new(30f, 0f);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_fast_body_crossing_a_trigger_is_reported_once(bool bodyIsTrigger, bool targetIsTrigger)
    {
        var scene = new PhysicsScene();
        var target = scene.Box("Target", new Vector2(2f, 0f), new Vector2(0.2f, 0.2f), targetIsTrigger);
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, trigger: bodyIsTrigger, velocity: Speed);

        scene.Steps(10);

        // The bullet jumps from 1.8 to 2.4 in the 4th step, so both the enter and the exit must
        // come from a contact that no end-of-step position shows.
        Assert.Equal(["enter Bullet", "exit Bullet"], PhysicsScene.EventsOf(target));
        Assert.Equal(["enter Target", "exit Target"], PhysicsScene.EventsOf(bullet));
        Assert.True(bullet.Transform.Position.X > 5f);
    }

    [Fact]
    public void A_fast_body_passing_beside_a_trigger_is_not_reported()
    {
        var scene = new PhysicsScene();
        var target = scene.Box("Target", new Vector2(2f, 0f), new Vector2(0.2f, 0.2f), trigger: true);
        // The ball's lower edge runs at y = 0.15 and the target's top is at 0.1, so a sweep that
        // is only 0.05 too generous would report a false contact.
        scene.Ball("Bullet", new Vector2(0f, 0.2f), radius: 0.05f, velocity: Speed);

        scene.Steps(10);

        Assert.Empty(PhysicsScene.EventsOf(target));
    }

    [Fact]
    public void A_fast_solid_body_stops_at_a_thin_solid_collider()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(2f, 0f), new Vector2(0.2f, 1f));
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, velocity: Speed);

        scene.Steps(10);

        // The wall's near face is at x = 1.9, and the centre of a stopped bullet must stay in
        // front of it.
        Assert.True(bullet.Transform.Position.X < 1.9f, $"the bullet went through to {bullet.Transform.Position.X}");
        Assert.Equal(["hit Bullet"], PhysicsScene.EventsOf(wall));
    }

    [Fact]
    public void A_continuous_bullet_stops_at_a_thin_dynamic_body()
    {
        var scene = new PhysicsScene();
        var plank = new GameObject("Plank");
        plank.Transform.Position = new Vector2(2f, 0f);
        var plankBody = plank.AddComponent<Rigidbody2D>();
        plankBody.GravityScale = 0f;
        plankBody.Mass = 50f;
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, velocity: Speed);
        // Here the target has a body that can move, and the test asks for continuous detection on
        // the bullet; the static wall above is tested without that setting.
        bullet.CollisionDetection = CollisionDetectionMode2D.Continuous;

        scene.Steps(10);

        // The plank is pushed along by the impact, so the bullet is compared with the plank's
        // current position and not with x = 2.
        Assert.True(bullet.Transform.Position.X < plank.Transform.Position.X, "the bullet went through the plank");
        Assert.Equal(["hit Plank"], PhysicsScene.EventsOf(bullet));
        Assert.True(plankBody.Velocity.X > 0f);
    }
}
