namespace Skyshot.Platform.Text;

/// <summary>
/// Greedy line breaking over measured characters. Spaces at a line's end hang past the edge and do not
/// count towards its width. A word with no break opportunity that is wider than the line breaks between
/// characters; a single glyph wider than the line stays on it alone.
/// </summary>
internal sealed class LineBreaker
{
    private const float Tolerance = 0.01f;

    private LineSpan[] _lines = new LineSpan[8];

    public int Count { get; private set; }

    public ReadOnlySpan<LineSpan> Lines => _lines.AsSpan(0, Count);

    /// <summary>True when the last <see cref="Break"/> dropped glyphs past the width.</summary>
    public bool CutGlyphs { get; private set; }

    /// <summary>True when the last <see cref="Break"/> broke a word between its characters (it was wider than the line).</summary>
    public bool SplitWord { get; private set; }

    public float MaxLineWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in Lines)
            {
                widest = MathF.Max(widest, line.Width);
            }

            return widest;
        }
    }

    /// <param name="wrap">Start a new line where the next glyph would pass <paramref name="maxWidth"/>.</param>
    /// <param name="cut">Without wrapping, drop glyphs that would pass <paramref name="maxWidth"/>.</param>
    public void Break(LayoutBuffer buffer, float maxWidth, bool wrap, bool cut)
    {
        Count = 0;
        CutGlyphs = false;
        SplitWord = false;
        var limit = maxWidth + Tolerance;
        var text = buffer.Text;
        var chars = buffer.Chars;
        var lineStart = 0;
        while (true)
        {
            var next = BreakOne(text, chars, lineStart, limit, wrap, cut);
            if (next < 0)
            {
                return;
            }

            lineStart = next;
        }
    }

    /// <summary>Adds the line starting at <paramref name="lineStart"/>; returns where the next one starts, or -1 at the end.</summary>
    private int BreakOne(ReadOnlySpan<char> text, ReadOnlySpan<LayoutChar> chars, int lineStart, float limit, bool wrap, bool cut)
    {
        var x = 0f;
        var contentWidth = 0f;
        var contentEnd = lineStart;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var endAtBreak = lineStart;
        var i = lineStart;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lineStart, contentEnd, contentWidth);
                return i + 1;
            }

            if (i > lineStart && LineBreakRules.CanBreakBefore(text, i))
            {
                breakAt = i;
                widthAtBreak = contentWidth;
                endAtBreak = contentEnd;
            }

            var advance = chars[i].Advance + (i > lineStart ? chars[i].KernBefore : 0f);
            var isSpace = LineBreakRules.IsBreakingSpace(c);
            if (!isSpace && advance > 0f && x + advance > limit)
            {
                if (wrap && breakAt > lineStart)
                {
                    Add(lineStart, endAtBreak, widthAtBreak);
                    return breakAt;
                }

                if (wrap && i > lineStart)
                {
                    SplitWord = true;
                    Add(lineStart, contentEnd, contentWidth);
                    return i;
                }

                if (!wrap && cut)
                {
                    CutGlyphs = true;
                    while (i < text.Length && text[i] != '\n')
                    {
                        i++;
                    }

                    continue;
                }
            }

            x += advance;
            if (!isSpace)
            {
                contentWidth = x;
                contentEnd = i + 1;
            }

            i++;
        }

        Add(lineStart, contentEnd, contentWidth);
        return -1;
    }

    private void Add(int start, int end, float width)
    {
        if (Count == _lines.Length)
        {
            Array.Resize(ref _lines, Count * 2);
        }

        _lines[Count++] = new LineSpan(start, end, width);
    }
}
