using System.Runtime.InteropServices;
using Skyshot.Platform;

namespace Skyshot.Desktop.Platform;

/// <summary>
/// The OpenGL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)", a card's model), read through the
/// SDL library the window runs on once its context is current; null when it cannot be asked.
/// </summary>
internal static class GlRendererName
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2"];

    public static unsafe string? Read()
    {
        try
        {
            var sdl = LoadSdl();
            if (sdl == IntPtr.Zero || !NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var getProcAddress))
            {
                Log.Warning("cannot ask OpenGL for its renderer: the SDL library was not found");
                return null;
            }

            var name = Marshal.StringToHGlobalAnsi("glGetString");
            try
            {
                var getString = ((delegate* unmanaged<IntPtr, IntPtr>)getProcAddress)(name);
                if (getString == IntPtr.Zero)
                {
                    return null;
                }

                var text = ((delegate* unmanaged<uint, IntPtr>)getString)(GlRenderer);
                return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"cannot ask OpenGL for its renderer ({ex.Message})");
            return null;
        }
    }

    private static IntPtr LoadSdl()
    {
        // The one MonoGame loaded is found beside its assembly (runtimes/<rid>/native) or by the system's search.
        foreach (var name in SdlNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }
}
