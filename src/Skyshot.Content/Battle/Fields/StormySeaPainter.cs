/*
 * Paints a night storm at sea through FieldPainter's hooks, from the cloud deck down to foam and
 * flecks on the ground. The middle and the wide sides are drawn by separate overrides that must
 * agree where they meet, which is why both cloud methods use the same colour, step and wave
 * formula. Nothing is stored between calls.
 */
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 6, the stormy sea: a veiled moon, a lighthouse on the horizon and foaming waves.</summary>
internal sealed class StormySeaPainter : FieldPainter
{
    private static readonly Color Tower = Color.FromHex("#E8E2D6");
    private static readonly Color Band = Color.FromHex("#C0392B");
    private static readonly Color Lamp = Color.FromHex("#FFF2B0");

    /// <summary>
    /// The disc spans y 7.5 to 8.9, which fits the clear strip between the two cloud rows, whose
    /// ovals leave 7.15 to 9.1 open.
    /// </summary>
    protected override (float X, float Y, float R) Sun => (-2.6f, 8.2f, 0.7f);

    protected override void SkyCover(SKCanvas c, FieldLook look)
    {
        // A veiled moon behind a low, heavy cloud deck.
        using var deck = Fill(ArtColor.Darken(look.SkyTop, 0.2f).WithAlpha(0.85f));
        // Ten columns run from -6.4 to 5.3. Ovals are wider than the 1.3 step, so they overlap,
        // and the overlaps look denser because the paint is translucent.
        for (var x = -6.4f; x < 6.5f; x += 1.3f)
        {
            c.DrawOval(x, 10.2f + 0.4f * MathF.Sin(x * 1.7f), 1.4f, 0.7f, deck);
            c.DrawOval(x + 0.6f, 6.4f + 0.3f * MathF.Sin(x * 2.3f), 1.1f, 0.45f, deck);
        }
    }

    protected override void WideSkyCover(SKCanvas c, FieldLook look)
    {
        using var deck = Fill(ArtColor.Darken(look.SkyTop, 0.2f).WithAlpha(0.85f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Starting at 7.6 makes the first ovals reach in to 6.2 and overlap the middle deck,
            // so no seam shows. The sine takes the signed sx, which gives the two sides different
            // outlines.
            for (var x = 7.6f; x < HalfWidth + 1f; x += 1.3f)
            {
                var sx = side * x;
                c.DrawOval(sx, 10.2f + 0.4f * MathF.Sin(sx * 1.7f), 1.4f, 0.7f, deck);
                c.DrawOval(sx + 0.6f, 6.4f + 0.3f * MathF.Sin(sx * 2.3f), 1.1f, 0.45f, deck);
            }
        }
    }

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        // Both branches use this paint, for the rock beside the ship and for the sea stacks.
        using var rock = Fill(ArtColor.Darken(look.RockDark, 0.2f));
        if (side < 0)
        {
            // A ship heeling in the swell, its lantern lit.
            using var hull = Fill(ArtColor.Darken(look.RockDark, 0.35f));
            using var boat = new SKPath();
            boat.MoveTo(-10f, GroundLine + 1.75f);
            boat.LineTo(-8.1f, GroundLine + 1.95f);
            boat.LineTo(-8.5f, GroundLine + 1.45f);
            boat.LineTo(-9.7f, GroundLine + 1.35f);
            boat.Close();
            c.DrawPath(boat, hull);
            using var sail = Fill(Tower.WithAlpha(0.85f));
            using var canvas = new SKPath();
            canvas.MoveTo(-9.1f, GroundLine + 1.95f);
            canvas.LineTo(-8.95f, GroundLine + 3.5f);
            canvas.LineTo(-8.3f, GroundLine + 2.05f);
            canvas.Close();
            c.DrawPath(canvas, sail);
            using var lamp = Fill(Lamp);
            c.DrawCircle(-9.8f, GroundLine + 1.95f, 0.08f, lamp);
            c.DrawOval(-13f, GroundLine + 1.7f, 0.7f, 0.35f, rock);
        }
        else
        {
            // Sea stacks standing off the right cliff.
            foreach (var (x, w, h) in new[] { (9.3f, 0.45f, 1.5f), (10f, 0.3f, 0.8f), (12.4f, 0.55f, 1.9f) })
            {
                // The top slopes down to the right. For the stack at 9.3 the feet are at 8.85 and
                // 9.75, and the top runs from 9.03 at height 2.8 to 9.525 at 2.65 above
                // GroundLine.
                using var stack = new SKPath();
                stack.MoveTo(x - w, GroundLine + 1.3f);
                stack.LineTo(x - 0.6f * w, GroundLine + 1.3f + h);
                stack.LineTo(x + 0.5f * w, GroundLine + 1.3f + h * 0.9f);
                stack.LineTo(x + w, GroundLine + 1.3f);
                stack.Close();
                c.DrawPath(stack, rock);
            }
        }
    }

    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
    {
        // The horizon with a lighthouse on a rock, its beam sweeping into the storm.
        using var rock = Fill(ArtColor.Darken(look.RockDark, 0.2f));
        c.DrawOval(3.4f, GroundLine + 2.0f, 1.4f, 0.5f, rock);
        using var tower = Fill(Tower);
        using var band = Fill(Band);
        // The tower's foot starts 0.3 below the rock's highest point and the lamp's lower edge
        // dips just under the tower's top, so the parts join without gaps.
        c.DrawRect(3.15f, GroundLine + 2.2f, 0.5f, 2.2f, tower);
        c.DrawRect(3.15f, GroundLine + 3.0f, 0.5f, 0.35f, band);
        using var lamp = Fill(Lamp);
        c.DrawCircle(3.4f, GroundLine + 4.6f, 0.22f, lamp);
        using var beam = new SKPaint { IsAntialias = true };
        // The gradient runs between the same x values as the beam's triangle, 3.4 and -3, so the
        // light fades to nothing exactly at the far edge. Moving the lamp means changing the
        // gradient and the path together.
        beam.Shader = SKShader.CreateLinearGradient(new SKPoint(3.4f, 0), new SKPoint(-3f, 0), [Lamp.WithAlpha(0.45f).ToSk(), Lamp.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp);
        using var beamPath = new SKPath();
        beamPath.MoveTo(3.4f, GroundLine + 4.6f);
        beamPath.LineTo(-3f, GroundLine + 5.8f);
        beamPath.LineTo(-3f, GroundLine + 4.2f);
        beamPath.Close();
        c.DrawPath(beamPath, beam);
    }

    protected override void MiddleBand(SKCanvas c, FieldLook look, SKPaint band)
    {
        using var sea = Waves(-2.9f, 0.25f, 2.6f, GroundLine - 0.5f);
        c.DrawPath(sea, band);
        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.07f, Color = look.Accent.WithAlpha(0.7f).ToSk() };
        // Foam goes over the filled sea. The first argument steps through -3.1, -3.55 and -4.0
        // while the last grows from 3.1 to 5.1, so the three crests differ.
        for (var row = 0; row < 3; row++)
        {
            using var crest = Crest(-3.1f - row * 0.45f, 0.12f, 3.1f + row);
            c.DrawPath(crest, foam);
        }
    }

    protected override void GroundSpeck(SKCanvas c, FieldLook look, float x, float y, SKPaint speck, SKPaint glow) =>
        c.DrawOval(x, y, 0.22f, 0.06f, speck);
}
