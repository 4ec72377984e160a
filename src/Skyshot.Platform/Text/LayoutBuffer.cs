/*
 * Collects a layout's characters in two parallel arrays, one of text and one of per-character data
 * that refers to styles and sprite names by index. A layout starts with Clear, adds styles and
 * characters, then calls Measure, which can be repeated with other size factors. Metrics describes
 * the latest Measure, so it must not be read before one has run for the current styles. Spans
 * taken from Text or Chars should not be held across Append, which may replace the arrays.
 */
namespace Skyshot.Platform.Text;

/// <summary>
/// The display text of one layout (tags removed, sprites as placeholders), its styles, and the advances
/// measured for the size being tried. Reused across layouts: it only grows.
/// </summary>
internal sealed class LayoutBuffer
{
    private const int MaxStyles = 4096;

    private char[] _text = new char[64];
    private LayoutChar[] _chars = new LayoutChar[64];
    private StyleMetrics[] _metrics = new StyleMetrics[4];
    private readonly List<TextStyle> _styles = [];
    private readonly List<string> _spriteNames = [];

    public int Count { get; private set; }

    public ReadOnlySpan<char> Text => _text.AsSpan(0, Count);

    public Span<LayoutChar> Chars => _chars.AsSpan(0, Count);

    public List<TextStyle> Styles => _styles;

    public ReadOnlySpan<StyleMetrics> Metrics => _metrics.AsSpan(0, _styles.Count);

    public List<string> SpriteNames => _spriteNames;

    public void Clear()
    {
        Count = 0;
        _styles.Clear();
        _spriteNames.Clear();
    }

    /// <summary>The index of an equal style, adding it when new.</summary>
    public int AddStyle(in TextStyle style)
    {
        for (var i = _styles.Count - 1; i >= 0; i--)
        {
            if (_styles[i] == style)
            {
                return i;
            }
        }

        // Text that opens thousands of distinct styles is broken data; keep laying it out in the last one.
        if (_styles.Count >= MaxStyles)
        {
            return _styles.Count - 1;
        }

        _styles.Add(style);
        return _styles.Count - 1;
    }

    public void Append(char c, int style, int sprite = -1)
    {
        // Both arrays are resized together because this one length check serves for both; the 65th
        // character takes them from 64 to 128.
        if (Count == _text.Length)
        {
            Array.Resize(ref _text, Count * 2);
            Array.Resize(ref _chars, Count * 2);
        }

        _text[Count] = c;
        _chars[Count] = new LayoutChar { Style = style, Sprite = sprite };
        Count++;
    }

    public void AppendSprite(string name, int style)
    {
        // The name goes in first so that Count - 1 is its index. A repeated name gets its own
        // entry.
        _spriteNames.Add(name);
        Append(LineBreakRules.ObjectPlaceholder, style, _spriteNames.Count - 1);
    }

    /// <summary>Measures every character with all style sizes multiplied by <paramref name="sizeFactor"/>.</summary>
    public void Measure(float sizeFactor)
    {
        // Has to run first: the loop below reads each style's size and scale from _metrics.
        MeasureStyles(sizeFactor);
        var text = Text;
        var chars = Chars;
        var previousStyle = -1;
        var previousGlyph = -1;
        var index = 0;
        while (index < text.Length)
        {
            var start = index;
            ref var info = ref chars[start];
            info.KernBefore = 0f;
            // A sprite advances by its style's scaled size and a newline by nothing. Both clear
            // previousGlyph, so no kerning reaches across them.
            if (info.Sprite >= 0 || text[start] == '\n')
            {
                info.Advance = info.Sprite >= 0 ? _metrics[info.Style].Size : 0f;
                index++;
                previousGlyph = -1;
                continue;
            }

            var codepoint = FontFace.ReadCodepoint(text, ref index);
            var face = _styles[info.Style].Face;
            var scale = _metrics[info.Style].Scale;
            ref readonly var entry = ref face.GetEntry(codepoint);
            info.Advance = FontFace.AdvanceToPixels(entry.AdvanceUnits, scale);
            // Glyph numbers mean something only within their own face, so a pair is kerned only
            // when both sides share a style.
            if (previousGlyph >= 0 && previousStyle == info.Style)
            {
                info.KernBefore = FontFace.KerningToPixels(face.GetKerningUnitsForGlyphs(previousGlyph, entry.Glyph), scale);
            }

            // A surrogate pair keeps its whole advance on the first half. If it starts at 5, index
            // is now 7 and character 6 is zeroed, which also clears values from an earlier
            // Measure.
            for (var rest = start + 1; rest < index; rest++)
            {
                chars[rest].Advance = 0f;
                chars[rest].KernBefore = 0f;
            }

            previousGlyph = entry.Glyph;
            previousStyle = info.Style;
        }
    }

    private void MeasureStyles(float sizeFactor)
    {
        if (_metrics.Length < _styles.Count)
        {
            Array.Resize(ref _metrics, Math.Max(_styles.Count, _metrics.Length * 2));
        }

        for (var i = 0; i < _styles.Count; i++)
        {
            var style = _styles[i];
            // The stored style keeps its unscaled size, so repeated calls do not compound: size 20
            // at factor 0.5 gives 10 each time.
            var size = style.Size * sizeFactor;
            var vertical = style.Face.GetVerticalMetrics(size);
            _metrics[i] = new StyleMetrics(size, style.Face.ScaleForPixelSize(size), vertical.Ascent, vertical.Descent, vertical.LineHeight);
        }
    }
}
