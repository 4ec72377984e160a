namespace Skyshot.Platform.Text;

/// <summary>
/// Everything that decides a text layout besides the text. Sizes are in design pixels. A box side of
/// <see cref="Unbounded"/> (the default) imposes nothing: no wrapping, and alignment against the text's
/// own extent. Compare settings with == to decide whether a cached layout is still good.
/// </summary>
public readonly record struct TextLayoutSettings
{
    public const float Unbounded = float.PositiveInfinity;

    public TextLayoutSettings()
    {
    }

    /// <summary>The base face; null means <see cref="Fonts.Regular"/>.</summary>
    public FontFace? Face { get; init; }

    /// <summary>The face for &lt;b&gt;; null means <see cref="Fonts.Bold"/>.</summary>
    public FontFace? BoldFace { get; init; }

    /// <summary>Pixel size (ascent to descent, as the renderer scales).</summary>
    public float Size { get; init; } = 32f;

    public Color Color { get; init; } = Color.White;

    public float BoxWidth { get; init; } = Unbounded;

    public float BoxHeight { get; init; } = Unbounded;

    public HorizontalTextAlignment HorizontalAlignment { get; init; }

    public VerticalTextAlignment VerticalAlignment { get; init; }

    /// <summary>Wrap lines at the box width; explicit "\n" always starts a new line.</summary>
    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; }

    /// <summary>Multiplies each line's height (1 = the font's own line height).</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Read &lt;color&gt;, &lt;b&gt;, &lt;size&gt; and &lt;sprite&gt; tags; when off, every character is literal.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Shrink the size (never below <see cref="MinSize"/>) until the text fits the box.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 16f;
}
