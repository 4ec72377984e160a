namespace Skyshot.Platform.Hosting;

/// <summary>
/// A failure the game cannot go on from (its data cannot be read). The window keeps showing the
/// game's own error screen; a headless run stops and exits non-zero.
/// </summary>
public static class HostFailure
{
    public const int ExitCode = 1;

    /// <summary>Why the run failed; null while it has not.</summary>
    public static string? Reason { get; private set; }

    public static void Report(string reason)
    {
        Reason ??= reason;
        Log.Error($"the game cannot go on: {reason}");
    }

    /// <summary>Forgets an earlier failure (a new host starts clean).</summary>
    public static void Clear() => Reason = null;
}
