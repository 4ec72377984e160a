/*
 * Holds one Skia image per texture and colour mode for the software renderer, copying pixels only
 * for a new texture or a changed version. The cache owns its images: callers must not dispose
 * them, nor keep one past a later Get for the same texture, which may replace it.
 */
using SkiaSharp;
using Texture = Skyshot.Platform.Rendering.Texture;

namespace Skyshot.Desktop.Rendering;

/// <summary>Engine textures as Skia images (premultiplied RGBA), made on first use and again when their pixels change.</summary>
internal sealed class SkiaTextureCache : IDisposable
{
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, Entry> _grayEntries = new(ReferenceEqualityComparer.Instance);

    public SKImage Get(Texture texture, bool grayscale)
    {
        var entries = grayscale ? _grayEntries : _entries;
        if (entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Image;
        }

        // For a texture not seen before, entry is the default value and Image is null; otherwise
        // this frees the outdated image.
        entry.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = grayscale ? TextureGrayscale.ToLuminance(texture.Pixels) : texture.Pixels;
        entry.Image = SKImage.FromPixelCopy(info, pixels, texture.Width * 4);
        entry.Version = texture.Version;
        // Entry is a struct, so the updated copy must be stored back.
        entries[texture] = entry;
        return entry.Image;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values.Concat(_grayEntries.Values))
        {
            e.Image.Dispose();
        }

        _entries.Clear();
        _grayEntries.Clear();
    }

    private struct Entry
    {
        public SKImage Image;
        public int Version;
    }
}
