/*
 * Keeps GPU copies of engine textures, in one table for plain copies and another for grey ones.
 * Get and GetGray return the stored copy while its Version matches the texture's; otherwise they
 * upload the pixels again and record the new version. Code that changes pixels must therefore
 * change Version too, or the old picture stays. Entries live until Dispose.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Skyshot.Platform.Rendering.Texture;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>Uploads engine textures to the GPU on first use and again when their pixels change.</summary>
internal sealed class GpuTextureCache(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Keys are compared by object identity, so two textures with equal contents get separate
    /// copies.
    /// </summary>
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, Entry> _grayEntries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        // For a texture not seen before, entry is the default and Gpu is null. A stale entry of
        // the same size keeps its Texture2D and only gets new pixels.
        if (entry.Gpu == null || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height)
        {
            entry.Gpu?.Dispose();
            entry.Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }

        entry.Gpu.SetData(texture.Pixels);
        entry.Version = texture.Version;
        // Entry is a struct, so this local is a copy and must be written back.
        _entries[texture] = entry;
        return entry.Gpu;
    }

    /// <summary>A grey version of the texture (luminance, alpha kept) for locked or disabled icons.</summary>
    public Texture2D GetGray(Texture texture)
    {
        if (_grayEntries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        // A stale grey copy is replaced even when the size is unchanged, so a Texture2D returned
        // earlier for this texture must not be used after this call.
        entry.Gpu?.Dispose();
        entry.Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        entry.Gpu.SetData(TextureGrayscale.ToLuminance(texture.Pixels));
        entry.Version = texture.Version;
        _grayEntries[texture] = entry;
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            e.Gpu.Dispose();
        }

        foreach (var e in _grayEntries.Values)
        {
            e.Gpu.Dispose();
        }

        _entries.Clear();
        _grayEntries.Clear();
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
    }
}
