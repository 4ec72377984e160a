/*
 * Runs a drawing callback on a transparent bitmap and copies the resulting premultiplied RGBA
 * bytes into a Texture.
 */
using SkiaSharp;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>Rasterises vector drawing (SkiaSharp, antialiased) into an engine texture once, at load.</summary>
public static class SkiaRaster
{
    public static Texture Draw(int width, int height, string name, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        // Four bytes per pixel, rows packed without padding; the canvas is already disposed, so
        // drawing is finished.
        var pixels = new byte[width * height * 4];
        System.Runtime.InteropServices.Marshal.Copy(bitmap.GetPixels(), pixels, 0, pixels.Length);
        return new Texture(width, height, pixels, name);
    }

    /// <summary>
    /// Clamping first stops the byte cast from overflowing; fractions are cut off, so 0.5 becomes
    /// 127.
    /// </summary>
    public static SKColor ToSk(this Skyshot.Platform.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * 255), (byte)(Math.Clamp(c.B, 0f, 1f) * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255));
}
