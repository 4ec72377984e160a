using System.Runtime.InteropServices;
using Skyshot.Content.Art;
using Skyshot.Platform;

namespace Skyshot.Desktop.Platform;

/// <summary>Puts the game's drawn icon on its window (title bar, task bar, window switcher) through SDL.</summary>
internal static partial class WindowIcon
{
    // Large enough for a task bar on a high-density screen; the system scales it down where it needs less.
    private const int Size = 128;
    private const uint Rgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory

    public static void Apply(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero)
        {
            return;
        }

        try
        {
            SdlLibrary.Ensure();
            using var icon = GameIconArt.Render(Size);
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(icon.GetPixels(), Size, Size, 32, icon.RowBytes, Rgba32);
            if (surface == IntPtr.Zero)
            {
                Log.Warning("the window icon could not be made; the window keeps the system's");
                return;
            }

            SDL_SetWindowIcon(sdlWindow, surface);
            SDL_FreeSurface(surface);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"the window icon could not be set ({ex.Message})");
        }
    }

    [LibraryImport("SDL2")]
    private static partial IntPtr SDL_CreateRGBSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport("SDL2")]
    private static partial void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport("SDL2")]
    private static partial void SDL_FreeSurface(IntPtr surface);
}
