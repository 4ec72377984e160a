/*
 * Draws pill-shaped progress-bar fills with Skia and keeps one sprite for each combination of size
 * and colours. Get looks in the cache first and draws only on a miss, painting the gradient body,
 * then the stripes, then the gloss. Callers asking for the same combination share one Sprite, so a
 * change made to it shows for all of them.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>
/// Progress-bar fills drawn at their full size, so a horizontal fill crops them cleanly: a rounded
/// gradient bar with a glossy top half and light diagonal stripes.
/// </summary>
public static class BarSprites
{
    private static readonly Dictionary<(int, int, Color, Color), Sprite> Cache = [];

    public static Sprite Get(int width, int height, Color top, Color bottom)
    {
        var key = (width, height, top, bottom);
        if (Cache.TryGetValue(key, out var sprite))
        {
            return sprite;
        }

        var texture = SkiaRaster.Draw(width, height, "bar", canvas =>
        {
            var radius = height * 0.5f;
            var body = new SKRect(0, 0, width, height);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, radius, radius, fill);

            canvas.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(body, radius, radius);
            canvas.ClipPath(clip, antialias: true);
            using var stripe = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40) };
            // Each stripe leans right by one height, is 0.8 heights wide and repeats every two
            // heights. Starting at -height covers the left end: a 200 × 40 bar gets stripes at
            // -40, 40, 120 and 200. The height must be above zero, as it is also the loop's step.
            for (var x = -height; x < width + height; x += height * 2)
            {
                using var path = new SKPath();
                path.MoveTo(x, height);
                path.LineTo(x + height, 0);
                path.LineTo(x + height * 1.8f, 0);
                path.LineTo(x + height * 0.8f, height);
                path.Close();
                canvas.DrawPath(path, stripe);
            }

            using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 80) };
            // Still inside the clip. At height 40 the gloss runs from y 3 to 18, inset by 10 on
            // both sides.
            canvas.DrawRoundRect(new SKRect(radius * 0.5f, 3, width - radius * 0.5f, height * 0.45f), radius * 0.4f, radius * 0.4f, gloss);
            canvas.Restore();
        });
        sprite = new Sprite(texture, name: "bar");
        Cache[key] = sprite;
        return sprite;
    }
}
