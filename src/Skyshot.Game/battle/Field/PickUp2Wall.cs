using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Field;

/// <summary>Battlefield 2's wall: a weapon that does not pierce ends on it, leaving a mark for a moment.</summary>
public sealed class PickUp2Wall : Component, ITriggerHandler
{
    public const float HitMarkSeconds = 0.5f;

    /// <summary>Shown where a weapon struck (the look only; nothing reads it).</summary>
    public GameObject? HitMark;

    private float _markedAt = float.NegativeInfinity;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(PickUpBase.WeaponTag) && other.GetComponentInParent<WeaponBase>() is { IsThrough: false } weapon)
        {
            if (HitMark != null)
            {
                HitMark.Transform.Position = weapon.Transform.Position;
                HitMark.SetActive(true);
                _markedAt = Time.time;
            }

            weapon.DestroyThis();
        }
    }

    protected override void Update()
    {
        if (HitMark is { ActiveSelf: true } mark && Time.time - _markedAt >= HitMarkSeconds)
        {
            mark.SetActive(false);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}
