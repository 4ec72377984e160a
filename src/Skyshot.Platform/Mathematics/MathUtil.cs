/*
 * Stateless float and angle helpers that take and return degrees, converting to radians only
 * around the trigonometric calls; the one value carried between calls is the velocity the caller
 * keeps for SmoothDamp.
 */
using System.Numerics;

namespace Skyshot.Platform;

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// Lands exactly on the target once within maxDelta, so it cannot overshoot: 0 towards 10 by 3
    /// gives 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps an angle in degrees to (-180, 180].</summary>
    /// <summary>A critically damped spring towards <paramref name="target"/> taking about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        // Must follow temp, which needs the old velocity.
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    public static float WrapAngle(float degrees)
    {
        // The remainder keeps its sign and lies within (-360, 360), so one correction is enough:
        // 270 becomes -90, and -180 becomes 180.
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The angle in degrees of a direction, counter-clockwise from +x.</summary>
    public static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Rad2Deg;
}
