/*
 * Draws chest art with SkiaSharp and hands it out as cached sprites. Each public member passes a
 * name, a pixel size and a drawing callback to Get, which runs the callback through SkiaRaster
 * only when that name is not yet in the static cache. The body and lid callbacks first turn the
 * chest kind into a palette taken from the theme's two colours; the glow and rays use fixed
 * colours and serve every kind. Shapes are placed in absolute pixels, so a change of canvas size
 * needs the matching coordinates changed too.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Art;

/// <summary>
/// The chests of the eleven kinds in their kind's colours (the same as the shop's pictures of them), drawn once as a body (256 × 170) and a
/// lid (256 × 120) so the lid can burst open; and the light a chest gives when it opens.
/// </summary>
public static class ChestSprites
{
    private const int Width = 256;
    private const int BodyHeight = 170;
    private const int LidHeight = 120;
    private static readonly Dictionary<string, Sprite> Cache = [];

    private sealed record Palette(Color Light, Color Dark, Color Band, Color Edge);

    // The wood's light and dark ends, the bands and the edges, all from the chest kind's two colours.
    private static Palette PaletteOf(int chestId)
    {
        var (body, trim) = ThemeStyle.ChestColours(chestId);
        // Only the trim is used as it comes; the other tones are blends of the body colour. A body
        // channel at 0.5 gives 0.65 in the light tone, 0.35 in the dark and 0.2 in the edge.
        return new Palette(Color.Lerp(body, Color.White, 0.3f), Color.Lerp(body, Color.Black, 0.3f), trim, Color.Lerp(body, Color.Black, 0.6f));
    }

    /// <summary>
    /// The palette is worked out inside the callback, so a cached chest skips it, and theme colours
    /// changed after the first draw do not reach it.
    /// </summary>
    public static Sprite Body(int chestId) => Get($"chest-body-{chestId}", Width, BodyHeight, c => DrawBody(c, PaletteOf(chestId)));

    public static Sprite Lid(int chestId) => Get($"chest-lid-{chestId}", Width, LidHeight, c => DrawLid(c, PaletteOf(chestId)));

    public static (Sprite Body, Sprite Lid) Of(int chestId) => (Body(chestId), Lid(chestId));

    /// <summary>A soft round light, white in the middle.</summary>
    public static Sprite Glow => Get("chest-glow", 256, 256, DrawGlow);

    /// <summary>Twelve rays from the middle, for the opening.</summary>
    public static Sprite Rays => Get("chest-rays", 512, 512, DrawRays);

    /// <summary>
    /// The name is the whole cache key: whatever changes the picture, such as the chest id, must be
    /// part of it, or two pictures would share one entry. Callers asking for the same name get the
    /// same Sprite object, and entries are not evicted.
    /// </summary>
    private static Sprite Get(string name, int width, int height, Action<SKCanvas> draw)
    {
        if (!Cache.TryGetValue(name, out var sprite))
        {
            sprite = new Sprite(SkiaRaster.Draw(width, height, name, draw), name: name);
            Cache[name] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// y0 and y1 are canvas coordinates, not relative to the shape painted; beyond them Clamp
    /// continues the end colours. The caller disposes the paint.
    /// </summary>
    private static SKPaint Gradient(Color top, Color bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
    };

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    private static SKPaint Stroke(Color color, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color.ToSk(), StrokeJoin = SKStrokeJoin.Round };

    private static void DrawBody(SKCanvas c, Palette p)
    {
        // The 7-wide outline reaches 3.5 pixels past this box, to y 165.5 at the bottom, which
        // still fits the 170-high canvas.
        var box = new SKRoundRect(new SKRect(10, 6, 246, 162), 18);
        using var wood = Gradient(p.Light, p.Dark, 6, 162);
        c.DrawRoundRect(box, wood);
        using var plank = Stroke(p.Dark, 4);
        c.DrawLine(24, 60, 232, 60, plank);
        c.DrawLine(24, 112, 232, 112, plank);
        using var band = Gradient(p.Band, p.Light, 6, 162);
        // The bands mirror each other about x = 128 and use the same x ranges as the lid's strips,
        // 40–68 and 188–216, so body and lid line up when stacked.
        c.DrawRect(40, 6, 28, 156, band);
        c.DrawRect(188, 6, 28, 156, band);
        using var bandEdge = Stroke(p.Edge, 4);
        c.DrawRect(40, 6, 28, 156, bandEdge);
        c.DrawRect(188, 6, 28, 156, bandEdge);
        // The lock plate with its keyhole.
        var plate = new SKRoundRect(new SKRect(104, 10, 152, 72), 10);
        // The band paint's gradient spans y 6 to 162, so the plate, ending at y 72, shows only its
        // first 42 percent.
        c.DrawRoundRect(plate, band);
        c.DrawRoundRect(plate, bandEdge);
        using var hole = Fill(p.Edge);
        c.DrawCircle(128, 34, 8, hole);
        c.DrawRect(124, 36, 8, 20, hole);
        using var edge = Stroke(p.Edge, 7);
        // Drawn last, because the bands run flush to the box's top and bottom and would cover the
        // outline there.
        c.DrawRoundRect(box, edge);
    }

    private static void DrawLid(SKCanvas c, Palette p)
    {
        using var path = new SKPath();
        path.MoveTo(10, 112);
        path.LineTo(10, 70);
        // The control points lie at y 10, but the curve itself peaks at (70 + 30 + 30 + 70) / 8 =
        // 25.
        path.CubicTo(10, 10, 246, 10, 246, 70);
        path.LineTo(246, 112);
        path.Close();
        using var wood = Gradient(p.Light, p.Dark, 14, 112);
        c.DrawPath(path, wood);
        using var band = Gradient(p.Band, p.Light, 14, 112);
        using var bandEdge = Stroke(p.Edge, 4);
        foreach (var x in new[] { 40f, 188f })
        {
            using var strip = new SKPath();
            strip.AddRect(new SKRect(x, 10, x + 28, 112));
            c.Save();
            // The strips start at y 10, above the curve, so they are clipped to the lid's shape.
            // Restore ends the clip before the final outline, whose outer half would otherwise be
            // cut off.
            c.ClipPath(path, antialias: true);
            c.DrawPath(strip, band);
            c.DrawPath(strip, bandEdge);
            c.Restore();
        }

        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        c.DrawOval(90, 40, 50, 12, shine);
        using var rim = Gradient(p.Band, p.Dark, 96, 114);
        c.DrawRect(10, 96, 236, 16, rim);
        using var edge = Stroke(p.Edge, 7);
        c.DrawPath(path, edge);
    }

    private static void DrawGlow(SKCanvas c)
    {
        // The middle stop falls 44.8 pixels out, and the last has zero alpha, so the disc ends
        // without a visible rim.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                [new SKColor(255, 255, 255, 255), new SKColor(255, 236, 150, 200), new SKColor(255, 200, 60, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(128, 128, 128, paint);
    }

    private static void DrawRays(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
                [new SKColor(255, 240, 170, 200), new SKColor(255, 210, 80, 0)], [0.1f, 1f], SKShaderTileMode.Clamp),
        };
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.Tau / 12f;
            // Each ray is 10 degrees wide in a 30-degree step: ray 1 covers 30 to 40 degrees, then
            // 20 stay empty. The gradient reaches zero alpha at radius 256, which hides the
            // triangles' straight outer ends.
            var a1 = a0 + MathF.Tau / 36f;
            using var ray = new SKPath();
            ray.MoveTo(256, 256);
            ray.LineTo(256 + 256 * MathF.Cos(a0), 256 + 256 * MathF.Sin(a0));
            ray.LineTo(256 + 256 * MathF.Cos(a1), 256 + 256 * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, paint);
        }
    }
}
