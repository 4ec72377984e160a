/*
 * Divides alpha back out of packed premultiplied colours, since Skia takes straight alpha: as
 * bytes for mesh vertices and as floats for text paint.
 */
using SkiaSharp;

namespace Skyshot.Desktop.Rendering;

/// <summary>The draw list's packed premultiplied RGBA (R in the lowest byte) as Skia's straight-alpha colours.</summary>
internal static class PackedColor
{
    public static SKColor ToSkColor(uint packed)
    {
        var a = packed >> 24;
        // Fully transparent pixels carry no colour to recover, and the integer division below
        // would throw on zero.
        if (a == 0)
        {
            return SKColors.Transparent;
        }

        return new SKColor(Unpremultiply(packed & 0xFF, a), Unpremultiply((packed >> 8) & 0xFF, a), Unpremultiply((packed >> 16) & 0xFF, a), (byte)a);
    }

    public static SKColorF ToSkColorF(uint packed)
    {
        var a = (packed >> 24) / 255f;
        if (a <= 0f)
        {
            return new SKColorF(0f, 0f, 0f, 0f);
        }

        var scale = 1f / (255f * a);
        return new SKColorF(
            Math.Min(1f, (packed & 0xFF) * scale),
            Math.Min(1f, ((packed >> 8) & 0xFF) * scale),
            Math.Min(1f, ((packed >> 16) & 0xFF) * scale),
            a);
    }

    /// <summary>
    /// Adding half of alpha rounds to nearest: channel 64 at alpha 128 gives (16320 + 64) / 128 =
    /// 128. The cap covers a channel larger than its alpha.
    /// </summary>
    private static byte Unpremultiply(uint channel, uint alpha) => (byte)Math.Min(255u, (channel * 255u + alpha / 2u) / alpha);
}
