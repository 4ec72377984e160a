namespace Skyshot.Platform.Physics;

/// <summary>After the frame's fixed steps: sends contact notifications queued outside a step.</summary>
internal sealed class PhysicsNotificationPump(PhysicsWorld world) : IEngineSystem
{
    public EnginePhase Phase => EnginePhase.PostPhysics;

    public void Tick(Engine engine) => world.DeliverPending();
}
