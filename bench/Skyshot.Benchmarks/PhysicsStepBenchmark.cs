/*
 * Steps a physics world of bouncing circles, with and without trigger boxes in their way. Setup
 * builds the walls, gates and bodies, records each body's starting state and steps the engine once
 * with zero time. The benchmark then steps the physics world directly, bypassing the engine's
 * frame, and periodically restores the recorded states.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Benchmarks;

/// <summary>
/// One physics step of a walled arena with 100 dynamic bodies falling, bouncing and piling up through
/// a field of static triggers. The scene is put back to its start every 200 steps, so the figure
/// covers falling, first impacts and settling alike.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int BodyCount = 100;
    private const int CycleLength = 200;
    private readonly List<(Rigidbody2D Body, Vector2 Position, Vector2 Velocity)> _bodies = [];
    private PhysicsWorld _world = null!;
    private int _step;

    [Params(0, 60)]
    public int TriggerCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine();
        // A fixed seed gives the bodies the same starting velocities in each run, so results can
        // be compared.
        RandomSource.Shared.Reseed(7);
        _world = PhysicsWorld.For(engine);
        // The floor's top lies at y = 0, and the side walls' inner faces at x = -9.5 and 9.5.
        Wall(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Wall(new Vector2(-10f, 5f), new Vector2(1f, 12f));
        Wall(new Vector2(10f, 5f), new Vector2(1f, 12f));

        for (var i = 0; i < TriggerCount; i++)
        {
            var gate = new GameObject($"Gate{i}");
            // Twelve gates fill a row and integer division picks the row, so gate 13 sits at
            // (-6.55, 2.6). Sixty gates make five rows.
            gate.Transform.Position = new Vector2(-8f + (i % 12) * 1.45f, 1f + i / 12 * 1.6f);
            gate.AddComponent<EventCounter>();
            var box = gate.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.6f, 0.6f);
            box.IsTrigger = true;
        }

        for (var i = 0; i < BodyCount; i++)
        {
            var go = new GameObject($"Body{i}");
            // Twenty bodies fill a row: body 21 starts at (-7.2, 4.8).
            var position = new Vector2(-8f + (i % 20) * 0.8f, 4f + i / 20 * 0.8f);
            var velocity = new Vector2(RandomSource.Shared.Range(-3f, 3f), RandomSource.Shared.Range(-1f, 1f));
            go.Transform.Position = position;
            var body = go.AddComponent<Rigidbody2D>();
            body.Velocity = velocity;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = 0.15f;
            circle.Bounciness = 0.4f;
            _bodies.Add((body, position, velocity));
        }

        engine.Step(0f); // wake everything
    }

    [Benchmark]
    public void Step()
    {
        // The counter rises before the test, so the first reset comes at the start of call 200,
        // and that call still performs its step.
        if (++_step % CycleLength == 0)
        {
            foreach (var (body, position, velocity) in _bodies)
            {
                body.Transform.Position = position;
                // Rotation and spin are not recorded because bodies start with neither, so zero
                // restores them.
                body.Transform.Rotation = 0f;
                body.Velocity = velocity;
                body.AngularVelocity = 0f;
            }
        }

        _world.Step(Clock.FixedStep);
    }

    private static void Wall(Vector2 position, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = position;
        // Without a Rigidbody2D the wall stays fixed.
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private sealed class EventCounter : Component, ITriggerHandler
    {
        public int Count { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Count++;

        public void OnTriggerExit2D(Collider2D other) => Count++;
    }
}
