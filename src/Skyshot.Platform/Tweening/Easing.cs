namespace Skyshot.Platform.Tweening;

/// <summary>
/// The ease curves. Each maps progress t in [0, 1] to a share of the change, 0 at t = 0 and 1 at t = 1;
/// back and elastic curves overshoot in between.
/// </summary>
public static class Easing
{
    /// <summary>How far the back eases pull past their ends (about a tenth of the change).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Length of one wobble of the elastic eases, as a share of the duration.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Evaluates <paramref name="ease"/> at <paramref name="t"/>. <paramref name="parameter"/> is the overshoot
    /// of the back eases or the period of the elastic eases; NaN or ≤ 0 picks the default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : 1f - MathF.Pow(2f, 10f - 20f * t) / 2f,
            Ease.InBack => InBack(t, Overshoot(parameter)),
            Ease.OutBack => 1f - InBack(1f - t, Overshoot(parameter)),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, Overshoot(parameter) * 1.525f) / 2f
                : 1f - InBack(2f - 2f * t, Overshoot(parameter) * 1.525f) / 2f,
            Ease.InElastic => InElastic(t, Period(parameter)),
            Ease.OutElastic => 1f - InElastic(1f - t, Period(parameter)),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, Period(parameter) * 1.5f) / 2f
                : 1f - InElastic(2f - 2f * t, Period(parameter) * 1.5f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float Overshoot(float parameter) => parameter > 0f ? parameter : DefaultOvershoot;

    private static float Period(float parameter) => parameter > 0f ? parameter : DefaultPeriod;

    // With the default overshoot this dips about 10 % below the start before heading for the end.
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    // A sine wobble of the given period whose envelope grows from 2^-10 to 1, ending at exactly 1.
    private static float InElastic(float t, float period)
    {
        var u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - period / 4f) * (2f * MathF.PI / period));
    }

    // Four parabolic arcs of falling heights: the main drop, then bounces of 3/4, 15/16 and 63/64.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return k * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
