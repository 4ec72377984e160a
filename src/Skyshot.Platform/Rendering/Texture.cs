namespace Skyshot.Platform.Rendering;

/// <summary>
/// A CPU-side RGBA8 image (premultiplied alpha, rows top to bottom). The renderer uploads it on first
/// use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static Texture? _white;

    public Texture(int width, int height, byte[]? pixels = null, string name = "texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size, got {width}×{height}");
        }

        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"texture '{name}': {Pixels.Length} bytes do not fit {width}×{height} RGBA", nameof(pixels));
        }

        Width = width;
        Height = height;
        Name = name;
    }

    /// <summary>One opaque white pixel: the texture of untextured (vector) geometry.</summary>
    public static Texture White => _white ??= new Texture(1, 1, [255, 255, 255, 255], "white");

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public string Name { get; }
    public int Version { get; private set; }

    /// <summary>Linear filtering when true (the default); nearest when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Opaque per-renderer handle (the uploaded GPU texture); the renderer owns it.</summary>
    public object? RendererData { get; set; }

    public void MarkChanged() => Version++;
}
