using SkiaSharp;
using Skyshot.Content.Art;
using Skyshot.Content.Battle.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 2, the fortress: a low sun behind a far castle, walls of masonry with crenels on top.</summary>
internal sealed class FortressPainter : FieldPainter
{
    private static readonly Color Window = Color.FromHex("#FFE2A0").WithAlpha(0.8f);

    protected override (float X, float Y, float R) Sun => (0.4f, 2.8f, 1.3f);

    protected override bool MasonryCliffs => true;

    // The left tower's crenels keep their places: its cover starts a whole number of crenels from -8.1.
    protected override float CliffBack => 6.9f;

    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far)
    {
        // A far castle: curtain wall with crenels and three towers with pennants.
        c.DrawRect(-HalfWidth, GroundLine, HalfWidth * 2f, 3.6f, far);
        for (var x = -HalfWidth; x < HalfWidth; x += 0.6f)
        {
            c.DrawRect(x, GroundLine + 3.55f, 0.35f, 0.35f, far);
        }

        foreach (var (x, top) in new[] { (-3.2f, 2.6f), (0.2f, 3.6f), (3.4f, 2.4f) })
        {
            Tower(c, look, far, x, top);
        }
    }

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        foreach (var (x, top) in side < 0 ? new[] { (-9.4f, 1.9f), (-12.3f, 3f) } : [(9.9f, 3.1f), (12.6f, 1.6f)])
        {
            Tower(c, look, far, x, top);
        }
    }

    // A far tower with its roof, pennant and one lit window.
    private static void Tower(SKCanvas c, FieldLook look, SKPaint far, float x, float top)
    {
        using var pennant = Fill(look.Accent);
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
        using var window = Fill(Window);
        c.DrawRoundRect(new SKRect(x - 0.12f, top - 1.0f, x + 0.12f, top - 0.55f), 0.1f, 0.1f, window);
    }

    protected override void CliffTopCover(SKCanvas c, FieldLook look, float left, float right, SKPaint cover, SKPaint coverEdge)
    {
        for (var x = left; x < right; x += 0.55f)
        {
            c.DrawRect(x, CliffTop, 0.34f, 0.4f, cover);
            c.DrawRect(x, CliffTop, 0.34f, 0.4f, coverEdge);
        }
    }
}
