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

        return TableAngle(minAngle, maxAngle, pickUpBufRate, y);
    }

    /// <summary>The pickup table by the pickup's height: the angle for a hit, else just below or above it (the field is the same from either side).</summary>
    private static float TableAngle(float minAngle, float maxAngle, float pickUpBufRate, float y)
    {
        if (pickUpBufRate > Random.Range(0, 100))
        {
            Log.Info(HitLog);
            return y switch
            {
                > 12f => 80.5f,
                > 11f => 79f,
                > 10f => 71f,
                > 9.5f => 70.5f,
                _ when (double)y > 9.2 => 70f,
                > 8.5f => 66f,
                _ => 60f,
            };
        }

        float low;
        float high;
        if (y > 11f)
        {
            if (y > 12f)
            {
                Log.Info("最大角度82");
            }

            Log.Info("最大角度80");
            (low, high) = (69f, 84f);
        }
        else if (y > 10f)
        {
            Log.Info("最大角度75");
            (low, high) = (60f, 76f);
        }
        else if (y > 9.5f)
        {
            Log.Info("最大角度70.5");
            (low, high) = (60f, 75f);
        }
        else if ((double)y > 9.2)
        {
            Log.Info("最大角度70");
            (low, high) = (58f, 75f);
        }
        else if (y > 8.5f)
        {
            Log.Info("最小角度65");
            (low, high) = (56f, 71f);
        }
        else
        {
            Log.Info("角度" + ((minAngle + maxAngle) / 2f).ToString(CultureInfo.InvariantCulture));
            (low, high) = (50f, 65f);
        }

        if (Random.Range(0, 100) >= 50)
        {
            Log.Info(HighLog);
            return high + 5f >= 90f ? high - 5f : high;
        }

        Log.Info(LowLog);
        return low;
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
