using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Field;

/// <summary>Battlefield 2's wall: a weapon that does not pierce ends on it.</summary>
public sealed class PickUp2Wall : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(PickUpBase.WeaponTag) && other.GetComponentInParent<WeaponBase>() is { IsThrough: false } weapon)
        {
            weapon.DestroyThis();
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}
