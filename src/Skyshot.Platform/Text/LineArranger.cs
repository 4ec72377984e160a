/*
 * Turns the line spans found by the breaker into positioned lines, runs and sprites on a
 * TextLayout. Arrange first decides how many lines fit and how large they are together, since
 * alignment needs those totals before anything is placed. It then walks the kept lines downwards,
 * and AddLine splits each into runs and sprites with a moving pen. The buffer must already be
 * measured and broken at the final size, because advances, metrics and line widths are taken from
 * it as they stand.
 */
namespace Skyshot.Platform.Text;

/// <summary>Places broken lines in the box: vertical truncation, alignment, then runs and sprites.</summary>
internal static class LineArranger
{
    /// <summary>
    /// Slack in pixels, so float rounding in the summed heights does not drop a line that just
    /// fits.
    /// </summary>
    private const float Tolerance = 0.01f;

    public static void Arrange(TextLayout layout, LayoutBuffer buffer, LineBreaker breaker, in LayoutFrame frame)
    {
        var lines = breaker.Lines;
        var keep = lines.Length;
        var contentHeight = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var height = LineBox.Measure(buffer, lines[i], frame.LineSpacing).Height;
            // The first line stays even when it is taller than the box. With height 50 and lines
            // of 20, the sums are 20, 40 and 60, so two lines are kept.
            if (frame.Truncate && i > 0 && contentHeight + height > frame.BoxHeight + Tolerance)
            {
                keep = i;
                break;
            }

            contentHeight += height;
        }

        var widest = 0f;
        for (var i = 0; i < keep; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }

        // An unbounded side has no edge to align to, so the content's own size takes its place:
        // the widest line lands at x = 0 and shorter ones align against it.
        var frameWidth = float.IsFinite(frame.BoxWidth) ? frame.BoxWidth : widest;
        var frameHeight = float.IsFinite(frame.BoxHeight) ? frame.BoxHeight : contentHeight;
        var top = frame.VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => (frameHeight - contentHeight) * 0.5f,
            VerticalTextAlignment.Bottom => frameHeight - contentHeight,
            _ => 0f,
        };

        // Clears the previous lines, runs and sprites, so it must come before AddLine, which
        // derives its indices from the current counts.
        layout.BeginResults(contentTop: top, width: widest, height: contentHeight, truncated: keep < lines.Length || breaker.CutGlyphs, splitWord: breaker.SplitWord);
        var contentLeft = float.PositiveInfinity;
        for (var i = 0; i < keep; i++)
        {
            var line = lines[i];
            var box = LineBox.Measure(buffer, line, frame.LineSpacing);
            var x = frame.HorizontalAlignment switch
            {
                HorizontalTextAlignment.Center => (frameWidth - line.Width) * 0.5f,
                HorizontalTextAlignment.Right => frameWidth - line.Width,
                _ => 0f,
            };
            contentLeft = MathF.Min(contentLeft, x);
            AddLine(layout, buffer, line, i, x, top, box);
            top += box.Height;
        }

        layout.EndResults(keep == 0 ? 0f : contentLeft);
    }

    private static void AddLine(TextLayout layout, LayoutBuffer buffer, in LineSpan line, int lineIndex, float x, float top, in LineBox box)
    {
        var baseline = top + box.BaselineOffset;
        var firstRun = layout.RunCount;
        var firstSprite = layout.SpriteCount;
        var chars = buffer.Chars;
        var metrics = buffer.Metrics;
        var pen = x;
        var runStart = -1;
        var runX = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            ref readonly var c = ref chars[i];
            if (i > line.Start)
            {
                pen += c.KernBefore;
            }

            // A sprite ends the open run, so text on both sides of it forms two runs even in one
            // style.
            var continuesRun = runStart >= 0 && c.Sprite < 0 && chars[runStart].Style == c.Style;
            if (!continuesRun && runStart >= 0)
            {
                AddRun(layout, buffer, lineIndex, runStart, i, runX, pen, baseline);
                runStart = -1;
            }

            if (c.Sprite >= 0)
            {
                var m = metrics[c.Style];
                layout.AddSprite(new InlineSprite(buffer.SpriteNames[c.Sprite], lineIndex, pen, baseline - m.Ascent, m.Size, buffer.Styles[c.Style].Color));
            }
            else if (runStart < 0)
            {
                runStart = i;
                runX = pen;
            }

            pen += c.Advance;
        }

        if (runStart >= 0)
        {
            AddRun(layout, buffer, lineIndex, runStart, line.End, runX, pen, baseline);
        }

        layout.AddLine(new TextLine(
            line.Start,
            line.End - line.Start,
            x,
            top,
            baseline,
            line.Width,
            box.Height,
            firstRun,
            layout.RunCount - firstRun,
            firstSprite,
            layout.SpriteCount - firstSprite));
    }

    private static void AddRun(TextLayout layout, LayoutBuffer buffer, int lineIndex, int start, int end, float x, float penEnd, float baseline)
    {
        // The run carries the measured size, which best fit may have shrunk below the parsed one.
        var styleIndex = buffer.Chars[start].Style;
        var style = buffer.Styles[styleIndex];
        var metrics = buffer.Metrics[styleIndex];
        layout.AddRun(new TextRun(lineIndex, start, end - start, style with { Size = metrics.Size }, x, baseline, penEnd - x, metrics.Ascent));
    }
}
