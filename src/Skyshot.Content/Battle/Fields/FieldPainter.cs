/*
 * Paints a battlefield's backdrop into a single sprite and keeps it for later requests. Painting
 * sets up a canvas in world units with y pointing up, then calls Sky, Skyline, MiddleBand, Ground
 * and Cliff from back to front, so each layer hides the lower edges of the ones before it. The
 * look supplies the colours, while its Scenery value picks the props within each layer. Peaks,
 * Waves and Crest only build outlines, which their callers paint and dispose. The methods share no
 * state beyond the constants and the static sprite cache.
 */
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Fields;

/// <summary>
/// Paints a battlefield's still layers once: sky, the far skyline of its place, the middle band, the
/// ground and the two cliffs the heroes' ledges stand out from, each in the look's palette and with the
/// place's own props. World units: the cliffs' faces at x ±5.25, their tops at 5.3, the ground at −4.3.
/// </summary>
internal static class FieldPainter
{
    /// <summary>
    /// Used for the texture size, the canvas scale and the sprite alike, so the picture comes out
    /// at its world size. Raising it sharpens the painting without moving anything.
    /// </summary>
    public const float PixelsPerUnit = 48f;
    public const float HalfWidth = 8.1f;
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

    public static Sprite Painting(FieldLook look)
    {
        if (Painted.TryGetValue(look.Name, out var sprite))
        {
            return sprite;
        }

        // The casts cut off fractions: 16.2 * 48 = 777.6 becomes 777 pixels, while the height is
        // exactly 28 * 48 = 1344.
        var w = (int)(HalfWidth * 2f * PixelsPerUnit);
        var h = (int)(HalfHeight * 2f * PixelsPerUnit);
        var texture = SkiaRaster.Draw(w, h, "field-" + look.Name, c =>
        {
            // Together with the translation below, this maps world (x, y) to pixel (48 * (x +
            // 8.1), 48 * (14 - y)), so (-8.1, 14) is the top left corner. The scale has to come
            // first, because the translation is given in world units. With y flipped, a
            // rectangle's height grows upwards from its y, and an SKRect's "top" is its lower edge
            // in the picture.
            c.Scale(PixelsPerUnit, -PixelsPerUnit);
            c.Translate(HalfWidth, -HalfHeight);
            Sky(c, look);
            Skyline(c, look);
            MiddleBand(c, look);
            Ground(c, look);
            // Drawn last, so the cliffs cover the outer ends of the skyline, hills and ground,
            // which all run to the picture's border.
            Cliff(c, look, -1f);
            Cliff(c, look, 1f);
        });
        sprite = new Sprite(texture, pixelsPerUnit: PixelsPerUnit, name: "field-" + look.Name);
        Painted[look.Name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Returns a new paint on each call; the caller owns it and disposes it.
    /// </summary>
    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSk() };

    /// <summary>
    /// The first colour sits at y0 and the second at y1, both world heights. Clamp carries the end
    /// colours on beyond them: the sky, given 14 and -4.3, is plain SkyBottom below the ground
    /// line.
    /// </summary>
    private static SKPaint Gradient(float y0, float y1, Color top, Color bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
    };

    private static void Sky(SKCanvas c, FieldLook look)
    {
        using var sky = Gradient(HalfHeight, GroundLine, look.SkyTop, look.SkyBottom);
        // Covers the whole canvas, so later layers may leave gaps without the picture turning
        // transparent.
        c.DrawRect(-HalfWidth, -HalfHeight, HalfWidth * 2f, HalfHeight * 2f, sky);
        // Centre and radius of the sun or moon. The fortress sun hangs low, at x 0.4 with radius
        // 1.3, so the middle tower painted later, 1.1 wide, leaves it showing on both sides.
        var (sx, sy, r) = look.Scenery switch
        {
            FieldScenery.StormySea => (-2.6f, 8.2f, 0.7f),
            FieldScenery.Volcano => (-2.8f, 7.6f, 0.9f),
            FieldScenery.Fortress => (0.4f, 2.8f, 1.3f),
            _ => (2.3f, 7.4f, 0.85f),
        };
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(sx, sy), r * 3.2f, [look.Sun.WithAlpha(0.55f).ToSk(), look.Sun.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawCircle(sx, sy, r * 3.2f, glow);
        using var sun = Fill(look.Sun);
        c.DrawCircle(sx, sy, r, sun);
        if (look.Scenery == FieldScenery.StormySea)
        {
            // A veiled moon behind a low, heavy cloud deck.
            using var deck = Fill(ArtColor.Darken(look.SkyTop, 0.2f).WithAlpha(0.85f));
            // Two rows of ovals, set closer than their width so they merge into bands. The moon's
            // disc spans 7.5 to 8.9; the upper row reaches no lower than 10.2 - 0.4 - 0.7 = 9.1
            // and the lower no higher than 6.4 + 0.3 + 0.45 = 7.15, so the bands cross its glow
            // and leave the disc clear.
            for (var x = -6.4f; x < 6.5f; x += 1.3f)
            {
                c.DrawOval(x, 10.2f + 0.4f * MathF.Sin(x * 1.7f), 1.4f, 0.7f, deck);
                c.DrawOval(x + 0.6f, 6.4f + 0.3f * MathF.Sin(x * 2.3f), 1.1f, 0.45f, deck);
            }
        }
        else if (look.Scenery == FieldScenery.Volcano)
        {
            using var ash = Fill(Color.FromHex("#2A1620").WithAlpha(0.7f));
            // Spaced 1.6 with a half-width of 1.7, so the ovals overlap into one ragged layer; the
            // translucent paint darkens where they do.
            for (var x = -6.4f; x < 6.5f; x += 1.6f)
            {
                c.DrawOval(x, 11.5f + 0.5f * MathF.Sin(x), 1.7f, 0.8f, ash);
            }
        }
        else
        {
            foreach (var (x, y, s) in new[] { (-2.6f, 8.6f, 1.1f), (3.4f, 4.4f, 0.8f), (0.6f, 10.6f, 0.9f) })
            {
                Cloud(c, x, y, s, look);
            }
        }
    }

    /// <summary>
    /// Expects a y-up canvas in world units; with y down the puffs would hang underneath.
    /// Everything scales with s: the cloud reaches 1.5 * s to either side, 1.07 * s above y and
    /// 0.53 * s below it.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float s, FieldLook look)
    {
        var tint = look.Scenery == FieldScenery.Ice ? Color.FromHex("#F4F8FF") : Color.White;
        using var shade = Fill(ArtColor.Darken(tint, 0.12f).WithAlpha(0.85f));
        using var white = Fill(tint.WithAlpha(0.92f));
        // Slightly wider and lower than the white oval that follows, so only a rim is left as a
        // shaded underside.
        c.DrawOval(x, y - 0.08f * s, 1.5f * s, 0.45f * s, shade);
        c.DrawOval(x, y, 1.45f * s, 0.42f * s, white);
        c.DrawCircle(x - 0.5f * s, y + 0.28f * s, 0.5f * s, white);
        c.DrawCircle(x + 0.35f * s, y + 0.42f * s, 0.65f * s, white);
    }

    private static void Skyline(SKCanvas c, FieldLook look)
    {
        // Lightens towards the ground line, which gives the distance a haze. Shapes taller than y
        // 3 keep the plain Far colour above that height.
        using var far = Gradient(3f, GroundLine, look.Far, ArtColor.Lighten(look.Far, 0.25f));
        // There is no default case: a scenery value without a branch here gets no skyline, whereas
        // MiddleBand, Ground and CliffTopCover fall back to a general form.
        switch (look.Scenery)
        {
            case FieldScenery.Meadow or FieldScenery.Ice:
                {
                    using var path = Peaks([-7.5f, -0.2f, -5.6f, 1.4f, -3.4f, -0.6f, -1.2f, 2.2f, 1.2f, -0.1f, 3.3f, 1.3f, 5.4f, -0.4f, 7.6f, 0.6f], look.Scenery == FieldScenery.Ice ? 0.05f : 0.5f);
                    c.DrawPath(path, far);
                    using var snow = Fill(Color.White.WithAlpha(0.85f));
                    // These positions repeat three summits from the outline above; if a summit
                    // moves, its cap has to move with it.
                    foreach (var (px, py) in new[] { (-5.6f, 1.4f), (-1.2f, 2.2f), (3.3f, 1.3f) })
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

                    break;
                }

            case FieldScenery.Fortress:
                {
                    // A far castle: curtain wall with crenels and three towers with pennants.
                    c.DrawRect(-HalfWidth, GroundLine, HalfWidth * 2f, 3.6f, far);
                    // Each crenel starts 0.05 below the wall's top, at 3.55 against 3.6, so
                    // antialiasing leaves no seam between them.
                    for (var x = -HalfWidth; x < HalfWidth; x += 0.6f)
                    {
                        c.DrawRect(x, GroundLine + 3.55f, 0.35f, 0.35f, far);
                    }

                    using var pennant = Fill(look.Accent);
                    // The second value is the tower's top as a world height, not its length: 3.6
                    // gives a tower 3.6 + 4.3 = 7.9 tall. Roof, pole, flag and window are placed
                    // from that top, so they follow it.
                    foreach (var (x, top) in new[] { (-3.2f, 2.6f), (0.2f, 3.6f), (3.4f, 2.4f) })
                    {
                        c.DrawRect(x - 0.55f, GroundLine, 1.1f, top - GroundLine, far);
                        using var roof = new SKPath();
                        roof.MoveTo(x - 0.7f, top);
                        roof.LineTo(x + 0.7f, top);
                        roof.LineTo(x, top + 1.1f);
                        roof.Close();
                        using var roofPaint = Fill(ArtColor.Darken(look.Accent, 0.25f));
                        c.DrawPath(roof, roofPaint);
                        c.DrawRect(x - 0.02f, top + 1.1f, 0.04f, 0.5f, far);
                        using var flag = new SKPath();
                        flag.MoveTo(x + 0.02f, top + 1.6f);
                        flag.LineTo(x + 0.5f, top + 1.45f);
                        flag.LineTo(x + 0.02f, top + 1.3f);
                        flag.Close();
                        c.DrawPath(flag, pennant);
                        using var window = Fill(Color.FromHex("#FFE2A0").WithAlpha(0.8f));
                        c.DrawRoundRect(new SKRect(x - 0.12f, top - 1.0f, x + 0.12f, top - 0.55f), 0.1f, 0.1f, window);
                    }

                    break;
                }

            case FieldScenery.Desert:
                {
                    // Centre, half-width of the base, and height. The darker triangle shares the
                    // apex and the right base corner and starts a quarter of the half-width right
                    // of the centre, which makes a lit face and a shaded one.
                    foreach (var (x, b, h) in new[] { (-2.4f, 1.8f, 2.2f), (0.6f, 1.2f, 1.4f), (3.6f, 2.2f, 2.8f) })
                    {
                        using var pyramid = new SKPath();
                        pyramid.MoveTo(x - b, GroundLine + 1.2f);
                        pyramid.LineTo(x, GroundLine + 1.2f + h);
                        pyramid.LineTo(x + b, GroundLine + 1.2f);
                        pyramid.Close();
                        c.DrawPath(pyramid, far);
                        using var shade = Fill(ArtColor.Darken(look.Far, 0.15f));
                        using var half = new SKPath();
                        half.MoveTo(x, GroundLine + 1.2f + h);
                        half.LineTo(x + b, GroundLine + 1.2f);
                        half.LineTo(x + b * 0.25f, GroundLine + 1.2f);
                        half.Close();
                        c.DrawPath(half, shade);
                    }

                    // Painted after the pyramids so the sand overlaps their bases. The band ends
                    // one unit below the ground line, where Ground later hides its straight edge.
                    using var dunes = Waves(GroundLine + 1.4f, 0.5f, 0.7f, GroundLine - 1f);
                    using var dunePaint = Gradient(GroundLine + 2f, GroundLine, look.Mid, ArtColor.Darken(look.Mid, 0.1f));
                    c.DrawPath(dunes, dunePaint);
                    break;
                }

            case FieldScenery.Ruins:
                {
                    // Tall far trees, then broken columns and an arch standing in the forest.
                    using var trees = Fill(look.Far);
                    // Heights swing between 1.5 and 3.3 with the sine. Crowns are 1.4 wide at a
                    // spacing of 0.9, so they close into a wall of trees, and each dips 0.6 below
                    // its trunk's top to hide the join.
                    for (var x = -HalfWidth; x < HalfWidth; x += 0.9f)
                    {
                        var h = 2.4f + 0.9f * MathF.Sin(x * 1.9f);
                        c.DrawRect(x + 0.35f, GroundLine, 0.2f, h, trees);
                        c.DrawOval(x + 0.45f, GroundLine + h + 0.3f, 0.7f, 0.9f, trees);
                    }

                    using var stone = Fill(ArtColor.Lighten(look.RockLight, 0.1f));
                    using var stoneShade = Fill(look.RockDark.WithAlpha(0.6f));
                    foreach (var (x, h) in new[] { (-3.4f, 3.2f), (-2.2f, 2.1f), (2.4f, 3.6f), (3.6f, 1.4f) })
                    {
                        c.DrawRect(x - 0.28f, GroundLine, 0.56f, h, stone);
                        c.DrawRect(x + 0.1f, GroundLine, 0.18f, h, stoneShade);
                        c.DrawRect(x - 0.38f, GroundLine + h, 0.76f, 0.22f, stone);
                    }

                    using var arch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.45f, Color = ArtColor.Lighten(look.RockLight, 0.1f).ToSk() };
                    // Skia measures angles from the positive x axis towards positive y. As y
                    // points up here, the sweep from 0 to 180 degrees draws the upper half of the
                    // oval; on an unflipped canvas it would sag like a bowl.
                    c.DrawArc(new SKRect(-1.3f, GroundLine + 1.4f, 1.3f, GroundLine + 4.2f), 0f, 180f, false, arch);
                    using var vine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.08f, Color = look.Cover.ToSk() };
                    c.DrawArc(new SKRect(-1.1f, GroundLine + 1.6f, 1.1f, GroundLine + 4.0f), 20f, 120f, false, vine);
                    break;
                }

            case FieldScenery.StormySea:
                {
                    // The horizon with a lighthouse on a rock, its beam sweeping into the storm.
                    using var rock = Fill(ArtColor.Darken(look.RockDark, 0.2f));
                    c.DrawOval(3.4f, GroundLine + 2.0f, 1.4f, 0.5f, rock);
                    using var tower = Fill(Color.FromHex("#E8E2D6"));
                    using var band = Fill(look.Accent == Color.White ? Color.FromHex("#C0392B") : Color.FromHex("#C0392B"));
                    c.DrawRect(3.15f, GroundLine + 2.2f, 0.5f, 2.2f, tower);
                    c.DrawRect(3.15f, GroundLine + 3.0f, 0.5f, 0.35f, band);
                    using var lamp = Fill(Color.FromHex("#FFF2B0"));
                    c.DrawCircle(3.4f, GroundLine + 4.6f, 0.22f, lamp);
                    using var beam = new SKPaint { IsAntialias = true };
                    // The fade runs along x between the same two ends as the triangle below, 3.4
                    // and -3, so the beam is strongest at the lamp and gone at its wide end. Move
                    // the ends of both together.
                    beam.Shader = SKShader.CreateLinearGradient(new SKPoint(3.4f, 0), new SKPoint(-3f, 0), [Color.FromHex("#FFF2B0").WithAlpha(0.45f).ToSk(), Color.FromHex("#FFF2B0").WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
                    using var beamPath = new SKPath();
                    beamPath.MoveTo(3.4f, GroundLine + 4.6f);
                    beamPath.LineTo(-3f, GroundLine + 5.8f);
                    beamPath.LineTo(-3f, GroundLine + 4.2f);
                    beamPath.Close();
                    c.DrawPath(beamPath, beam);
                    break;
                }

            case FieldScenery.Volcano:
                {
                    using var cone = new SKPath();
                    cone.MoveTo(-5.5f, GroundLine);
                    cone.LineTo(-1.1f, GroundLine + 5.2f);
                    cone.LineTo(0.5f, GroundLine + 5.0f);
                    cone.LineTo(4.8f, GroundLine);
                    cone.Close();
                    c.DrawPath(cone, far);
                    using var lava = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.18f, StrokeCap = SKStrokeCap.Round, Color = look.Accent.ToSk() };
                    using var flow = new SKPath();
                    // Starts just under the rim, which slopes from 5.2 to 5.0 above the ground
                    // line. The lower end is covered later by the hills of the middle band.
                    flow.MoveTo(-0.4f, GroundLine + 5.05f);
                    flow.CubicTo(-0.8f, GroundLine + 3.6f, 0.4f, GroundLine + 2.4f, -0.2f, GroundLine + 0.3f);
                    c.DrawPath(flow, lava);
                    using var crater = new SKPaint { IsAntialias = true };
                    crater.Shader = SKShader.CreateRadialGradient(new SKPoint(-0.3f, GroundLine + 5.1f), 1.6f, [look.Sun.WithAlpha(0.9f).ToSk(), look.Sun.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
                    // Painted after the cone and the lava so its glow lies over both the rim and
                    // the top of the flow.
                    c.DrawCircle(-0.3f, GroundLine + 5.1f, 1.6f, crater);
                    break;
                }
        }
    }

    private static void MiddleBand(SKCanvas c, FieldLook look)
    {
        using var band = Gradient(-2.4f, GroundLine, look.Mid, ArtColor.Darken(look.Mid, 0.15f));
        switch (look.Scenery)
        {
            case FieldScenery.StormySea:
                {
                    // The bottom lies half a unit under the ground line, so the band's straight
                    // lower edge disappears behind the ground, whose surface dips only 0.12.
                    using var sea = Waves(-2.9f, 0.25f, 2.6f, GroundLine - 0.5f);
                    c.DrawPath(sea, band);
                    using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.07f, Color = look.Accent.WithAlpha(0.7f).ToSk() };
                    // Rows at -3.1, -3.55 and -4.0 with rising frequency, so the lower, nearer
                    // rows look choppier. The last stays above the ground's surface, which peaks
                    // at -4.18.
                    for (var row = 0; row < 3; row++)
                    {
                        using var crest = Crest(-3.1f - row * 0.45f, 0.12f, 3.1f + row);
                        c.DrawPath(crest, foam);
                    }

                    break;
                }

            // Nothing to add: Skyline has already drawn the desert's dunes in the Mid colour.
            case FieldScenery.Desert:
                break;
            default:
                {
                    using var hills = Waves(-3.1f, 0.45f, 0.9f, GroundLine - 0.5f);
                    c.DrawPath(hills, band);
                    using var dots = Fill(ArtColor.Darken(look.Mid, 0.3f));
                    foreach (var x in new[] { -3.6f, -3.2f, -0.4f, 1.9f, 2.3f, 3.9f })
                    {
                        // Repeats the main sine of the hills above, so level, amplitude, frequency
                        // and phase must match that call. At x = -0.4 the sine's argument is 0.24,
                        // which gives y of about -2.99. The small second ripple in Waves is left
                        // out, so a prop's foot is at most 0.09 off the outline.
                        var y = -3.1f + 0.45f * MathF.Sin(x * 0.9f + 0.6f);
                        if (look.Scenery == FieldScenery.Ice)
                        {
                            using var pine = new SKPath();
                            pine.MoveTo(x - 0.2f, y);
                            pine.LineTo(x, y + 0.7f);
                            pine.LineTo(x + 0.2f, y);
                            pine.Close();
                            c.DrawPath(pine, dots);
                        }
                        else
                        {
                            // Reaches 0.08 below y, which sinks the bush slightly into the hill.
                            c.DrawOval(x, y + 0.22f, 0.16f, 0.3f, dots);
                        }
                    }

                    break;
                }
        }
    }

    private static void Ground(SKCanvas c, FieldLook look)
    {
        using var path = new SKPath();
        path.MoveTo(-HalfWidth, -HalfHeight);
        // The extra 0.01 absorbs rounding from the repeated additions; without it the last point
        // at the right border could be skipped.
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
        // Seeded from the scenery's enum value, so a place gets the same speck layout whenever it
        // is painted. Renumbering the enum, or drawing an additional random value in the loop,
        // would rearrange the specks.
        var random = new RandomSource(7 + (ulong)look.Scenery);
        using var speck = Fill(look.Scenery is FieldScenery.Meadow ? look.Accent : ArtColor.Darken(look.GroundTop, 0.18f));
        // Despite its name, this paint is used for the centres of the Meadow specks; the Volcano
        // case makes its own.
        using var lava = Fill(look.Accent.WithAlpha(0.8f));
        for (var i = 0; i < 40; i++)
        {
            var x = random.Range(-HalfWidth, HalfWidth);
            // The upper limit stays 0.4 under the ground line, clear of the surface's 0.12 waves,
            // so no speck floats in the air.
            var y = random.Range(-HalfHeight + 1f, GroundLine - 0.4f);
            switch (look.Scenery)
            {
                case FieldScenery.Volcano:
                    c.DrawLine(x, y, x + 0.4f, y - 0.15f, new SKPaint { IsAntialias = true, StrokeWidth = 0.05f, Color = look.Accent.WithAlpha(0.7f).ToSk() });
                    break;
                case FieldScenery.StormySea:
                    c.DrawOval(x, y, 0.22f, 0.06f, speck);
                    break;
                case FieldScenery.Meadow:
                    c.DrawCircle(x, y, 0.07f, speck);
                    c.DrawCircle(x, y, 0.03f, lava);
                    break;
                default:
                    c.DrawOval(x, y, 0.12f, 0.05f, speck);
                    break;
            }
        }
    }

    // side is -1 for the left cliff, +1 for the right one.
    private static void Cliff(SKCanvas c, FieldLook look, float side)
    {
        using var path = new SKPath();
        path.MoveTo(side * HalfWidth, -HalfHeight);
        path.LineTo(side * HalfWidth, CliffTop);
        path.LineTo(side * (CliffFace - 0.1f), CliffTop + 0.05f);
        var straight = look.Scenery == FieldScenery.Fortress;
        // Steps down the face from top to foot. Natural rock strays by at most 0.12 + 0.06 = 0.18
        // from CliffFace, while the fortress wall stays straight.
        for (var y = CliffTop; y >= GroundLine; y -= 0.45f)
        {
            var wobble = straight ? 0f : 0.12f * MathF.Sin(y * 2.1f) + 0.06f * MathF.Sin(y * 5.3f);
            path.LineTo(side * (CliffFace + wobble), y);
        }

        // Below the ground line the foot spreads towards the middle, from 4.55 to 4.05 at the
        // bottom border, so the cliff looks rooted in front of the ground.
        path.LineTo(side * (CliffFace - 0.7f), GroundLine - 0.25f);
        path.LineTo(side * (CliffFace - 1.2f), -HalfHeight);
        path.Close();
        using var rock = new SKPaint { IsAntialias = true };
        rock.Shader = SKShader.CreateLinearGradient(new SKPoint(side * (CliffFace - 0.4f), 0), new SKPoint(side * HalfWidth, 0), [look.RockLight.ToSk(), look.RockDark.ToSk()], SKShaderTileMode.Clamp);
        c.DrawPath(path, rock);
        c.Save();
        // The joints, strata and cracks below are drawn longer than the rock and trimmed here to
        // its uneven face. Save and Restore must stay paired around them.
        c.ClipPath(path, antialias: true);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Darken(look.RockDark, 0.15f).WithAlpha(0.45f).ToSk() };
        if (straight)
        {
            // Masonry: courses of blocks with staggered joints.
            for (var y = CliffTop - 0.5f; y > -HalfHeight; y -= 0.5f)
            {
                c.DrawLine(side * (CliffFace - 1.5f), y, side * HalfWidth, y, line);
                // Successive courses are 0.5 apart, so twice y changes by one per course and its
                // parity alternates: 4.8 gives 10 and no shift, 4.3 gives 9 and a shift of 0.45,
                // half a block. Comparing with zero also works below y 0, where an odd row leaves
                // a remainder of -1.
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
                // Starts at 5.05, just outside the face's furthest bulge of 5.07, so above the
                // foot a layer line meets the edge wherever the face wavers.
                c.DrawLine(side * (CliffFace - 0.2f), y, side * HalfWidth, y - 0.35f, line);
            }
        }

        if (look.Scenery == FieldScenery.Volcano)
        {
            using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.07f, Color = look.Accent.WithAlpha(0.75f).ToSk() };
            // Five cracks, starting at heights 3.9, 2.0, 0.1, -1.8 and -3.7. Each has two
            // segments, the second beginning where the first ends.
            for (var y = CliffTop - 1.4f; y > GroundLine; y -= 1.9f)
            {
                c.DrawLine(side * (CliffFace + 0.3f), y, side * (CliffFace + 1.2f), y - 0.6f, crack);
                c.DrawLine(side * (CliffFace + 1.2f), y - 0.6f, side * (CliffFace + 1.5f), y - 1.2f, crack);
            }
        }

        c.Restore();
        // Stroked after Restore, since the clip would cut away the outer half of the line.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, Color = ArtColor.Darken(look.RockDark, 0.3f).ToSk(), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, edge);
        CliffTopCover(c, look, side);
    }

    private static void CliffTopCover(SKCanvas c, FieldLook look, float side)
    {
        // Uses plain left and right bounds instead of mirrored ones, so x grows on both cliffs:
        // -8.1 to -4.95 and 4.95 to 8.1. Either way the cover juts 0.3 past the face.
        var left = side < 0 ? -HalfWidth : CliffFace - 0.3f;
        var right = left + HalfWidth - CliffFace + 0.3f;
        using var cover = Fill(look.Cover);
        using var coverEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = ArtColor.Darken(look.Cover, 0.4f).ToSk() };
        switch (look.Scenery)
        {
            case FieldScenery.Fortress:
                // Six merlons fit on the 3.15 wide top; the last begins 2.75 from the left and
                // ends at 3.09, inside the bound.
                for (var x = left; x < right; x += 0.55f)
                {
                    c.DrawRect(x, CliffTop, 0.34f, 0.4f, cover);
                    c.DrawRect(x, CliffTop, 0.34f, 0.4f, coverEdge);
                }

                break;
            case FieldScenery.Ice:
                c.DrawRoundRect(new SKRect(left, CliffTop - 0.15f, right, CliffTop + 0.3f), 0.2f, 0.2f, cover);
                using (var ice = Fill(Color.FromHex("#BFE6F7")))
                {
                    for (var x = left + 0.2f; x < right; x += 0.45f)
                    {
                        using var icicle = new SKPath();
                        icicle.MoveTo(x - 0.1f, CliffTop - 0.1f);
                        icicle.LineTo(x + 0.1f, CliffTop - 0.1f);
                        // Tips hang between 0.55 and 0.75 below the cliff top, varied by the sine
                        // of x; the absolute value keeps an icicle from becoming shorter than the
                        // minimum.
                        icicle.LineTo(x, CliffTop - 0.55f - 0.2f * MathF.Abs(MathF.Sin(x * 3f)));
                        icicle.Close();
                        c.DrawPath(icicle, ice);
                    }
                }

                break;
            default:
                c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, right, CliffTop + 0.22f), 0.15f, 0.15f, cover);
                c.DrawRoundRect(new SKRect(left, CliffTop - 0.12f, right, CliffTop + 0.22f), 0.15f, 0.15f, coverEdge);
                break;
        }
    }

    /// <summary>
    /// Takes a flat list of x, y pairs, left to right; an odd count would read past the end of the
    /// array. The outline is closed along the ground line, and the caller disposes the path.
    /// </summary>
    private static SKPath Peaks(float[] points, float corner)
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

    /// <summary>
    /// Returns a closed band the caller disposes, with a wavy top and a flat lower edge. The
    /// second, faster sine adds a fifth of the amplitude, so the top stays within 1.2 * amplitude
    /// of level; with 0.45 that is 0.54. The bottom should lie below that reach, or the shape folds
    /// over itself.
    /// </summary>
    private static SKPath Waves(float level, float amplitude, float frequency, float bottom)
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

    /// <summary>
    /// An open line meant for stroking, unlike Waves: it has no second ripple and no lower edge.
    /// The caller disposes it.
    /// </summary>
    private static SKPath Crest(float level, float amplitude, float frequency)
    {
        var path = new SKPath();
        path.MoveTo(-HalfWidth, level);
        for (var x = -HalfWidth; x <= HalfWidth + 0.01f; x += 0.2f)
        {
            path.LineTo(x, level + amplitude * MathF.Sin(x * frequency));
        }

        return path;
    }
}
