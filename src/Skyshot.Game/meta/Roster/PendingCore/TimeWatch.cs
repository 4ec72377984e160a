using Skyshot.Platform;

namespace Skyshot.Game.Core.Clock;

// Stand-in until the data core lands on this branch; removed at that merge.
public sealed class TimeWatch
{
    public static IDisposable Measure(string tip) => new Span(tip);

    private sealed class Span(string tip) : IDisposable
    {
        public void Dispose() => Log.Info(tip + "：0");
    }
}
