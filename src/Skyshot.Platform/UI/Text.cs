using System.Numerics;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Text;
using DrawTextRun = Skyshot.Platform.Rendering.TextRun;

namespace Skyshot.Platform.UI;

/// <summary>
/// A label: text laid out inside the rect (wrapping, alignment, overflow, best fit, line spacing, rich
/// text tags with inline sprites) and drawn as text runs of the renderer's fonts. The layout is cached
/// and redone only when the text, a setting or the rect's size changes. Inline sprites are looked up by
/// name through <see cref="SpriteResolver"/> (or <see cref="DefaultSpriteResolver"/>); unknown names draw nothing.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = string.Empty;
    private string _fontName = FontLibrary.RegularName;
    private float _fontSize = 32f;
    private HorizontalTextAlignment _horizontalAlignment;
    private VerticalTextAlignment _verticalAlignment;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private bool _bestFit;
    private float _minFontSize = 16f;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _ellipsis;
    private string _shown = string.Empty;
    private TextLayout _layout = new();
    private int _version;
    private int _builtVersion = -1;
    private int _builtLayoutVersion = -1;
    private int _preferredWidthVersion = -1;
    private float _preferredWidth;
    private int _preferredHeightVersion = -1;
    private float _preferredHeightWidth;
    private float _preferredHeight;
    private readonly HashSet<string> _missingSprites = [];

    /// <summary>Resolves inline sprite names when a text has no resolver of its own.</summary>
    public static Func<string, Sprite?>? DefaultSpriteResolver { get; set; }

    /// <summary>The source text (with tags when <see cref="RichText"/> is on).</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_value, value, StringComparison.Ordinal))
            {
                _value = value;
                LayoutChanged();
            }
        }
    }

    /// <summary>The face: "Regular" or "Bold" (an unknown name falls back to Regular, logged once).</summary>
    public string FontName
    {
        get => _fontName;
        set => Set(ref _fontName, value ?? FontLibrary.RegularName);
    }

    /// <summary>Size in design pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            var before = base.Color;
            base.Color = value;
            if (before.WithAlpha(1f) != value.WithAlpha(1f))
            {
                _version++; // untagged runs take the base colour in the layout; its opacity is applied when drawing
            }
        }
    }

    public HorizontalTextAlignment HorizontalAlignment
    {
        get => _horizontalAlignment;
        set => Set(ref _horizontalAlignment, value);
    }

    public VerticalTextAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        set => Set(ref _verticalAlignment, value);
    }

    /// <summary>Wrap at the rect's width (explicit line breaks always break).</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>
    /// Without wrapping, a plain text too wide for the rect is shown cut at a character boundary with
    /// "…" (a name from an old or edited save that would run out of its panel); <see cref="Value"/>
    /// keeps the whole text.
    /// </summary>
    public bool Ellipsis
    {
        get => _ellipsis;
        set => Set(ref _ellipsis, value);
    }

    /// <summary>What is laid out and drawn: <see cref="Value"/>, or its cut form under <see cref="Ellipsis"/>.</summary>
    public string ShownValue
    {
        get
        {
            EnsureLayout();
            return _shown;
        }
    }

    /// <summary>Shrink the font (not below <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Read colour, bold, size and sprite tags; off shows every character as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public Func<string, Sprite?>? SpriteResolver { get; set; }

    /// <summary>Whether inline sprites take the text colour at their tag (otherwise only the fade and tint).</summary>
    public bool TintSprites { get; set; }

    /// <summary>
    /// A copy of the text drawn first in this colour (clear: none), moved by <see cref="ShadowOffset"/>. It is drawn
    /// from the same layout, so it shrinks with best fit and follows every change of the text.
    /// </summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow sits from the text, in design pixels (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    /// <summary>Width of the widest line without wrapping, in design pixels.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidthVersion != _version)
            {
                _preferredWidth = TextLayoutEngine.PreferredWidth(_value, Settings(TextLayoutSettings.Unbounded, TextLayoutSettings.Unbounded));
                _preferredWidthVersion = _version;
            }

            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rect's current width, in design pixels.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectTransform.Size.X;
            if (_preferredHeightVersion != _version || _preferredHeightWidth != width)
            {
                var box = _wrap ? width : TextLayoutSettings.Unbounded;
                _preferredHeight = TextLayoutEngine.PreferredHeight(_value, box, Settings(box, TextLayoutSettings.Unbounded));
                _preferredHeightVersion = _version;
                _preferredHeightWidth = width;
            }

            return _preferredHeight;
        }
    }

    /// <summary>The current layout (box space: origin at the rect's top-left, y down), laid out again first if stale.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>Moves the drawn text inside its rect (an input field scrolling a long line); design pixels.</summary>
    internal float ScrollX { get; set; }

    internal FontFace Face => Fonts.Get(_fontName);

    public void CalculateLayoutInput(Axis axis)
    {
    }

    public float GetMinSize(Axis axis) => 0f;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    public float GetFlexibleSize(Axis axis) => 0f;

    /// <summary>Converts a point in box space (the layout's coordinates) to the rect's local space.</summary>
    public Vector2 BoxToLocal(Vector2 box)
    {
        var rect = RectTransform.Rect;
        return new Vector2(rect.XMin + box.X - ScrollX, rect.YMax - box.Y);
    }

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        if (_value.Length == 0)
        {
            return;
        }

        EnsureLayout();
        var layout = _layout;
        var scale = ScreenScale(toScreen);
        var rotation = MathF.Atan2(toScreen.M12, toScreen.M11);
        var tint = Tint with { A = Tint.A * Color.A };
        if (ShadowColor.A > 0f)
        {
            var shadow = context.Pack(ShadowColor with { A = ShadowColor.A * tint.A });
            DrawRuns(context, toScreen, layout, scale, rotation, ShadowOffset, tint, shadow);
        }

        DrawRuns(context, toScreen, layout, scale, rotation, Vector2.Zero, tint, null);
        DrawSprites(context, toScreen, layout);
    }

    // Every run in its own colour times the tint, or all of them in one packed colour (the shadow).
    private void DrawRuns(DrawContext context, in Matrix3x2 toScreen, TextLayout layout, float scale, float rotation, Vector2 offset,
        Color tint, uint? oneColor)
    {
        var runs = layout.Runs;
        for (var i = 0; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            var color = oneColor ?? context.Pack(run.Style.Color * tint);
            if (color >> 24 == 0 || run.Length == 0)
            {
                continue;
            }

            context.List.AddText(new DrawTextRun
            {
                Text = layout.GetRunString(i),
                FontName = run.Style.Face.Name,
                PixelSize = run.Style.Size * scale,
                Width = run.Width * scale,
                Position = Vector2.Transform(BoxToLocal(new Vector2(run.X, run.DrawTop)) + offset, toScreen),
                RotationRadians = rotation,
                Color = color,
            });
        }
    }

    protected internal override void OnEnable() => LayoutSystem.MarkDirtyFrom(Transform);

    protected internal override void OnCloned(CloneMap map)
    {
        _layout = new TextLayout();
        _builtVersion = -1;
    }

    private void DrawSprites(DrawContext context, in Matrix3x2 toScreen, TextLayout layout)
    {
        var sprites = layout.Sprites;
        if (sprites.Length == 0)
        {
            return;
        }

        var resolver = SpriteResolver ?? DefaultSpriteResolver;
        for (var i = 0; i < sprites.Length; i++)
        {
            ref readonly var inline = ref sprites[i];
            var sprite = Resolve(resolver, inline.Name);
            if (sprite == null)
            {
                continue;
            }

            var own = TintSprites ? inline.Color : Color.White with { A = inline.Color.A };
            var color = context.Pack(own * Tint with { A = own.A * Tint.A * Color.A });
            var topLeft = BoxToLocal(new Vector2(inline.X, inline.Y));
            var (uvMin, uvMax) = sprite.Uv;
            AddRectQuad(context, toScreen, new Rect(topLeft.X, topLeft.Y - inline.Size, inline.Size, inline.Size), sprite.Texture, uvMin, uvMax, color);
        }
    }

    private Sprite? Resolve(Func<string, Sprite?>? resolver, string name)
    {
        Sprite? sprite = null;
        try
        {
            sprite = resolver?.Invoke(name);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"resolving the sprite '{name}' in {GameObject.Name} failed");
        }

        if (sprite == null && _missingSprites.Add(name))
        {
            Log.Warning($"{GameObject.Name}: no sprite named '{name}' for its text");
        }

        return sprite;
    }

    private void EnsureLayout()
    {
        var rt = RectTransform;
        if (_builtVersion == _version && _builtLayoutVersion == rt.LayoutVersion)
        {
            return;
        }

        var size = rt.Size;
        _shown = _ellipsis && !_wrap && !_richText ? Ellipsize(_value, size.X) : _value;
        _layout.Update(_shown, Settings(size.X, size.Y));
        _builtVersion = _version;
        _builtLayoutVersion = rt.LayoutVersion;
    }

    /// <summary>The longest start of <paramref name="value"/> that fits <paramref name="width"/> with "…" after it (found by halving).</summary>
    private string Ellipsize(string value, float width)
    {
        // A text that may shrink to fit is cut only when even its smallest size is too wide.
        var unbounded = Settings(TextLayoutSettings.Unbounded, TextLayoutSettings.Unbounded) with { Size = _bestFit ? _minFontSize : _fontSize, BestFit = false };
        if (value.Length == 0 || width <= 0f || TextLayoutEngine.PreferredWidth(value, unbounded) <= width)
        {
            return value;
        }

        var boundaries = System.Globalization.StringInfo.ParseCombiningCharacters(value);
        var low = 0;
        var high = boundaries.Length - 1;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (TextLayoutEngine.PreferredWidth(value[..boundaries[middle]] + "…", unbounded) <= width)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return value[..boundaries[low]] + "…";
    }

    private TextLayoutSettings Settings(float boxWidth, float boxHeight) => new()
    {
        Face = Face,
        Size = _fontSize,
        Color = Color.WithAlpha(1f),
        BoxWidth = boxWidth,
        BoxHeight = boxHeight,
        HorizontalAlignment = _horizontalAlignment,
        VerticalAlignment = _verticalAlignment,
        Wrap = _wrap,
        Overflow = _overflow,
        LineSpacing = _lineSpacing,
        RichText = _richText,
        BestFit = _bestFit,
        MinSize = _minFontSize,
    };

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        LayoutChanged();
    }

    private void LayoutChanged()
    {
        _version++;
        if (IsActiveAndEnabled)
        {
            LayoutSystem.MarkDirtyFrom(Transform);
        }
    }
}
