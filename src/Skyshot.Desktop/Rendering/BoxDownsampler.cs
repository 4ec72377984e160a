/*
 * Averages each factor by factor block of source pixels into one output pixel, channel by channel.
 * It adds source rows into a single row of running sums, so the working memory is one output row
 * of ints. The source must hold four bytes per pixel in RGBA order, and factor must be at least 1.
 */
using SkiaSharp;

namespace Skyshot.Desktop.Rendering;

/// <summary>Shrinks a supersampled RGBA8 frame by a whole factor, each output pixel the mean of its block.</summary>
internal static class BoxDownsampler
{
    public static SKBitmap Downsample(SKBitmap source, int factor)
    {
        // Integer division drops a remainder: a width of 1001 at factor 2 gives 500, and the last
        // source column is not read.
        var width = source.Width / factor;
        var height = source.Height / factor;
        var result = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        ReadOnlySpan<byte> from = source.GetPixelSpan();
        var to = result.GetPixelSpan();
        var fromStride = source.RowBytes;
        var toStride = result.RowBytes;
        var samples = factor * factor;
        var sums = new int[width * 4];
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            for (var sy = 0; sy < factor; sy++)
            {
                // Rows are located by RowBytes, which may include padding, while the slice covers
                // only the pixels used.
                var row = from.Slice((y * factor + sy) * fromStride, width * factor * 4);
                for (var x = 0; x < width; x++)
                {
                    var block = row.Slice(x * factor * 4, factor * 4);
                    var s = x * 4;
                    for (var i = 0; i < block.Length; i += 4)
                    {
                        sums[s] += block[i];
                        sums[s + 1] += block[i + 1];
                        sums[s + 2] += block[i + 2];
                        sums[s + 3] += block[i + 3];
                    }
                }
            }

            var outRow = to.Slice(y * toStride, width * 4);
            for (var i = 0; i < outRow.Length; i++)
            {
                // Adding half the divisor rounds to nearest: at factor 2 a sum of 6 gives (6 + 2)
                // / 4 = 2, where plain division gives 1.
                outRow[i] = (byte)((sums[i] + samples / 2) / samples);
            }
        }

        return result;
    }
}
