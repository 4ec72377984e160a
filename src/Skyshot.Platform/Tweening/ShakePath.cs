using System.Numerics;

namespace Skyshot.Platform.Tweening;

/// <summary>
/// The offsets a position shake passes through. The shake is split into
/// round(vibrato × duration) legs (at least two); leg i runs in a straight line from the previous
/// waypoint to waypoint i, the last waypoint being the start position itself. Each waypoint lies
/// in a direction turned 180° from the one before plus a random deviation of up to ±randomness
/// degrees (the first direction is random), at the full strength or, with fade-out, at a strength
/// falling linearly to zero over the legs. Straight legs between points inside the strength circle
/// never leave it, and the draws come from the shared random source, so a seeded run shakes the same.
/// </summary>
internal sealed class ShakePath
{
    private Vector2[] _waypoints = new Vector2[16];
    private int _count;

    public void Build(float duration, float strength, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        _count = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        if (_waypoints.Length < _count)
        {
            _waypoints = new Vector2[_count];
        }

        var deviation = Math.Clamp(randomness, 0f, 180f);
        var angle = random.Range(0f, 360f);
        var last = _count - 1;
        for (var i = 0; i < last; i++)
        {
            var amplitude = fadeOut ? strength * (last - i) / last : strength;
            var (sin, cos) = MathF.SinCos(angle * MathUtil.Deg2Rad);
            _waypoints[i] = new Vector2(cos, sin) * amplitude;
            angle += 180f + random.Range(-deviation, deviation);
        }

        _waypoints[last] = Vector2.Zero;
    }

    /// <summary>The offset at <paramref name="progress"/> (0 to 1) of the shake.</summary>
    public Vector2 Sample(float progress)
    {
        if (_count == 0 || progress <= 0f || progress >= 1f)
        {
            return Vector2.Zero;
        }

        var position = progress * _count;
        var leg = Math.Min((int)position, _count - 1);
        var from = leg == 0 ? Vector2.Zero : _waypoints[leg - 1];
        return Vector2.Lerp(from, _waypoints[leg], position - leg);
    }

    public void Clear() => _count = 0;
}
