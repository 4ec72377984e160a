namespace Skyshot.Platform.Animation;

/// <summary>
/// Easing from one key to the next. For a Bézier the control points are (X1, Y1) and (X2, Y2) on the unit
/// square, x being time; x is kept in [0, 1] so time never runs backwards, y may overshoot.
/// </summary>
public readonly record struct Curve(CurveType Type, float X1, float Y1, float X2, float Y2)
{
    public static readonly Curve Linear = new(CurveType.Linear, 0f, 0f, 1f, 1f);
    public static readonly Curve Stepped = new(CurveType.Stepped, 0f, 0f, 1f, 1f);
    public static readonly Curve EaseIn = Bezier(0.42f, 0f, 1f, 1f);
    public static readonly Curve EaseOut = Bezier(0f, 0f, 0.58f, 1f);
    public static readonly Curve EaseInOut = Bezier(0.42f, 0f, 0.58f, 1f);

    public static Curve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveType.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>Maps the linear progress between two keys (0..1) to the eased progress.</summary>
    public float Apply(float percent)
    {
        switch (Type)
        {
            case CurveType.Stepped:
                return percent >= 1f ? 1f : 0f;
            case CurveType.Bezier:
                if (percent <= 0f)
                {
                    return 0f;
                }

                if (percent >= 1f)
                {
                    return 1f;
                }

                return Cubic(SolveForX(percent), Y1, Y2);
            default:
                return percent;
        }
    }

    private float SolveForX(float x)
    {
        // Newton steps from a linear guess; x(t) is monotonic because X1, X2 lie in [0, 1].
        var t = x;
        for (var i = 0; i < 8; i++)
        {
            var error = Cubic(t, X1, X2) - x;
            if (MathF.Abs(error) < 1e-6f)
            {
                return t;
            }

            var slope = Slope(t, X1, X2);
            if (MathF.Abs(slope) < 1e-6f)
            {
                break;
            }

            t = Math.Clamp(t - error / slope, 0f, 1f);
        }

        // Flat spots stall Newton: finish by bisection.
        float low = 0f, high = 1f;
        t = x;
        for (var i = 0; i < 30; i++)
        {
            var value = Cubic(t, X1, X2);
            if (MathF.Abs(value - x) < 1e-6f)
            {
                break;
            }

            if (value < x)
            {
                low = t;
            }
            else
            {
                high = t;
            }

            t = (low + high) * 0.5f;
        }

        return t;
    }

    private static float Cubic(float t, float p1, float p2)
    {
        var u = 1f - t;
        return 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t;
    }

    private static float Slope(float t, float p1, float p2)
    {
        var u = 1f - t;
        return 3f * u * u * p1 + 6f * u * t * (p2 - p1) + 3f * t * t * (1f - p2);
    }
}
