using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Skyshot.Platform.Rendering.Texture;
using Skyshot.Platform.Rendering;

namespace Skyshot.Desktop.Rendering;

/// <summary>
/// Uploads engine textures to the GPU on first use and again when their pixels change. An upload lives
/// as long as its engine texture: once the screen or battle that drew a texture is gone and the texture
/// is collected, its GPU copy goes with it.
/// </summary>
internal sealed class GpuTextureCache(GraphicsDevice device) : IDisposable
{
    private readonly ConditionalWeakTable<Texture, Entry> _entries = new();
    private readonly ConditionalWeakTable<Texture, Entry> _grayEntries = new();

    public Texture2D Get(Texture texture) => Upload(_entries, texture, static t => t.Pixels);

    /// <summary>A grey version of the texture (luminance, alpha kept) for locked or disabled icons.</summary>
    public Texture2D GetGray(Texture texture) => Upload(_grayEntries, texture, static t => TextureGrayscale.ToLuminance(t.Pixels));

    public void Dispose()
    {
        foreach (var table in new[] { _entries, _grayEntries })
        {
            foreach (var (_, entry) in table)
            {
                entry.Gpu?.Dispose();
            }

            table.Clear();
        }
    }

    private Texture2D Upload(ConditionalWeakTable<Texture, Entry> table, Texture texture, Func<Texture, byte[]> pixels)
    {
        var entry = table.GetOrCreateValue(texture);
        if (entry.Gpu != null && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        if (entry.Gpu == null || entry.Gpu.Width != texture.Width || entry.Gpu.Height != texture.Height)
        {
            entry.Gpu?.Dispose();
            entry.Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }

        entry.Gpu.SetData(pixels(texture));
        entry.Version = texture.Version;
        return entry.Gpu;
    }

    private sealed class Entry
    {
        public Texture2D? Gpu;
        public int Version;
    }
}
