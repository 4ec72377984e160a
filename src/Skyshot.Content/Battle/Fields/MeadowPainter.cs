using SkiaSharp;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 1, the meadow: snow-capped mountains behind green hills, flowers in the grass.</summary>
internal sealed class MeadowPainter : FieldPainter
{
    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far) => SnowPeaks(c, far);

    protected override Color SpeckColor(FieldLook look) => look.Accent;

    protected override void GroundSpeck(SKCanvas c, FieldLook look, float x, float y, SKPaint speck, SKPaint glow)
    {
        c.DrawCircle(x, y, 0.07f, speck);
        c.DrawCircle(x, y, 0.03f, glow);
    }
}
