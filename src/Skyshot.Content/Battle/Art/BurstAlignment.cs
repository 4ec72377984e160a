using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// Particle directions are world angles; this turns an effect's emitters with the effect object, once,
/// before they emit, so a spray placed along a direction goes that way.
/// </summary>
public sealed class BurstAlignment : Component, IRecyclable
{
    // The effect's own emitters, found on the first start; a reused effect turns the same ones again.
    private List<ParticleEmitter>? _emitters;

    protected override void Start()
    {
        if (_emitters == null)
        {
            _emitters = [];
            GameObject.GetComponentsInChildren(_emitters);
        }

        var turn = Transform.Rotation;
        foreach (var emitter in _emitters)
        {
            emitter.Direction += turn;
        }
    }

    // The emitters put their own directions back.
    public void ResetLike(Component template)
    {
    }
}
