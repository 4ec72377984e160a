/*
 * Draws the pickup sprites with Skia and keeps them, so repeated requests share one image. For
 * looks in the cache, then paints halo, orb, rim, sign and shine in that order, taking its colours
 * from Tint and its symbol from Sign. Glow is a separate white sprite that callers colour through
 * their renderer. Radius ties the picture to the world: the sprite's scale is worked out from it,
 * and the pickup's collider is sized by it too.
 */
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// The pickups' pictures, one a battlefield: a glowing orb with a sign of what it gives (1 a heart,
/// 2 a fire bomb, 3 a snowflake, 4 a sword, 5 a wing, 7 a lightning bolt), and the soft glow used by
/// heralds and effect auras.
/// </summary>
internal static class PickupArt
{
    /// <summary>
    /// The orb's radius in world units, not counting the halo. Changing it resizes picture and
    /// collider together.
    /// </summary>
    public const float Radius = 0.42f;
    private const int Size = 96;
    private static readonly Dictionary<int, Sprite> Sprites = [];
    private static Sprite? _glow;

    /// <summary>
    /// Field 6 has no orb in play but still needs a colour for its herald. Field 7 and unknown
    /// indexes take the last one.
    /// </summary>
    public static Color Tint(int index) => index switch
    {
        1 => Color.FromHex("#FF6F91"),
        2 => Color.FromHex("#FF7A1A"),
        3 => Color.FromHex("#5FC8FF"),
        4 => Color.FromHex("#FF4B3E"),
        5 => Color.FromHex("#FFD24A"),
        6 => Color.FromHex("#7FD8FF"),
        _ => Color.FromHex("#B57BFF"),
    };

    /// <summary>
    /// White fading to nothing at the rim, so a renderer's colour tints it cleanly. At 96 / 1.6 =
    /// 60 pixels a unit it measures 1.6 units across.
    /// </summary>
    public static Sprite Glow => _glow ??= new Sprite(SkiaRaster.Draw(Size, Size, "pickup-glow", c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size / 2f), Size / 2f, [new SKColor(255, 255, 255, 220), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(Size / 2f, Size / 2f, Size / 2f, paint);
    }), pixelsPerUnit: Size / 1.6f, name: "pickup-glow");

    /// <summary>
    /// The colours are baked into the texture, so each index needs its own sprite, and callers
    /// share the cached instance.
    /// </summary>
    public static Sprite For(int index)
    {
        if (Sprites.TryGetValue(index, out var sprite))
        {
            return sprite;
        }

        var tint = Tint(index);
        var texture = SkiaRaster.Draw(Size, Size, "pickup" + index, c =>
        {
            var m = Size / 2f;
            using var halo = new SKPaint { IsAntialias = true };
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m, [tint.WithAlpha(0.55f).ToSk(), tint.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, m, halo);
            using var orb = new SKPaint { IsAntialias = true };
            // The light spot sits up and to the left, as y grows downwards. The gradient's 36 px
            // radius stops short of the orb's far lower right edge, about 43 px away, where Clamp
            // holds the dark shade.
            orb.Shader = SKShader.CreateRadialGradient(new SKPoint(m - 8, m - 10), m * 0.75f, [ArtColor.Lighten(tint, 0.55f).ToSk(), tint.ToSk(), ArtColor.Darken(tint, 0.3f).ToSk()], SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, m * 0.62f, orb);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = ArtColor.Darken(tint, 0.45f).ToSk() };
            c.DrawCircle(m, m, m * 0.62f, rim);
            using var sign = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.Save();
            // Sign draws around (0, 0), so the origin moves to the centre. Restore must come
            // before the shine, which is placed in plain texture pixels.
            c.Translate(m, m);
            Sign(c, index, sign);
            c.Restore();
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
            c.DrawOval(m - 11, m - 16, 9, 5, shine);
        });
        // The orb is drawn at 0.62 of half the texture, which is 0.31 * 96 = 29.76 px. Dividing by
        // Radius gives about 70.9 pixels a unit, making the orb 0.42 units in radius. Change this
        // 0.31 together with the 0.62 above.
        sprite = new Sprite(texture, pixelsPerUnit: Size * 0.31f / Radius, name: "pickup" + index);
        Sprites[index] = sprite;
        return sprite;
    }

    // Drawn in pixels around the orb's centre, y down.
    private static void Sign(SKCanvas c, int index, SKPaint paint)
    {
        // The cases fill this path and the call at the end paints it. Shapes should stay within
        // the orb's 29.76 px; the farthest point now is the flame's tip, about 26 px out.
        using var path = new SKPath();
        switch (index)
        {
            case 1:
                path.MoveTo(0, 16);
                path.CubicTo(-26, -2, -12, -22, 0, -8);
                path.CubicTo(12, -22, 26, -2, 0, 16);
                break;
            case 2:
                c.DrawCircle(0, 4, 13, paint);
                path.MoveTo(-5, -8);
                path.CubicTo(-8, -18, 4, -16, 2, -26);
                path.CubicTo(12, -16, 8, -10, 5, -8);
                path.Close();
                break;
            case 3:
                using (var stroke = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke })
                {
                    for (var k = 0; k < 3; k++)
                    {
                        // Three lines through the centre at 0, 60 and 120 degrees make six arms.
                        // Each end carries a 6 px twig starting at 60% of the arm, 10.8 px out.
                        var a = k * MathF.PI / 3f;
                        var (dx, dy) = (18f * MathF.Cos(a), 18f * MathF.Sin(a));
                        c.DrawLine(-dx, -dy, dx, dy, stroke);
                        c.DrawLine(dx * 0.6f, dy * 0.6f, dx * 0.6f + 6f * MathF.Cos(a + 0.9f), dy * 0.6f + 6f * MathF.Sin(a + 0.9f), stroke);
                        c.DrawLine(-dx * 0.6f, -dy * 0.6f, -dx * 0.6f - 6f * MathF.Cos(a + 0.9f), -dy * 0.6f - 6f * MathF.Sin(a + 0.9f), stroke);
                    }
                }

                // The snowflake is stroked directly and leaves the path empty, so there is nothing
                // left to fill.
                return;
            case 4:
                path.MoveTo(0, -22);
                path.LineTo(5, -14);
                path.LineTo(4, 8);
                path.LineTo(12, 8);
                path.LineTo(12, 12);
                path.LineTo(3, 12);
                path.LineTo(3, 20);
                path.LineTo(-3, 20);
                path.LineTo(-3, 12);
                path.LineTo(-12, 12);
                path.LineTo(-12, 8);
                path.LineTo(-4, 8);
                path.LineTo(-5, -14);
                path.Close();
                break;
            case 5:
                path.MoveTo(-16, 14);
                path.CubicTo(-18, -10, 4, -22, 18, -18);
                path.CubicTo(10, -12, 12, -6, 4, -4);
                path.CubicTo(10, -2, 8, 4, 0, 4);
                path.CubicTo(4, 8, 0, 12, -16, 14);
                path.Close();
                break;
            default:
                path.MoveTo(4, -22);
                path.LineTo(-12, 2);
                path.LineTo(-1, 2);
                path.LineTo(-6, 22);
                path.LineTo(12, -4);
                path.LineTo(1, -4);
                path.Close();
                break;
        }

        c.DrawPath(path, paint);
    }
}
