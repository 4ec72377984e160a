/*
 * Appends log lines to a list and reads them under one lock, so threads may log while another
 * reads.
 */
namespace Skyshot.Platform;

/// <summary>Keeps log lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy, so callers can enumerate it while later writes change the list.
                return _lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    /// <summary>
    /// Searches one snapshot, case-sensitively and message by message.
    /// </summary>
    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
