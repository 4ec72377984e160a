using System.Runtime.InteropServices;

namespace Skyshot.Platform.Text;

/// <summary>
/// The laid-out form of one text: lines, style runs and inline sprites, in box space — origin at the box's
/// top-left corner, x right, y DOWN, design pixels. Keep one per label and call <see cref="Update"/> each
/// time text or settings may have changed: it lays out again only when they did, reusing its buffers.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private readonly List<TextRun> _runs = [];
    private readonly List<InlineSprite> _sprites = [];
    private string?[] _runStrings = new string?[8];

    public TextLayout()
    {
    }

    public TextLayout(string text, in TextLayoutSettings settings)
    {
        Relayout(text, settings);
    }

    public string Text { get; private set; } = "";

    public TextLayoutSettings Settings { get; private set; }

    /// <summary>Goes up by one on every layout, so a renderer can tell when its cached glyphs are stale.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(_runs);

    public ReadOnlySpan<InlineSprite> Sprites => CollectionsMarshal.AsSpan(_sprites);

    /// <summary>The text as displayed: tags removed, each sprite as U+FFFC. Lines and runs index into it.</summary>
    public ReadOnlySpan<char> DisplayText => Buffer.Text;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Left edge of the laid-out text in box space (from alignment).</summary>
    public float ContentLeft { get; private set; }

    /// <summary>Top edge of the first line in box space (from vertical alignment).</summary>
    public float ContentTop { get; private set; }

    /// <summary>The base pixel size actually used (smaller than the setting when best fit shrank it).</summary>
    public float AppliedSize { get; private set; }

    /// <summary>True when lines or glyphs were dropped to fit the box.</summary>
    public bool Truncated { get; private set; }

    /// <summary>True when a word wider than the box was broken between its characters.</summary>
    public bool SplitWord { get; private set; }

    /// <summary>True when what is shown extends past the box's width or height.</summary>
    public bool Overflows { get; private set; }

    internal LayoutBuffer Buffer { get; } = new();

    internal RichTextParser Parser { get; } = new();

    internal LineBreaker Breaker { get; } = new();

    internal int RunCount => _runs.Count;

    internal int SpriteCount => _sprites.Count;

    /// <summary>Lays out again if the text or the settings differ from the last layout; true if it did.</summary>
    public bool Update(string text, in TextLayoutSettings settings)
    {
        if (Version > 0 && string.Equals(text, Text, StringComparison.Ordinal) && settings == Settings)
        {
            return false;
        }

        Relayout(text, settings);
        return true;
    }

    public void Relayout(string text, in TextLayoutSettings settings)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Settings = settings;
        TextLayoutEngine.Layout(this, text, settings);
        Version++;
    }

    public ReadOnlySpan<char> GetRunText(int runIndex)
    {
        var run = _runs[runIndex];
        return Buffer.Text.Slice(run.Start, run.Length);
    }

    /// <summary>The run's text as a string, made once per layout (for draw calls that take strings).</summary>
    public string GetRunString(int runIndex)
    {
        _ = _runs[runIndex];
        return _runStrings[runIndex] ??= GetRunText(runIndex).ToString();
    }

    internal void SetAppliedSize(float size) => AppliedSize = size;

    internal void BeginResults(float contentTop, float width, float height, bool truncated, bool splitWord)
    {
        SplitWord = splitWord;
        _lines.Clear();
        _runs.Clear();
        _sprites.Clear();
        ContentTop = contentTop;
        Width = width;
        Height = height;
        Truncated = truncated;
    }

    internal void EndResults(float contentLeft)
    {
        ContentLeft = contentLeft;
        var boxWidth = Settings.BoxWidth;
        var boxHeight = Settings.BoxHeight;
        Overflows = ContentLeft < -0.01f || ContentTop < -0.01f
            || ContentLeft + Width > boxWidth + 0.01f || ContentTop + Height > boxHeight + 0.01f;
        if (_runStrings.Length < _runs.Count)
        {
            _runStrings = new string?[Math.Max(_runs.Count, _runStrings.Length * 2)];
        }
        else
        {
            Array.Clear(_runStrings);
        }
    }

    internal void AddLine(in TextLine line) => _lines.Add(line);

    internal void AddRun(in TextRun run) => _runs.Add(run);

    internal void AddSprite(in InlineSprite sprite) => _sprites.Add(sprite);
}
