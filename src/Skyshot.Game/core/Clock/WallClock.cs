namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The local date and time as the game sees it. Everything that depends on the calendar (first
/// launch, day change, idle rewards, seasons) reads <see cref="Now"/>, so a test can set the clock.
/// </summary>
public static class WallClock
{
    private static Func<DateTime>? _source;

#pragma warning disable RS0030 // the one place that reads the system clock
    public static DateTime Now => _source?.Invoke() ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Reads the time from <paramref name="source"/> from now on; null goes back to the system clock.</summary>
    public static void Use(Func<DateTime>? source) => _source = source;
}
