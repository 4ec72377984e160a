/*
 * Registers a memory sink with the static Log for the lifetime of the object, so a test can read
 * the errors and warnings logged meanwhile.
 */
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Storage;

/// <summary>Collects log lines while it is alive.</summary>
public sealed class CapturedLog : IDisposable
{
    public CapturedLog() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    /// <summary>
    /// Filtered anew on each enumeration, so lines logged later also appear.
    /// </summary>
    public IEnumerable<string> Errors => Sink.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message);

    public IEnumerable<string> Warnings => Sink.Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Message);

    public void Dispose() => Log.RemoveSink(Sink);
}
