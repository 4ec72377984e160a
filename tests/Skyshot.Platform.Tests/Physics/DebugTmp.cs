/*
 * Fires a fast bullet at a heavy plank and records both bodies after each of five steps;
 * Assert.Fail at the end carries the trace out as its message.
 */
using System.Numerics;
using Skyshot.Platform.Physics;
namespace Skyshot.Platform.Tests.Physics;
public sealed class DebugTmp
{
    [Fact]
    public void Trace()
    {
        var scene = new PhysicsScene();
        var plank = new GameObject("Plank");
        plank.Transform.Position = new Vector2(2f, 0f);
        var plankBody = plank.AddComponent<Rigidbody2D>();
        plankBody.GravityScale = 0f;
        plankBody.Mass = 50f;
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        // The bullet covers 30 * 0.02 = 0.6 units per step, three times the plank's thickness, so
        // discrete positions alone could skip over it.
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, velocity: new Vector2(30f, 0f));
        bullet.CollisionDetection = CollisionDetectionMode2D.Continuous;
        var lines = new List<string>();
        for (var i = 0; i < 5; i++) { scene.Steps(); lines.Add($"{i} b={bullet.Transform.Position} bv={bullet.Velocity} p={plank.Transform.Position} pv={plankBody.Velocity} {string.Join(",", PhysicsScene.EventsOf(bullet))}"); }
        Assert.Fail(string.Join("\n", lines));
    }
}
