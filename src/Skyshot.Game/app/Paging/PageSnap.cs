namespace Skyshot.Game.App.Paging;

/// <summary>
/// Where a released page strip settles. Positions are normalized (0 at the first page, 1 at the last);
/// a release more than 10 design pixels past a page boundary turns the page, otherwise the strip springs back.
/// </summary>
public static class PageSnap
{
    /// <summary>The design pixels past a boundary that turn a page.</summary>
    public const float TurnPixels = 10f;

    /// <summary>The page a release at <paramref name="p"/> from page <paramref name="current"/> settles on.</summary>
    public static int PageAfterRelease(float p, int current, int cellCount, float width)
    {
        var n = cellCount - 1;
        if (n <= 0)
        {
            return 0;
        }

        var t = TurnPixels / width;
        for (var i = current + 1; i <= n; i++)
        {
            if ((i - 1f) / n + t <= p && p < (float)i / n + t)
            {
                return i;
            }
        }

        if (p >= 1f + t)
        {
            return n;
        }

        for (var m = current - 1; m >= 0; m--)
        {
            if ((float)m / n - t <= p && p < (m + 1f) / n - t)
            {
                return m;
            }
        }

        return p < -t ? 0 : current;
    }

    /// <summary>The normalized position of page <paramref name="index"/>.</summary>
    public static float TargetValue(int index, int cellCount) => cellCount <= 1 || index <= 0 ? 0f : (float)index / (cellCount - 1);

    /// <summary>One frame of the smoothed move towards the target; true once it has arrived.</summary>
    public static bool Step(ref float p, float target, ref float velocity, float smoothTime, float dt)
    {
        if (MathF.Abs(p - target) < 0.0001f)
        {
            p = target;
            return true;
        }

        p = Skyshot.Platform.MathUtil.SmoothDamp(p, target, ref velocity, smoothTime, dt);
        return false;
    }
}
