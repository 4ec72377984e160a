/*
 * Builds the default battlefield object from two layers: a mesh of flat fills reaching 80 units
 * out, and a painted sprite just above it. Build makes new objects on each call but paints the
 * picture only once and shares the sprite. Paint sets up a canvas in world units with y pointing
 * up, then the scenery methods draw from back to front. The fills repeat the painting's heights
 * and colours, so constants such as CliffTop and GroundLine serve both and must be changed with
 * both in mind.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// The default battlefield: a bright sky with sun and clouds, far mountains and hills, a meadow, and two
/// rock cliffs at the sides whose faces the heroes' ledges stand out from. The painted part covers a
/// window half again as wide and nearly half again as tall as the design frame; flat fills of the same colours
/// reach beyond it, so no window shape shows an edge.
/// </summary>
public static class BattlefieldArt
{
    /// <summary>
    /// The fills use this order and the painting the next one, -99.
    /// </summary>
    public const int SortingOrder = -100;
    /// <summary>
    /// Sets the texture size and the sprite's scale together, so one painted unit equals one world
    /// unit.
    /// </summary>
    private const float PixelsPerUnit = 64f;
    private const float HalfWidth = 8.1f;
    private const float HalfHeight = 14f;
    /// <summary>
    /// Height of the rock's top; the grass strip runs from 0.12 below it to 0.22 above.
    /// </summary>
    private const float CliffTop = 5.3f;
    private const float GroundLine = -4.3f;
    /// <summary>
    /// Kept for the life of the program, since painting about 1.9 million pixels is worth doing
    /// only once.
    /// </summary>
    private static Sprite? _painting;

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Battlefield", parent);
        var fills = new GameObject("Fills", root.Transform).AddComponent<ShapeRenderer>();
        fills.SortingOrder = SortingOrder;
        const float far = 80f;
        var m = fills.Mesh;
        // Starts 0.05 below the painting's top edge, so the two overlap and no gap can show
        // between them.
        m.Rectangle(new Rect(-far, HalfHeight - 0.05f, far * 2f, far), BattleTheme.SkyTop);
        // Spans the same heights as the painted sky gradient, from the ground line to the top, so
        // the colours agree at the painting's sides.
        m.Polygon([new(-far, GroundLine), new(far, GroundLine), new(far, HalfHeight), new(-far, HalfHeight)], BattleTheme.SkyBottom, BattleTheme.SkyTop);
        // Its top is at -4.2, slightly above the ground line, which covers the lower edge of the
        // sky polygon.
        m.Rectangle(new Rect(-far, -far, far * 2f, far + GroundLine + 0.1f), BattleTheme.GroundBottom);
        foreach (var side in new[] { -1f, 1f })
        {
            // The cliffs go on past the painting, their grass top with them.
            var inner = side < 0 ? -far : HalfWidth - 0.05f;
            // Both sides are 71.95 wide: the right runs from 8.05 to 80, the left from -80 to
            // -8.05. Each tucks 0.05 under the painting.
            m.Rectangle(new Rect(inner, -far, far - HalfWidth + 0.05f, far + CliffTop), BattleTheme.RockDark);
            m.RoundedRectangle(new Rect(inner, CliffTop - 0.12f, far - HalfWidth + 0.05f, 0.34f), 0.12f, BattleTheme.Grass);
            // Rock layers at the same 1.1 spacing as the bands painted in Cliff.
            for (var y = CliffTop - 1.3f; y > -far; y -= 1.1f)
            {
                m.Rectangle(new Rect(inner, y, far - HalfWidth + 0.05f, 0.07f), ArtColor.Darken(BattleTheme.RockDark, 0.12f));
            }
        }

        var painting = new GameObject("Painting", root.Transform).AddComponent<SpriteRenderer>();
        // Painted by the first battlefield built; later ones reuse the sprite.
        painting.Sprite = _painting ??= Paint();
        painting.SortingOrder = SortingOrder + 1;
        return root;
    }

    private static Sprite Paint()
    {
        // The cast cuts off the fraction: 16.2 units × 64 is 1036.8, so the texture is 1036 px
        // wide and 1792 px high.
        var w = (int)(HalfWidth * 2f * PixelsPerUnit);
        var h = (int)(HalfHeight * 2f * PixelsPerUnit);
        var texture = SkiaRaster.Draw(w, h, "battlefield", c =>
        {
            // Scale has to come before Translate, so that the shift is counted in units rather
            // than pixels. A point lands at ((x + 8.1) × 64, (14 - y) × 64): the top left corner
            // goes to pixel (0, 0) and y points up from here on. Stroke widths are in units too.
            c.Scale(PixelsPerUnit, -PixelsPerUnit);
            c.Translate(HalfWidth, -HalfHeight);
            // Back to front: each step covers the lower edge of the one before it.
            Sky(c);
            Mountains(c);
            Hills(c);
            Ground(c);
            Cliff(c, -1f);
            Cliff(c, 1f);
        });
        return new Sprite(texture, pixelsPerUnit: PixelsPerUnit, name: "battlefield");
    }

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    private static void Sky(SKCanvas c)
    {
        using var sky = new SKPaint { IsAntialias = true };
        // Ends at the ground line, not at the picture's bottom; below that the clamp holds the
        // last colour, which the meadow hides.
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, HalfHeight), new SKPoint(0, GroundLine), [BattleTheme.SkyTop.ToSk(), BattleTheme.SkyBottom.ToSk()], SKShaderTileMode.Clamp);
        c.DrawRect(-HalfWidth, -HalfHeight, HalfWidth * 2f, HalfHeight * 2f, sky);
        using var glow = new SKPaint { IsAntialias = true };
        // Both stops have the same colour and only alpha falls to 0, so the glow fades out at its
        // rim without a visible edge.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(2.3f, 7.4f), 2.6f, [new SKColor(255, 246, 200, 150), new SKColor(255, 246, 200, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(2.3f, 7.4f, 2.6f, glow);
        using var sun = Fill(Color.FromHex("#FFE27A"));
        c.DrawCircle(2.3f, 7.4f, 0.85f, sun);
        using var sunCore = Fill(Color.FromHex("#FFF3B8"));
        c.DrawCircle(2.15f, 7.55f, 0.55f, sunCore);
        Cloud(c, -2.6f, 8.6f, 1.15f);
        Cloud(c, 3.4f, 4.4f, 0.8f);
        Cloud(c, -1.4f, 2.2f, 0.6f);
        Cloud(c, 0.6f, 10.6f, 0.9f);
        Cloud(c, 2.2f, -0.2f, 0.5f);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var shade = Fill(new Color(0.78f, 0.88f, 0.98f, 0.9f));
        using var white = Fill(new Color(1f, 1f, 1f, 0.95f));
        // Slightly larger and lower than the white oval, so only a thin bluish rim shows
        // underneath.
        c.DrawOval(x, y - 0.08f * s, 1.5f * s, 0.45f * s, shade);
        c.DrawOval(x, y, 1.45f * s, 0.42f * s, white);
        c.DrawCircle(x - 0.5f * s, y + 0.28f * s, 0.5f * s, white);
        c.DrawCircle(x + 0.35f * s, y + 0.42f * s, 0.65f * s, white);
    }

    private static void Mountains(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(-HalfWidth, GroundLine);
        // Flat list of x, y pairs from left to right, alternating valley and peak; the loop reads
        // two at a time, so the length must stay even.
        float[] peaks = [-7.5f, -0.2f, -5.6f, 1.4f, -3.4f, -0.6f, -1.2f, 2.0f, 1.2f, -0.1f, 3.3f, 1.1f, 5.4f, -0.4f, 7.6f, 0.6f];
        for (var i = 0; i < peaks.Length; i += 2)
        {
            path.LineTo(peaks[i], peaks[i + 1]);
        }

        path.LineTo(HalfWidth, GroundLine);
        path.Close();
        // The corner effect rounds the straight ridge lines when the path is drawn.
        using var far = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(0.5f) };
        far.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2f), new SKPoint(0, GroundLine), [BattleTheme.FarMountain.ToSk(), ArtColor.Lighten(BattleTheme.FarMountain, 0.35f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, far);
        using var snow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200), PathEffect = SKPathEffect.CreateCorner(0.15f) };
        // These tips repeat three of the peaks above; moving a peak means moving its cap as well.
        foreach (var (px, py) in new[] { (-5.6f, 1.4f), (-1.2f, 2.0f), (3.3f, 1.1f) })
        {
            using var cap = new SKPath();
            cap.MoveTo(px, py);
            cap.LineTo(px + 0.75f, py - 0.55f);
            cap.LineTo(px + 0.25f, py - 0.42f);
            cap.LineTo(px - 0.1f, py - 0.62f);
            cap.LineTo(px - 0.7f, py - 0.5f);
            cap.Close();
            c.DrawPath(cap, snow);
        }
    }

    private static void Hills(SKCanvas c)
    {
        using var path = new SKPath();
        // The base is at -4.8, below the lowest ripple of the meadow (-4.42), so no sky shows
        // between hills and ground.
        path.MoveTo(-HalfWidth, GroundLine - 0.5f);
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.25f)
        {
            // Two sines of different length keep the ridge irregular, between -3.75 and -2.45.
            path.LineTo(x, -3.1f + 0.45f * MathF.Sin(x * 0.9f + 0.6f) + 0.2f * MathF.Sin(x * 2.3f));
        }

        path.LineTo(HalfWidth, GroundLine - 0.5f);
        path.Close();
        using var hill = new SKPaint { IsAntialias = true };
        hill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -2.4f), new SKPoint(0, GroundLine), [BattleTheme.MidHill.ToSk(), ArtColor.Darken(BattleTheme.MidHill, 0.15f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, hill);
        using var tree = Fill(ArtColor.Darken(BattleTheme.MidHill, 0.3f));
        foreach (var x in new[] { -3.6f, -3.2f, -0.4f, 1.9f, 2.3f, 3.9f })
        {
            // Must match the ridge formula above. The oval's centre is 0.22 up and its half height
            // 0.3, so the tree's foot sinks 0.08 into the hill.
            var y = -3.1f + 0.45f * MathF.Sin(x * 0.9f + 0.6f) + 0.2f * MathF.Sin(x * 2.3f);
            c.DrawOval(x, y + 0.22f, 0.16f, 0.3f, tree);
        }
    }

    private static void Ground(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(-HalfWidth, -HalfHeight);
        // The 0.01 of slack lets the last of the 54 steps reach the right edge even when repeated
        // float additions overshoot slightly.
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.3f)
        {
            path.LineTo(x, GroundLine + 0.12f * MathF.Sin(x * 1.7f));
        }

        path.LineTo(HalfWidth, -HalfHeight);
        path.Close();
        using var ground = new SKPaint { IsAntialias = true };
        ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, GroundLine), new SKPoint(0, -HalfHeight), [BattleTheme.GroundTop.ToSk(), BattleTheme.GroundBottom.ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, ground);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Lighten(BattleTheme.GroundTop, 0.3f).ToSk() };
        c.DrawPath(path, edge);
        // Tufts of three blades scattered over the meadow.
        using var tuft = Fill(ArtColor.Darken(BattleTheme.GroundTop, 0.18f));
        // A fixed seed scatters the tufts the same way on each painting.
        var random = new RandomSource(7);
        for (var i = 0; i < 46; i++)
        {
            var x = random.Range(-HalfWidth, HalfWidth);
            // The upper limit of -4.7 keeps the tufts' roots below the rippled edge of the meadow.
            var y = random.Range(-HalfHeight + 1f, GroundLine - 0.4f);
            using var blades = new SKPath();
            foreach (var (dx, lean, height) in new[] { (-0.07f, -0.05f, 0.13f), (0f, 0.01f, 0.18f), (0.07f, 0.06f, 0.12f) })
            {
                blades.MoveTo(x + dx - 0.025f, y);
                blades.LineTo(x + dx + lean, y + height);
                blades.LineTo(x + dx + 0.025f, y);
                blades.Close();
            }

            c.DrawPath(blades, tuft);
        }
    }

    // side is -1 for the left cliff, +1 for the right one.
    private static void Cliff(SKCanvas c, float side)
    {
        // Distance of the rock face from the centre line. Multiplying each x by side mirrors one
        // outline into both cliffs.
        const float face = 5.25f;
        using var path = new SKPath();
        path.MoveTo(side * HalfWidth, -HalfHeight);
        path.LineTo(side * HalfWidth, CliffTop);
        path.LineTo(side * (face - 0.1f), CliffTop + 0.05f);
        for (var y = CliffTop; y >= GroundLine; y -= 0.45f)
        {
            // The sines push the face in and out by at most 0.18, so it stays between 5.07 and
            // 5.43.
            path.LineTo(side * (face + 0.12f * MathF.Sin(y * 2.1f) + 0.06f * MathF.Sin(y * 5.3f)), y);
        }

        // Below the ground line the foot spreads inwards, to 4.55 and then 4.05 at the bottom.
        path.LineTo(side * (face - 0.7f), GroundLine - 0.25f);
        path.LineTo(side * (face - 1.2f), -HalfHeight);
        path.Close();
        using var rock = new SKPaint { IsAntialias = true };
        rock.Shader = SKShader.CreateLinearGradient(new SKPoint(side * (face - 0.4f), 0), new SKPoint(side * HalfWidth, 0), [BattleTheme.RockLight.ToSk(), BattleTheme.RockDark.ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, rock);

        c.Save();
        // Bands and shade are drawn as simple lines and a rectangle that overrun the uneven face,
        // so the clip trims them to the rock.
        c.ClipPath(path, antialias: true);
        using var band = new SKPaint { IsAntialias = true, Color = ArtColor.Darken(BattleTheme.RockDark, 0.1f).WithAlpha(0.35f).ToSk(), Style = SKPaintStyle.Stroke, StrokeWidth = 0.07f, StrokeCap = SKStrokeCap.Round };
        for (var y = CliffTop - 0.8f; y > -HalfHeight; y -= 1.1f)
        {
            c.DrawLine(side * (face - 0.2f), y, side * HalfWidth, y - 0.35f, band);
        }

        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(side * (face - 0.15f), 0), new SKPoint(side * (face + 0.4f), 0), [new SKColor(40, 30, 20, 0), new SKColor(40, 30, 20, 70)], SKShaderTileMode.Clamp);
        // Covers 4.45 to 8.1 on the right and the mirror of it on the left. The gradient is clear
        // at the face and reaches its full alpha of 70 at 5.65, leaving a lit edge.
        c.DrawRect(side > 0 ? face - 0.8f : -HalfWidth, -HalfHeight, HalfWidth - face + 0.8f, HalfHeight * 2f, shade);
        // The clip ends here, because it would cut off the outer half of the edge stroke.
        c.Restore();

        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = BattleTheme.RockEdge.ToSk(), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, edge);
        using var grass = Fill(BattleTheme.Grass);
        // The grass starts 0.3 before the face, at 4.95, and so hangs over the edge; the left
        // cliff's strip runs from -8.1 to -4.95.
        var left = side < 0 ? -HalfWidth : face - 0.3f;
        c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, left + HalfWidth - face + 0.3f, CliffTop + 0.22f), 0.15f, 0.15f, grass);
        using var grassEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = Color.FromHex("#2F6B2A").ToSk() };
        c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, left + HalfWidth - face + 0.3f, CliffTop + 0.22f), 0.15f, 0.15f, grassEdge);
    }
}
