/*
 * Attaches a memory sink to the log from construction until disposal, so a test can count lines by
 * level.
 */
namespace Skyshot.Platform.Tests.Tweening;

/// <summary>Collects log lines while alive.</summary>
public sealed class CapturedLog : IDisposable
{
    /// <summary>
    /// The Sink initializer runs before this body, so the sink exists when it is added.
    /// </summary>
    public CapturedLog() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public int Count(LogLevel level) => Sink.Lines.Count(l => l.Level == level);

    public void Dispose() => Log.RemoveSink(Sink);
}
