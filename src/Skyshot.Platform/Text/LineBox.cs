namespace Skyshot.Platform.Text;

/// <summary>
/// The vertical extent of one line: the tallest ascent and deepest descent of its styles, and its height —
/// the largest of their line heights, times the line spacing. The leading (height − ascent − descent) is
/// split evenly above and below, so the text sits in the middle of its line.
/// </summary>
internal readonly record struct LineBox(float Ascent, float Descent, float Height)
{
    public float BaselineOffset => (Height - Ascent - Descent) * 0.5f + Ascent;

    public static LineBox Measure(LayoutBuffer buffer, in LineSpan line, float lineSpacing)
    {
        var metrics = buffer.Metrics;
        var chars = buffer.Chars;
        float ascent = 0f, descent = 0f, lineHeight = 0f;
        if (line.End <= line.Start)
        {
            // An empty line takes the style in force where it is (its "\n", or the text's last character).
            var style = buffer.Count == 0 ? 0 : chars[Math.Min(line.Start, buffer.Count - 1)].Style;
            var m = metrics[style];
            return Create(m.Ascent, m.Descent, m.LineHeight, lineSpacing);
        }

        for (var i = line.Start; i < line.End; i++)
        {
            ref readonly var m = ref metrics[chars[i].Style];
            ascent = MathF.Max(ascent, m.Ascent);
            descent = MathF.Max(descent, chars[i].Sprite >= 0 ? m.Size - m.Ascent : m.Descent);
            lineHeight = MathF.Max(lineHeight, m.LineHeight);
        }

        return Create(ascent, descent, lineHeight, lineSpacing);
    }

    private static LineBox Create(float ascent, float descent, float lineHeight, float lineSpacing) =>
        new(ascent, descent, MathF.Max(lineHeight, ascent + descent) * lineSpacing);
}
