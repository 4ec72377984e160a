/*
 * Renders a draw list on the CPU and saves it as a PNG, creating the target folder if needed. Each
 * call builds and disposes its own renderer, so no textures or typefaces are kept between calls;
 * exceptions are logged and reported as false.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>Renders a frame with the software renderer (no window needed) and writes it as a PNG.</summary>
internal static class SoftwareScreenshot
{
    public static bool Save(DrawList list, int width, int height, string path)
    {
        try
        {
            using var renderer = new SoftwareRenderer();
            using var bitmap = renderer.Render(list, width, height);
            // Encoding comes before File.Create, so a failed render or encode leaves an existing
            // file at the path untouched.
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("the frame could not be encoded as PNG");
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = File.Create(full))
            {
                png.SaveTo(stream);
            }

            Log.Info($"screenshot written to {full}");
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"screenshot to '{path}' failed");
            return false;
        }
    }
}
