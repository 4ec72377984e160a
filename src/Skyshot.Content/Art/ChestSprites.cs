/*
 * Draws treasure chests as separate body and lid sprites, plus a glow and a set of rays, all with
 * Skia calls at fixed coordinates. A chest id is turned into a palette index, which selects the
 * colours and also forms part of the cache name. Get runs the drawing method only when that name
 * is not cached yet, so later requests return the same Sprite. The drawing methods paint from back
 * to front, with the outline last.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>
/// The chests of the eleven kinds, each in its own metal and wood, drawn once as a body (256 × 170) and a
/// lid (256 × 120) so the lid can burst open; and the light a chest gives when it opens.
/// </summary>
public static class ChestSprites
{
    private const int Width = 256;
    private const int BodyHeight = 170;
    private const int LidHeight = 120;
    /// <summary>
    /// Holds bodies, lids and both light effects together; the name prefixes keep them apart.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>
    /// Light and Dark shade the wood, Band colours the metal straps and Edge the outlines and
    /// keyhole.
    /// </summary>
    private sealed record Palette(string Light, string Dark, string Band, string Edge);

    // By chest kind: silver, golden, platinum, diamond, key chest, consolation, sign-in, primary, intermediate, senior, ultimate.
    private static readonly Palette[] Palettes =
    [
        new("#DCE4EE", "#8E9BAE", "#F7F9FC", "#4B5566"),
        new("#FFD45C", "#D08A12", "#FFF1A8", "#7A4A00"),
        new("#EEF7FB", "#9FB8C8", "#FFFFFF", "#4D6778"),
        new("#8FF3FF", "#1E9BE8", "#E4FDFF", "#0F5E9C"),
        new("#D89A58", "#8A5426", "#FFD35C", "#4A2A10"),
        new("#B9B4A8", "#75706A", "#D7D3CA", "#3C3935"),
        new("#8BE86F", "#36A947", "#FFD35C", "#1B5E28"),
        new("#6FC3FF", "#2E7FE0", "#FFD35C", "#173F86"),
        new("#C59BFF", "#7D4FD6", "#FFD35C", "#3E2378"),
        new("#FF8A7A", "#D23A32", "#FFD35C", "#6E1612"),
        new("#6A5A96", "#2A1E48", "#FFC53D", "#140C26"),
    ];

    /// <summary>
    /// The name uses the index, not the id: chest 3 becomes "chest-body-2". Ids that fall back to
    /// the first palette therefore share its sprite too.
    /// </summary>
    public static Sprite Body(int chestId) => Get($"chest-body-{Index(chestId)}", Width, BodyHeight, c => DrawBody(c, Palettes[Index(chestId)]));

    public static Sprite Lid(int chestId) => Get($"chest-lid-{Index(chestId)}", Width, LidHeight, c => DrawLid(c, Palettes[Index(chestId)]));

    public static (Sprite Body, Sprite Lid) Of(int chestId) => (Body(chestId), Lid(chestId));

    /// <summary>A soft round light, white in the middle.</summary>
    public static Sprite Glow => Get("chest-glow", 256, 256, DrawGlow);

    /// <summary>Twelve rays from the middle, for the opening.</summary>
    public static Sprite Rays => Get("chest-rays", 512, 512, DrawRays);

    /// <summary>
    /// Ids count from 1, so 1 to 11 become 0 to 10. Anything else, such as 0 or 12, gets the first
    /// palette.
    /// </summary>
    private static int Index(int chestId) => chestId >= 1 && chestId <= Palettes.Length ? chestId - 1 : 0;

    /// <summary>
    /// The name alone is the key. On a hit the size and draw arguments are ignored, so a different
    /// picture needs a different name.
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
    /// A vertical gradient between two heights on the canvas, not relative to the shape drawn with
    /// it. The caller owns the new paint and disposes it.
    /// </summary>
    private static SKPaint Gradient(string top, string bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [Color.FromHex(top).ToSk(), Color.FromHex(bottom).ToSk()], SKShaderTileMode.Clamp),
    };

    private static SKPaint Fill(string hex) => new() { IsAntialias = true, Color = Color.FromHex(hex).ToSk() };

    private static SKPaint Stroke(string hex, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Color.FromHex(hex).ToSk(), StrokeJoin = SKStrokeJoin.Round };

    private static void DrawBody(SKCanvas c, Palette p)
    {
        var box = new SKRoundRect(new SKRect(10, 6, 246, 162), 18);
        using var wood = Gradient(p.Light, p.Dark, 6, 162);
        c.DrawRoundRect(box, wood);
        using var plank = Stroke(p.Dark, 4);
        c.DrawLine(24, 60, 232, 60, plank);
        c.DrawLine(24, 112, 232, 112, plank);
        using var band = Gradient(p.Band, p.Light, 6, 162);
        // The straps mirror each other about the middle, x = 128, and have the same x positions as
        // those on the lid, so the two sprites line up when stacked.
        c.DrawRect(40, 6, 28, 156, band);
        c.DrawRect(188, 6, 28, 156, band);
        using var bandEdge = Stroke(p.Edge, 4);
        c.DrawRect(40, 6, 28, 156, bandEdge);
        c.DrawRect(188, 6, 28, 156, bandEdge);
        // The lock plate with its keyhole.
        var plate = new SKRoundRect(new SKRect(104, 10, 152, 72), 10);
        // Reuses the strap paint, whose gradient spans y 6 to 162, so the plate at 10 to 72 shows
        // only its upper part.
        c.DrawRoundRect(plate, band);
        c.DrawRoundRect(plate, bandEdge);
        using var hole = Fill(p.Edge);
        c.DrawCircle(128, 34, 8, hole);
        c.DrawRect(124, 36, 8, 20, hole);
        using var edge = Stroke(p.Edge, 7);
        // Drawn last to cover the ends of the straps. Half of its 7-pixel width falls outside the
        // box, which the margin around the box leaves room for.
        c.DrawRoundRect(box, edge);
    }

    private static void DrawLid(SKCanvas c, Palette p)
    {
        using var path = new SKPath();
        path.MoveTo(10, 112);
        path.LineTo(10, 70);
        // The curve doesn't reach its control points at y 10: its top is at (70 + 3 × 10 + 3 × 10
        // + 70) / 8 = 25.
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
            // The straps start at y 10, above the curved top, so they are cut to the lid's shape.
            // Restore lifts the clip again; otherwise the outer half of the final outline would be
            // lost.
            c.ClipPath(path, antialias: true);
            c.DrawPath(strip, band);
            c.DrawPath(strip, bandEdge);
            c.Restore();
        }

        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        c.DrawOval(90, 40, 50, 12, shine);
        using var rim = Gradient(p.Band, p.Dark, 96, 114);
        // Covers the lower ends of the straps, so it has to come after them.
        c.DrawRect(10, 96, 236, 16, rim);
        using var edge = Stroke(p.Edge, 7);
        c.DrawPath(path, edge);
    }

    private static void DrawGlow(SKCanvas c)
    {
        // The last colour has zero alpha at radius 128, where the circle ends, so no hard edge
        // shows.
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
        // Full strength up to a tenth of the radius, then fading to nothing at 256, which hides
        // the straight outer edges of the rays.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
                [new SKColor(255, 240, 170, 200), new SKColor(255, 210, 80, 0)], [0.1f, 1f], SKShaderTileMode.Clamp),
        };
        for (var i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees (Tau / 12) and are 10 degrees wide (Tau / 36), leaving
            // gaps of 20.
            var a0 = i * MathF.Tau / 12f;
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
