/*
 * Paints the desert's background through overrides of the FieldPainter steps: pyramids and dunes
 * for the skyline, nothing for the middle band, and palms with an obelisk for the wide parts at
 * either side. Heights are offsets from GroundLine, with larger y further up, and later draws
 * cover earlier ones. The far paint belongs to the caller and is not disposed here, while the
 * paths and paints made here are released by their using.
 */
using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 3, the desert: three pyramids over the dunes, and no hills between them and the sand.</summary>
internal sealed class DesertPainter : FieldPainter
{
    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
    {
        // The three of the frame, and smaller ones far off beyond the cliffs.
        foreach (var (x, b, h) in new[] { (-2.4f, 1.8f, 2.2f), (0.6f, 1.2f, 1.4f), (3.6f, 2.2f, 2.8f), (-9.8f, 1.4f, 1.7f), (-12.4f, 2f, 2.6f), (10.2f, 2.3f, 3f), (12.9f, 1.1f, 1.3f) })
        {
            using var pyramid = new SKPath();
            // Each tuple is centre x, half the base, and height: (-2.4, 1.8, 2.2) stands from -4.2
            // to -0.6 with its tip at GroundLine + 3.4.
            pyramid.MoveTo(x - b, GroundLine + 1.2f);
            pyramid.LineTo(x, GroundLine + 1.2f + h);
            pyramid.LineTo(x + b, GroundLine + 1.2f);
            pyramid.Close();
            c.DrawPath(pyramid, far);
            using var shade = Fill(ArtColor.Darken(look.Far, 0.15f));
            using var half = new SKPath();
            // The shaded face shares the tip and the right corner but starts a quarter of b right
            // of the centre, at -1.95 for the first pyramid, so the ridge slants.
            half.MoveTo(x, GroundLine + 1.2f + h);
            half.LineTo(x + b, GroundLine + 1.2f);
            half.LineTo(x + b * 0.25f, GroundLine + 1.2f);
            half.Close();
            c.DrawPath(half, shade);
        }

        // Drawn after the pyramids so that the sand lies over their feet.
        using var dunes = Waves(GroundLine + 1.4f, 0.5f, 0.7f, GroundLine - 1f);
        using var dunePaint = Gradient(GroundLine + 2f, GroundLine, look.Mid, ArtColor.Darken(look.Mid, 0.1f));
        c.DrawPath(dunes, dunePaint);
    }

    protected override void MiddleBand(SKCanvas c, FieldLook look, SKPaint band)
    {
    }

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        // Palms on the near dunes, and an obelisk on the left.
        using var trunk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.13f, StrokeCap = SKStrokeCap.Round, Color = ArtColor.Darken(look.RockDark, 0.1f).ToSk() };
        using var leaves = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.16f, StrokeCap = SKStrokeCap.Round, Color = Palm.ToSk() };
        // A negative side takes the two left palms; anything else, zero included, takes the three
        // on the right.
        foreach (var (x, h) in side < 0 ? new[] { (-8.5f, 1.9f), (-11.1f, 1.5f) } : [(8.7f, 1.6f), (11.7f, 2.1f), (12.2f, 1.5f)])
        {
            var foot = GroundLine + 1.3f;
            using var stem = new SKPath();
            stem.MoveTo(x, foot);
            stem.QuadTo(x + 0.3f, foot + h * 0.5f, x + 0.15f, foot + h);
            c.DrawPath(stem, trunk);
            // Must match the end point of the stem's curve, or the fronds come loose from the
            // trunk.
            var top = new SKPoint(x + 0.15f, foot + h);
            foreach (var (dx, dy) in new[] { (-0.7f, -0.35f), (-0.45f, 0.15f), (0.5f, 0.12f), (0.75f, -0.35f) })
            {
                using var frond = new SKPath();
                frond.MoveTo(top);
                frond.QuadTo(top.X + dx * 0.6f, top.Y + 0.35f, top.X + dx, top.Y + dy);
                c.DrawPath(frond, leaves);
            }
        }

        if (side < 0)
        {
            using var obelisk = new SKPath();
            obelisk.MoveTo(-10.15f, GroundLine + 1.2f);
            obelisk.LineTo(-10.05f, GroundLine + 3.6f);
            obelisk.LineTo(-9.85f, GroundLine + 3.9f);
            obelisk.LineTo(-9.65f, GroundLine + 3.6f);
            obelisk.LineTo(-9.55f, GroundLine + 1.2f);
            obelisk.Close();
            c.DrawPath(obelisk, far);
        }
    }

    private static readonly Color Palm = Color.FromHex("#5E8C3A");
}
