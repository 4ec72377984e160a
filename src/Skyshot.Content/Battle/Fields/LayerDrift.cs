using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>A slow back-and-forth drift and bob of a background layer (clouds, swell, glow), in game time.</summary>
public sealed class LayerDrift : Component
{
    public Vector2 Amplitude { get; set; } = new(0.6f, 0f);

    public float Period { get; set; } = 12f;

    public float Phase { get; set; }

    /// <summary>Fraction of the scale that breathes with the drift (a pulsing glow).</summary>
    public float Breath { get; set; }

    private Vector2 _home;

    /// <summary>A layer that stays in place and only pulses its scale by <paramref name="breath"/> every <paramref name="period"/> seconds.</summary>
    public static LayerDrift Pulse(GameObject obj, float breath, float period)
    {
        var drift = obj.AddComponent<LayerDrift>();
        drift.Amplitude = Vector2.Zero;
        drift.Breath = breath;
        drift.Period = period;
        return drift;
    }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        var a = (Time.time / Period + Phase) * MathF.Tau;
        Transform.LocalPosition = _home + new Vector2(Amplitude.X * MathF.Sin(a), Amplitude.Y * MathF.Sin(a * 2f));
        if (Breath > 0f)
        {
            var s = 1f + Breath * MathF.Sin(a);
            Transform.LocalScale = new Vector2(s, s);
        }
    }
}
