namespace Skyshot.Platform;

/// <summary>
/// A wait of scaled seconds that its routine hands back for reuse once the wait ends or the routine
/// stops, so a routine waiting in a loop makes no garbage. Yield it at once and keep no reference:
/// after the routine moves on, the same instance may be waiting in another routine.
/// </summary>
public sealed class PooledWait : TimedWait
{
    [ThreadStatic] private static Stack<PooledWait>? s_free;

    private bool _lent;

    private PooledWait(float seconds) : base(seconds, unscaled: false)
    {
    }

    /// <summary>A wait of <paramref name="seconds"/> of scaled game time, as a new <see cref="WaitForSeconds"/> would be.</summary>
    public static PooledWait For(float seconds)
    {
        var free = s_free;
        if (free is { Count: > 0 })
        {
            var wait = free.Pop();
            wait.Rearm(seconds);
            wait._lent = true;
            return wait;
        }

        return new PooledWait(seconds) { _lent = true };
    }

    internal void Return()
    {
        if (!_lent)
        {
            return;
        }

        _lent = false;
        (s_free ??= new Stack<PooledWait>()).Push(this);
    }
}
