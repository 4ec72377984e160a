using SkiaSharp;
using Skyshot.Content.Battle.Art;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 3, the desert: three pyramids over the dunes, and no hills between them and the sand.</summary>
internal sealed class DesertPainter : FieldPainter
{
    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
    {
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

        using var dunes = Waves(GroundLine + 1.4f, 0.5f, 0.7f, GroundLine - 1f);
        using var dunePaint = Gradient(GroundLine + 2f, GroundLine, look.Mid, ArtColor.Darken(look.Mid, 0.1f));
        c.DrawPath(dunes, dunePaint);
    }

    protected override void MiddleBand(SKCanvas c, FieldLook look, SKPaint band)
    {
    }
}
