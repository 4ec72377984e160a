/*
 * Paints the whole ruin scene in a single skyline pass, including the columns and second arch far
 * out to the sides. Trees come first so the stonework stands in front of them, and vines come last
 * so they lie on the arches.
 */
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 5, the forest ruins: tall far trees, broken columns and a vine-hung arch.</summary>
internal sealed class RuinsPainter : FieldPainter
{
    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
    {
        // Tall far trees, then broken columns and an arch standing in the forest.
        using var trees = Fill(look.Far);
        // Heights follow the sine of x, from 1.5 to 3.3, so the row looks uneven yet is the same
        // at each painting. Crowns are 1.4 wide but 0.9 apart, so they merge into a canopy.
        for (var x = -HalfWidth; x < HalfWidth; x += 0.9f)
        {
            var h = 2.4f + 0.9f * MathF.Sin(x * 1.9f);
            c.DrawRect(x + 0.35f, GroundLine, 0.2f, h, trees);
            c.DrawOval(x + 0.45f, GroundLine + h + 0.3f, 0.7f, 0.9f, trees);
        }

        using var stone = Fill(ArtColor.Lighten(look.RockLight, 0.1f));
        using var stoneShade = Fill(look.RockDark.WithAlpha(0.6f));
        foreach (var (x, h) in new[] { (-3.4f, 3.2f), (-2.2f, 2.1f), (2.4f, 3.6f), (3.6f, 1.4f), (-8.6f, 2.6f), (-10.9f, 1.2f), (-12.5f, 3.4f), (8.8f, 1.8f), (12.9f, 2.8f) })
        {
            c.DrawRect(x - 0.28f, GroundLine, 0.56f, h, stone);
            // The translucent strip ends flush with the column's right edge at x + 0.28, and the
            // capital drawn next covers the top.
            c.DrawRect(x + 0.1f, GroundLine, 0.18f, h, stoneShade);
            c.DrawRect(x - 0.38f, GroundLine + h, 0.76f, 0.22f, stone);
        }

        using var arch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.45f, Color = ArtColor.Lighten(look.RockLight, 0.1f).ToSk() };
        // Angles start at the right and, with y pointing up, a sweep of 180 degrees passes over
        // the top. The vine's oval is 0.2 smaller, which keeps it on the inner edge of the 0.45
        // wide stone.
        c.DrawArc(new SKRect(-1.3f, GroundLine + 1.4f, 1.3f, GroundLine + 4.2f), 0f, 180f, false, arch);
        using var vine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.08f, Color = look.Cover.ToSk() };
        c.DrawArc(new SKRect(-1.1f, GroundLine + 1.6f, 1.1f, GroundLine + 4.0f), 20f, 120f, false, vine);
        c.DrawArc(new SKRect(9.6f, GroundLine + 0.8f, 11.8f, GroundLine + 3.4f), 0f, 180f, false, arch);
        c.DrawArc(new SKRect(9.8f, GroundLine + 1f, 11.6f, GroundLine + 3.2f), 30f, 110f, false, vine);
    }
}
