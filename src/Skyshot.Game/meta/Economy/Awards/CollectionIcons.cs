using System.Numerics;

namespace Skyshot.Game.Meta.Economy.Awards;

/// <summary>The arithmetic of the currency collection animation: how many icons an amount earns, and one burst step.</summary>
public static class CollectionIcons
{
    /// <summary>amount ÷ <paramref name="fullAmount"/> × <paramref name="maxCount"/>, clamped to the counts and truncated.</summary>
    public static int Count(int amount, int minCount, int maxCount, int fullAmount)
    {
        if (fullAmount <= 0)
        {
            return maxCount;
        }

        var scaled = (double)amount / fullAmount * maxCount;
        return (int)Math.Clamp(scaled, minCount, maxCount);
    }

    /// <summary>
    /// One frame of the burst: a linear step from <paramref name="current"/> toward <paramref name="target"/>
    /// by elapsed ÷ duration of the remaining distance, so the icon slows down as it arrives.
    /// </summary>
    public static Vector2 BurstStep(Vector2 current, Vector2 target, float elapsed, float duration)
    {
        var t = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        return Vector2.Lerp(current, target, t);
    }
}
