using System.Diagnostics;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

/// <summary>One timed step (see <see cref="TimeWatch.Measure"/>); logs its label and milliseconds when disposed.</summary>
public readonly struct TimedSpan : IDisposable
{
    private readonly string _tip;
    private readonly long _started;

    internal TimedSpan(string tip, long started)
    {
        _tip = tip;
        _started = started;
    }

    public void Dispose()
    {
        if (_tip != null)
        {
            var elapsed = Stopwatch.GetElapsedTime(_started);
            Log.Info(TimeWatch.FormatLine(_tip, (long)elapsed.TotalMilliseconds));
        }
    }
}
