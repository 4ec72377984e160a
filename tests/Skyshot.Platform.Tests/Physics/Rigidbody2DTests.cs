/*
 * Checks how a Rigidbody2D turns forces, impulses, gravity, drag and spin into motion, and how it
 * reacts to being switched off, moved by code or given bad values. Most tests create a ball with
 * PhysicsScene, set properties, run a known number of fixed steps of 0.02 seconds and compare with
 * a value worked out by hand. Balls have gravity scale 0 unless a test asks for more, which keeps
 * other motion out of the numbers.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class Rigidbody2DTests
{
    /// <summary>
    /// Expected is force * 0.02 / mass: 700 * 0.02 / 2 = 7, and -350 * 0.02 / 0.5 = -14.
    /// </summary>
    [Theory]
    [InlineData(700f, 1f, 14f)]
    [InlineData(700f, 2f, 7f)]
    [InlineData(-350f, 0.5f, -14f)]
    public void Force_changes_velocity_by_force_times_step_over_mass_in_the_next_step_only(float force, float mass, float expected)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Weapon", Vector2.Zero);
        body.Mass = mass;

        body.AddForce(new Vector2(force, 0f));
        Assert.Equal(0f, body.Velocity.X); // nothing before the step
        scene.Steps();
        Assert.Equal(expected, body.Velocity.X, 3);

        scene.Steps(3);
        Assert.Equal(expected, body.Velocity.X, 3); // the force acted once
        // Four steps have run, and the first already moves at the new speed: 14 * 4 * 0.02 = 1.12
        // units. Velocity is therefore updated before position within a step.
        Assert.Equal(expected * 4 * Clock.FixedStep, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Force_added_in_the_middle_of_several_steps_acts_on_the_following_one()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Weapon", Vector2.Zero);
        scene.Steps(2);
        // Together the two calls give 1400 * 0.02 = 28; the two steps before them must make no
        // difference.
        body.AddForce(new Vector2(0f, 700f));
        body.AddForce(new Vector2(0f, 700f)); // forces add up
        scene.Steps();
        Assert.Equal(28f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Impulse_changes_velocity_at_once()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Bomb", Vector2.Zero);
        body.Mass = 2f;

        // An impulse is divided by the mass alone, without the step length: 0.8 / 2 = 0.4 and 15 /
        // 2 = 7.5. The check comes before any step.
        body.AddForce(new Vector2(0.8f, 15f), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(0.4f, 7.5f), body.Velocity);
        scene.Steps();
        Assert.Equal(7.5f, body.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScale_scales_the_worlds_pull(float scale)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Arrow", new Vector2(0f, 10f), gravityScale: scale);

        scene.Steps(50); // one second
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 2);
        // One second of fall is about 4.9 units per unit of scale; the extra 0.1 is tolerance.
        Assert.True(body.Transform.Position.Y <= 10f - 4.9f * scale + 0.1f);

        // Changed gravity must act from the next step on a body already moving, adding -20 * 0.02
        // = -0.4 per unit of scale.
        scene.World.Gravity = new Vector2(0f, -20f);
        scene.Steps();
        Assert.Equal(-9.81f * scale - 20f * scale * Clock.FixedStep, body.Velocity.Y, 2);
    }

    [Fact]
    public void Kinematic_body_moves_by_its_velocity_alone_and_ignores_forces()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Pickup", Vector2.Zero, gravityScale: 1f);
        // The ball was made with gravity scale 1, so an unchanged velocity also shows that gravity
        // is ignored, along with the force and the impulse.
        body.IsKinematic = true;
        body.Velocity = new Vector2(1f, 0.5f);

        body.AddForce(new Vector2(700f, 0f));
        body.AddForce(new Vector2(700f, 0f), ForceMode2D.Impulse);
        scene.Steps(50);

        Assert.Equal(new Vector2(1f, 0.5f), body.Velocity);
        Assert.Equal(1f, body.Transform.Position.X, 3);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Covers three ways to take a body out of the steps: its Simulated flag, the component's
    /// Enabled flag and the object's active state. They must behave alike.
    /// </summary>
    [Theory]
    [InlineData("simulated")]
    [InlineData("component")]
    [InlineData("object")]
    public void Switched_off_the_body_stops_and_keeps_its_velocity_for_later(string how)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Weapon", Vector2.Zero, velocity: new Vector2(5f, 0f), gravityScale: 1f);
        scene.Steps(10);
        var stoppedAt = body.Transform.Position;

        Switch(body, how, on: false);
        body.AddForce(new Vector2(0f, 700f)); // not carried into a later step
        scene.Steps(25);
        Assert.Equal(stoppedAt, body.Transform.Position);
        Assert.Equal(5f, body.Velocity.X, 4);

        Switch(body, how, on: true);
        // One step resumes at the kept speed: 5 * 0.02 = 0.1 units from where the body stopped.
        scene.Steps();
        Assert.Equal(stoppedAt.X + 5f * Clock.FixedStep, body.Transform.Position.X, 4);
        // The upward force given while off would have added 14 units per second, far more than the
        // fall so far, so a negative value proves it was dropped.
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void Moving_the_transform_by_code_moves_the_body_and_keeps_its_velocity()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Weapon", Vector2.Zero, velocity: new Vector2(2f, 0f));
        scene.Steps(5);

        // The new pose must win over the body's old one. The next step then continues from it: -3
        // + 2 * 0.02 = -2.96.
        body.Transform.Position = new Vector2(-3f, 1f);
        body.Transform.Rotation = 30f;
        scene.Steps();

        Assert.Equal(-3f + 2f * Clock.FixedStep, body.Transform.Position.X, 4);
        Assert.Equal(1f, body.Transform.Position.Y, 4);
        Assert.Equal(30f, body.Transform.Rotation, 3);
        Assert.Equal(2f, body.Velocity.X, 4);
    }

    [Fact]
    public void Spinning_body_turns_its_transform_either_way_of_mirroring()
    {
        var scene = new PhysicsScene();
        var plain = scene.Ball("Plain", Vector2.Zero);
        var mirrored = scene.Ball("Mirrored", new Vector2(3f, 0f));
        // Mirroring flips the sign of the transform's angle, so the same physical spin reads as
        // -90 here and 90 on the plain ball after one second.
        mirrored.Transform.LocalMirrored = true;
        plain.AngularDrag = 0f;
        mirrored.AngularDrag = 0f;
        plain.AngularVelocity = 90f;
        mirrored.AngularVelocity = 90f;

        scene.Steps(50);

        Assert.Equal(90f, plain.Transform.Rotation, 1);
        Assert.Equal(90f, plain.Rotation, 1);
        Assert.Equal(-90f, mirrored.Transform.Rotation, 1); // turns counter-clockwise on screen all the same
        Assert.Equal(-90f, mirrored.Rotation, 1);
    }

    [Fact]
    public void Frozen_rotation_and_drag_are_honoured()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Crate", Vector2.Zero, velocity: new Vector2(10f, 0f));
        // Drag 1 takes 1 * 0.02 of the speed in a step: 10 * 0.98 = 9.8.
        body.Drag = 1f;
        body.FreezeRotation = true;
        // Set on purpose despite the freeze: the angle must stay 0 even though a spin was
        // requested.
        body.AngularVelocity = 90f;

        scene.Steps();

        Assert.Equal(10f * (1f - Clock.FixedStep), body.Velocity.X, 3);
        Assert.Equal(0f, body.Transform.Rotation);
    }

    [Fact]
    public void Bad_values_are_refused_with_a_warning()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var scene = new PhysicsScene();
            var body = scene.Ball("Weapon", Vector2.Zero);
            // Three bad inputs, three warnings. A refused value leaves the old one in place, so
            // the mass stays at its default of 1 and the velocity at zero, even after a step that
            // would have applied the infinite force.
            body.Mass = 0f;
            body.Velocity = new Vector2(float.NaN, 0f);
            body.AddForce(new Vector2(float.PositiveInfinity, 0f));
            scene.Steps();

            Assert.Equal(1f, body.Mass);
            Assert.Equal(Vector2.Zero, body.Velocity);
            Assert.Equal(3, sink.Lines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Maps the names in the theory's rows to the matching switch; "object" is handled by the
    /// default branch.
    /// </summary>
    private static void Switch(Rigidbody2D body, string how, bool on)
    {
        switch (how)
        {
            case "simulated":
                body.Simulated = on;
                break;
            case "component":
                body.Enabled = on;
                break;
            default:
                body.GameObject.SetActive(on);
                break;
        }
    }
}
