using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Field;

/// <summary>On a pickup's moving object: hands its trigger contacts to the mover above it.</summary>
public sealed class PickUpTrigger : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other) => GetComponentInParent<PickUpBase>()?.OnPickupTrigger(Transform, other);

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}
