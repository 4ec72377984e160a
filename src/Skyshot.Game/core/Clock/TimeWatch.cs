using System.Diagnostics;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

/// <summary>
/// The shared stopwatch for timing slow steps: <see cref="StartTime"/> restarts it,
/// <see cref="EndTime"/> logs the label, "：" and the elapsed milliseconds.
/// <see cref="Measure"/> times one step on a stopwatch of its own, so a short step (a save) inside a
/// long span timed with the shared stopwatch does not restart that span.
/// </summary>
public sealed class TimeWatch : Singleton<TimeWatch>
{
    private readonly Stopwatch _sw = new();

    public void StartTime() => _sw.Restart();

    public void EndTime(string tip)
    {
        _sw.Stop();
        Log.Info(FormatLine(tip, _sw.ElapsedMilliseconds));
    }

    /// <summary>Starts timing one step; disposing the result logs it like <see cref="EndTime"/>.</summary>
    public static TimedSpan Measure(string tip) => new(tip, Stopwatch.GetTimestamp());

    internal static string FormatLine(string tip, long milliseconds) => tip + "：" + milliseconds;
}
