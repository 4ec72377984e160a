using System.Numerics;
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

/// <summary>A fresh engine with builders for the bodies and colliders the physics tests use.</summary>
public sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Test = new TestEngine();
        World = PhysicsWorld.For(Test.Engine);
    }

    public TestEngine Test { get; }

    public PhysicsWorld World { get; }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count = 1) => Test.Step(count, Clock.FixedStep);

    /// <summary>A dynamic circle body; gravity off unless a scale is given.</summary>
    public Rigidbody2D Ball(string name, Vector2 position, float radius = 0.1f, bool trigger = false, Vector2 velocity = default, float gravityScale = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<ContactRecorder>();
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        body.Velocity = velocity;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return body;
    }

    /// <summary>A box collider with no rigidbody (a static collider).</summary>
    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.AddComponent<ContactRecorder>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static List<string> EventsOf(Component component) => component.GameObject.GetComponent<ContactRecorder>()!.Events;
}
