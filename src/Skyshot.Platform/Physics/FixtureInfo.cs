using nkast.Aether.Physics2D.Collision;

namespace Skyshot.Platform.Physics;

/// <summary>What the physics engine's fixture belongs to, with its distance proxy prepared once.</summary>
internal sealed class FixtureInfo(Collider2D collider, DistanceProxy proxy)
{
    public Collider2D Collider { get; } = collider;

    public DistanceProxy Proxy = proxy;
}
