/*
 * Copies and pastes text through SDL while keeping an in-memory copy of whatever SetText receives.
 * When the SDL library or one of its functions cannot be found, either method sets _broken, and
 * from then on both use only that copy.
 */
using System.Runtime.InteropServices;
using Skyshot.Platform;
using Skyshot.Platform.Input;

namespace Skyshot.Desktop.Platform;

/// <summary>The system clipboard through the SDL library the window already runs on; falls back to memory.</summary>
internal sealed partial class SdlClipboard : IClipboard
{
    private readonly MemoryClipboard _fallback = new();
    private bool _broken;

    /// <summary>
    /// Must come before the first import below, because it registers the resolver that maps "SDL2"
    /// to each system's file name.
    /// </summary>
    public SdlClipboard() => SdlLibrary.Ensure();

    public string? GetText()
    {
        if (_broken)
        {
            return _fallback.GetText();
        }

        try
        {
            var ptr = SDL_GetClipboardText();
            if (ptr == IntPtr.Zero)
            {
                // A null pointer gives null here, not the in-memory text, which serves only once
                // _broken is set.
                return null;
            }

            var text = Marshal.PtrToStringUTF8(ptr);
            // SDL allocated this string and the caller must release it with SDL's own free, after
            // the managed copy is made.
            SDL_free(ptr);
            return text;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"system clipboard unavailable ({ex.Message}); using an in-game clipboard");
            _broken = true;
            return _fallback.GetText();
        }
    }

    public void SetText(string text)
    {
        // Stored before SDL is tried, so a later switch to the fallback still finds the last text
        // set.
        _fallback.SetText(text);
        if (_broken)
        {
            return;
        }

        try
        {
            SDL_SetClipboardText(text);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"system clipboard unavailable ({ex.Message}); using an in-game clipboard");
            _broken = true;
        }
    }

    [LibraryImport("SDL2")]
    private static partial IntPtr SDL_GetClipboardText();

    [LibraryImport("SDL2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport("SDL2")]
    private static partial void SDL_free(IntPtr memory);
}
