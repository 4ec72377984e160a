/*
 * Draws a PNG contact sheet for judging the icons by eye. Two strips of equal height show the same
 * icons, first on the light ground, then on the dark one, and a third row below enlarges the small
 * ones. Positions all derive from Gap and the 256-pixel limit, so the size filter and the strip
 * height must change together.
 */
using SkiaSharp;
using Skyshot.Content.Art;

namespace Skyshot.IconMaker;

/// <summary>Every icon size up to 256 at its real size on a light and a dark strip, and the three smallest enlarged four times.</summary>
internal static class IconSheet
{
    private const int Gap = 24;

    public static void Write(string path)
    {
        var sizes = GameIconArt.Sizes.Where(s => s <= 256).ToArray();
        var stripHeight = 256 + 2 * Gap;
        var width = sizes.Sum() + Gap * (sizes.Length + 1);
        var zoomed = new[] { 16, 24, 32 };
        var zoomHeight = 32 * 4 + 2 * Gap;
        var info = new SKImageInfo(width, stripHeight * 2 + zoomHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sheet = new SKBitmap(info);
        // This block disposes the canvas before the sheet is encoded.
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0xF2, 0xF3, 0xF7));
            using var dark = new SKPaint { Color = new SKColor(0x22, 0x25, 0x2E) };
            canvas.DrawRect(0, stripHeight, width, stripHeight, dark);
            for (var strip = 0; strip < 2; strip++)
            {
                var x = Gap;
                foreach (var size in sizes)
                {
                    using var icon = GameIconArt.Render(size);
                    // Icons stand on a common baseline: in the first strip a 16-pixel icon starts
                    // at 24 + 256 - 16 = 264 and ends at 280.
                    canvas.DrawBitmap(icon, x, strip * stripHeight + Gap + 256 - size);
                    x += size + Gap;
                }
            }

            var zx = Gap;
            using var nearest = new SKPaint { IsAntialias = false };
            foreach (var size in zoomed)
            {
                using var icon = GameIconArt.Render(size);
                using var image = SKImage.FromBitmap(icon);
                // Nearest sampling turns each pixel into a plain 4 by 4 block instead of blurring
                // it.
                canvas.DrawImage(image, new SKRect(zx, 2 * stripHeight + Gap, zx + size * 4, 2 * stripHeight + Gap + size * 4),
                    new SKSamplingOptions(SKFilterMode.Nearest), nearest);
                // Left edges fall at 24, 112 and 232, and the last icon ends at 360, which the
                // width summed from the strips has to cover.
                zx += size * 4 + Gap;
            }
        }

        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
