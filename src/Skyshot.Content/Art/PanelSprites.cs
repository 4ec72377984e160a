/*
 * Turns a PanelStyle into a stretchable sprite, painting it on the first request and answering
 * equal styles from a cache afterwards. Get sizes a square texture from the style's radius and
 * shadow offset, then SkiaRaster runs the drawing callback. The callback paints back to front:
 * shadow, gradient body, gloss, outline.
 */
using System.Numerics;
using SkiaSharp;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Art;

/// <summary>
/// Rounded panels and button faces as nine-slice sprites: a vertical gradient, a thin darker outline,
/// a soft drop shadow below and an optional glossy highlight along the top. One small texture per style.
/// </summary>
public static class PanelSprites
{
    /// <summary>
    /// PanelStyle is a record, so two separately built styles with equal values share one entry.
    /// </summary>
    private static readonly Dictionary<PanelStyle, Sprite> Cache = [];

    public static Sprite Get(PanelStyle style)
    {
        if (Cache.TryGetValue(style, out var sprite))
        {
            return sprite;
        }

        var r = style.Radius;
        var shadow = style.ShadowOffset;
        // Room around the body for the shifted shadow plus 6 px of blur. The defaults (radius 28,
        // offset 8) give margin 14, core 64 and size 92.
        var margin = (int)MathF.Ceiling(shadow + 6f);
        var core = (int)MathF.Ceiling(r * 2f + 8f);
        var size = core + margin * 2;
        var texture = SkiaRaster.Draw(size, size, "panel", canvas =>
        {
            var body = new SKRect(margin, margin, margin + core, margin + core);
            if (shadow > 0f)
            {
                using var shadowPaint = new SKPaint
                {
                    IsAntialias = true,
                    Color = (style.Shadow ?? new Color(0f, 0f, 0f, 0.35f)).ToSk(),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
                };
                // SKRect is a struct, so this copy can move down without shifting the body.
                var shadowRect = body;
                shadowRect.Offset(0, shadow);
                canvas.DrawRoundRect(shadowRect, r, r, shadowPaint);
            }

            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    [style.Top.ToSk(), style.Bottom.ToSk()], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(body, r, r, fill);
            }

            if (style.Highlight is Color highlight)
            {
                using var gloss = new SKPaint { IsAntialias = true, Color = highlight.ToSk() };
                // Inset by the outline plus 2 px; with the defaults it ends 26.88 px below the
                // body's top.
                var glossRect = new SKRect(body.Left + style.OutlineWidth + 2, body.Top + style.OutlineWidth + 2, body.Right - style.OutlineWidth - 2, body.Top + core * 0.42f);
                canvas.DrawRoundRect(glossRect, r * 0.7f, r * 0.7f, gloss);
            }

            if (style.OutlineWidth > 0f)
            {
                using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = style.OutlineWidth, Color = style.Outline.ToSk() };
                // A stroke is centred on its path, so half the width inwards keeps its outer edge
                // on the body's edge.
                var inset = style.OutlineWidth * 0.5f;
                canvas.DrawRoundRect(new SKRect(body.Left + inset, body.Top + inset, body.Right - inset, body.Bottom - inset), r - inset, r - inset, outline);
            }
        });

        // Corners (radius + shadow margin) stay fixed; the middle stretches.
        var border = r + margin + 2f;
        sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), name: "panel")
        {
            Border = new Vector4(border, border + shadow, border, border),
        };
        Cache[style] = sprite;
        return sprite;
    }
}
