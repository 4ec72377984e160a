/*
 * Writes each line, formatted by LogFormat, to standard error for the Error level and to standard
 * output otherwise.
 */
namespace Skyshot.Platform;

public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Shared = new();

    public void Write(LogLevel level, string message)
    {
        var line = LogFormat.Line(level, message);
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(line);
        }
        else
        {
            Console.Out.WriteLine(line);
        }
    }
}
