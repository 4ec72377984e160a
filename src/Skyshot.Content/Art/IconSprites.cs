/*
 * Draws five small icons with Skia on a 128 × 128 canvas and caches them by name. A property, or
 * ByName for callers that hold a string, leads to Get, which runs the matching Draw method on the
 * first request and returns the stored Sprite afterwards. The Draw methods use fixed coordinates
 * for that canvas size and layer fills first and outlines on top.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>The game's vector icons (gold coin, diamond, key, energy, star), drawn once at 128 × 128.</summary>
public static class IconSprites
{
    /// <summary>
    /// The coordinates in the Draw methods are written for this size and don't scale with it.
    /// </summary>
    private const int Size = 128;
    private static readonly Dictionary<string, Sprite> Cache = [];

    public static Sprite Coin => Get("coin", DrawCoin);
    public static Sprite Diamond => Get("diamond", DrawDiamond);
    public static Sprite Key => Get("key", DrawKey);
    public static Sprite Energy => Get("energy", DrawEnergy);
    public static Sprite Star => Get("star", DrawStar);

    /// <summary>An icon by name (coin, diamond, key, energy, star), or null.</summary>
    public static Sprite? ByName(string name) => name switch
    {
        "coin" => Coin,
        "diamond" => Diamond,
        "key" => Key,
        "energy" => Energy,
        "star" => Star,
        _ => null,
    };

    /// <summary>
    /// Draws only on a miss, with the name as the whole key, so two icons must not share a name.
    /// </summary>
    private static Sprite Get(string name, Action<SKCanvas> draw)
    {
        if (!Cache.TryGetValue(name, out var sprite))
        {
            sprite = new Sprite(SkiaRaster.Draw(Size, Size, name, draw), name: name);
            Cache[name] = sprite;
        }

        return sprite;
    }

    private static SKPaint Fill(string hex) => new() { IsAntialias = true, Color = Color.FromHex(hex).ToSk() };

    /// <summary>
    /// Round joins blunt the corners of the outlines. The caller disposes the returned paint, as
    /// with Fill.
    /// </summary>
    private static SKPaint Stroke(string hex, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Color.FromHex(hex).ToSk(), StrokeJoin = SKStrokeJoin.Round };

    private static void DrawCoin(SKCanvas c)
    {
        using var rim = Fill("#E0A21A");
        using var face = Fill("#FFD54A");
        using var shine = Fill("#FFF1A8");
        using var edge = Stroke("#A86B00", 6);
        c.DrawCircle(64, 66, 56, rim);
        // The face sits 4 pixels higher than the rim, leaving 6 pixels of rim above it and 14
        // below, which makes the coin look thick.
        c.DrawCircle(64, 62, 46, face);
        c.DrawOval(50, 44, 16, 10, shine);
        c.DrawCircle(64, 66, 56, edge);
        using var mark = Stroke("#C98A0C", 8);
        c.DrawLine(64, 40, 64, 84, mark);
    }

    private static void DrawDiamond(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(64, 118);
        path.LineTo(8, 50);
        path.LineTo(32, 16);
        path.LineTo(96, 16);
        path.LineTo(120, 50);
        path.Close();
        using var body = new SKPaint { IsAntialias = true };
        // The gradient runs from the shape's top at 16 to its tip at 118, so both colours are
        // reached in full.
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 118), [Color.FromHex("#8FF3FF").ToSk(), Color.FromHex("#1E9BE8").ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, body);
        using var facet = Fill("#D8FBFF");
        using var top = new SKPath();
        top.MoveTo(32, 16);
        top.LineTo(64, 50);
        top.LineTo(96, 16);
        top.Close();
        c.DrawPath(top, facet);
        using var edge = Stroke("#0F5E9C", 6);
        // The outline reuses the body's path and comes after the facet, whose upper edge lies on
        // it.
        c.DrawPath(path, edge);
        c.DrawLine(8, 50, 120, 50, edge);
    }

    private static void DrawKey(SKCanvas c)
    {
        using var gold = Stroke("#F2B632", 16);
        gold.StrokeCap = SKStrokeCap.Round;
        // A 16-pixel stroke at radius 24 covers radii 16 to 32, so the bow stays open inside.
        c.DrawCircle(40, 44, 24, gold);
        // Starts about 25 pixels from the bow's centre, within its stroke, so the two join without
        // a gap.
        c.DrawLine(58, 62, 108, 112, gold);
        // Both teeth start on the shaft, where y = x + 4, and leave it at a right angle.
        c.DrawLine(88, 92, 100, 80, gold);
        c.DrawLine(100, 104, 112, 92, gold);
        using var hole = Fill("#FFF3C4");
        // A dot of radius 8 in the middle of the bow; the ring between radii 8 and 16 stays
        // transparent.
        c.DrawCircle(40, 44, 8, hole);
    }

    private static void DrawEnergy(SKCanvas c)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(74, 6);
        bolt.LineTo(22, 72);
        bolt.LineTo(58, 72);
        bolt.LineTo(46, 122);
        bolt.LineTo(106, 50);
        bolt.LineTo(68, 50);
        bolt.Close();
        using var fill = new SKPaint { IsAntialias = true };
        // Spans the bolt's full height, from its top point at 6 to its tip at 122.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 122), [Color.FromHex("#B8FF6A").ToSk(), Color.FromHex("#2FBF3A").ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(bolt, fill);
        using var edge = Stroke("#17762A", 6);
        c.DrawPath(bolt, edge);
    }

    private static void DrawStar(SKCanvas c)
    {
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Even points are the tips and odd ones the notches between them.
            var radius = i % 2 == 0 ? 58f : 24f;
            // Starts straight up, as y grows downwards, and turns 36 degrees per point: point 0 is
            // (64, 10), point 1 about (78, 49).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var x = 64 + MathF.Cos(angle) * radius;
            // Centred at 68, not 64, because the lower tips reach only about 47 below the centre
            // while the top one reaches 58 above; the star then spans roughly 10 to 115.
            var y = 68 + MathF.Sin(angle) * radius;
            if (i == 0)
            {
                star.MoveTo(x, y);
            }
            else
            {
                star.LineTo(x, y);
            }
        }

        // Joins the last notch back to the first tip, so the outline has no gap there.
        star.Close();
        using var fill = Fill("#FFCF3F");
        c.DrawPath(star, fill);
        using var edge = Stroke("#C77A00", 6);
        c.DrawPath(star, edge);
    }
}
