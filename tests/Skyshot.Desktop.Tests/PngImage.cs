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

    public static bool Near((byte R, byte G, byte B) actual, string hex, int tolerance = 40)
    {
        var c = Convert.ToInt32(hex.TrimStart('#'), 16);
        return Math.Abs(actual.R - ((c >> 16) & 0xFF)) <= tolerance
            && Math.Abs(actual.G - ((c >> 8) & 0xFF)) <= tolerance
            && Math.Abs(actual.B - (c & 0xFF)) <= tolerance;
    }
}
