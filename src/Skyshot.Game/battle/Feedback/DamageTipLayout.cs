using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>
/// Where a floating number goes so that it reads: inside the view, off the other heroes' bodies and off
/// the numbers already up. It first climbs over what it meets (numbers stack upwards); when the top of
/// the view stops it, or the climb would take it far from its hero, it steps sideways towards the middle.
/// </summary>
public static class DamageTipLayout
{
    public const float Gap = 6f;
    private const int MaxMoves = 24;

    /// <summary>How far a number may climb, in its own heights, before it steps sideways instead.</summary>
    public const float MaxClimb = 1.5f;

    /// <summary>
    /// The offset that moves <paramref name="tip"/> (its rectangle at the start of its rise) to a clear
    /// place; the number sweeps <paramref name="rise"/> upwards over its life, and the whole sweep is kept clear.
    /// </summary>
    public static Vector2 Place(Rect tip, float rise, ReadOnlySpan<Rect> obstacles, Rect bounds)
    {
        var offset = Inside(Swept(tip, rise), bounds);
        for (var move = 0; move < MaxMoves; move++)
        {
            var swept = Swept(Shift(tip, offset), rise);
            var hit = FirstOverlap(swept, obstacles);
            if (hit < 0)
            {
                return offset;
            }

            var o = obstacles[hit];
            var up = o.YMax + Gap - swept.YMin;
            if (swept.YMax + up <= bounds.YMax && offset.Y + up <= MaxClimb * tip.Height)
            {
                offset.Y += up;
                continue;
            }

            // No room above, or the number would leave its hero far behind: step clear of it towards the middle of the view.
            var towardsRight = swept.Center.X < bounds.Center.X;
            offset.X += towardsRight ? o.XMax + Gap - swept.XMin : o.XMin - Gap - swept.XMax;
            offset = Inside(Shift(Swept(tip, rise), offset), bounds) + offset;
        }

        return offset + Inside(Swept(Shift(tip, offset), rise), bounds);
    }

    public static Rect Swept(Rect r, float rise) => new(r.X, r.Y, r.Width, r.Height + Math.Max(rise, 0f));

    private static Rect Shift(Rect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    /// <summary>The shift that brings <paramref name="r"/> inside <paramref name="bounds"/> (centred on it when it cannot fit).</summary>
    private static Vector2 Inside(Rect r, Rect bounds)
    {
        return new Vector2(Axis(r.XMin, r.XMax, bounds.XMin, bounds.XMax), Axis(r.YMin, r.YMax, bounds.YMin, bounds.YMax));

        static float Axis(float min, float max, float lo, float hi)
        {
            if (max - min > hi - lo)
            {
                return (lo + hi) / 2f - (min + max) / 2f;
            }

            return min < lo ? lo - min : max > hi ? hi - max : 0f;
        }
    }

    private static int FirstOverlap(Rect r, ReadOnlySpan<Rect> obstacles)
    {
        for (var i = 0; i < obstacles.Length; i++)
        {
            if (obstacles[i].Overlaps(r))
            {
                return i;
            }
        }

        return -1;
    }
}
