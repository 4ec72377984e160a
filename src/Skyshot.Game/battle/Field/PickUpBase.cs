using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// A pickup floating over the battlefield. A weapon that touches it bursts it and hides the pickup
/// group; the weapon's own contact handler applies the effect. The mover sits above the moving
/// object, which carries the body, the collider and a <see cref="PickUpTrigger"/> that reports here.
/// </summary>
public class PickUpBase : Component
{
    public const string WeaponTag = "WeaponPlayer";
    public const string PersonTag = "Person";
    public const string FireLog = "收到火焰伤害";

#pragma warning disable IDE1006 // the battlefield templates set these under their names
    public float Speedx;
    public float Speedy;

    /// <summary>Physics steps per zig-zag leg.</summary>
    public float tmp;
    public Rigidbody2D? rigi;
    public float deadLineY;
    public int count;
    public GameObject? _breakObj;
#pragma warning restore IDE1006
    public GameObject? BreakObjTemplate;

    public virtual void PickupMove()
    {
    }

    /// <summary>A trigger collider entered the moving object <paramref name="moving"/>.</summary>
    public virtual void OnPickupTrigger(Transform moving, Collider2D other)
    {
        if (other.CompareTag(WeaponTag))
        {
            Burst(moving);
            HideGroup(moving);
        }
        else if (other.CompareTag(PersonTag))
        {
            Log.Info(FireLog);
        }
    }

    /// <summary>Plays the burst effect where the pickup is (made at first use, restarted after).</summary>
    protected void Burst(Transform moving)
    {
        if (BreakObjTemplate == null)
        {
            return;
        }

        var group = Group(moving);
        _breakObj ??= GameObject.Instantiate(BreakObjTemplate, group.Parent ?? group);
        _breakObj.Transform.Position = moving.Position;
        _breakObj.SetActive(false);
        _breakObj.SetActive(true);
    }

    /// <summary>Hides the pickup group (the moving object's grandparent).</summary>
    protected static void HideGroup(Transform moving) => Group(moving).GameObject.SetActive(false);

    private static Transform Group(Transform moving) => moving.Parent?.Parent ?? moving.Parent ?? moving;

    protected void SetVelocity(Vector2 velocity)
    {
        if (rigi != null)
        {
            rigi.Velocity = velocity;
        }
    }
}
