using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Particle directions are world angles; this turns an effect's emitters with the effect object, once,
/// before they emit, so a spray placed along a direction goes that way.
/// </summary>
public sealed class BurstAlignment : Component
{
    protected override void Start()
    {
        var turn = Transform.Rotation;
        foreach (var emitter in GameObject.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Direction += turn;
        }
    }
}
