using System.Runtime.InteropServices;
using Skyshot.Platform;

namespace Skyshot.Desktop;

/// <summary>
/// What a player sees when the machine cannot give the game an OpenGL window (no display, a driver
/// without the OpenGL the game needs): one message on the console and in a system dialog, naming the
/// log file, which gets the full details. The run ends with <see cref="ExitCode"/>.
/// </summary>
internal static partial class WindowStartFailure
{
    public const int ExitCode = 3;

    private const uint ErrorDialog = 0x10; // SDL_MESSAGEBOX_ERROR

    public static string Message(string? logPath) =>
        "Skyshot cannot open its window: this computer's graphics driver could not make an OpenGL window for it. "
        + "Updating the graphics driver usually helps. "
        + (logPath == null ? "No log file could be written." : $"The details are in {logPath}");

    public static int Report(Exception failure, FileLogSink? fileLog)
    {
        Platform.SdlLibrary.Ensure();
        fileLog?.Write(LogLevel.Error, $"the window could not be opened ({Platform.SdlLibrary.Describe()}): {failure}");
        var message = Message(fileLog?.FilePath);
        Log.Error(message);
        ShowDialog(message);
        return ExitCode;
    }

    /// <summary>A player who started the game from a desktop sees no console; a dialog is best effort.</summary>
    private static void ShowDialog(string message)
    {
        try
        {
            SDL_ShowSimpleMessageBox(ErrorDialog, "Skyshot", message, IntPtr.Zero);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // The console line and the log already say it.
        }
    }

    [LibraryImport("SDL2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, IntPtr window);
}
