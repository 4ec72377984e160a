using System.Globalization;
using System.Numerics;
using Skyshot.Game.Battle.Field;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// One battle's aiming behaviour of a lead. The lead always throws at the same force, so a behaviour only
/// chooses an angle (degrees of the upper body, facing the enemy) from windows known to reach each target
/// from the lead's place; the places are mirror images, so the same windows serve both sides.
/// </summary>
public abstract class AiActionBase
{
    public const string PickupAimLog = "调整角度";
    public const string HitLog = "命中";
    public const string LowLog = "偏下";
    public const string HighLog = "偏上";
    public const int PickupFreeField = 6;

    /// <summary>How far beside a floating pickup's angle a shot that is not aimed to take it flies.</summary>
    public const float PickupMissDegrees = 8f;

    /// <summary>Battlefield 2's moving pickups.</summary>
    public const int LaunchPickupField = 2;

    protected AiActionConfigData _configData = new();
    protected Vector2 _pickUp = new(46f, 53f);

    public int Map6Tmp;

    /// <summary>Assistant shots are rationed (the player brought every preferred hero).</summary>
    public bool NeedCount;

    /// <summary>Assistant target choices left while rationed.</summary>
    public int CanHit;

    public AiActionConfigData ConfigData => _configData;

    /// <summary>The behaviour aims for the player's side (its pickups and targets are the mirror of the computer's).</summary>
    public bool IsPlayerSide { get; set; }

    /// <summary>The pickups as this behaviour's side sees them.</summary>
    protected PickupSight Sight => AiPickupSight.For(IsPlayerSide);

    /// <summary>Upper bound of the random pause before each aim, in seconds.</summary>
    public float AttackTime => _configData.AttackTime / 10f;

    protected static RandomSource Random => RandomSource.World;

    public virtual void Init(AiActionConfigData configData)
    {
        _configData = configData;
        Map6Tmp = configData.Map6Rate;
    }

    /// <summary>A player assistant died: choose again what to aim at.</summary>
    public virtual void ResetTarget()
    {
    }

    /// <summary>The launch angle of the next shot.</summary>
    public abstract float GenerateAngle();

    /// <summary>A pickup is up, the battlefield allows aiming at it, and this shot goes for it.</summary>
    protected bool TryPickupAngle(out float angle)
    {
        angle = 0f;
        if (!Sight.HasPickup || BgControl.BgIndex == PickupFreeField || Random.Range(0, 100) >= _configData.AttackPickProbability)
        {
            return false;
        }

        angle = GetTargetAngleBuf(_pickUp.X, _pickUp.Y, _configData.BufRate, _configData.OffsetAngle);
        return true;
    }

    /// <summary>The shot at a pickup, from its height: aimed to hit or to fly just past it. A side goes for each appearance once.</summary>
    public float GetTargetAngleBuf(float minAngle, float maxAngle, float pickUpBufRate, float offsetAngle)
    {
        Log.Info(PickupAimLog);
        Sight.HasPickup = false;
        var y = Sight.PickupHeight;
        if (BgControl.BgIndex == LaunchPickupField)
        {
            // Each side's bomb is the mirror image of the other's: the same angles serve from the left.
            return LaunchPickupAngle(pickUpBufRate, y, Sight.Pickup2No);
        }

        return TableAngle(pickUpBufRate, y, fromLeft: IsPlayerSide);
    }

    /// <summary>The shot at a floating pickup by its height: the angle that takes it, else one that flies just below or above it.</summary>
    private static float TableAngle(float pickUpBufRate, float y, bool fromLeft)
    {
        var hit = HitAngle(y, fromLeft);
        if (pickUpBufRate > Random.Range(0, 100))
        {
            Log.Info(HitLog);
            return hit;
        }

        if (Random.Range(0, 100) >= 50)
        {
            Log.Info(HighLog);
            return hit + PickupMissDegrees;
        }

        Log.Info(LowLog);
        return hit - PickupMissDegrees;
    }

    /// <summary>
    /// Measured in battles on the drifting pickup (battlefields 1, 3, 4, 5 and 7; 18,000 pickup shots of random
    /// leads of both sides at 40 to 74 degrees, the height read when the shot is chosen, as here): the angle
    /// that took the pickup most often in each band of heights, 83 to 100 % of its shots from 4 up (below 4
    /// no angle takes more than about a quarter). The pickup drifts across the field, so at one height it
    /// comes towards one side and goes away from the other: each side has its own column. Shots 8 degrees
    /// beside these took almost none.
    /// </summary>
    private static readonly (float Above, float FromLeft, float FromRight)[] HitAngles =
    [
        (6.0f, 64f, 66f),
        (5.8f, 66f, 64f),
        (5.6f, 66f, 62f),
        (5.4f, 62f, 64f),
        (5.2f, 60f, 66f),
        (5.0f, 60f, 62f),
        (4.8f, 62f, 60f),
        (4.5f, 60f, 58f),
        (4.0f, 56f, 58f),
        (float.NegativeInfinity, 58f, 52f),
    ];

    private static float HitAngle(float y, bool fromLeft)
    {
        foreach (var (above, left, right) in HitAngles)
        {
            if (y > above)
            {
                return fromLeft ? left : right;
            }
        }

        return fromLeft ? HitAngles[^1].FromLeft : HitAngles[^1].FromRight;
    }

    private static float LaunchPickupAngle(float pickUpBufRate, float y, int strength)
    {
        if (pickUpBufRate <= 1f)
        {
            Log.Info(Random.Range(0, 100) < 50 ? LowLog : HighLog);
            return Random.Range(70, 75);
        }

        Log.Info(y.ToString(CultureInfo.InvariantCulture));
        switch (strength)
        {
            case 1:
                Log.Info("1position");
                return y is > 0f and < 3f ? 72.5f : y > 4f ? 65f : 75f;
            case 2:
                if (y > 4.3f)
                {
                    return 76f;
                }

                Log.Info("2position");
                return 77f;
            case 3:
                Log.Info("3position");
                return 83f;
            case 4:
                Log.Info("4position");
                return 84f;
            default:
                Log.Info("noname");
                return 86f;
        }
    }
}
