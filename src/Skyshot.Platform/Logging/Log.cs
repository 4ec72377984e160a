namespace Skyshot.Platform;

/// <summary>
/// Process-wide logging. Lines go to every registered sink; with no sink they go to the console.
/// Sinks are kept in a copy-on-write array so logging from a callback that adds a sink is safe.
/// </summary>
public static class Log
{
    private static ILogSink[] _sinks = [];
    private static readonly object Gate = new();

    [ThreadStatic]
    private static RepeatCollapse? _collapse;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>
    /// Until the returned scope ends, a line that differs from an earlier one of the scope only in its
    /// numbers is counted instead of written; the end of the scope writes one line per such repeat.
    /// </summary>
    public static IDisposable CollapseRepeats()
    {
        var outer = _collapse;
        var scope = new RepeatCollapse(outer);
        _collapse = scope;
        return scope;
    }

    public static void Write(LogLevel level, string message)
    {
        if (_collapse is { } collapse && !collapse.IsFirst(message))
        {
            return;
        }

        WriteToSinks(level, message);
    }

    private static void WriteToSinks(LogLevel level, string message)
    {
        var sinks = _sinks;
        if (sinks.Length == 0)
        {
            ConsoleLogSink.Shared.Write(level, message);
            return;
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (IOException)
            {
                // A full disk or a closed console must never take the game down with it.
            }
        }
    }

    private sealed class RepeatCollapse(RepeatCollapse? outer) : IDisposable
    {
        private readonly Dictionary<string, (string First, int Repeats)> _seen = new(StringComparer.Ordinal);

        public bool IsFirst(string message)
        {
            var shape = System.Text.RegularExpressions.Regex.Replace(message, "[0-9]+", "#");
            if (_seen.TryGetValue(shape, out var seen))
            {
                _seen[shape] = seen with { Repeats = seen.Repeats + 1 };
                return false;
            }

            _seen[shape] = (message, 0);
            return true;
        }

        public void Dispose()
        {
            _collapse = outer;
            foreach (var (first, repeats) in _seen.Values)
            {
                if (repeats > 0)
                {
                    Warning($"{repeats} more lines like \"{first}\" were left out");
                }
            }
        }
    }
}
