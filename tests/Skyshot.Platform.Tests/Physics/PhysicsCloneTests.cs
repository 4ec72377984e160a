/*
 * Checks that cloned, switched-off and reused physics objects keep their own motion and shapes,
 * and that a force given in FixedUpdate counts at once. The tests build objects through a
 * PhysicsScene, advance time with Steps, then read velocities, fixtures or recorded contacts. With
 * a fixed step of 0.02 s and a mass of 1, a force F held for one step adds F × 0.02 to the
 * velocity, which gives the expected speeds.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class PhysicsCloneTests
{
    [Fact]
    public void Copies_of_a_weapon_template_fly_on_their_own()
    {
        var scene = new PhysicsScene();
        var template = scene.Ball("Weapon", new Vector2(0f, 5f), trigger: true, gravityScale: 1f);
        // Switched off before copying, so the template neither falls nor meets anything; the
        // copies are then switched on by hand.
        template.GameObject.SetActive(false);
        var gate = scene.Box("Gate", new Vector2(3f, 5f), new Vector2(0.5f, 4f), trigger: true);

        var first = GameObject.Instantiate(template.GameObject);
        var second = GameObject.Instantiate(template.GameObject);
        first.SetActive(true);
        second.SetActive(true);
        first.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(700f, 0f));
        second.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(-700f, 0f));
        // 25 steps are 0.5 s: at 700 × 0.02 = 14 per second the first copy gets to x = 7, past the
        // gate's far edge at 3.25, while the second flies away from it.
        scene.Steps(25);

        Assert.Equal(new Vector2(0f, 5f), template.Transform.Position);
        Assert.Equal(Vector2.Zero, template.Velocity);
        Assert.Equal(14f, first.GetComponent<Rigidbody2D>()!.Velocity.X, 3);
        Assert.Equal(-14f, second.GetComponent<Rigidbody2D>()!.Velocity.X, 3);
        Assert.Equal(["enter Weapon", "exit Weapon"], PhysicsScene.EventsOf(gate));
        // The two copies start on top of each other: they meet once, then part.
        Assert.Equal(["enter Weapon", "exit Weapon", "enter Gate", "exit Gate"], first.GetComponent<ContactRecorder>()!.Events);
        Assert.Equal(["enter Weapon", "exit Weapon"], second.GetComponent<ContactRecorder>()!.Events);

        GameObject.Destroy(first);
        scene.Steps();
        template.GameObject.SetActive(true);
        scene.Steps();
        Assert.True(template.Velocity.Y < 0f);
    }

    [Fact]
    public void A_weapon_kept_for_reuse_keeps_its_physics_shapes_whatever_angle_it_is_launched_at()
    {
        var scene = new PhysicsScene();
        var weapon = new GameObject("Weapon", new GameObject("Side").Transform);
        weapon.Transform.Parent!.LocalMirrored = true;
        weapon.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var capsule = weapon.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.3f, 0.12f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.IsTrigger = true;
        capsule.KeepsShapesWhileOff = true;
        scene.Steps();
        // ToArray takes a snapshot, so the later rounds compare with the shapes of the first
        // activation and not with the live collection.
        var shapes = capsule.Fixtures.ToArray();
        Assert.Equal(3, shapes.Length);

        foreach (var angle in new[] { 10.669822f, 37.3f, -71.9f, 163.25f })
        {
            weapon.SetActive(false);
            weapon.GetComponent<Rigidbody2D>()!.RenewBody();
            weapon.Transform.Rotation = angle;
            weapon.SetActive(true);
            scene.Steps();
            Assert.Equal(shapes, capsule.Fixtures);
        }
    }

    [Fact]
    public void A_force_added_in_FixedUpdate_acts_in_that_same_step()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Rocket", Vector2.Zero);
        body.GameObject.AddComponent<Thruster>();

        scene.Steps();

        // 100 × 0.02 = 2; a force that acted only from the next step would leave the velocity at 0
        // here.
        Assert.Equal(2f, body.Velocity.Y, 4);
    }

    private sealed class Thruster : Component
    {
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(new Vector2(0f, 100f));
    }
}
