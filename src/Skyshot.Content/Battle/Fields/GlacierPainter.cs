/*
 * Paints the icy scenery by overriding drawing hooks of FieldPainter. The overrides keep no
 * changing state, so what they draw depends on their arguments and the constants here. Heights
 * grow upward, so adding to GroundLine raises a shape and an icicle's tip lies below CliffTop.
 * Paints passed in stay the caller's, while paints and paths made here are disposed by the method
 * that made them.
 */
using SkiaSharp;
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 4, the glacier: icy clouds, snowy peaks, pines on the hills and icicles under the ledges.</summary>
internal sealed class GlacierPainter : FieldPainter
{
    private static readonly Color CloudTint = Color.FromHex("#F4F8FF");
    private static readonly Color Icicle = Color.FromHex("#BFE6F7");

    protected override void SkyCover(SKCanvas c, FieldLook look)
    {
        foreach (var (x, y, s) in new[] { (-2.6f, 8.6f, 1.1f), (3.4f, 4.4f, 0.8f), (0.6f, 10.6f, 0.9f) })
        {
            Cloud(c, x, y, s, CloudTint);
        }
    }

    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far) => SnowPeaks(c, far);

    // The left cliff's icicles keep their places: its cover starts a whole number of icicles from -8.1.
    protected override float CliffBack => 7.1f;

    protected override void WideSkyCover(SKCanvas c, FieldLook look)
    {
        foreach (var (x, y, s) in new[] { (-10.6f, 8.1f, 1f), (9.8f, 9.4f, 0.9f), (12.4f, 3.6f, 0.7f), (-12.2f, 3.2f, 0.6f) })
        {
            Cloud(c, x, y, s, CloudTint);
        }
    }

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        // Blue ice shards standing out of the snowfield at the mountains' feet.
        using var ice = Fill(Icicle.WithAlpha(0.9f));
        using var shade = Fill(ArtColor.Darken(Icicle, 0.18f));
        // A negative side picks the left shards. The first has its feet at -9.4 and -8.4 and its
        // tip at x -8.95, 2.6 above GroundLine.
        foreach (var (x, w, h) in side < 0 ? new[] { (-8.9f, 0.5f, 1.7f), (-9.5f, 0.35f, 1.1f), (-12.1f, 0.6f, 2.1f) } : [(9.6f, 0.55f, 2f), (10.2f, 0.3f, 1f), (12.8f, 0.45f, 1.5f)])
        {
            using var shard = new SKPath();
            shard.MoveTo(x - w, GroundLine + 0.9f);
            shard.LineTo(x - 0.1f * w, GroundLine + 0.9f + h);
            shard.LineTo(x + w, GroundLine + 0.9f);
            shard.Close();
            c.DrawPath(shard, ice);
            // The shaded facet shares the shard's tip and right foot, so it stays inside the shard
            // and must be drawn after it.
            using var half = new SKPath();
            half.MoveTo(x - 0.1f * w, GroundLine + 0.9f + h);
            half.LineTo(x + w, GroundLine + 0.9f);
            half.LineTo(x + 0.3f * w, GroundLine + 0.9f);
            half.Close();
            c.DrawPath(half, shade);
        }
    }

    protected override void HillDot(SKCanvas c, float x, float y, SKPaint dots)
    {
        using var pine = new SKPath();
        pine.MoveTo(x - 0.2f, y);
        pine.LineTo(x, y + 0.7f);
        pine.LineTo(x + 0.2f, y);
        pine.Close();
        c.DrawPath(pine, dots);
    }

    protected override void CliffTopCover(SKCanvas c, FieldLook look, float left, float right, SKPaint cover, SKPaint coverEdge)
    {
        c.DrawRoundRect(new SKRect(left, CliffTop - 0.15f, right, CliffTop + 0.3f), 0.2f, 0.2f, cover);
        using var ice = Fill(Icicle);
        // Icicles hang from 0.1 below CliffTop, inside the snow that reaches down 0.15, so no gap
        // shows. Their length comes from the sine of x, which puts tips 0.55 to 0.75 below
        // CliffTop and repeats for the same left edge.
        for (var x = left + 0.2f; x < right; x += 0.45f)
        {
            using var icicle = new SKPath();
            icicle.MoveTo(x - 0.1f, CliffTop - 0.1f);
            icicle.LineTo(x + 0.1f, CliffTop - 0.1f);
            icicle.LineTo(x, CliffTop - 0.55f - 0.2f * MathF.Abs(MathF.Sin(x * 3f)));
            icicle.Close();
            c.DrawPath(icicle, ice);
        }
    }
}
