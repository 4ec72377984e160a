/*
 * Builds one log line from local time to the millisecond, a tag padded to five characters and the
 * message.
 */
namespace Skyshot.Platform;

internal static class LogFormat
{
    public static string Line(LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return $"{DateTime.Now:HH:mm:ss.fff} {tag} {message}";
    }
}
