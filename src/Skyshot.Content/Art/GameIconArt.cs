/*
 * Draws the icon at any pixel size from one layout given on a 1024-unit square. Png calls Render
 * and encodes the result; Render scales the canvas and hands it to Paint, so Paint and its helpers
 * work in design units only. Paint goes from back to front: tile shadow, sky, then hill, cloud,
 * badge and spear clipped to the tile, and the outline on top. Two flags worked out from the size
 * choose between the full and the simplified drawing. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Skyshot.Content.Art;

/// <summary>
/// The game's own icon, drawn like the rest of its art: a rounded tile of sky over a green hill, the
/// title's red crosshair badge, and a spear flying at it along a dotted arc. Below 48 pixels the arc,
/// the spear and the hill's shading are left out and the badge grows, so the small sizes stay readable.
/// </summary>
public static class GameIconArt
{
    /// <summary>The sizes the desktop platforms ask for (window, taskbar, launcher, dock, file icons).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>
    /// Side of the layout square. DrawHill writes 1024 out as a literal, and the other coordinates
    /// assume it too, so this can't change alone.
    /// </summary>
    private const float Design = 1024f;

    /// <summary>The icon as a straight-alpha RGBA bitmap of <paramref name="size"/> × <paramref name="size"/>.</summary>
    public static SKBitmap Render(int size)
    {
        // Both limits are accepted: 8 and 4096 pass, while 7 and 4097 throw before a bitmap is
        // allocated. Sizes not listed in Sizes work as well.
        if (size is < 8 or > 4096)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 8 to 4096 pixels");
        }

        // Not disposed here, because it is the return value: the caller owns it and must dispose
        // it, as Png does.
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // At 256 pixels the factor is 0.25, so the 56-unit margin comes out 14 pixels wide.
        canvas.Scale(size / Design);
        // The two limits give three drawings: 48 and up is detailed, 32 to 47 is simplified but
        // keeps the cross lines, and below 32 drops those too. Tiny therefore implies not
        // detailed.
        Paint(canvas, detailed: size >= 48, tiny: size < 32);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The icon at <paramref name="size"/> as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the bytes, so the result outlives the encoded data and the bitmap, both
        // disposed on return.
        return data.ToArray();
    }

    private static void Paint(SKCanvas canvas, bool detailed, bool tiny)
    {
        var inset = detailed ? 56f : 24f;
        var tile = new SKRoundRect(new SKRect(inset, inset, Design - inset, Design - inset), 210f);

        if (detailed)
        {
            using var shadow = Fill(new SKColor(0x10, 0x1C, 0x4A, 0x70));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f);
            canvas.Save();
            // Only the shadow moves down; the Restore below puts the sky back on the tile's true
            // position.
            canvas.Translate(0f, 16f);
            canvas.DrawRoundRect(tile, shadow);
            canvas.Restore();
        }

        // The gradient supplies the colour. The paint's own alpha still multiplies it, so the base
        // must be opaque.
        using (var sky = Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, inset), new SKPoint(0f, Design - inset),
                [new SKColor(0x7C, 0xD0, 0xFF), new SKColor(0x2F, 0x7F, 0xE6)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, sky);
        }

        // The hill runs the full width of the square and is trimmed to the rounded tile by this
        // clip. The clip has to be undone before the outline, whose stroke is centred on the
        // tile's edge and would lose its outer half.
        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        DrawHill(canvas, detailed);
        if (detailed)
        {
            DrawCloud(canvas);
        }

        // The detailed badge sits up and to the right, leaving the lower left to the spear. The
        // simplified one is nearly centred and spans 182 to 842 across.
        DrawBadge(canvas, detailed ? new SKPoint(600f, 420f) : new SKPoint(512f, 470f), detailed ? 250f : 330f, detailed, tiny);
        if (detailed)
        {
            DrawSpear(canvas);
        }

        canvas.Restore();

        // Strokes shrink with the icon: 40 units are still 0.6 pixels at size 16, where 14 units
        // would be only 0.2.
        using var outline = Stroke(new SKColor(0x1B, 0x4F, 0xA8), detailed ? 14f : 40f);
        canvas.DrawRoundRect(tile, outline);
    }

    private static void DrawHill(SKCanvas canvas, bool detailed)
    {
        using var path = new SKPath();
        path.MoveTo(0f, 790f);
        path.CubicTo(260f, 700f, 520f, 860f, 1024f, 730f);
        path.LineTo(1024f, 1024f);
        path.LineTo(0f, 1024f);
        path.Close();
        using var grass = Fill(new SKColor(0x4C, 0xB0, 0x4E));
        if (detailed)
        {
            grass.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 720f), new SKPoint(0f, 1000f),
                [new SKColor(0x8B, 0xDD, 0x5E), new SKColor(0x38, 0x96, 0x45)], SKShaderTileMode.Clamp);
        }

        canvas.DrawPath(path, grass);
    }

    private static void DrawCloud(SKCanvas canvas)
    {
        using var cloud = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xE6));
        canvas.DrawCircle(210f, 300f, 70f, cloud);
        canvas.DrawCircle(290f, 265f, 90f, cloud);
        canvas.DrawCircle(370f, 305f, 62f, cloud);
        canvas.DrawRoundRect(new SKRect(150f, 290f, 420f, 365f), 38f, 38f, cloud);
    }

    private static void DrawBadge(SKCanvas canvas, SKPoint c, float radius, bool detailed, bool tiny)
    {
        if (detailed)
        {
            using var shadow = Fill(new SKColor(0x10, 0x1C, 0x4A, 0x60));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
            canvas.DrawCircle(c.X, c.Y + 14f, radius, shadow);
        }

        using (var face = Fill(SKColors.White))
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(c.X, c.Y - radius), new SKPoint(c.X, c.Y + radius),
                [new SKColor(0xFF, 0x8A, 0x7A), new SKColor(0xE0, 0x41, 0x3A)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, radius, face);
        }

        // Gives 25 units for the detailed badge (250 × 0.1) and about 53 for the simplified one
        // (330 × 0.16).
        var width = radius * (detailed ? 0.1f : 0.16f);
        using var white = Stroke(SKColors.White, width);
        // Pulled in by half the stroke so the rim ends exactly at the radius: with 250 and 25 it
        // covers 225 to 250.
        canvas.DrawCircle(c, radius - width * 0.5f, white);
        // The same paint is reused, so this width also applies to the cross lines below.
        white.StrokeWidth = radius * (detailed ? 0.13f : 0.2f);
        canvas.DrawCircle(c, radius * (tiny ? 0.5f : 0.46f), white);
        using var centre = Fill(SKColors.White);
        canvas.DrawCircle(c, radius * (tiny ? 0.14f : 0.09f), centre);
        if (tiny)
        {
            return; // at 16 and 24 pixels the cross lines would blur the rings into pink
        }

        // At radius 250 the bars run from 50 to 180, crossing the ring at 115. Round caps add
        // about 16 at each end, which still leaves a gap around the centre dot of radius 22.5.
        var near = radius * 0.2f;
        var far = radius * 0.72f;
        canvas.DrawLine(c.X, c.Y - far, c.X, c.Y - near, white);
        canvas.DrawLine(c.X, c.Y + near, c.X, c.Y + far, white);
        canvas.DrawLine(c.X - far, c.Y, c.X - near, c.Y, white);
        canvas.DrawLine(c.X + near, c.Y, c.X + far, c.Y, white);
    }

    /// <summary>A spear in flight, its head about to strike the badge's rim from the lower left.</summary>
    private static void DrawSpear(SKCanvas canvas)
    {
        // Moves the origin first and then turns, so all that follows is laid out along a level
        // spear pointing to +x. Y grows downwards, so -38 degrees tilts it up to the right, and
        // the tip at x = 150 lands near (548, 468), over the badge.
        canvas.Save();
        canvas.Translate(430f, 560f);
        canvas.RotateDegrees(-38f);

        using (var trail = Fill(SKColors.White))
        {
            trail.Shader = SKShader.CreateLinearGradient(new SKPoint(-560f, 0f), new SKPoint(-260f, 0f),
                [new SKColor(0xFF, 0xFF, 0xFF, 0x00), new SKColor(0xFF, 0xFF, 0xFF, 0xC8)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(-560f, -34f, -250f, 34f), 34f, 34f, trail);
        }

        using var ink = Stroke(new SKColor(0x4A, 0x2C, 0x17), 10f);
        using (var shaft = Fill(new SKColor(0xB9, 0x78, 0x3F)))
        {
            var rect = new SKRect(-300f, -14f, 40f, 14f);
            canvas.DrawRoundRect(rect, 14f, 14f, shaft);
            canvas.DrawRoundRect(rect, 14f, 14f, ink);
        }

        using (var fletching = Fill(new SKColor(0xFF, 0xC8, 0x3D)))
        using (var tail = new SKPath())
        {
            // Two triangles mirrored about the shaft, in one path so that a single fill and a
            // single ink stroke cover both.
            tail.MoveTo(-310f, -14f);
            tail.LineTo(-350f, -62f);
            tail.LineTo(-230f, -14f);
            tail.Close();
            tail.MoveTo(-310f, 14f);
            tail.LineTo(-350f, 62f);
            tail.LineTo(-230f, 14f);
            tail.Close();
            canvas.DrawPath(tail, fletching);
            canvas.DrawPath(tail, ink);
        }

        using (var metal = Fill(SKColors.White))
        using (var head = new SKPath())
        {
            metal.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -40f), new SKPoint(0f, 40f),
                [new SKColor(0xF4, 0xF7, 0xFB), new SKColor(0x9A, 0xA6, 0xB8)], SKShaderTileMode.Clamp);
            // Tip, upper barb, notch, lower barb. The gradient runs across the shaft in the turned
            // frame, so the shading tilts with the spear.
            head.MoveTo(150f, 0f);
            head.LineTo(30f, -44f);
            head.LineTo(55f, 0f);
            head.LineTo(30f, 44f);
            head.Close();
            canvas.DrawPath(head, metal);
            canvas.DrawPath(head, ink);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Each call makes a new paint that the caller must dispose.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
    };
}
