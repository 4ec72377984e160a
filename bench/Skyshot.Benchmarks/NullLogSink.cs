using Skyshot.Platform;

namespace Skyshot.Benchmarks;

/// <summary>Swallows log lines, so a benchmark measures the work and not the console.</summary>
public sealed class NullLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
    }
}
