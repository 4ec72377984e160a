using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// The window's multisampling setting: the command line's <c>--multisampling</c>, else the preference
/// <see cref="PreferenceKey"/>, else automatic; and whether a given renderer gets it.
/// </summary>
internal static class Multisampling
{
    public const string PreferenceKey = "Multisampling";

    /// <summary>Samples a pixel when multisampling is on.</summary>
    public const int SampleCount = 4;

    // Names OpenGL drivers give renderers that run on the processor.
    private static readonly string[] SoftwareRendererNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    private static readonly string[] KeptBackBufferRenderers = ["llvmpipe", "softpipe"];

    public static MultisamplingMode Setting(string? commandLine)
    {
        var text = commandLine ?? Preferences.GetString(PreferenceKey, "auto");
        if (TryParse(text, out var mode))
        {
            return mode;
        }

        Log.Warning($"multisampling setting '{text}' is not auto, on or off; using auto");
        return MultisamplingMode.Auto;
    }

    public static bool TryParse(string text, out MultisamplingMode mode)
    {
        mode = text.Trim().ToLowerInvariant() switch
        {
            "auto" => MultisamplingMode.Auto,
            "on" => MultisamplingMode.On,
            "off" => MultisamplingMode.Off,
            _ => (MultisamplingMode)(-1),
        };
        return Enum.IsDefined(mode);
    }

    /// <summary>Whether to multisample with <paramref name="mode"/> on the renderer named <paramref name="rendererName"/> (null: unknown, taken as a graphics card).</summary>
    public static bool IsOn(MultisamplingMode mode, string? rendererName) => mode switch
    {
        MultisamplingMode.On => true,
        MultisamplingMode.Off => false,
        _ => !IsSoftwareRenderer(rendererName),
    };

    /// <summary>
    /// Whether the renderer keeps the back buffer's pixels across a swap: Mesa's software rasterizers on X11
    /// draw into a buffer of their own and copy it to the window, so the next frame starts on the last.
    /// </summary>
    public static bool KeepsBackBuffer(string? rendererName) =>
        OperatingSystem.IsLinux() && rendererName != null && KeptBackBufferRenderers.Any(name => rendererName.StartsWith(name, StringComparison.OrdinalIgnoreCase));

    public static bool IsSoftwareRenderer(string? rendererName) =>
        rendererName != null && SoftwareRendererNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));
}
