/*
 * Paints the meadow's own details over what FieldPainter provides: peaks, far trees with a
 * cottage, and flowers. Each override draws straight to the canvas it is given and keeps nothing
 * between calls. Later shapes cover earlier ones, so the order of the draw calls matters.
 */
using SkiaSharp;
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Art;
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>Battlefield 1, the meadow: snow-capped mountains behind green hills, flowers in the grass.</summary>
internal sealed class MeadowPainter : FieldPainter
{
    protected override void Skyline(SKCanvas c, FieldLook look, SKPaint far) => SnowPeaks(c, far);

    protected override Color SpeckColor(FieldLook look) => look.Accent;

    private static readonly Color Wall = Color.FromHex("#F3E6CC");
    private static readonly Color Roof = Color.FromHex("#C8553D");

    protected override void WideSkyline(SKCanvas c, FieldLook look, SKPaint far, float side)
    {
        // Round trees on the far slopes, and a cottage on the right.
        using var crown = Fill(ArtColor.Darken(look.Mid, 0.2f));
        using var trunk = Fill(ArtColor.Darken(look.RockDark, 0.1f));
        // The first right-hand tree stands at 10.1, so its crown begins at 9.68, just clear of the
        // cottage roof that ends at 9.65.
        foreach (var (x, h) in side < 0 ? new[] { (-8.4f, 1.3f), (-9.1f, 1.8f), (-11.6f, 1.5f), (-13f, 1.1f) } : [(10.1f, 1.6f), (11.6f, 1.5f), (13f, 1.1f)])
        {
            var tx = x;
            c.DrawRect(tx - 0.06f, GroundLine + 1f, 0.12f, h, trunk);
            c.DrawCircle(tx, GroundLine + 1f + h, 0.42f, crown);
        }

        if (side > 0)
        {
            using var wall = Fill(Wall);
            using var roof = Fill(Roof);
            c.DrawRect(8.5f, GroundLine + 1.1f, 1f, 0.75f, wall);
            // The gable rests on the wall's top edge, 1.85 above GroundLine, and overhangs the
            // wall by 0.15 on both sides; moving the wall means moving these points and the door.
            using var gable = new SKPath();
            gable.MoveTo(8.35f, GroundLine + 1.85f);
            gable.LineTo(9f, GroundLine + 2.45f);
            gable.LineTo(9.65f, GroundLine + 1.85f);
            gable.Close();
            c.DrawPath(gable, roof);
            c.DrawRect(8.9f, GroundLine + 1.1f, 0.2f, 0.4f, roof);
        }
    }

    protected override void GroundSpeck(SKCanvas c, FieldLook look, float x, float y, SKPaint speck, SKPaint glow)
    {
        // The smaller glow dot goes on second, leaving a 0.04 ring of the speck colour around it.
        c.DrawCircle(x, y, 0.07f, speck);
        c.DrawCircle(x, y, 0.03f, glow);
    }
}
