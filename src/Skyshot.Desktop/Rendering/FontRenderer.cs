using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyshot.Platform;

namespace Skyshot.Desktop.Rendering;

/// <summary>Draws text runs with FontStashSharp, one font system per face of the game's font folder.</summary>
internal sealed class FontRenderer : IDisposable
{
    private readonly Dictionary<string, FontSystem?> _systems = [];
    private readonly string _fontFolder;

    public FontRenderer(string fontFolder) => _fontFolder = fontFolder;

    public void Draw(SpriteBatch batch, in Skyshot.Platform.Rendering.TextRun run)
    {
        var system = Get(run.FontName) ?? Get("Regular");
        if (system == null || string.IsNullOrEmpty(run.Text))
        {
            return;
        }

        var font = system.GetFont(Math.Max(1f, run.PixelSize));
        var c = run.Color;
        var color = new Microsoft.Xna.Framework.Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        font.DrawText(batch, run.Text, new Vector2(run.Position.X, run.Position.Y), color, run.RotationRadians);
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values)
        {
            s?.Dispose();
        }
    }

    private FontSystem? Get(string name)
    {
        if (_systems.TryGetValue(name, out var system))
        {
            return system;
        }

        system = Load(name);
        _systems[name] = system;
        return system;
    }

    private FontSystem? Load(string name)
    {
        foreach (var ext in new[] { ".otf", ".ttf" })
        {
            var path = Path.Combine(_fontFolder, "GameSans-" + name + ext);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
                system.AddFont(File.ReadAllBytes(path));
                return system;
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"font '{path}' could not be loaded");
            }
        }

        Log.Error($"font face '{name}' not found in {_fontFolder}");
        return null;
    }
}
