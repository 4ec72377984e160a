using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyshot.Platform;

namespace Skyshot.Desktop.Rendering;

/// <summary>Draws text runs with FontStashSharp, one font system per face of the game's font folder.</summary>
internal sealed class FontRenderer : IDisposable
{
    /// <summary>
    /// Glyphs are cached on pages of this many pixels a side, a new page when one is full. A screen's
    /// glyphs fill a fraction of the library's default 1024² page (4 MB a face, twice on a software renderer).
    /// </summary>
    private const int GlyphPageSize = 512;

    /// <summary>
    /// A null value records a face that could not be loaded, so the disk is not searched and the
    /// error not logged again on each draw.
    /// </summary>
    private readonly Dictionary<string, FontSystem?> _systems = [];
    private readonly string _fontFolder;
    private readonly Dictionary<(string Text, float Size), float> _widths = [];

    public FontRenderer(string fontFolder) => _fontFolder = fontFolder;

    public void Draw(SpriteBatch batch, in Skyshot.Platform.Rendering.TextRun run)
    {
        var system = Get(run.FontName) ?? Get("Regular");
        if (system == null || string.IsNullOrEmpty(run.Text))
        {
            return;
        }

        // Sizes below one pixel, zero included, are drawn at 1.
        var font = system.GetFont(Math.Max(1f, run.PixelSize));
        var c = run.Color;
        var color = new Microsoft.Xna.Framework.Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        var scaleX = 1f;
        // A run with no positive width keeps its natural width.
        if (run.Width > 0f)
        {
            // Glyph advances round to whole pixels at the drawn size, so a run drawn at a scaled size
            // drifts from the width the layout measured at design size; stretch it back by that sliver.
            var drawn = MeasuredWidth(font, run.Text, run.PixelSize);
            if (drawn > 0f)
            {
                // A run laid out at 200 that measures 190 is stretched by about 1.053. The clamp
                // stops at 15 percent either way, so a larger mismatch stays visible instead of
                // distorting the glyphs further.
                scaleX = Math.Clamp(run.Width / drawn, 0.85f, 1.15f);
            }
        }

        font.DrawText(batch, run.Text, new Vector2(run.Position.X, run.Position.Y), color, run.RotationRadians, Vector2.Zero, new Vector2(scaleX, 1f));
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values)
        {
            s?.Dispose();
        }
    }

    private float MeasuredWidth(DynamicSpriteFont font, string text, float size)
    {
        if (!_widths.TryGetValue((text, size), out var width))
        {
            // Texts that keep changing, such as counters, would grow the cache without end; past
            // 20000 entries it is emptied whole and widths are measured again as needed.
            if (_widths.Count > 20000)
            {
                _widths.Clear();
            }

            width = font.MeasureString(text).X;
            _widths[(text, size)] = width;
        }

        return width;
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
                var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize });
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
