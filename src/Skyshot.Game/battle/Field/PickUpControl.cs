using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// The zig-zag pickup of battlefields 1, 3, 4, 5 and 7: each time it is shown it starts at its start
/// point and drifts sideways and down, turning every <see cref="PickUpBase.tmp"/> physics steps, until it
/// sinks below its dead line.
/// </summary>
public sealed class PickUpControl : PickUpBase
{
#pragma warning disable IDE1006 // the battlefield templates set these under their names
    public BgTypeControl? control;
    public GameObject? start1;
    public Transform? pickUp;
    public GameObject? _obj;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        Speedx = MathF.Abs(Speedx);
        SetVelocity(new Vector2(Speedx, Speedy));
        count = 0;
        if (pickUp != null && start1 != null)
        {
            pickUp.Position = start1.Transform.Position;
        }

        _obj?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        PickupMove();
        if (pickUp != null && pickUp.LocalPosition.Y < deadLineY)
        {
            if (BgControl.Instance != null)
            {
                BgControl.Instance.hasPickup = false;
            }

            if (start1 != null)
            {
                pickUp.Position = start1.Transform.Position;
            }

            _obj?.SetActive(false);
        }
    }

    public override void PickupMove()
    {
        if (count >= tmp)
        {
            Speedx = -Speedx;
            SetVelocity(new Vector2(Speedx, Speedy));
            count = 0;
        }

        count++;
    }
}
