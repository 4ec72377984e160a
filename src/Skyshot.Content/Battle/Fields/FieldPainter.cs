using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// Paints a battlefield's still layers once: sky, the far skyline of its place, the middle band, the
/// ground and the two cliffs the heroes' ledges stand out from, each in the look's palette. The layers
/// all places share are here; each place's painter (one per <see cref="FieldScenery"/>) adds its own
/// props. World units: the cliffs' faces at x ±5.25, their tops at 5.3, the ground at −4.3.
/// The portrait frame shows x ±5.4; wide windows see past the cliffs' backs (x ±7) into the land
/// around them, which every painter carries on to x ±15.3 (a 2.6 : 1 window) in its own style. The
/// frame keeps its picture: repeating patterns keep their phase (the painting's half width is a whole
/// number of every step from the frame's old edge at 8.1) and the frame's specks keep their seed.
/// </summary>
internal abstract class FieldPainter
{
    public const float PixelsPerUnit = 48f;
    public const float HalfWidth = 15.3f;

    /// <summary>Where the painting used to end: the frame's patterns and gradients still measure from it.</summary>
    public const float FrameHalfWidth = 8.1f;
    public const float HalfHeight = 14f;
    public const float CliffTop = 5.3f;
    /// <summary>
    /// Mean height of the ground's surface, and the base from which most skyline props are
    /// measured, so moving it carries them along.
    /// </summary>
    public const float GroundLine = -4.3f;
    public const float CliffFace = 5.25f;

    /// <summary>
    /// Keyed by the look's name alone: a second look with the same name would get the first one's
    /// painting, whatever its colours.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Painted = [];

    private static readonly Dictionary<FieldScenery, FieldPainter> Painters = new()
    {
        [FieldScenery.Meadow] = new MeadowPainter(),
        [FieldScenery.Fortress] = new FortressPainter(),
        [FieldScenery.Desert] = new DesertPainter(),
        [FieldScenery.Ice] = new GlacierPainter(),
        [FieldScenery.Ruins] = new RuinsPainter(),
        [FieldScenery.StormySea] = new StormySeaPainter(),
        [FieldScenery.Volcano] = new VolcanoPainter(),
    };

    public static Sprite Painting(FieldLook look)
    {
        if (Painted.TryGetValue(look.Name, out var sprite))
        {
            return sprite;
        }

        var painter = Painters[look.Scenery];
        var w = (int)(HalfWidth * 2f * PixelsPerUnit);
        var h = (int)(HalfHeight * 2f * PixelsPerUnit);
        var texture = SkiaRaster.Draw(w, h, "field-" + look.Name, c =>
        {
            c.Scale(PixelsPerUnit, -PixelsPerUnit);
            c.Translate(HalfWidth, -HalfHeight);
            painter.Sky(c, look);
            using (var far = Gradient(3f, GroundLine, look.Far, ArtColor.Lighten(look.Far, 0.25f)))
            {
                painter.Skyline(c, look, far);
                painter.WideSkyline(c, look, far, -1f);
                painter.WideSkyline(c, look, far, 1f);
            }

            using (var band = Gradient(-2.4f, GroundLine, look.Mid, ArtColor.Darken(look.Mid, 0.15f)))
            {
                painter.MiddleBand(c, look, band);
            }

            painter.Ground(c, look);
            painter.Cliff(c, look, -1f);
            painter.Cliff(c, look, 1f);
        });
        sprite = new Sprite(texture, pixelsPerUnit: PixelsPerUnit, name: "field-" + look.Name);
        Painted[look.Name] = sprite;
        return sprite;
    }

    /// <summary>Where the sun (or moon) stands and its radius.</summary>
    protected virtual (float X, float Y, float R) Sun => (2.3f, 7.4f, 0.85f);

    /// <summary>Masonry instead of rock: straight cliff faces with courses of blocks.</summary>
    protected virtual bool MasonryCliffs => false;

    /// <summary>
    /// How far out the cliffs' tops reach (their back edge). The left cliff's cover starts there, so a
    /// place that lays its cover in a pattern picks a back that keeps the pattern where it was.
    /// </summary>
    protected virtual float CliffBack => 7f;

    /// <summary>Props of the place in the land beyond one cliff (<paramref name="side"/> −1 left, +1 right), standing on the skyline.</summary>
    protected virtual void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
    }

    /// <summary>Clouds (or what stands for them) over the land beyond the cliffs.</summary>
    protected virtual void WideSkyCover(SKCanvas c, FieldLook look)
    {
        foreach (var (x, y, s) in new[] { (-10.6f, 8.1f, 1f), (9.8f, 9.4f, 0.9f), (12.4f, 3.6f, 0.7f), (-12.2f, 3.2f, 0.6f) })
        {
            Cloud(c, x, y, s, Color.White);
        }
    }

    /// <summary>Where the bushes (or the place's own dots) stand on the hills beyond the cliffs.</summary>
    protected static readonly float[] WideHillDots = [-12.8f, -11.9f, -10.2f, -8.6f, 8.9f, 10.4f, 10.8f, 12.6f];

    /// <summary>The far skyline of the place, filled with <paramref name="far"/> where it stands in the distance.</summary>
    protected abstract void Skyline(SKCanvas c, FieldLook look, SKPaint far);

    /// <summary>What covers the sky in front of the sun: a few clouds unless the place has its own.</summary>
    protected virtual void SkyCover(SKCanvas c, FieldLook look)
    {
        foreach (var (x, y, s) in new[] { (-2.6f, 8.6f, 1.1f), (3.4f, 4.4f, 0.8f), (0.6f, 10.6f, 0.9f) })
        {
            Cloud(c, x, y, s, Color.White);
        }
    }

    /// <summary>The band between the skyline and the ground: rolling hills dotted with bushes unless the place has its own.</summary>
    protected virtual void MiddleBand(SKCanvas c, FieldLook look, SKPaint band)
    {
        using var hills = Waves(-3.1f, 0.45f, 0.9f, GroundLine - 0.5f);
        c.DrawPath(hills, band);
        using var dots = Fill(ArtColor.Darken(look.Mid, 0.3f));
        foreach (var x in new[] { -3.6f, -3.2f, -0.4f, 1.9f, 2.3f, 3.9f })
        {
            HillDot(c, x, -3.1f + 0.45f * MathF.Sin(x * 0.9f + 0.6f), dots);
        }

        foreach (var x in WideHillDots)
        {
            HillDot(c, x, -3.1f + 0.45f * MathF.Sin(x * 0.9f + 0.6f), dots);
        }
    }

    /// <summary>One bush on the hills, its foot at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    protected virtual void HillDot(SKCanvas c, float x, float y, SKPaint dots) => c.DrawOval(x, y + 0.22f, 0.16f, 0.3f, dots);

    /// <summary>The colour of the specks strewn over the ground.</summary>
    protected virtual Color SpeckColor(FieldLook look) => ArtColor.Darken(look.GroundTop, 0.18f);

    /// <summary>One speck on the ground.</summary>
    protected virtual void GroundSpeck(SKCanvas c, FieldLook look, float x, float y, SKPaint speck, SKPaint glow) =>
        c.DrawOval(x, y, 0.12f, 0.05f, speck);

    /// <summary>Marks drawn over a cliff's face, inside its outline.</summary>
    protected virtual void CliffMarks(SKCanvas c, FieldLook look, float side)
    {
    }

    /// <summary>What lies on a cliff's top, from <paramref name="left"/> to <paramref name="right"/>: a rounded rim of the look's cover unless the place has its own.</summary>
    protected virtual void CliffTopCover(SKCanvas c, FieldLook look, float left, float right, SKPaint cover, SKPaint coverEdge)
    {
        c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, right, CliffTop + 0.22f), 0.15f, 0.15f, cover);
        c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, right, CliffTop + 0.22f), 0.15f, 0.15f, coverEdge);
    }

    protected static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    protected static SKPaint Gradient(float y0, float y1, Color top, Color bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
    };

    protected static void Cloud(SKCanvas c, float x, float y, float s, Color tint)
    {
        using var shade = Fill(ArtColor.Darken(tint, 0.12f).WithAlpha(0.85f));
        using var white = Fill(tint.WithAlpha(0.92f));
        c.DrawOval(x, y - 0.08f * s, 1.5f * s, 0.45f * s, shade);
        c.DrawOval(x, y, 1.45f * s, 0.42f * s, white);
        c.DrawCircle(x - 0.5f * s, y + 0.28f * s, 0.5f * s, white);
        c.DrawCircle(x + 0.35f * s, y + 0.42f * s, 0.65f * s, white);
    }

    /// <summary>A mountain range with snow caps on three of its peaks.</summary>
    protected static void SnowPeaks(SKCanvas c, SKPaint far)
    {
        // The frame's range from -7.5 to 7.6, and beyond the cliffs on either side the range goes on.
        using var path = Peaks([-13.2f, 0.4f, -11.6f, 2.5f, -9.9f, 0.1f, -8.8f, 1.2f,
            -7.5f, -0.2f, -5.6f, 1.4f, -3.4f, -0.6f, -1.2f, 2.2f, 1.2f, -0.1f, 3.3f, 1.3f, 5.4f, -0.4f, 7.6f, 0.6f,
            9.3f, 2.8f, 10.9f, 0.3f, 12.3f, 1.7f, 13.4f, 0.2f]);
        c.DrawPath(path, far);
        using var snow = Fill(Color.White.WithAlpha(0.85f));
        foreach (var (px, py) in new[] { (-5.6f, 1.4f), (-1.2f, 2.2f), (3.3f, 1.3f), (-11.6f, 2.5f), (9.3f, 2.8f), (12.3f, 1.7f) })
        {
            using var cap = new SKPath();
            cap.MoveTo(px, py);
            cap.LineTo(px + 0.8f, py - 0.7f);
            cap.LineTo(px + 0.2f, py - 0.5f);
            cap.LineTo(px - 0.2f, py - 0.75f);
            cap.LineTo(px - 0.8f, py - 0.6f);
            cap.Close();
            c.DrawPath(cap, snow);
        }
    }

    protected static SKPath Waves(float level, float amplitude, float frequency, float bottom)
    {
        var path = new SKPath();
        path.MoveTo(-HalfWidth, bottom);
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.2f)
        {
            path.LineTo(x, level + amplitude * MathF.Sin(x * frequency + 0.6f) + 0.2f * amplitude * MathF.Sin(x * 2.3f * frequency));
        }

        path.LineTo(HalfWidth, bottom);
        path.Close();
        return path;
    }

    protected static SKPath Crest(float level, float amplitude, float frequency)
    {
        var path = new SKPath();
        path.MoveTo(-HalfWidth, level);
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.2f)
        {
            path.LineTo(x, level + amplitude * MathF.Sin(x * frequency));
        }

        return path;
    }

    private static SKPath Peaks(float[] points)
    {
        var path = new SKPath();
        path.MoveTo(-HalfWidth, GroundLine);
        for (var i = 0; i < points.Length; i += 2)
        {
            path.LineTo(points[i], points[i + 1]);
        }

        path.LineTo(HalfWidth, GroundLine);
        path.Close();
        return path;
    }

    private void Sky(SKCanvas c, FieldLook look)
    {
        using var sky = Gradient(HalfHeight, GroundLine, look.SkyTop, look.SkyBottom);
        c.DrawRect(-HalfWidth, -HalfHeight, HalfWidth * 2f, HalfHeight * 2f, sky);
        var (sx, sy, r) = Sun;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(sx, sy), r * 3.2f, [look.Sun.WithAlpha(0.55f).ToSk(), look.Sun.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawCircle(sx, sy, r * 3.2f, glow);
        using var sun = Fill(look.Sun);
        c.DrawCircle(sx, sy, r, sun);
        SkyCover(c, look);
        WideSkyCover(c, look);
    }

    private void Ground(SKCanvas c, FieldLook look)
    {
        using var path = new SKPath();
        path.MoveTo(-HalfWidth, -HalfHeight);
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.3f)
        {
            path.LineTo(x, GroundLine + 0.12f * MathF.Sin(x * 1.7f));
        }

        path.LineTo(HalfWidth, -HalfHeight);
        path.Close();
        using var ground = Gradient(GroundLine, -HalfHeight, look.GroundTop, look.GroundBottom);
        c.DrawPath(path, ground);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Lighten(look.GroundTop, 0.3f).ToSk() };
        c.DrawPath(path, edge);
        var random = new RandomSource(7 + (ulong)look.Scenery);
        using var speck = Fill(SpeckColor(look));
        using var glow = Fill(look.Accent.WithAlpha(0.8f));
        for (var i = 0; i < 40; i++)
        {
            var x = random.Range(-FrameHalfWidth, FrameHalfWidth);
            var y = random.Range(-HalfHeight + 1f, GroundLine - 0.4f);
            GroundSpeck(c, look, x, y, speck, glow);
        }

        var beyond = new RandomSource(70 + (ulong)look.Scenery);
        for (var i = 0; i < 30; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * beyond.Range(FrameHalfWidth, HalfWidth);
            var y = beyond.Range(-HalfHeight + 1f, GroundLine - 0.4f);
            GroundSpeck(c, look, x, y, speck, glow);
        }
    }

    // side is -1 for the left cliff, +1 for the right one.
    private void Cliff(SKCanvas c, FieldLook look, float side)
    {
        using var path = new SKPath();
        var straight = MasonryCliffs;
        var back = CliffBack;
        // The back of the cliff, seen only in wide windows: it widens towards its foot (masonry stands
        // straight) and goes on below the ground line like the face does.
        float BackAt(float y) => straight
            ? back
            : back + 0.9f * (CliffTop - y) / (CliffTop - GroundLine) + 0.1f * MathF.Sin(y * 1.7f) + 0.05f * MathF.Sin(y * 4.1f);
        path.MoveTo(side * (BackAt(GroundLine) + (straight ? 0f : 0.3f)), -HalfHeight);
        for (var y = GroundLine; y < CliffTop - 0.2f; y += 0.45f)
        {
            path.LineTo(side * BackAt(y), y);
        }

        // The top runs on the line it had when the cliffs went to the painting's old edge.
        var topRise = 0.05f / (FrameHalfWidth - CliffFace + 0.1f);
        path.LineTo(side * back, CliffTop + topRise * (FrameHalfWidth - back));
        path.LineTo(side * (CliffFace - 0.1f), CliffTop + 0.05f);
        for (var y = CliffTop; y >= GroundLine; y -= 0.45f)
        {
            var wobble = straight ? 0f : 0.12f * MathF.Sin(y * 2.1f) + 0.06f * MathF.Sin(y * 5.3f);
            path.LineTo(side * (CliffFace + wobble), y);
        }

        path.LineTo(side * (CliffFace - 0.7f), GroundLine - 0.25f);
        path.LineTo(side * (CliffFace - 1.2f), -HalfHeight);
        path.Close();
        using var rock = new SKPaint { IsAntialias = true };
        rock.Shader = SKShader.CreateLinearGradient(new SKPoint(side * (CliffFace - 0.4f), 0), new SKPoint(side * FrameHalfWidth, 0), [look.RockLight.ToSk(), look.RockDark.ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, rock);
        c.Save();
        c.ClipPath(path, antialias: true);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Darken(look.RockDark, 0.15f).WithAlpha(0.45f).ToSk() };
        if (straight)
        {
            // Masonry: courses of blocks with staggered joints.
            for (var y = CliffTop - 0.5f; y > -HalfHeight; y -= 0.5f)
            {
                c.DrawLine(side * (CliffFace - 1.5f), y, side * HalfWidth, y, line);
                var row = (int)MathF.Round(y * 2f);
                for (var x = CliffFace - 1.5f + (row % 2 == 0 ? 0f : 0.45f); x < HalfWidth; x += 0.9f)
                {
                    c.DrawLine(side * x, y, side * x, y + 0.5f, line);
                }
            }
        }
        else
        {
            for (var y = CliffTop - 0.8f; y > -HalfHeight; y -= 1.1f)
            {
                c.DrawLine(side * (CliffFace - 0.2f), y, side * FrameHalfWidth, y - 0.35f, line);
            }
        }

        CliffMarks(c, look, side);
        // The back turns away from the light.
        using var backShade = Fill(ArtColor.Darken(look.RockDark, 0.25f).WithAlpha(0.4f));
        c.DrawRect(side > 0 ? back - 0.4f : -HalfWidth, -HalfHeight, HalfWidth - back + 0.4f, HalfHeight * 2f, backShade);
        c.Restore();
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Darken(look.RockDark, 0.3f).ToSk(), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, edge);
        var left = side < 0 ? -(back + 0.1f) : CliffFace - 0.3f;
        var right = side < 0 ? -(CliffFace - 0.3f) : back + 0.1f;
        using var cover = Fill(look.Cover);
        using var coverEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = ArtColor.Darken(look.Cover, 0.4f).ToSk() };
        CliffTopCover(c, look, left, right, cover, coverEdge);
    }
}
