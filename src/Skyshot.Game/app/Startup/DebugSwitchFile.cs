using System.Globalization;
using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>Reads the debug switch file "tmp.txt": the integer 996 switches debugging on.</summary>
public static class DebugSwitchFile
{
    public const string FileName = "tmp.txt";
    public const int DebugValue = 996;

    /// <summary>
    /// Whether <paramref name="text"/> (the file's content, null when there is no file) switches debugging on.
    /// A missing file or a text that is not an integer means "not debug" and is logged.
    /// </summary>
    public static bool IsDebug(string? text)
    {
        if (text == null)
        {
            Log.Info($"no {FileName}: not a debug build");
            return false;
        }

        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"{FileName} does not hold an integer: not a debug build");
            return false;
        }

        return value == DebugValue;
    }
}
