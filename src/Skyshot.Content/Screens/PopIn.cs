using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Screens;

/// <summary>
/// A banner that bursts in each time it is shown: it grows past its size and settles back (in unscaled
/// time, so it also plays over a paused or ended battle), then breathes gently.
/// </summary>
public sealed class PopIn : Component
{
    public float Seconds { get; set; } = 0.5f;

    public float Overshoot { get; set; } = 1.7f;

    private float _shownAt;

    protected override void OnEnable()
    {
        _shownAt = GameObject.Engine.Clock.UnscaledTime;
        Transform.LocalScale = new Vector2(0.2f, 0.2f);
    }

    protected override void LateUpdate()
    {
        var t = (GameObject.Engine.Clock.UnscaledTime - _shownAt) / Seconds;
        float scale;
        if (t < 1f)
        {
            // An ease-out with overshoot: past 1 near the end, then back to exactly 1.
            var u = t - 1f;
            scale = 0.2f + 0.8f * (1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u);
        }
        else
        {
            scale = 1f + 0.025f * MathF.Sin((t - 1f) * Seconds * MathF.Tau / 1.6f);
        }

        Transform.LocalScale = new Vector2(scale, scale);
    }
}
