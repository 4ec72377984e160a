/*
 * Severities a log line can carry; LogFormat tags anything but Warning and Error as INFO.
 */
namespace Skyshot.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
