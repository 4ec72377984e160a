namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The local date and time as the game sees it. Everything that depends on the calendar (first
/// launch, day change, idle rewards, seasons) reads <see cref="Now"/>, so a test can set the clock.
/// </summary>
public static class WallClock
{
    private static Func<DateTime>? _source;

    public static DateTime Now => _source?.Invoke() ?? DateTime.Now;

    /// <summary>Reads the time from <paramref name="source"/> from now on; null goes back to the system clock.</summary>
    public static void Use(Func<DateTime>? source) => _source = source;
}
