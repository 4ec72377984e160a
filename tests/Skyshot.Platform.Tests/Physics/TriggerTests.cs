/*
 * Checks when trigger contacts begin and end, who hears of them and in what order. The tests build
 * a PhysicsScene, run it in steps of 0.02 s and compare the lines gathered by the recorders, such
 * as "enter Ball", where the name is that of the other collider's object. A recorder's list keeps
 * growing during a test, so comparing the whole list checks number and order together: a doubled,
 * missing or swapped event fails it.
 */
using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Theory]
    [InlineData(false, true)] // a solid body through a trigger
    [InlineData(true, false)] // a trigger body (a weapon) through a solid collider without body
    [InlineData(true, true)] // trigger against trigger
    public void Enter_once_when_the_overlap_begins_and_exit_once_when_it_ends(bool bodyIsTrigger, bool gateIsTrigger)
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", new Vector2(1f, 0f), new Vector2(1f, 1f), gateIsTrigger);
        var ball = scene.Ball("Ball", Vector2.Zero, trigger: bodyIsTrigger, velocity: new Vector2(2f, 0f));

        scene.Steps(40); // 0.8 s: well inside the gate
        Assert.Equal(["enter Ball"], PhysicsScene.EventsOf(gate));
        Assert.Equal(["enter Gate"], PhysicsScene.EventsOf(ball));
        Assert.True(gate.IsTouching(ball.GetComponent<Collider2D>()!));

        // After 100 steps, which are 2 s, the ball's centre is at x = 4, clear of the gate's far
        // edge at 1.5.
        scene.Steps(60);
        Assert.Equal(["enter Ball", "exit Ball"], PhysicsScene.EventsOf(gate));
        Assert.Equal(["enter Gate", "exit Gate"], PhysicsScene.EventsOf(ball));
        Assert.Equal(2f, ball.Velocity.X, 4); // a trigger never stops anything
    }

    [Fact]
    public void Gates_passed_one_after_another_each_see_their_own_enter_and_exit()
    {
        // The state of a pair that ended is reused for the next: it must start as new, with its own colliders.
        var scene = new PhysicsScene();
        // The gates are centred at x = 1, 2.5, 4 and 5.5 with gaps of 1 between them, wider than
        // the ball's 0.2, so one contact ends before the next begins.
        var gates = Enumerable.Range(0, 4).Select(i => scene.Box($"Gate{i}", new Vector2(1f + 1.5f * i, 0f), new Vector2(0.5f, 1f), trigger: true)).ToList();
        var ball = scene.Ball("Ball", Vector2.Zero, trigger: true, velocity: new Vector2(3f, 0f));

        // 3 s at speed 3 bring the ball to x = 9, past the last gate's edge at 5.75.
        scene.Steps(150);

        Assert.All(gates, g => Assert.Equal(["enter Ball", "exit Ball"], PhysicsScene.EventsOf(g)));
        Assert.Equal(gates.SelectMany(g => new[] { $"enter {g.GameObject.Name}", $"exit {g.GameObject.Name}" }), PhysicsScene.EventsOf(ball));
    }

    [Fact]
    public void Two_colliders_met_in_one_step_are_entered_in_the_same_order_whatever_the_broadphase_saw_before()
    {
        // Other colliders made and destroyed before give the broadphase tree another shape each time.
        string[] EnterOrder(int churn)
        {
            var scene = new PhysicsScene();
            var others = new List<BoxCollider2D>();
            // These boxes are centred at heights 2, 1.5 and 1, so their lower edges stay at 0.8 or
            // above, out of the weapon's reach. They change the tree's history without adding
            // events.
            for (var i = 0; i < churn; i++)
            {
                others.Add(scene.Box($"Other{i}", new Vector2(-3f + 0.7f * i, 2f - 0.5f * (i % 3)), new Vector2(0.4f, 0.4f)));
            }

            scene.Steps();
            // Destroying every second box leaves survivors scattered through the tree; the step
            // after it lets the removal take effect before the next colliders arrive.
            for (var i = 0; i < churn; i += 2)
            {
                GameObject.Destroy(others[i].GameObject);
            }

            scene.Steps();
            scene.Box("Body", new Vector2(1f, 0.3f), new Vector2(0.4f, 0.6f), trigger: true);
            scene.Box("Floor", new Vector2(1f, -0.3f), new Vector2(2f, 0.4f), trigger: true);
            // The circle spans y from -0.15 to 0.15, so it reaches Body (from 0 up) and Floor (up
            // to -0.1) together, and both contacts begin in the single step below.
            var weapon = scene.Ball("Weapon", new Vector2(0.9f, 0f), radius: 0.15f, trigger: true);
            scene.Steps();
            return [.. PhysicsScene.EventsOf(weapon)];
        }

        var first = EnterOrder(0);
        // Floor comes first although Body was made first, so the expected order is not simply the
        // order of creation.
        Assert.Equal(["enter Floor", "enter Body"], first);
        for (var churn = 1; churn <= 12; churn++)
        {
            Assert.Equal(first, EnterOrder(churn));
        }
    }

    [Fact]
    public void The_enter_arrives_in_the_step_the_overlap_begins()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", new Vector2(0.5f, 0f), new Vector2(0.2f, 1f), trigger: true);
        scene.Ball("Ball", Vector2.Zero, radius: 0.1f, velocity: new Vector2(10f, 0f));

        // Overlap needs the ball's edge past x = 0.4: its centre past 0.3, reached in the 2nd step (0.2, 0.4).
        scene.Steps();
        Assert.Empty(PhysicsScene.EventsOf(gate));
        scene.Steps();
        Assert.Equal(["enter Ball"], PhysicsScene.EventsOf(gate));
    }

    [Fact]
    public void A_sensor_never_slows_a_falling_body()
    {
        var scene = new PhysicsScene();
        var floor = scene.Box("Floor", new Vector2(0f, -1f), new Vector2(10f, 0.5f), trigger: true);
        var ball = scene.Ball("Ball", Vector2.Zero, gravityScale: 1f);

        // 50 steps are 1 s of free fall: a speed of 9.81 and a drop of about 5. A solid floor
        // would have held the ball's centre near y = -0.65.
        scene.Steps(50);

        Assert.Equal(-9.81f, ball.Velocity.Y, 2);
        Assert.True(ball.Transform.Position.Y < -4f);
        Assert.Equal(["enter Ball", "exit Ball"], PhysicsScene.EventsOf(floor));
    }

    [Fact]
    public void Handlers_on_the_bodys_object_hear_about_collider_children()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", new Vector2(0.5f, 0f), new Vector2(1f, 1f), trigger: true);
        var hero = new GameObject("Hero");
        var heroEvents = hero.AddComponent<ContactRecorder>().Events;
        hero.AddComponent<Rigidbody2D>().GravityScale = 0f;
        // Head has a collider but no body of its own, so it attaches to the Rigidbody2D on its
        // parent.
        var head = scene.Box("Head", Vector2.Zero, new Vector2(0.2f, 0.2f), parent: hero.Transform);
        head.Transform.LocalPosition = new Vector2(0.5f, 0f);

        scene.Steps();

        Assert.Same(hero.GetComponent<Rigidbody2D>(), head.AttachedRigidbody);
        // The gate records the collider's object, Head, and not the body's object, Hero, while
        // both Head and Hero hear about the gate.
        Assert.Equal(["enter Head"], PhysicsScene.EventsOf(gate));
        Assert.Equal(["enter Gate"], PhysicsScene.EventsOf(head));
        Assert.Equal(["enter Gate"], heroEvents);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("unsimulate")]
    public void A_colleder_leaving_while_overlapping_ends_the_contact_once(string how)
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", Vector2.Zero, new Vector2(1f, 1f), trigger: true);
        var ball = scene.Ball("Ball", Vector2.Zero);
        scene.Steps(2);
        Assert.Equal(["enter Ball"], PhysicsScene.EventsOf(gate));

        // The cases take the ball out of the simulation by different routes. None of them moves
        // it, so the exit has to come from the removal itself.
        switch (how)
        {
            case "disable":
                ball.GetComponent<Collider2D>()!.Enabled = false;
                break;
            case "deactivate":
                ball.GameObject.SetActive(false);
                break;
            case "destroy":
                GameObject.Destroy(ball.GameObject);
                break;
            case "unsimulate":
                ball.Simulated = false;
                break;
        }

        // Five steps rather than one, so that an exit reported again in a later step would show.
        scene.Steps(5);
        Assert.Equal(["enter Ball", "exit Ball"], PhysicsScene.EventsOf(gate));
        // When the ball's collider can no longer be found, the gate is asked about itself so that
        // the argument is not null; the answer has to be false either way.
        Assert.False(gate.IsTouching(ball.GetComponent<Collider2D>() ?? gate));
    }

    [Fact]
    public void A_recovered_collider_enters_again()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("Gate", Vector2.Zero, new Vector2(1f, 1f), trigger: true);
        var ball = scene.Ball("Ball", Vector2.Zero);
        var circle = ball.GetComponent<Collider2D>()!;
        scene.Steps();

        circle.Enabled = false;
        // The exit is reported in this step. Switching the collider on again then counts as a new
        // contact, though the ball has not moved.
        scene.Steps();
        circle.Enabled = true;
        scene.Steps();

        Assert.Equal(["enter Ball", "exit Ball", "enter Ball"], PhysicsScene.EventsOf(gate));
    }

    [Fact]
    public void Two_colliders_without_a_moving_body_never_report()
    {
        var scene = new PhysicsScene();
        var body = scene.Box("Body", Vector2.Zero, new Vector2(1f, 1f), trigger: true);
        var head = scene.Box("Head", new Vector2(0f, 0.4f), new Vector2(0.3f, 0.3f), trigger: true);
        // Body and Head overlap, and this circle lies over Body as well. A static rigidbody counts
        // like no rigidbody here: with nothing dynamic or kinematic among the three, no contact is
        // reported.
        var stand = new GameObject("Stand").AddComponent<Rigidbody2D>();
        stand.BodyType = RigidbodyType2D.Static;
        stand.GameObject.AddComponent<CircleCollider2D>();

        scene.Steps(5);

        Assert.Empty(PhysicsScene.EventsOf(body));
        Assert.Empty(PhysicsScene.EventsOf(head));
    }

    [Fact]
    public void Ignored_layers_do_not_meet()
    {
        var scene = new PhysicsScene();
        scene.World.IgnoreLayerCollision(3, 5);
        var gate = scene.Box("Gate", Vector2.Zero, new Vector2(1f, 1f), trigger: true);
        gate.GameObject.Layer = 3;
        var ball = scene.Ball("Ball", Vector2.Zero);
        ball.GameObject.Layer = 5;
        var wall = scene.Box("Wall", new Vector2(0f, -1f), new Vector2(4f, 0.2f));
        wall.GameObject.Layer = 5;
        // Other keeps its default layer and so meets the gate. It sits 0.3 above Ball, and with
        // radii of 0.1 the two do not touch, which keeps Ball's list empty.
        var other = scene.Ball("Other", new Vector2(0f, 0.3f));

        scene.Steps(3);

        // The pair has no direction: it was set as 3, 5 and is read back as 5, 3.
        Assert.True(scene.World.GetIgnoreLayerCollision(5, 3));
        Assert.Equal(["enter Other"], PhysicsScene.EventsOf(gate));
        Assert.Empty(PhysicsScene.EventsOf(ball));
        Assert.Empty(PhysicsScene.EventsOf(wall));
    }

    [Fact]
    public void A_kinematic_body_meets_a_static_trigger()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(1f, 0f), new Vector2(0.2f, 2f), trigger: true);
        var pickup = scene.Ball("Pickup", Vector2.Zero, velocity: new Vector2(3f, 0f));
        // Made kinematic after its velocity was set; it has to keep the speed of 3 to cross the
        // wall, ending at x = 3 after 1 s.
        pickup.IsKinematic = true;

        scene.Steps(50);

        Assert.Equal(["enter Pickup", "exit Pickup"], PhysicsScene.EventsOf(wall));
    }
}
