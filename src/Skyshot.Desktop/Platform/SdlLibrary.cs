using System.Reflection;
using System.Runtime.InteropServices;

namespace Skyshot.Desktop.Platform;

/// <summary>
/// Points this assembly's calls into "SDL2" at the SDL library the window library ships and has
/// already loaded, whose file is named differently on each system ("libSDL2-2.0.so.0" on Linux), so
/// the game talks to the very SDL that owns its window rather than to none or to another copy.
/// </summary>
internal static partial class SdlLibrary
{
    private const string Name = "SDL2";

    static SdlLibrary() => NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);

    /// <summary>Call before the first SDL call of this assembly; later calls do nothing.</summary>
    public static void Ensure()
    {
    }

    /// <summary>"SDL 2.32.10", or why there is none: a line for the log when a window will not open.</summary>
    public static string Describe()
    {
        try
        {
            SDL_GetVersion(out var version);
            return $"SDL {version.Major}.{version.Minor}.{version.Patch}";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"SDL cannot be loaded: {ex.Message}";
        }
    }

    private static IntPtr Resolve(string libraryName, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (libraryName != Name)
        {
            return IntPtr.Zero;
        }

        foreach (var file in FileNames())
        {
            if (NativeLibrary.TryLoad(file, assembly, searchPath, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero; // the runtime's own search has the last word
    }

    private static string[] FileNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so"];

    [LibraryImport(Name)]
    private static partial void SDL_GetVersion(out SdlVersion version);

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlVersion
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }
}
