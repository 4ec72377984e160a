using SkiaSharp;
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
