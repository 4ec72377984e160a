/*
 * Paints an ash-covered volcanic scene through FieldPainter's hooks: a main cone in the middle, a
 * smaller one on either side, and glowing marks on ground and cliffs. Cones use the far paint
 * handed in, while lava, embers and cracks take their colour from the look's accent. The overrides
 * share constants but no changing state.
 */
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 7, the volcano: ash clouds, a glowing crater with a lava flow, embers on the ground and cracks in the cliffs.</summary>
internal sealed class VolcanoPainter : FieldPainter
{
    private static readonly Color Ash = Color.FromHex("#2A1620").WithAlpha(0.7f);

    protected override (float X, float Y, float R) Sun => (-2.8f, 7.6f, 0.9f);

    protected override void SkyCover(SKCanvas c, FieldLook look)
    {
        using var ash = Fill(Ash);
        // The bound of 6.5 lets in the ninth oval at 6.4 with room for rounding in the repeated
        // additions.
        for (var x = -6.4f; x < 6.5f; x += 1.6f)
        {
            c.DrawOval(x, 11.5f + 0.5f * MathF.Sin(x), 1.7f, 0.8f, ash);
        }
    }

    protected override void WideSkyCover(SKCanvas c, FieldLook look)
    {
        using var ash = Fill(Ash);
        foreach (var side in new[] { -1f, 1f })
        {
            // 8 is one step of 1.6 beyond the middle row's last oval at 6.4, so the ash continues
            // with even spacing.
            for (var x = 8f; x < HalfWidth + 1f; x += 1.6f)
            {
                c.DrawOval(side * x, 11.5f + 0.5f * MathF.Sin(side * x), 1.7f, 0.8f, ash);
            }

            c.DrawOval(side * 9.6f, 6.6f, 1.5f, 0.6f, ash);
            c.DrawOval(side * 12.2f, 5.4f, 1.2f, 0.5f, ash);
        }
    }

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        // Centre, half width and height of the cone. The left one stands from -11.6 to -6.8 and
        // rises 3.1 above GroundLine.
        var (x, w, h) = side < 0 ? (-9.2f, 2.4f, 3.1f) : (9.4f, 2.9f, 3.8f);
        using var cone = new SKPath();
        cone.MoveTo(x - w, GroundLine);
        cone.LineTo(x - 0.35f, GroundLine + h);
        cone.LineTo(x + 0.35f, GroundLine + h - 0.1f);
        cone.LineTo(x + w, GroundLine);
        cone.Close();
        c.DrawPath(cone, far);
        using var crater = new SKPaint { IsAntialias = true };
        // The gradient's radius equals the circle's and ends fully transparent, so the glow has no
        // hard rim; change both radii together.
        crater.Shader = SKShader.CreateRadialGradient(new SKPoint(x, GroundLine + h), 1.1f, [look.Sun.WithAlpha(0.75f).ToSk(), look.Sun.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawCircle(x, GroundLine + h, 1.1f, crater);
        using var lava = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.14f, StrokeCap = SKStrokeCap.Round, Color = look.Accent.ToSk() };
        using var flow = new SKPath();
        flow.MoveTo(x + 0.1f, GroundLine + h - 0.05f);
        // The bends scale with h, at heights 1.86 and 1.085 for the left cone, but the flow ends
        // 0.2 above GroundLine whatever the height.
        flow.CubicTo(x + 0.5f, GroundLine + h * 0.6f, x - 0.3f, GroundLine + h * 0.35f, x + 0.4f, GroundLine + 0.2f);
        c.DrawPath(flow, lava);
    }

    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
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
        flow.MoveTo(-0.4f, GroundLine + 5.05f);
        flow.CubicTo(-0.8f, GroundLine + 3.6f, 0.4f, GroundLine + 2.4f, -0.2f, GroundLine + 0.3f);
        c.DrawPath(flow, lava);
        using var crater = new SKPaint { IsAntialias = true };
        // The glow is centred on the middle of the crater's rim, between (-1.1, 5.2) and (0.5,
        // 5.0). It is painted after the lava here, so it also tints the top of the flow.
        crater.Shader = SKShader.CreateRadialGradient(new SKPoint(-0.3f, GroundLine + 5.1f), 1.6f, [look.Sun.WithAlpha(0.9f).ToSk(), look.Sun.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
        c.DrawCircle(-0.3f, GroundLine + 5.1f, 1.6f, crater);
    }

    protected override void GroundSpeck(SKCanvas c, FieldLook look, float x, float y, SKPaint speck, SKPaint glow)
    {
        // No stroke style is needed, since DrawLine strokes whatever the paint's style.
        using var ember = new SKPaint { IsAntialias = true, StrokeWidth = 0.05f, Color = look.Accent.WithAlpha(0.7f).ToSk() };
        c.DrawLine(x, y, x + 0.4f, y - 0.15f, ember);
    }

    protected override void CliffMarks(SKCanvas c, FieldLook look, float side)
    {
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.07f, Color = look.Accent.WithAlpha(0.75f).ToSk() };
        // Each crack is two joined segments dropping 1.2 in all, so a step of 1.9 leaves 0.7
        // between cracks. The test looks at the upper end, so the last crack may reach below
        // GroundLine. Multiplying x by side mirrors the marks, which relies on side being -1 or 1.
        for (var y = CliffTop - 1.4f; y > GroundLine; y -= 1.9f)
        {
            c.DrawLine(side * (CliffFace + 0.3f), y, side * (CliffFace + 1.2f), y - 0.6f, crack);
            c.DrawLine(side * (CliffFace + 1.2f), y - 0.6f, side * (CliffFace + 1.5f), y - 1.2f, crack);
        }
    }
}
