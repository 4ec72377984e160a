namespace Skyshot.Platform.Text;

/// <summary>
/// Lays out text without a window: parse tags, measure, break lines, shrink for best fit, place lines.
/// Also answers the preferred size of a text for auto-sized labels and buttons. Main thread only
/// (font caches are not thread-safe).
/// </summary>
public static class TextLayoutEngine
{
    private const float Tolerance = 0.01f;
    private const float SmallestSize = 1f;

    [ThreadStatic]
    private static TextLayout? _scratch;

    private static TextLayout Scratch => _scratch ??= new TextLayout();

    /// <summary>Width of the widest line with no wrapping (explicit newlines still count).</summary>
    public static float PreferredWidth(string text, in TextLayoutSettings settings)
    {
        var layout = Scratch;
        Layout(layout, text, settings with
        {
            BoxWidth = TextLayoutSettings.Unbounded,
            BoxHeight = TextLayoutSettings.Unbounded,
            Wrap = false,
            BestFit = false,
            Overflow = TextOverflow.Overflow,
        });
        return layout.Width;
    }

    /// <summary>Height of the text wrapped at <paramref name="width"/> (when the settings wrap).</summary>
    public static float PreferredHeight(string text, float width, in TextLayoutSettings settings)
    {
        var layout = Scratch;
        Layout(layout, text, settings with
        {
            BoxWidth = width,
            BoxHeight = TextLayoutSettings.Unbounded,
            BestFit = false,
            Overflow = TextOverflow.Overflow,
        });
        return layout.Height;
    }

    internal static void Layout(TextLayout layout, string text, in TextLayoutSettings settings)
    {
        var regular = settings.Face ?? Fonts.Regular;
        var bold = settings.BoldFace ?? Fonts.Bold;
        var size = Sanitize(settings.Size, 32f, SmallestSize);
        var boxWidth = SanitizeBox(settings.BoxWidth);
        var boxHeight = SanitizeBox(settings.BoxHeight);
        var lineSpacing = float.IsFinite(settings.LineSpacing) && settings.LineSpacing > 0f ? settings.LineSpacing : 1f;
        var wrap = settings.Wrap && float.IsFinite(boxWidth);
        var truncate = settings.Overflow == TextOverflow.Truncate;

        var buffer = layout.Buffer;
        var breaker = layout.Breaker;
        layout.Parser.Parse(text, settings.RichText, regular, bold, size, settings.Color, buffer);

        var factor = 1f;
        if (settings.BestFit)
        {
            var minSize = Math.Min(Sanitize(settings.MinSize, 16f, SmallestSize), size);
            factor = FindBestFitSize(buffer, breaker, size, minSize, boxWidth, boxHeight, wrap, lineSpacing) / size;
        }

        buffer.Measure(factor);
        breaker.Break(buffer, boxWidth, wrap, cut: truncate);
        layout.SetAppliedSize(size * factor);
        var frame = new LayoutFrame(boxWidth, boxHeight, settings.HorizontalAlignment, settings.VerticalAlignment, lineSpacing, truncate);
        LineArranger.Arrange(layout, buffer, breaker, frame);
    }

    /// <summary>The largest whole-pixel size from <paramref name="minSize"/> up to <paramref name="size"/> at which the text fits.</summary>
    private static float FindBestFitSize(LayoutBuffer buffer, LineBreaker breaker, float size, float minSize, float boxWidth, float boxHeight, bool wrap, float lineSpacing)
    {
        bool FitsAt(float candidate)
        {
            buffer.Measure(candidate / size);
            breaker.Break(buffer, boxWidth, wrap, cut: false);
            // A smaller size that keeps every word whole beats a larger one that splits a word ("Clai" / "m").
            return !breaker.SplitWord && breaker.MaxLineWidth <= boxWidth + Tolerance && ContentHeight(buffer, breaker, lineSpacing) <= boxHeight + Tolerance;
        }

        if (FitsAt(size))
        {
            return size;
        }

        // Fit grows with size almost everywhere (wrapping can make it uneven by a pixel), so a binary search will do.
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Ceiling(size) - 1;
        var best = minSize;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (FitsAt(middle))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return best;
    }

    private static float ContentHeight(LayoutBuffer buffer, LineBreaker breaker, float lineSpacing)
    {
        var height = 0f;
        foreach (var line in breaker.Lines)
        {
            height += LineBox.Measure(buffer, line, lineSpacing).Height;
        }

        return height;
    }

    private static float Sanitize(float value, float fallback, float minimum) =>
        float.IsFinite(value) ? MathF.Max(value, minimum) : fallback;

    // NaN means nothing sensible: treat it as no box. A negative side is an empty box.
    private static float SanitizeBox(float side) => float.IsNaN(side) ? TextLayoutSettings.Unbounded : MathF.Max(side, 0f);
}
