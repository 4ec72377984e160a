using SkiaSharp;

namespace Skyshot.Desktop.Tests;

/// <summary>How far two drawings of one size differ: the mean and worst channel difference, where the worst is, and how many pixels are far off.</summary>
internal readonly record struct PixelDifference(double Mean, int Worst, string WorstAt, int FarOff)
{
    /// <summary>A pixel whose largest channel difference is above this counts as far off.</summary>
    public const int FarOffLimit = 96;

    public static PixelDifference Of(SKBitmap a, SKBitmap b)
    {
        long total = 0;
        var worst = 0;
        var at = "";
        var farOff = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                total += d;
                farOff += d > FarOffLimit ? 1 : 0;
                if (d > worst)
                {
                    worst = d;
                    at = $"({x}, {y}): {p} vs {q}";
                }
            }
        }

        return new PixelDifference((double)total / (a.Width * a.Height), worst, at, farOff);
    }
}
