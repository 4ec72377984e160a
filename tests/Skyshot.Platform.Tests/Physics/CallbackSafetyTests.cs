/*
 * Checks what contact handlers may do to the physics world while it is reporting contacts. Each
 * test builds a PhysicsScene, hangs an action on a ContactRecorder's OnEnter and steps the scene
 * until the contact happens. The handlers destroy, disable, reparent or push bodies, or throw, and
 * the recorded events, the body state and the log show the outcome.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class CallbackSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the sink starts empty. The constructor adds it
    /// to the shared log and Dispose takes it off again.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    public CallbackSafetyTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [Fact]
    public void Destroying_both_objects_inside_the_enter_is_safe()
    {
        var scene = new PhysicsScene();
        var target = scene.Box("Target", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        var weapon = scene.Ball("Weapon", Vector2.Zero, trigger: true, velocity: new Vector2(5f, 0f));
        var recorder = weapon.GetComponent<ContactRecorder>()!;
        // The list is fetched while the target is alive, so it can still be read after the handler
        // has destroyed the target.
        var targetEvents = PhysicsScene.EventsOf(target);
        recorder.OnEnter = other =>
        {
            GameObject.Destroy(other.GameObject);
            GameObject.Destroy(weapon.GameObject);
        };

        scene.Steps(30);

        Assert.True(weapon.GameObject.IsDestroyed);
        Assert.True(target.GameObject.IsDestroyed);
        // Only the first event is pinned down on each side; whether an exit follows the
        // destruction is left open.
        Assert.Equal(["enter Target"], recorder.Events.Take(1));
        Assert.Equal(["enter Weapon"], targetEvents.Take(1));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        // Destroyed objects must also leave the physics world, not just the scene.
        Assert.Equal(0, scene.World.BodyCount);
    }

    [Fact]
    public void A_weapon_sticking_into_its_target_inside_the_enter_is_safe()
    {
        var scene = new PhysicsScene();
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector2(1f, 0f);
        var body = scene.Box("Body", new Vector2(1f, 0f), new Vector2(0.4f, 1f), trigger: true, parent: hero.Transform);
        var weapon = scene.Ball("Weapon", Vector2.Zero, trigger: true, velocity: new Vector2(10f, 0f));
        weapon.GetComponent<ContactRecorder>()!.OnEnter = other =>
        {
            var v = weapon.Velocity;
            // Switching the collider off ends the contact, which is why the body records an exit
            // although the weapon stays stuck in it.
            weapon.GetComponent<Collider2D>()!.Enabled = false;
            weapon.Transform.SetParent(other.Transform);
            // Pushes the weapon a little deeper along its flight: 10 × 0.02 moves it 0.2.
            weapon.Transform.Position += v * 0.02f;
            // From here physics no longer moves the weapon, so it follows its new parent. The test
            // relies on that when the hero moves up by 2 and the weapon must move by exactly as
            // much.
            weapon.Simulated = false;
            GameObject.Destroy(weapon.GameObject, 1f);
        };

        scene.Steps(5);
        var stuckAt = weapon.Transform.Position;
        hero.Transform.Position += new Vector2(0f, 2f);
        scene.Steps(5);

        Assert.Same(body.Transform, weapon.Transform.Parent);
        Assert.Equal(stuckAt + new Vector2(0f, 2f), weapon.Transform.Position);
        Assert.Equal(["enter Weapon", "exit Weapon"], PhysicsScene.EventsOf(body));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);

        // Sixty steps of 0.02 s are 1.2 s, enough for the delayed destruction after 1 s.
        scene.Steps(60);
        Assert.True(weapon.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_collder_disabled_by_its_first_enter_gets_no_further_enter_from_that_step()
    {
        var scene = new PhysicsScene();
        var weapon = scene.Ball("Weapon", Vector2.Zero, trigger: true, velocity: new Vector2(10f, 0f));
        var first = scene.Box("First", new Vector2(0.35f, 0f), new Vector2(0.2f, 0.2f), trigger: true);
        var second = scene.Box("Second", new Vector2(0.35f, 0.05f), new Vector2(0.2f, 0.2f), trigger: true);
        var events = weapon.GetComponent<ContactRecorder>()!;
        // The contact with First was found in the same step but not yet reported. Disabling the
        // collider during Second's enter must drop it, so First records neither an enter nor an
        // exit.
        events.OnEnter = _ => weapon.GetComponent<Collider2D>()!.Enabled = false;

        scene.Steps(5);

        // Both are met in one step; the newer collider's enter comes first.
        Assert.Equal(2, events.Events.Count);
        Assert.Equal("enter Second", events.Events[0]);
        Assert.Equal("exit Second", events.Events[1]);
        Assert.Equal(["enter Weapon", "exit Weapon"], PhysicsScene.EventsOf(second));
        Assert.Empty(PhysicsScene.EventsOf(first));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", Vector2.Zero, new Vector2(1f, 1f), trigger: true);
        gate.GameObject.GetComponent<ContactRecorder>()!.OnEnter = _ => throw new InvalidOperationException("broken script");
        // A second recorder on the same object as the throwing one: it must still get its enter,
        // as must the ball on the other side.
        var second = gate.GameObject.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", Vector2.Zero);

        scene.Steps();

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken script"));
        Assert.Equal(["enter Ball"], second.Events);
        Assert.Equal(["enter Gate"], PhysicsScene.EventsOf(ball));
    }

    [Fact]
    public void Changing_bodies_inside_the_enter_takes_effect_from_the_next_step()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", new Vector2(0.3f, 0f), new Vector2(0.2f, 1f), trigger: true);
        var weapon = scene.Ball("Weapon", Vector2.Zero, trigger: true, velocity: new Vector2(5f, 0f));
        weapon.GetComponent<ContactRecorder>()!.OnEnter = _ =>
        {
            var v = weapon.Velocity;
            weapon.Velocity = Vector2.Zero;
            weapon.AddForce(-v * 10f);
            weapon.GravityScale = 2f;
        };

        var events = PhysicsScene.EventsOf(gate);
        // Stops right after the step that reported the enter, so the asserts below see the state
        // before another step has run. The limit of 10 keeps a missed contact from looping
        // forever.
        for (var i = 0; i < 10 && events.Count == 0; i++)
        {
            scene.Steps();
        }

        Assert.Equal(["enter Weapon"], events);
        // The velocity is still zero, so neither the force nor the new gravity scale has acted
        // within the step of the contact.
        Assert.Equal(Vector2.Zero, weapon.Velocity);
        var bounceStep = weapon.Transform.Position;

        scene.Steps();
        Assert.Equal(-1f, weapon.Velocity.X, 3); // -5 × 10 × 0.02
        // Twice the normal gravity over one step: -2 × 9.81 × 0.02 is about -0.392.
        Assert.Equal(-2f * 9.81f * Clock.FixedStep, weapon.Velocity.Y, 3);
        Assert.True(weapon.Transform.Position.X < bounceStep.X);
    }
}
