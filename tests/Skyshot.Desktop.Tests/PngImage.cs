using StbImageSharp;

namespace Skyshot.Desktop.Tests;

/// <summary>A decoded screenshot with pixel lookups in top-left pixel coordinates.</summary>
internal sealed class PngImage
{
    private readonly ImageResult _image;

    private PngImage(ImageResult image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    public static PngImage Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new PngImage(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * _image.Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>How many distinct colours a coarse sample of the picture holds (a blank frame has one).</summary>
    public int DistinctColours(int step = 4)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var (r, g, b) = At(x, y);
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }

    /// <summary>The mean absolute difference of each colour channel from another picture of the same size, in 0..255.</summary>
    public (double R, double G, double B) MeanAbsoluteDifference(PngImage other)
    {
        RequireSameSize(other);
        long r = 0, g = 0, b = 0;
        for (var i = 0; i < _image.Data.Length; i += 4)
        {
            r += Math.Abs(_image.Data[i] - other._image.Data[i]);
            g += Math.Abs(_image.Data[i + 1] - other._image.Data[i + 1]);
            b += Math.Abs(_image.Data[i + 2] - other._image.Data[i + 2]);
        }

        double count = Width * Height;
        return (r / count, g / count, b / count);
    }

    /// <summary>The share of pixels where some colour channel differs from the other picture by more than <paramref name="threshold"/>.</summary>
    public double FractionDiffering(PngImage other, int threshold)
    {
        RequireSameSize(other);
        var differing = 0;
        for (var i = 0; i < _image.Data.Length; i += 4)
        {
            if (Math.Abs(_image.Data[i] - other._image.Data[i]) > threshold
                || Math.Abs(_image.Data[i + 1] - other._image.Data[i + 1]) > threshold
                || Math.Abs(_image.Data[i + 2] - other._image.Data[i + 2]) > threshold)
            {
                differing++;
            }
        }

        return differing / (double)(Width * Height);
    }

    public static bool Near((byte R, byte G, byte B) actual, string hex, int tolerance = 40)
    {
        var c = Convert.ToInt32(hex.TrimStart('#'), 16);
        return Math.Abs(actual.R - ((c >> 16) & 0xFF)) <= tolerance
            && Math.Abs(actual.G - ((c >> 8) & 0xFF)) <= tolerance
            && Math.Abs(actual.B - (c & 0xFF)) <= tolerance;
    }

    private void RequireSameSize(PngImage other)
    {
        if ((other.Width, other.Height) != (Width, Height))
        {
            throw new ArgumentException($"pictures differ in size: {Width}×{Height} and {other.Width}×{other.Height}", nameof(other));
        }
    }
}
